/*
 * Holds one skin row, loaded by RefDataMgr.InitBasic into the static cacheMap and looked up by
 * integer key through GetRef, which logs and returns null for an unknown key.
 */
namespace Sward.Game.Data;

/// <summary>A skin and the rewarded ads that unlock it.</summary>
public sealed class RefShopSkin() : RefRow<RefShopSkin>("ShopSkinID")
{
    public int ShopSkinID { get; private set; }

    public int Cost { get; private set; }

    public SkinType SkinType { get; private set; }

    public SkinChooseType SkinChooseType { get; private set; }

    public SkinUnlockType SkinUnlockType { get; private set; }

    public int ADCount { get; private set; }

    protected override void ReadColumns()
    {
        ShopSkinID = GetInt("ShopSkinID");
        Cost = GetInt("Cost");
        SkinType = GetEnum<SkinType>("SkinType");
        SkinChooseType = GetEnum<SkinChooseType>("SkinChooseType");
        SkinUnlockType = GetEnum<SkinUnlockType>("SkinUnlockType");
        // Only digits with an optional leading sign parse, so "1,000" or "2.5" silently becomes 0.
        ADCount = GetInt("ADCount");
    }
}
