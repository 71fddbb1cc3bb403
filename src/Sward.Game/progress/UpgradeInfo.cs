using System.Globalization;

namespace Sward.Game;

/// <summary>One upgrade row with the levels bought of it; the level is stored under "Upgrade_" + the row id.</summary>
public sealed class UpgradeInfo
{
    private const string KeyFormat = "Upgrade_{0}";
    private const string DesFormat = "{0}<color=#17ff2f>({1}{2})</color>";

    private readonly string saveKey;
    // One argument array per row: a purchase sends it once, and handlers hold no reference to it.
    private readonly object[] changeArgs;
    private int m_level;

    public UpgradeInfo(RefUpgrade refUpgrade)
    {
        RefUpgrade = refUpgrade;
        saveKey = string.Format(CultureInfo.InvariantCulture, KeyFormat, refUpgrade.UpgradeID);
        changeArgs = [refUpgrade.UpgradeType, refUpgrade.AttributeType];
        // A damaged store must not give a machine below its base or beyond its last level.
        m_level = Math.Max(0, Math.Min(LocalSave.GetInt(saveKey, 0), refUpgrade.MaxLevel));
    }

    public RefUpgrade RefUpgrade { get; }

    /// <summary>Levels bought; every assignment stores, then sends <see cref="SendType.UpgradeInfoChange"/>.</summary>
    public int Level
    {
        get => m_level;
        set
        {
            m_level = value;
            LocalSave.SetInt(saveKey, value);
            Send.SendMsg(SendType.UpgradeInfoChange, changeArgs);
        }
    }

    /// <summary>The price of the next level.</summary>
    // Saturated: a dear table row must never wrap round to a negative price that pays the buyer.
    public int GetCost() => CurrencyMgr.Saturate(RefUpgrade.BaseCost + (long)RefUpgrade.AddCost * m_level);

    /// <summary>What the row adds to its attribute now; a row gives its base value before any purchase.</summary>
    public int GetAddVlaue() => RefUpgrade.BaseValue + RefUpgrade.AddValue * m_level;

    public float GetFill() => (float)m_level / RefUpgrade.MaxLevel;

    public bool IsMax() => m_level >= RefUpgrade.MaxLevel;

    public bool IsCanUpgrade() => CurrencyMgr.Instance.Gold >= GetCost() && m_level < RefUpgrade.MaxLevel;

    public string GetDes() => string.Format(CultureInfo.InvariantCulture, DesFormat, RefUpgrade.Des, RefUpgrade.AttributeType, GetAddVlaue());

    /// <summary>Pays and raises one level; gold is announced before the level, so the window greys rows first.</summary>
    public bool TryUpgrade()
    {
        if (!IsCanUpgrade()) return false;
        CurrencyMgr.Instance.AddGold(-GetCost());
        Level = m_level + 1;
        return true;
    }
}
