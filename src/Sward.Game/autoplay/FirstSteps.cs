namespace Sward.Game.Autoplay;

using System.Globalization;

/// <summary>
/// When a fresh player's first steps came, read from what the game shows each frame: walking off the boat, the
/// first sale (the first gold after a load began to leave the machine), the first moment an upgrade was
/// affordable with the number of sales before it, and the first upgrade bought. Each is noted once.
/// </summary>
public sealed class FirstSteps
{
    private int lastGold = int.MinValue;
    private int lastCarried = -1;
    private int lastBought = -1;
    private bool selling;

    public double? OffBoat { get; private set; }

    public double? FirstSale { get; private set; }

    public double? FirstAffordable { get; private set; }

    /// <summary>Sales begun before the first upgrade was affordable.</summary>
    public int SalesBeforeAffordable { get; private set; }

    public double? FirstUpgrade { get; private set; }

    /// <summary>Loads begun to be sold so far.</summary>
    public int Sales { get; private set; }

    /// <summary>A step taken, as its report line.</summary>
    public event Action<string>? Taken;

    /// <param name="carried">The machine's load, or -1 while no character is there.</param>
    /// <param name="levelsBought">Upgrade levels owned in all.</param>
    public void Observe(double seconds, bool offBoat, int gold, int carried, bool canAfford, int levelsBought)
    {
        if (offBoat && OffBoat == null) OffBoat = seconds;
        if (carried >= 0)
        {
            // A load shrinks only at a sell point; one sale lasts until the machine fills again or is empty.
            if (lastCarried >= 0 && carried < lastCarried && !selling)
            {
                selling = true;
                Sales++;
            }
            else if (carried > lastCarried || carried == 0) selling = false;
            lastCarried = carried;
        }
        if (FirstSale == null && Sales > 0 && lastGold != int.MinValue && gold > lastGold)
        {
            FirstSale = seconds;
            Take($"autoplay first_sale game_s={seconds:F1} after_boat_s={seconds - (OffBoat ?? 0):F1}");
        }
        lastGold = gold;
        if (FirstAffordable == null && canAfford)
        {
            FirstAffordable = seconds;
            SalesBeforeAffordable = Sales;
            Take($"autoplay first_upgrade_affordable game_s={seconds:F1} after_sales={Sales}");
        }
        if (lastBought >= 0 && levelsBought > lastBought && FirstUpgrade == null)
        {
            FirstUpgrade = seconds;
            Take($"autoplay first_upgrade_bought game_s={seconds:F1}");
        }
        lastBought = levelsBought;
    }

    private void Take(FormattableString line) => Taken?.Invoke(line.ToString(CultureInfo.InvariantCulture));
}
