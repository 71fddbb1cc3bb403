namespace Sward.Game.Meta;

/// <summary>Where a shop item stands: worn, unlocked and free to choose, or still locked.</summary>
public enum ShopItemState
{
    InUse = 0,
    CanUse = 1,
    Lock = 2,
}
