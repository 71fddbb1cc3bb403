using Sward.Engine.Assets;
using Sward.Engine.Core;

namespace Sward.Game.Tests;

/// <summary>A fresh world whose shop and task tables come from small fixtures.</summary>
public abstract class MetaTestBase : GameTestBase
{
    protected const string TaskHeader = "TaskId|TaskType|Condition";
    protected const string ShopHeader = "ItemId|UnLockType|Param|Desc";
    protected const string PetHeader = "ShopPetID|Des|BaseCost|AddCost|AttributeType|BaseValue|AddValue|MaxLevel|UnlockLevel|UnlockAD|PetUnlockType";
    protected const string SkinHeader = "ShopSkinID|Cost|SkinType|SkinChooseType|SkinUnlockType|ADCount";
    protected const string SignHeader = "Day|RewardType|RewardNum";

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

    protected static void LoadPets(params string[] rows)
    {
        Register("shoppet", PetHeader, rows);
        RefDataMgr.LoadGeneric(RefShopPet.cacheMap);
    }

    protected static void LoadSkins(params string[] rows)
    {
        Register("shopskin", SkinHeader, rows);
        RefDataMgr.LoadGeneric(RefShopSkin.cacheMap);
    }

    protected static void LoadSigns(params string[] rows)
    {
        Register("sign", SignHeader, rows);
        RefDataMgr.LoadGeneric(RefSign.cacheMap);
    }

    /// <summary>Registers a table text the boot will load in place of the shipped one.</summary>
    protected static void Register(string name, string header, string[] rows) =>
        World.Assets.Register("refdata/" + name, new TextAsset(name, TableText.Of([header, .. rows])));
}
