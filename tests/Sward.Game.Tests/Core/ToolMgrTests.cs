/*
 * Covers the random, interpolation, geometry and time text helpers of `ToolMgr`. The constructor
 * seeds the host's random source before each test, so the statistical checks draw the same numbers
 * on every run. Empty or mismatched lists are expected to log and still return a value instead of
 * throwing.
 */
namespace Sward.Game.Tests.Core;

using System.Numerics;
using Sward.Engine.Logging;
using Sward.Game.Core;

public sealed class ToolMgrTests : GameTestBase
{
    private static ToolMgr Tools => ToolMgr.Instance;

    public ToolMgrTests() => Host.SetRandomSeed(42);

    [Fact]
    public void RangesStayInsideTheirBoundsAndReachBothEnds()
    {
        var withMax = new HashSet<int>();
        var excluded = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            // `RangeWithMax` can return its upper bound and `Range` cannot; 2000 draws are ample
            // to see every value of such a small range.
            withMax.Add(Tools.RangeWithMax(-1, 2));
            excluded.Add(Tools.Range(-1, 2));
        }
        Assert.Equal([-1, 0, 1, 2], withMax.Order());
        Assert.Equal([-1, 0, 1], excluded.Order());
        // An empty range gives its lower bound.
        Assert.Equal(5, Tools.Range(5, 5));
    }

    [Fact]
    public void RandomRangeUsesTheFirstTwoElementsAsInclusiveBounds()
    {
        Assert.Equal(7, Tools.RandomRange([7]));
        var seen = new HashSet<int>();
        // Elements after the second are ignored, so 100 does not widen the range, and a single
        // element is returned as it is.
        for (int i = 0; i < 500; i++) seen.Add(Tools.RandomRange([3, 5, 100]));
        Assert.Equal([3, 4, 5], seen.Order());
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void EmptyListsLogAndGiveNothing()
    {
        Assert.Equal(0, Tools.RandomRange([]));
        Assert.Null(Tools.RandomAndRemove(new List<string>()));
        Assert.Null(Tools.RandomWithWeight(new List<string>(), []));
        // One message for each of the three calls above.
        Assert.Equal(3, Captured.Count("getrandom list is null"));
    }

    [Fact]
    public void RandomAndRemoveTakesEveryElementExactlyOnce()
    {
        var list = new List<int> { 1, 2, 3, 4, 5 };
        var taken = new List<int>();
        while (list.Count > 0) taken.Add(Tools.RandomAndRemove(list));
        Assert.Equal([1, 2, 3, 4, 5], taken.Order());
    }

    [Fact]
    public void WeightedDrawsFollowTheWeightsAndSkipZeroWeights()
    {
        var counts = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["c"] = 0 };
        for (int i = 0; i < 8000; i++) counts[Tools.RandomWithWeight(["a", "b", "c"], [1, 0, 3])!]++;

        Assert.Equal(0, counts["b"]);
        // With weights 1 and 3 about 2000 draws go to `a` and 6000 to `c`, so the ratio lies near
        // 3.
        Assert.InRange(counts["c"] / (double)counts["a"], 2.7, 3.3);
    }

    [Fact]
    public void WeightedDrawEdgeCases()
    {
        Assert.Null(Tools.RandomWithWeight(["a", "b"], [0, 0]));
        // A single element is returned without looking at the weights, so the missing weight is
        // not logged.
        Assert.Equal("solo", Tools.RandomWithWeight(["solo"], []));
        Assert.Empty(Captured.Lines);

        // Fewer weights than elements is logged as an error, yet the draw still goes on with the
        // weight there is.
        Assert.Equal("a", Tools.RandomWithWeight(["a", "b"], [1]));
        Assert.True(Captured.Contains("list and weight count is unique", LogLevel.Error));
    }

    [Fact]
    public void RangeTrueOrFalseGivesBoth()
    {
        int trues = 0;
        for (int i = 0; i < 1000; i++) if (ToolMgr.RangeTrueOrFalse()) trues++;
        Assert.InRange(trues, 400, 600);
    }

    [Theory]
    [InlineData(10, 20, 0.55f, 15)]
    [InlineData(20, 10, 0.55f, 15)]
    [InlineData(10, 20, -1f, 10)]
    [InlineData(10, 20, 0f, 10)]
    [InlineData(10, 20, 1f, 20)]
    [InlineData(10, 20, 7f, 20)]
    [InlineData(0, 3, 0.999f, 2)]
    public void LerpTruncatesTowardZeroAndClampsAtTheEnds(int a, int b, float t, int expected)
    {
        // The offset is truncated, not the result: from 20 to 10 at 0.55 it is -5.5, cut to -5,
        // which gives 15, where truncating 14.5 would give 14.
        Assert.Equal(expected, ToolMgr.Lerp(a, b, t));
        Assert.Equal(expected, ToolMgr.Lerp((long)a, b, t));
    }

    [Fact]
    public void LongLerpSpansMoreThanAnInt()
    {
        Assert.Equal(5_000_000_000L, ToolMgr.Lerp(0L, 10_000_000_000L, 0.5f));
    }

    [Fact]
    public void GetRotPosRotatesInTheChosenPlaneAndTakesTheAxisFromTheCentre()
    {
        var centre = new Vector3(1, 5, 1);
        var horizontal = ToolMgr.GetRotPos(new Vector3(2, 9, 1), centre, 90, true);
        // The offset (1, 0) in the XZ plane turns to (0, 1), and the height 9 is replaced by the
        // centre's 5.
        AssertClose(new Vector3(1, 5, 2), horizontal);

        // The vertical case turns in the XY plane and takes Z from the centre.
        var vertical = ToolMgr.GetRotPos(new Vector3(2, 5, 9), centre, 90, false);
        AssertClose(new Vector3(1, 6, 1), vertical);
    }

    [Fact]
    public void BezierSamplesBelowTheCountAndEndsExactlyAtTheEnd()
    {
        var start = Vector3.Zero;
        var mid = new Vector3(1, 2, 0);
        var end = new Vector3(2, 0, 0);

        var points = Tools.Bezier(start, mid, end, 4);

        Assert.Equal(4, points.Count);
        Assert.Equal(start, points[0]);
        AssertClose(Tools.GetPoint(start, mid, end, 0.5f), points[2]);
        // At t = 0.5 the weights are 0.25, 0.5 and 0.25, so x = 0.5 * 1 + 0.25 * 2 = 1 and y = 0.5
        // * 2 = 1.
        AssertClose(new Vector3(1, 1, 0), points[2]);
        // The last sample is set to the end point itself, so a path built from the list arrives
        // exactly.
        Assert.Equal(end, points[3]);
        // Indices 0, 1 and 2 lie below 2.5, so a fractional count gives one point more than its
        // whole part.
        Assert.Equal(3, Tools.Bezier(start, mid, end, 2.5f).Count);
        Assert.Empty(Tools.Bezier(start, mid, end, 0));
    }

    [Fact]
    public void CirclePointsStartAtTheTopAndGoClockwise()
    {
        // With centre (1, 1) and radius 2 the four points are a quarter turn apart, the first
        // straight above the centre.
        var points = Tools.GetCirclePoint(new Vector2(1, 1), 2, 4);
        Assert.Equal(4, points.Count);
        AssertClose(new Vector2(1, 3), points[0]);
        AssertClose(new Vector2(3, 1), points[1]);
        AssertClose(new Vector2(1, -1), points[2]);
        AssertClose(new Vector2(-1, 1), points[3]);
    }

    /// <summary>
    /// Zero shows dashes unless the flag asks for digits. Fractions of a second are dropped, so
    /// 75.9 reads 01:15, and minutes run past 59 instead of turning into hours.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "--:--")]
    [InlineData(0f, true, "00:00")]
    [InlineData(3599f, true, "59:59")]
    [InlineData(75.9f, false, "01:15")]
    [InlineData(754f, false, "12:34")]
    [InlineData(599.9f, false, "09:59")]
    [InlineData(600f, false, "10:00")]
    [InlineData(6000f, false, "100:00")]
    [InlineData(0.5f, false, "00:00")]
    public void TimeDescriptions(float seconds, bool containZero, string expected) =>
        Assert.Equal(expected, Tools.GetTimeDesc(seconds, containZero));

    /// <summary>
    /// Compares by distance, because the rotations leave small floating-point errors that an exact
    /// comparison would reject.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");

    private static void AssertClose(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");
}
