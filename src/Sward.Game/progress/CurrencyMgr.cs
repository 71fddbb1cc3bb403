namespace Sward.Game.Progress;

using Sward.Game.Core;
using Sward.Game.Data;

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

    /// <summary>
    /// Adds a sale or reward (or, negative, a price paid): the total stays within 0 and the largest int, so a rich
    /// player's next sale never wraps the gold round to a negative amount.
    /// </summary>
    public void AddGold(long amount) => Gold = Saturate((long)m_gold.Value + amount);

    /// <summary>An amount of gold as an int: below 0 is 0, above the largest int is the largest int.</summary>
    public static int Saturate(long amount) => (int)Math.Clamp(amount, 0L, int.MaxValue);

    // Spending never goes below zero, so a negative amount can only be a damaged store.
    public void Init()
    {
        int stored = m_gold.Read();
        if (stored < 0) Sward.Engine.Logging.Log.Warning($"Stored gold {stored} is below zero; read as 0.");
        m_gold.Cache(Math.Max(0, stored));
    }

    public void Clear() { }
}
