namespace Sward.Game.Data;

/// <summary>A skin and the rewarded ads that unlock it.</summary>
public sealed class RefShopSkin : RefBase
{
    /// <summary>The table's rows by key, in load order.</summary>
    public static readonly Dictionary<int, RefShopSkin> cacheMap = [];

    public int ShopSkinID { get; private set; }

    public int Cost { get; private set; }

    public SkinType SkinType { get; private set; }

    public SkinChooseType SkinChooseType { get; private set; }

    public SkinUnlockType SkinUnlockType { get; private set; }

    public int ADCount { get; private set; }

    public static RefShopSkin? GetRef(int key) => FindRef(cacheMap, key);

    public override string GetFirstKeyName() => "ShopSkinID";

    public override void LoadByLine(Dictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        ShopSkinID = GetInt("ShopSkinID");
        Cost = GetInt("Cost");
        SkinType = GetEnum<SkinType>("SkinType");
        SkinChooseType = GetEnum<SkinChooseType>("SkinChooseType");
        SkinUnlockType = GetEnum<SkinUnlockType>("SkinUnlockType");
        ADCount = GetInt("ADCount");
    }
}
