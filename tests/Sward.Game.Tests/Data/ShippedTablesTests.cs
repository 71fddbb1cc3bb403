/*
 * Loads the shipped table files through RefDataMgr and compares the size of each registry with the
 * number of distinct keys counted straight from the file. InitBasic fills the pet, skin and
 * upgrade registries, and the other three tables are loaded one by one.
 */
namespace Sward.Game.Tests.Data;

using Sward.Engine.Assets;
using Sward.Engine.Logging;
using Sward.Game.Data;

/// <summary>The tables shipped in assets/refdata load without a single diagnostic.</summary>
public sealed class ShippedTablesTests() : GameTestBase(new AssetStore(AssetsFolder))
{
    private static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    public override void Dispose()
    {
        TableText.ClearRegistries();
        base.Dispose();
    }

    [Fact]
    public void EveryTableLoadsOneRowPerDistinctKeyWithoutErrors()
    {
        // Rows left in the static registries would otherwise be counted as loaded.
        TableText.ClearRegistries();
        RefDataMgr.Instance.InitBasic();
        RefDataMgr.LoadGeneric(RefShop.cacheMap);
        RefDataMgr.LoadGeneric(RefSign.cacheMap);
        RefDataMgr.LoadGeneric(RefTask.cacheMap);

        Assert.Empty(Captured.Messages(LogLevel.Error));
        Assert.Equal(0, RefDataMgr.pendings);
        Assert.Equal(DistinctKeys("shoppet"), RefShopPet.cacheMap.Count);
        Assert.Equal(DistinctKeys("shopskin"), RefShopSkin.cacheMap.Count);
        Assert.Equal(DistinctKeys("upgrade"), RefUpgrade.cacheMap.Count);
        Assert.Equal(DistinctKeys("shop"), RefShop.cacheMap.Count);
        Assert.Equal(DistinctKeys("sign"), RefSign.cacheMap.Count);
        Assert.Equal(DistinctKeys("task"), RefTask.cacheMap.Count);
    }

    /// <summary>
    /// Skips the free-text and header lines and compares keys as numbers, so 1 and 01 count once,
    /// as in the int-keyed registry.
    /// </summary>
    private static int DistinctKeys(string table)
    {
        var lines = File.ReadAllText(Path.Combine(AssetsFolder, "refdata", table + ".txt")).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var keys = lines.Skip(2).Where(l => !string.IsNullOrWhiteSpace(l)).Select(l => int.Parse(l.Split('\t')[0])).Distinct().Count();
        // Without this, an empty file and an empty registry would agree at 0 and pass.
        Assert.True(keys > 0);
        return keys;
    }
}
