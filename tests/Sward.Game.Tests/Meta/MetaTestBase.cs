using Sward.Engine.Assets;
using Sward.Engine.Core;

namespace Sward.Game.Tests;

/// <summary>A fresh world whose shop and task tables come from small fixtures.</summary>
public abstract class MetaTestBase : GameTestBase
{
    protected const string TaskHeader = "TaskId|TaskType|Condition";
    protected const string ShopHeader = "ItemId|UnLockType|Param|Desc";

    protected MetaTestBase(AssetStore? assets = null) : base(assets) => TableText.ClearRegistries();

    public override void Dispose()
    {
        TableText.ClearRegistries();
        base.Dispose();
    }

    protected static void LoadTasks(params string[] rows)
    {
        Register("task", TaskHeader, rows);
        RefDataMgr.LoadGeneric(RefTask.cacheMap);
    }

    protected static void LoadShop(params string[] rows)
    {
        Register("shop", ShopHeader, rows);
        RefDataMgr.LoadGeneric(RefShop.cacheMap);
    }

    private static void Register(string name, string header, string[] rows) =>
        World.Assets.Register("refdata/" + name, new TextAsset(name, TableText.Of([header, .. rows])));
}
