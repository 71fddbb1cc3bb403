namespace Sward.Game.Data;

/// <summary>How a skin unlocks.</summary>
public enum SkinUnlockType
{
    Free = 0,
    Gold = 1,
    Sign = 2,
}
