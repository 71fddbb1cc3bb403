namespace Sward.Game.Meta;

/// <summary>The answer to an unlock attempt of a shop item.</summary>
public enum UnLockItemResult
{
    /// <summary>The item was unlocked before.</summary>
    Unlocked = 0,

    /// <summary>The unlock condition is not met.</summary>
    Fail = 1,

    /// <summary>The condition is met and the unlock has been requested.</summary>
    Success = 2,
}
