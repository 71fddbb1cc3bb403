/*
 * Holds one upgrade row per machine attribute, read cell by cell from the shared row map.
 * RequiredTables.Check goes through these rows after loading and reports a fault when there are
 * none.
 */
namespace Sward.Game.Data;

/// <summary>One upgradable attribute of a machine: value and cost per level.</summary>
public sealed class RefUpgrade() : RefRow<RefUpgrade>("UpgradeID")
{
    public int UpgradeID { get; private set; }

    public UpgradeType UpgradeType { get; private set; }

    public string Des { get; private set; } = "";

    public AttributeType AttributeType { get; private set; }

    public int MaxLevel { get; private set; }

    public int BaseValue { get; private set; }

    public int AddValue { get; private set; }

    public int BaseCost { get; private set; }

    public int AddCost { get; private set; }

    protected override void ReadColumns()
    {
        UpgradeID = GetInt("UpgradeID");
        UpgradeType = GetEnum<UpgradeType>("UpgradeType");
        Des = GetString("Des");
        AttributeType = GetEnum<AttributeType>("AttributeType");
        MaxLevel = GetInt("MaxLevel");
        // Check sums this over rows sharing UpgradeType and AttributeType: Mower Capacity rows of
        // 0 and 5 give 5 and pass, a total of 0 fails.
        BaseValue = GetInt("BaseValue");
        AddValue = GetInt("AddValue");
        BaseCost = GetInt("BaseCost");
        AddCost = GetInt("AddCost");
    }
}
