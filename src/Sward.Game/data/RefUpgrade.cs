namespace Sward.Game.Data;

/// <summary>One upgradable attribute of a machine: value and cost per level.</summary>
public sealed class RefUpgrade : RefBase
{
    /// <summary>The table's rows by key, in load order.</summary>
    public static readonly Dictionary<int, RefUpgrade> cacheMap = [];

    public int UpgradeID { get; private set; }

    public UpgradeType UpgradeType { get; private set; }

    public string Des { get; private set; } = "";

    public AttributeType AttributeType { get; private set; }

    public int MaxLevel { get; private set; }

    public int BaseValue { get; private set; }

    public int AddValue { get; private set; }

    public int BaseCost { get; private set; }

    public int AddCost { get; private set; }

    public static RefUpgrade? GetRef(int key) => FindRef(cacheMap, key);

    public override string GetFirstKeyName() => "UpgradeID";

    public override void LoadByLine(Dictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        UpgradeID = GetInt("UpgradeID");
        UpgradeType = GetEnum<UpgradeType>("UpgradeType");
        Des = GetString("Des");
        AttributeType = GetEnum<AttributeType>("AttributeType");
        MaxLevel = GetInt("MaxLevel");
        BaseValue = GetInt("BaseValue");
        AddValue = GetInt("AddValue");
        BaseCost = GetInt("BaseCost");
        AddCost = GetInt("AddCost");
    }
}
