/*
 * Tests the spline arithmetic behind the flights, from single points up to a whole path.
 * PathControlPointGenerator adds one point at each end of a path, Interp evaluates a curve through
 * such control points at a fraction t, and GetTrackPoint samples ten points along a track. The
 * last tests check the path that BezierProxy.SetFollow builds from an item's position, a target
 * and a height.
 */
namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Game.World;

public sealed class BezierTests : GameTestBase
{
    private static readonly Vector3[] Controls =
    [
        new(0f, 0f, 0f), new(1f, 2f, 0f), new(3f, 1f, 1f), new(4f, 4f, 2f), new(6f, 0f, 5f),
    ];

    /// <summary>
    /// Five control points give two sections, from index 1 to 2 and from 2 to 3. The outer points
    /// only shape the bends, so t = 0.5 falls on index 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(1f, 3)]
    public void InterpPassesThroughTheInnerControlPointsAtSectionBounds(float t, int index) =>
        AssertNear(Controls[index], Bezier.Interp(Controls, t));

    [Fact]
    public void InterpPastTheEndRunsOnAlongTheLastSection()
    {
        // Evenly spaced points on a line make the spline the line itself, so running on stays on it.
        Vector3[] line = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f)];
        // 1.1 of two sections is 2.2, which is 1.2 into the last section, the one from 2 to 3: 2 +
        // 1.2 = 3.2.
        AssertNear(new Vector3(3.2f, 0f, 0f), Bezier.Interp(line, 1.1f));
    }

    [Fact]
    public void ControlPointsMirrorTheNeighbourAtEachEnd()
    {
        Vector3[] path = [new(0f, 0f, 0f), new(1f, 1f, 0f), new(4f, 1f, 0f)];
        var c = Bezier.PathControlPointGenerator(path);

        Assert.Equal(5, c.Length);
        // Each end point is doubled and its neighbour taken away: 2 × (0, 0) - (1, 1) = (-1, -1),
        // and at the other end 2 × (4, 1) - (1, 1) = (7, 1).
        Assert.Equal(new Vector3(-1f, -1f, 0f), c[0]);
        Assert.Equal(path, c[1..4]);
        Assert.Equal(new Vector3(7f, 1f, 0f), c[4]);
    }

    [Fact]
    public void ClosedPathWrapsItsEndControlPointsRound()
    {
        // Equal first and last points make the path a loop, so the point before the start is the
        // last but one, and the point after the end is the second.
        Vector3[] path = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 2f, 0f), new(0f, 0f, 0f)];
        var c = Bezier.PathControlPointGenerator(path);

        Assert.Equal(path[2], c[0]);
        Assert.Equal(path[1], c[5]);
    }

    [Fact]
    public void StraightTrackSamplesTenPointsOnItsLineFromStartToEnd()
    {
        Vector3[] track = [new(0f, 1f, 0f), new(2f, 1f, 3f), new(4f, 1f, 6f)];
        var points = Bezier.GetTrackPoint(track);

        Assert.Equal(10, points.Length);
        Assert.Equal(track[0], points[0]);
        Assert.Equal(track[2], points[9]);
        var dir = Vector3.Normalize(track[2] - track[0]);
        for (int i = 1; i < points.Length; i++)
        {
            var off = points[i] - track[0];
            // Taking away the part along dir leaves the offset at right angles to the line.
            Assert.True((off - dir * Vector3.Dot(off, dir)).Length() < 1e-4f, $"point {i} {points[i]} is off the line");
            Assert.True(Vector3.Dot(points[i] - points[i - 1], dir) > 0f, $"point {i} goes back");
        }
    }

    [Fact]
    public void FlightPathRisesHeightAboveTheMidpointAndIsSymmetric()
    {
        var item = new Sward.Engine.Scenes.SceneObject("Grass").Transform;
        item.Position = new Vector3(0f, 3f, 0f);
        var proxy = new BezierProxy();
        proxy.SetFollow(item, new Vector3(8f, 3f, 0f), 3f, 0.35f, null);
        var path = proxy.Path;

        Assert.Equal(10, path.Count);
        Assert.Equal(new Vector3(0f, 3f, 0f), path[0]);
        Assert.Equal(new Vector3(8f, 3f, 0f), path[9]);
        // The midpoint (4, 3) raised by 3 is (4, 6), and with three path points the middle one
        // sits at t = 0.5.
        var curve = Bezier.PathControlPointGenerator([path[0], new Vector3(4f, 6f, 0f), path[9]]);
        AssertNear(new Vector3(4f, 6f, 0f), Bezier.Interp(curve, 0.5f));
        for (int i = 0; i < 10; i++)
        {
            AssertNear(new Vector3(8f - path[i].X, path[i].Y, 0f), path[9 - i]);
            Assert.True(path[i].Y >= 3f - 1e-4f && path[i].Y <= 6f + 1e-4f, $"point {i} {path[i]}");
        }
    }

    [Fact]
    public void FlightToItsOwnStartRisesStraightUpInsteadOfGoingNowhere()
    {
        var item = new Sward.Engine.Scenes.SceneObject("Grass").Transform;
        item.Position = new Vector3(1f, 0f, 2f);
        var proxy = new BezierProxy();
        proxy.SetFollow(item, new Vector3(1f, 0f, 2f), 3f, 0.35f, null);

        // Start, raised midpoint and target share X = 1 and Z = 2, so only the height may vary.
        foreach (var p in proxy.Path)
        {
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{p}");
            Assert.Equal(1f, p.X, 1e-4f);
            Assert.Equal(2f, p.Z, 1e-4f);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-4f, $"expected {expected}, was {actual}");
}
