namespace Sward.Game;

/// <summary>The player's gold: every change is stored at once, then announced with <see cref="SendType.GoldChange"/>.</summary>
public sealed class CurrencyMgr : Singleton<CurrencyMgr>
{
    public const string GOLD = "Gold";

    private readonly StoredInt m_gold = new(GOLD, 0);

    /// <summary>
    /// Every assignment stores and sends (difference, new amount), also an unchanged amount. Callers check what
    /// they can afford; nothing here clamps.
    /// </summary>
    public int Gold
    {
        get => m_gold.Value;
        set
        {
            int old = m_gold.Value;
            m_gold.Value = value;
            Messages.GoldChange.Send(value - old, value);
        }
    }

    // Spending never goes below zero, so a negative amount can only be a damaged store.
    public void Init() => m_gold.Cache(Math.Max(0, m_gold.Read()));

    public void Clear() { }
}
