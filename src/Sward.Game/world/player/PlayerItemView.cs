/*
 * Keeps a count of carried items and judges it against the mower capacity, which is asked of
 * UpgradeMgr at each call, so an upgrade counts at once. While the basket bonus is up,
 * IsCapabilityFull and GetCapabilityDes ignore that limit, but GetCapabilityFill still divides by
 * it.
 */
using System.Globalization;
using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The character and its machine; here only what the camera, the sell points and the HUD ask of it.</summary>
public sealed class PlayerItemView : IView
{
    /// <summary>Items carried now.</summary>
    public int carriedCount;

    public PlayerItemView(SceneObject itemGO) : base(itemGO) { }

    private static bool BasketUp => PropMgr.Instance.PropDic.TryGetValue(PropType.Basket, out var basket) && basket.IsBonusUp;

    public void SetData(Vector3 pos)
    {
        Trans.Position = pos;
        Trans.Rotation = Quaternion.Identity;
    }

    public int GetCollectCount() => carriedCount;

    public int CollectCapacity() => UpgradeMgr.Instance.GetMowerCapacity();

    public bool IsCapabilityFull() => !BasketUp && carriedCount >= CollectCapacity();

    /// <summary>
    /// The cast keeps the fraction: 3 of 4 gives 0.75, and a count above capacity gives more than
    /// 1.
    /// </summary>
    public float GetCapabilityFill() => (float)carriedCount / CollectCapacity();

    public string GetCapabilityDes() => BasketUp
        ? carriedCount.ToString(CultureInfo.InvariantCulture)
        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", carriedCount, CollectCapacity());

    public void TrySell(int count, Transform targetTR, BoatShopSellView sellView)
    {
        if (carriedCount <= 0) return;
        // Min stops the count at zero: selling 5 with 3 carried leaves 0.
        carriedCount -= Math.Min(carriedCount, count);
    }
}
