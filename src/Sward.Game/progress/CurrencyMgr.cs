namespace Sward.Game;

/// <summary>The player's gold: every change is stored at once, then announced with <see cref="SendType.GoldChange"/>.</summary>
public sealed class CurrencyMgr : Singleton<CurrencyMgr>
{
    public const string GOLD = "Gold";

    private int m_gold;
    // Reused: a sale changes the gold once per item sold.
    private readonly object[] changeArgs = new object[2];
    // The total takes a new value with nearly every sale; boxes of their own would be garbage each time.
    private readonly ReusedBox<int> changeBox = new();
    private readonly ReusedBox<int> goldBox = new();

    /// <summary>
    /// Every assignment stores and sends (difference, new amount), also an unchanged amount. Callers check what
    /// they can afford; nothing here clamps.
    /// </summary>
    public int Gold
    {
        get => m_gold;
        set
        {
            int old = m_gold;
            m_gold = value;
            LocalSave.SetInt(GOLD, value);
            changeArgs[0] = changeBox.Set(value - old);
            changeArgs[1] = goldBox.Set(value);
            Send.SendMsg(SendType.GoldChange, changeArgs);
        }
    }

    /// <summary>
    /// Adds a sale or reward (or, negative, a price paid): the total stays within 0 and the largest int, so a rich
    /// player's next sale never wraps the gold round to a negative amount.
    /// </summary>
    public void AddGold(long amount) => Gold = Saturate((long)m_gold + amount);

    /// <summary>An amount of gold as an int: below 0 is 0, above the largest int is the largest int.</summary>
    public static int Saturate(long amount) => (int)Math.Clamp(amount, 0L, int.MaxValue);

    // Spending never goes below zero, so a negative amount can only be a damaged store.
    public void Init()
    {
        int stored = LocalSave.GetInt(GOLD, 0);
        if (stored < 0) Sward.Engine.Logging.Log.Warning($"Stored gold {stored} is below zero; read as 0.");
        m_gold = Math.Max(0, stored);
    }

    public void Clear() { }
}
