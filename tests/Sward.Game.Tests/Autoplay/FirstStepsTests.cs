namespace Sward.Game.Tests.Autoplay;

using Sward.Game.Autoplay;

public sealed class FirstStepsTests
{
    // Frames: seconds, off the boat, gold, load, something affordable, upgrade levels owned.
    public static TheoryData<(double S, bool Off, int Gold, int Load, bool Afford, int Bought)[], double?, double?, int, double?> Cases => new()
    {
        // Mow, sell the load (gold comes a moment after it leaves the machine), then buy at once.
        {
            [(0, false, 0, 0, false, 0), (2, true, 0, 10, false, 0), (5, true, 0, 40, false, 0), (8, true, 0, 35, false, 0),
             (8.4, true, 5, 20, false, 0), (8.6, true, 40, 0, true, 0), (10, true, 10, 0, false, 1)],
            8.4, 8.6, 1, 10
        },
        // Gold from a fruit before any sale is no sale; two loads sold before the price is reached.
        {
            [(0, true, 0, 0, false, 0), (1, true, 20, 5, false, 0), (3, true, 20, 40, false, 0), (4, true, 30, 0, false, 0),
             (6, true, 30, 40, false, 0), (7, true, 70, 0, true, 0)],
            4, 7, 2, null
        },
        // No character for a moment (-1) is neither a sale nor a cut.
        {
            [(0, true, 0, 30, false, 0), (1, true, 0, -1, false, 0), (2, true, 0, 30, false, 0), (3, true, 0, 31, false, 0)],
            null, null, 0, null
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ItNotesTheFirstSaleTheFirstAffordableUpgradeAndTheFirstPurchase(
        (double S, bool Off, int Gold, int Load, bool Afford, int Bought)[] frames, double? sale, double? affordable, int salesBefore, double? bought)
    {
        var steps = new FirstSteps();
        var lines = new List<string>();
        steps.Taken += lines.Add;
        foreach (var f in frames) steps.Observe(f.S, f.Off, f.Gold, f.Load, f.Afford, f.Bought);

        Assert.Equal((sale, affordable, bought), (steps.FirstSale, steps.FirstAffordable, steps.FirstUpgrade));
        if (affordable != null) Assert.Equal(salesBefore, steps.SalesBeforeAffordable);
        Assert.Equal(new[] { sale, affordable, bought }.Count(s => s != null), lines.Count);
    }

    [Fact]
    public void TheSaleLineCountsFromWalkingOffTheBoat()
    {
        var steps = new FirstSteps();
        var lines = new List<string>();
        steps.Taken += lines.Add;
        steps.Observe(0, false, 0, 0, false, 0);
        steps.Observe(1.5, true, 0, 0, false, 0);
        steps.Observe(9, true, 0, 40, false, 0);
        steps.Observe(12, true, 0, 30, false, 0);
        steps.Observe(12.5, true, 10, 20, true, 0);

        Assert.Equal(["autoplay first_sale game_s=12.5 after_boat_s=11.0", "autoplay first_upgrade_affordable game_s=12.5 after_sales=1"], lines);
    }
}
