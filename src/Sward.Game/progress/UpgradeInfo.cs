namespace Sward.Game.Progress;

using System.Globalization;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>One upgrade row with the levels bought of it; the level is stored under "Upgrade_" + the row id.</summary>
public sealed class UpgradeInfo
{
    private const string KeyFormat = "Upgrade_{0}";
    private const string DesFormat = "{0}<color=#17ff2f>({1}{2})</color>";

    private readonly StoredInt m_level;

    public UpgradeInfo(RefUpgrade refUpgrade)
    {
        RefUpgrade = refUpgrade;
        m_level = new StoredInt(string.Format(CultureInfo.InvariantCulture, KeyFormat, refUpgrade.UpgradeID), 0);
        // A damaged store must not give a machine below its base or beyond its last level.
        m_level.Cache(Math.Max(0, Math.Min(m_level.Read(), refUpgrade.MaxLevel)));
    }

    public RefUpgrade RefUpgrade { get; }

    /// <summary>Levels bought; every assignment stores, then sends <see cref="SendType.UpgradeInfoChange"/>.</summary>
    public int Level
    {
        get => m_level.Value;
        set
        {
            m_level.Value = value;
            Messages.UpgradeInfoChange.Send(RefUpgrade.UpgradeType, RefUpgrade.AttributeType);
        }
    }

    /// <summary>The price of the next level.</summary>
    // Saturated: a dear table row must never wrap round to a negative price that pays the buyer.
    public int GetCost() => CurrencyMgr.Saturate(RefUpgrade.BaseCost + (long)RefUpgrade.AddCost * m_level.Value);

    /// <summary>What the row adds to its attribute now; a row gives its base value before any purchase.</summary>
    public int GetAddVlaue() => RefUpgrade.BaseValue + RefUpgrade.AddValue * m_level.Value;

    // A row of no levels (MaxLevel 0 or less) is full from the start, never a division by zero.
    public float GetFill() => RefUpgrade.MaxLevel <= 0 ? 1f : (float)m_level.Value / RefUpgrade.MaxLevel;

    public bool IsMax() => m_level.Value >= RefUpgrade.MaxLevel;

    public bool IsCanUpgrade() => CurrencyMgr.Instance.Gold >= GetCost() && m_level.Value < RefUpgrade.MaxLevel;

    public string GetDes() => string.Format(CultureInfo.InvariantCulture, DesFormat, RefUpgrade.Des, RefUpgrade.AttributeType, GetAddVlaue());

    /// <summary>Pays and raises one level; gold is announced before the level, so the window greys rows first.</summary>
    public bool TryUpgrade()
    {
        if (!IsCanUpgrade()) return false;
        CurrencyMgr.Instance.AddGold(-GetCost());
        Level = m_level.Value + 1;
        return true;
    }
}
