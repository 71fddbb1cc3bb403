/*
 * Loads the shipped task and shop tables, builds both managers, and walks the whole item list, so
 * a row with an undefined condition, a missing task or an unfilled description fails here.
 */
namespace Sward.Game.Tests.Meta;

using Sward.Engine.Assets;
using Sward.Engine.Logging;
using Sward.Game.Data;
using Sward.Game.Meta;

/// <summary>The shipped shop and task tables fit together.</summary>
public sealed class ShippedShopTests() : MetaTestBase(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
{
    [Fact]
    public void EveryShopItemHasAKnownConditionAndAFilledInDescription()
    {
        RefDataMgr.LoadGeneric(RefTask.cacheMap);
        RefDataMgr.LoadGeneric(RefShop.cacheMap);
        // Tasks are initialised before the shop because Task items look up their task by Param,
        // and the final check allows no logged error at all.
        TaskMgr.Instance.Init();
        ShopMgr.Instance.Init();

        Assert.NotEmpty(ShopMgr.Instance.itemInfoList);
        foreach (var item in ShopMgr.Instance.itemInfoList)
        {
            var row = item.refShop;
            Assert.True(Enum.IsDefined(row.UnLockType), "item " + row.ItemId);
            if (row.UnLockType == UnLockType.Task) Assert.NotNull(TaskMgr.Instance.GetTaskInfo(row.Param));
            string desc = item.GetDesc();
            Assert.NotEqual("", desc);
            Assert.DoesNotContain("{", desc);
            item.GetProgress(); // must resolve its task or gold without logging
        }
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }
}
