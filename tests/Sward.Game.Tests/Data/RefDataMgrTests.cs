/*
 * Checks that the reference tables are parsed from text into the static `cacheMap` of each row
 * class. `AddTable` registers a table's text in memory, InitBasic or LoadGeneric loads it, and the
 * tests look at the maps, the log and the `pendings` counter. Because the maps are static, they
 * outlive a test and have to be emptied around each one.
 */
namespace Sward.Game.Tests.Data;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Data;

public sealed class RefDataMgrTests : GameTestBase
{
    /// <summary>
    /// Cleared before and after each test, so rows left by other tests can't show up here and none
    /// of these stay behind.
    /// </summary>
    public RefDataMgrTests() => TableText.ClearRegistries();

    public override void Dispose()
    {
        TableText.ClearRegistries();
        base.Dispose();
    }

    /// <summary>
    /// The first line is the header with the column names; the lines after it are rows with their
    /// cells split by a bar.
    /// </summary>
    private static void AddTable(string name, params string[] lines) =>
        World.Assets.Register("refdata/" + name, new TextAsset(name, TableText.Of(lines)));

    [Fact]
    public void InitBasicLoadsPetsSkinsAndUpgradesInOrderAndLeavesNothingPending()
    {
        // The third row repeats id 1, so three rows give only two entries, which matches the cnt:2
        // in the log.
        AddTable("shoppet", "ShopPetID|Des|BaseCost|AddCost|AttributeType|BaseValue|AddValue|MaxLevel|UnlockLevel|UnlockAD|PetUnlockType",
            "1|a|10|5|Power|1|1|5|0|0|AD", "2|b|10|5|Speed|1|1|5|0|0|Sign", "1|dup|0|0|Power|0|0|0|0|0|Both");
        AddTable("shopskin", "ShopSkinID|Cost|SkinType|SkinChooseType|SkinUnlockType|ADCount", "1|0|Skin|GrassCutter|Free|2", "2|0|Color|Mower|Free|3");
        AddTable("upgrade", "UpgradeID|UpgradeType|Des|AttributeType|MaxLevel|BaseValue|AddValue|BaseCost|AddCost", "101|Mower|Speed|Speed|3|10|5|100|50");

        RefDataMgr.Instance.InitBasic();

        Assert.Equal(0, RefDataMgr.pendings);
        Assert.Equal([1, 2], RefShopPet.cacheMap.Keys);
        Assert.Equal([1, 2], RefShopSkin.cacheMap.Keys);
        Assert.Equal(SkinChooseType.Mower, RefShopSkin.GetRef(2)!.SkinChooseType);
        Assert.Equal(50, RefUpgrade.GetRef(101)!.AddCost);
        // Each end comes before the next start, so the tables load one after another in this fixed
        // order.
        Assert.Equal(
            [
                "LoadTable:<shoppet> start ...", "LoadTable:<shoppet> end !!! cnt:2",
                "LoadTable:<shopskin> start ...", "LoadTable:<shopskin> end !!! cnt:2",
                "LoadTable:<upgrade> start ...", "LoadTable:<upgrade> end !!! cnt:1",
            ],
            Captured.Messages(LogLevel.Info));
    }

    [Fact]
    public void AMissingTableIsLoggedLeftEmptyAndLoadingGoesOn()
    {
        // Only the last of the three tables exists, so it loads only if the two failures before it
        // don't stop the run.
        AddTable("upgrade", "UpgradeID|UpgradeType|Des|AttributeType|MaxLevel|BaseValue|AddValue|BaseCost|AddCost", "7|Machine|d|Power|1|1|1|1|1");

        RefDataMgr.Instance.InitBasic();

        // A failed load must count down as well, or the counter would stay above zero.
        Assert.Equal(0, RefDataMgr.pendings);
        Assert.Empty(RefShopPet.cacheMap);
        Assert.Empty(RefShopSkin.cacheMap);
        Assert.Single(RefUpgrade.cacheMap);
        Assert.Equal(["Failed Load_RefData from refdata/shoppet", "Failed Load_RefData from refdata/shopskin"], Captured.Messages(LogLevel.Error));
        Assert.True(Captured.Contains("LoadTable:<shopskin> end !!! cnt:0"));
    }

    [Fact]
    public void TablesAreFoundByTheRowClassNameWithoutRef()
    {
        AddTable("sign", "Day|RewardType|RewardNum", "1|Coin|100");
        RefDataMgr.LoadGeneric(RefSign.cacheMap);
        Assert.Equal(100, RefSign.GetRef(1)!.RewardNum);
        // The name is the class name without "Ref" and in lower case: RefShopPet gives "shoppet".
        // Renaming a row class would therefore change the file it looks for.
        Assert.Equal(["shoppet", "shopskin", "upgrade", "shop", "sign", "task"],
            new[] { typeof(RefShopPet), typeof(RefShopSkin), typeof(RefUpgrade), typeof(RefShop), typeof(RefSign), typeof(RefTask) }.Select(D2TableMgr.TableName));
    }
}
