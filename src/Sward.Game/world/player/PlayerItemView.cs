using System.Globalization;

namespace Sward.Game;

/// <summary>Stand-in: the character's machine as the HUD reads it, carrying nothing yet.</summary>
public sealed class PlayerItemView
{
    private const int Carried = 0;

    private static bool BasketUp => PropMgr.Instance.PropDic.TryGetValue(PropType.Basket, out var basket) && basket.IsBonusUp;

    public int CollectCapacity() => UpgradeMgr.Instance.GetMowerCapacity();

    public bool IsCapabilityFull() => !BasketUp && Carried >= CollectCapacity();

    public float GetCapabilityFill() => (float)Carried / CollectCapacity();

    public string GetCapabilityDes() => BasketUp
        ? Carried.ToString(CultureInfo.InvariantCulture)
        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Carried, CollectCapacity());
}
