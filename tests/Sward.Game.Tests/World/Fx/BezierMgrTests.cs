/*
 * Tests the manager that flies items along an arc to a target and reports their landing. AddFollow
 * puts a timed flight into ListUse, Update advances it, and landing calls the callback and moves
 * the flight to ListUnUse, from which a later AddFollow takes it again. The unbooted tests call
 * Update themselves through Frames, while the last class boots the game and lets its own loop do
 * so.
 */
namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Game.World;

public sealed class BezierMgrTests : GameTestBase
{
    // An exact binary fraction, so accumulated flight time carries no rounding.
    private const float Frame = 0.0625f;

    private static readonly Vector3 Target = new(6f, 3f, 4f);

    private static Transform Item(Vector3 at)
    {
        var item = new SceneObject("Grass").Transform;
        item.Position = at;
        return item;
    }

    /// <summary>
    /// Update must follow each step: the step supplies the frame time, and the game, which would
    /// otherwise advance the flights, is not booted here.
    /// </summary>
    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Step(Frame);
            BezierMgr.Instance.Update();
        }
    }

    /// <summary>
    /// At 0.0625 s a frame, 0.35 s needs 5.6 frames and lands in the sixth, at 0.375 s, past the
    /// end of its time. 0.25 s is exactly four frames, so only there is the end point compared
    /// closely.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 6, false)]
    [InlineData(0.25f, 4, true)]
    public void FlightLandsInTheFirstFrameThatReachesItsTimeAndCallsBackOnce(float time, int landingFrame, bool landsOnTheDot)
    {
        var item = Item(Vector3.Zero);
        int calls = 0;
        BezierMgr.Instance.AddFollow(item, Target, 3f, time, () => calls++);
        var path = BezierMgr.Instance.ListUse[0].Path.ToArray();

        Frames(landingFrame - 1);
        Assert.Equal(0, calls);
        Assert.True(item.Position.Y > 0.5f, "the item rises on its arc");

        Frames(1);
        Assert.Equal(1, calls);
        Assert.Empty(BezierMgr.Instance.ListUse);
        Assert.Single(BezierMgr.Instance.ListUnUse);
        // The ten path points are the spline's control points: the run ends at the ninth, beside the target.
        if (landsOnTheDot) Assert.True(Vector3.Distance(path[8], item.Position) < 1e-4f, $"{item.Position}");
        // The target is about 7.81 from the start, so the item must stop within about 1.95 of it.
        Assert.True(Vector3.Distance(Target, item.Position) < Vector3.Distance(Target, Vector3.Zero) / 4f);

        var landed = item.Position;
        Frames(5);
        Assert.Equal(1, calls);
        Assert.Equal(landed, item.Position);
    }

    [Fact]
    public void SecondOfTwoFlightsLandingTogetherIsAdvancedOneFrameLater()
    {
        var order = new List<string>();
        BezierMgr.Instance.AddFollow(Item(Vector3.Zero), Target, 3f, 0.25f, () => order.Add("first"));
        BezierMgr.Instance.AddFollow(Item(Vector3.One), Target, 3f, 0.25f, () => order.Add("second"));

        // Frame 4 completes 0.25 s for the first flight. The second is not advanced in that frame,
        // so it stands at 0.1875 s and lands in the fifth.
        Frames(4);
        Assert.Equal(["first"], order);
        Frames(1);
        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void FinishedFlightIsReusedFromTheItemsNewPlace()
    {
        BezierMgr.Instance.AddFollow(Item(Vector3.Zero), Target, 3f, 0.25f, null);
        var proxy = BezierMgr.Instance.ListUse[0];
        Frames(4);

        var second = Item(new Vector3(-2f, 0f, 0f));
        bool landed = false;
        BezierMgr.Instance.AddFollow(second, Target, 3f, 0.25f, () => landed = true);

        Assert.Same(proxy, Assert.Single(BezierMgr.Instance.ListUse));
        Assert.Empty(BezierMgr.Instance.ListUnUse);
        // The path is worked out anew for the second item, so nothing of the first start at the
        // origin remains.
        Assert.Equal(new Vector3(-2f, 0f, 0f), proxy.Path[0]);
        Frames(4);
        Assert.True(landed);
    }

    [Fact]
    public void ChainedFlightStartedFromALandingRunsToItsOwnEnd()
    {
        var item = Item(Vector3.Zero);
        int landings = 0;
        void Land()
        {
            landings++;
            // Adds a flight while the manager is still handling a landing; only the first landing
            // does so, which ends the chain after two.
            if (landings == 1) BezierMgr.Instance.AddFollow(item, Vector3.Zero, 2f, 0.25f, Land);
        }
        BezierMgr.Instance.AddFollow(item, Target, 3f, 0.25f, Land);

        Frames(10);
        Assert.Equal(2, landings);
        Assert.Empty(BezierMgr.Instance.ListUse);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void FlightWithoutADurationLandsAtOnceAndCallsBackOnce(float time)
    {
        var item = Item(Vector3.One);
        int called = 0;
        var landedWith = new List<object>();
        BezierMgr.Instance.AddFollow(item, Target, 3f, time, () => called++);
        BezierMgr.Instance.AddFollow(Item(Vector3.One), Target, 3f, time, landedWith.Add, item);

        // Checked before any Update has run: the landing happens inside AddFollow itself.
        Assert.Equal(1, called);
        Assert.Equal([item], landedWith);
        Assert.Equal(Target, item.Position);
        Assert.Empty(BezierMgr.Instance.ListUse);
        Frames(20);
        Assert.Equal(1, called);
        Assert.Single(landedWith);
    }

    [Fact]
    public void FlightWithAnArgumentLandsWithItAndTheReusedFlightDoesNotCallItAgain()
    {
        var landedWith = new List<object>();
        var first = Item(Vector3.Zero);
        BezierMgr.Instance.AddFollow(first, Target, 3f, 0.25f, landedWith.Add, first);
        Frames(4);
        Assert.Equal([first], landedWith);

        int plain = 0;
        BezierMgr.Instance.AddFollow(Item(Vector3.Zero), Target, 3f, 0.25f, () => plain++);
        Frames(4);
        Assert.Equal(1, plain);
        // The flight object is reused, so a callback or argument left over from the first run
        // would add a second entry here.
        Assert.Single(landedWith);
        Assert.Single(BezierMgr.Instance.ListUnUse);
    }
}

public sealed class BootedFlightTests : BootedGameTestBase
{
    [Fact]
    public void BootedGameFliesItemsEveryFrame()
    {
        Boot();
        var item = new SceneObject("Grass").Transform;
        bool landed = false;
        BezierMgr.Instance.AddFollow(item, new Vector3(0f, 3f, 10f), 3f, 0.35f, () => landed = true);

        // 0.2 s is short of the 0.35 s flight, and the second run takes it to 0.4 s, past the
        // landing.
        Host.RunFor(0.2f);
        Assert.False(landed);
        Assert.True(item.Position.Z > 1f);
        Host.RunFor(0.2f);
        Assert.True(landed);
    }
}
