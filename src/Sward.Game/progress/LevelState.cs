namespace Sward.Game.Progress;

/// <summary>Where a level stands for the player; derived, never stored.</summary>
public enum LevelState
{
    /// <summary>Reached, not the current level.</summary>
    Unlock = 0,
    /// <summary>Above the highest level reached.</summary>
    Lock = 1,
    /// <summary>The current level.</summary>
    Use = 2,
}
