/*
 * Holds one pet row, filled when LoadByLine points the shared row map at it and calls ReadColumns.
 * RefDataMgr.InitBasic loads this table before skins and upgrades, and an empty table does not
 * stop the start.
 */
namespace Sward.Game.Data;

/// <summary>A pet: its cost and the machine attribute bonus per level.</summary>
public sealed class RefShopPet() : RefRow<RefShopPet>("ShopPetID")
{
    public int ShopPetID { get; private set; }

    public string Des { get; private set; } = "";

    public int BaseCost { get; private set; }

    public int AddCost { get; private set; }

    public AttributeType AttributeType { get; private set; }

    public int BaseValue { get; private set; }

    public int AddValue { get; private set; }

    public int MaxLevel { get; private set; }

    public int UnlockLevel { get; private set; }

    public int UnlockAD { get; private set; }

    public PetUnlockType PetUnlockType { get; private set; }

    protected override void ReadColumns()
    {
        ShopPetID = GetInt("ShopPetID");
        Des = GetString("Des");
        BaseCost = GetInt("BaseCost");
        AddCost = GetInt("AddCost");
        AttributeType = GetEnum<AttributeType>("AttributeType");
        BaseValue = GetInt("BaseValue");
        AddValue = GetInt("AddValue");
        MaxLevel = GetInt("MaxLevel");
        UnlockLevel = GetInt("UnlockLevel");
        UnlockAD = GetInt("UnlockAD");
        // An empty cell gives Both, the zero value, without a log, and an unknown name gives Both
        // with one. A number is cast unchecked, so "2" gives Sign but "7" a value with no name.
        PetUnlockType = GetEnum<PetUnlockType>("PetUnlockType");
    }
}
