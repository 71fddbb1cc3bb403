/*
 * Feeds arrival times into `LevelTimes` and checks the durations and report lines it derives. A
 * level's time is the gap to the next arrival, and the level played last is closed by its first
 * star.
 */
namespace Sward.Game.Tests.Autoplay;

using Sward.Game.Autoplay;

public sealed class LevelTimesTests
{
    [Fact]
    public void EachLevelRunsFromItsArrivalToTheNextAndTheLastToItsFirstStar()
    {
        var times = new LevelTimes();
        double[] arrivals = [0, 100, 180, 250, 330, 400, 520];
        for (int i = 0; i < arrivals.Length; i++) times.Arrive(i + 1, arrivals[i]);
        times.LastLevelStarred(7, 600);

        // Each value is the next arrival minus its own, such as 180 - 100 = 80 for level 2, and
        // level 7 takes 600 - 520 = 80 from the star.
        Assert.Equal([100, 80, 70, 80, 70, 120, 80], times.Durations().Values);
        Assert.Equal(
            ["autoplay level_s 1=100 2=80 3=70 4=80 5=70 6=120 7=80", "autoplay group_mean_s 1-5=80 6-10=100", "autoplay total_s=600 levels=7"],
            times.Lines());
    }

    [Fact]
    public void ALevelNotPlayedThroughHasNoTimeAndARunResumedMidwayGroupsByLevelNumber()
    {
        var times = new LevelTimes();
        times.Arrive(4, 0);
        times.Arrive(5, 60);
        times.Arrive(6, 150);
        // A star on a level that is not the one arrived on last changes nothing.
        times.LastLevelStarred(9, 200);

        Assert.Equal([4, 5], times.Durations().Keys);
        // Level 6 has no end, so only 60 and 90 count: (60 + 90) / 2 = 75.
        Assert.Equal("autoplay group_mean_s 1-5=75", times.Lines().ElementAt(1));
    }

    [Fact]
    public void NothingPlayedThroughPrintsNothing() => Assert.Empty(new LevelTimes().Lines());
}
