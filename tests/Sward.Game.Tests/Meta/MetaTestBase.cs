/*
 * Lets a test replace game tables with a few rows of text. The Load helpers register the text as
 * an asset and parse it into the table's static map at once, while Register alone leaves the
 * parsing to a later boot. Those maps outlive a test, so they are cleared before and after each
 * one.
 */
namespace Sward.Game.Tests.Meta;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Game.Data;
using Sward.Game.Tests.Data;

/// <summary>A fresh world whose shop and task tables come from small fixtures.</summary>
public abstract class MetaTestBase : GameTestBase
{
    /// <summary>
    /// Column names, joined by the same bar that separates the cells; each row a test passes must
    /// follow this order.
    /// </summary>
    protected const string TaskHeader = "TaskId|TaskType|Condition";
    protected const string ShopHeader = "ItemId|UnLockType|Param|Desc";
    protected const string PetHeader = "ShopPetID|Des|BaseCost|AddCost|AttributeType|BaseValue|AddValue|MaxLevel|UnlockLevel|UnlockAD|PetUnlockType";
    protected const string SkinHeader = "ShopSkinID|Cost|SkinType|SkinChooseType|SkinUnlockType|ADCount";
    protected const string SignHeader = "Day|RewardType|RewardNum";

    /// <summary>
    /// Runs after the base constructor, so the host already exists when the tables are emptied.
    /// </summary>
    protected MetaTestBase(AssetStore? assets = null) : base(assets) => TableText.ClearRegistries();

    public override void Dispose()
    {
        TableText.ClearRegistries();
        base.Dispose();
    }

    protected static void LoadTasks(params string[] rows) => Load("task", TaskHeader, RefTask.cacheMap, rows);

    protected static void LoadShop(params string[] rows) => Load("shop", ShopHeader, RefShop.cacheMap, rows);

    protected static void LoadPets(params string[] rows) => Load("shoppet", PetHeader, RefShopPet.cacheMap, rows);

    protected static void LoadSkins(params string[] rows) => Load("shopskin", SkinHeader, RefShopSkin.cacheMap, rows);

    protected static void LoadSigns(params string[] rows) => Load("sign", SignHeader, RefSign.cacheMap, rows);

    /// <summary>
    /// Registration comes first because LoadGeneric receives only the map and has to find the text
    /// among the world's assets.
    /// </summary>
    private static void Load<TKey, TValue>(string name, string header, Dictionary<TKey, TValue> table, string[] rows)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        Register(name, header, rows);
        RefDataMgr.LoadGeneric(table);
    }

    /// <summary>Registers a table text the boot will load in place of the shipped one.</summary>
    protected static void Register(string name, string header, string[] rows) =>
        World.Assets.Register("refdata/" + name, new TextAsset(name, TableText.Of([header, .. rows])));
}
