namespace Sward.Game.Autoplay;

public enum AutoplayState
{
    Playing,

    /// <summary>The level asked for was reached.</summary>
    Done,

    /// <summary>Ten minutes of game time passed without gold, a cut or a level.</summary>
    Stuck,
}
