namespace Sward.Game.Tests.Autoplay;

using Sward.Game.Autoplay;

public sealed class PlayTallyTests
{
    public static TheoryData<(int Gold, int Carried, int Level)[], int, long, long> Cases => new()
    {
        // Spending takes nothing back from what was earned; selling empties the load without a cut.
        { [(0, 0, 1), (50, 5, 1), (20, 5, 1), (120, 0, 1)], 0, 150, 5 },
        // No character for a while (an island sliding in): the load is not counted again when it returns.
        { [(0, 3, 1), (0, -1, 1), (0, 3, 2), (0, 4, 2)], 1, 0, 1 },
        // Back and forth between islands is two travels; the first look is no travel.
        { [(10, 0, 5), (10, 0, 1), (10, 0, 5)], 2, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ItCountsTravelsGoldEarnedAndCutsFromWhatItSees((int Gold, int Carried, int Level)[] seen, int travels, long gold, long cut)
    {
        var tally = new PlayTally();
        foreach (var (g, c, l) in seen) tally.Observe(g, c, l);

        Assert.Equal((travels, gold, cut), (tally.Travels, tally.GoldEarned, tally.ItemsCut));
    }

    [Fact]
    public void ACopyKeepsTheCountsOfItsMoment()
    {
        var tally = new PlayTally();
        tally.Observe(0, 0, 1);
        tally.Observe(40, 2, 1);
        var then = tally.Copy();
        tally.Observe(100, 6, 2);

        Assert.Equal((0, 40L, 2L), (then.Travels, then.GoldEarned, then.ItemsCut));
        Assert.Equal((1, 100L, 6L), (tally.Travels, tally.GoldEarned, tally.ItemsCut));
    }
}
