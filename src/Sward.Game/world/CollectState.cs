namespace Sward.Game.World;

/// <summary>Where a grass item is on its way from the field to a sale.</summary>
public enum CollectState
{
    None = 0,
    WaitCollect = 1,
    Collected = 2,
    WaitSell = 3,
}
