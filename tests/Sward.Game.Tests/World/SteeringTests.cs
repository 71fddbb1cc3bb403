/*
 * Drives the character's heading and speed and checks where it ends up after a given stretch of
 * simulated time. Input arrives either as a finger on the control area, through Drag, or directly
 * through Player.SetDir when a test needs an exact yaw. CollectMgr.CollectLevel acts as the speed
 * factor for both turning and walking. Positions and angles are read only after the host has run
 * frames, because movement happens there and not in the call that sets the heading.
 */
namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Game.Core;
using Sward.Game.Progress;
using Sward.Game.World;

public sealed class SteeringTests : WorldTestBase
{
    /// <summary>
    /// Presses at the centre of the control area and then moves by the offset in pixels, with a
    /// frame after each so that press and move are seen separately. The finger stays down, so later
    /// moves continue the same drag.
    /// </summary>
    private void Drag(Vector2 offset)
    {
        var centre = Host.ScreenPointOf(WorldHost.ControlArea);
        Host.PointerDown(centre);
        Host.Step();
        Host.PointerMove(centre + offset);
        Host.Step();
    }

    [Theory]
    [InlineData(0f, 150f, 0f)]
    [InlineData(-150f, 0f, 270f)]
    [InlineData(150f, 0f, 90f)]
    [InlineData(0f, -150f, 180f)]
    public void ADragTurnsTheCharacterToItsHeading(float x, float y, float yaw)
    {
        Boot();
        Drag(new Vector2(x, y));
        Host.RunFor(1f);
        float actual = Player.Trans.EulerAngles.Y;
        // The remainder folds the difference into -180 to 180, so an actual yaw of 359.8 against
        // an expected 0 counts as 0.2 degrees off, not 359.8.
        Assert.True(MathF.Abs(MathF.IEEERemainder(actual - yaw, 360f)) < 0.5f, $"yaw {actual}");
    }

    /// <summary>
    /// A smaller factor makes the turn shorter: 0.625 * 0.9 = 0.5625 seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f)]
    [InlineData(0.625f, 0.5625f)]
    public void AHalfTurnLastsTheSpeedFactorTimes0Point9Seconds(float factor, float seconds)
    {
        Boot();
        // Out on the island, so the walk that goes with the turn reaches no station, whose own move would take over.
        Player.Trans.Position = new Vector3(0f, 0f, 30f);
        Host.Step();
        CollectMgr.Instance.CollectLevel = factor;
        Player.SetDir(180f, 0f);
        // Brackets the end of the turn: still active 0.05 s before the expected time, finished
        // 0.02 s after it.
        Host.RunFor(seconds - 0.05f);
        Assert.True(Player.rotateTW.IsActive);
        Host.RunFor(0.07f);
        Assert.False(Player.rotateTW.IsActive);
        Assert.Equal(180f, Player.Trans.EulerAngles.Y, 0.5f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.625f)]
    public void TheCharacterWalks7Point2UnitsASecondTimesTheSpeedFactor(float factor)
    {
        Boot();
        CollectMgr.Instance.CollectLevel = factor;
        Player.SetDir(0f, 0f);
        float start = Player.Trans.Position.Z;
        Host.RunFor(0.5f);
        // At factor 1 half a second covers 3.6 units, at 0.625 it covers 2.25; the tolerance of
        // 0.15 absorbs frame rounding.
        Assert.Equal(0.5f * 7.2f * factor, Player.Trans.Position.Z - start, 0.15f);
    }

    [Fact]
    public void ALongAndAShortDragWalkAtTheSameSpeed()
    {
        Boot();
        Drag(new Vector2(0f, 40f));
        float start = Player.Trans.Position.Z;
        Host.RunFor(0.3f);
        float shortWalk = Player.Trans.Position.Z - start;
        // The same finger moves on to ten times the earlier offset, without a new press.
        Host.PointerMove(Host.ScreenPointOf(WorldHost.ControlArea) + new Vector2(0f, 400f));
        Host.Step();
        start = Player.Trans.Position.Z;
        Host.RunFor(0.3f);
        Assert.Equal(shortWalk, Player.Trans.Position.Z - start, 0.05f);
    }

    [Fact]
    public void OverWaterTheCharacterTurnsButStaysAndWalksOnOnceBackOverGround()
    {
        Boot();
        Player.Trans.Position = new Vector3(40f, 0f, 0f);
        Host.StepFrames(3);
        Player.SetDir(90f, 0f);
        Host.RunFor(0.6f);
        Assert.Equal(40f, Player.Trans.Position.X, 0.01f);
        Assert.Equal(90f, Player.Trans.EulerAngles.Y, 0.5f);

        // No new heading is given here: the one set over water is still in force, and yaw 90
        // carries the character along positive X.
        Player.Trans.Position = new Vector3(0f, 0f, 0f);
        Host.StepFrames(3);
        Host.RunFor(0.3f);
        Assert.True(Player.Trans.Position.X > 1f);
    }

    [Fact]
    public void ARailStopsTheCharacterBeforeItWalksIntoIt()
    {
        Boot();
        Player.SetDir(-90f, 0f);
        Host.RunFor(3f);
        Assert.NotEmpty(Player.obstacleList);
        Assert.True(Player.Trans.Position.X > -9.5f, $"x {Player.Trans.Position.X}");
        float x = Player.Trans.Position.X;
        Host.RunFor(0.5f);
        // Exact equality, so a blocked character may not creep forward even slightly.
        Assert.Equal(x, Player.Trans.Position.X);
    }

    [Fact]
    public void LiftingTheFingerStopsAtOnceAndASecondLiftChangesNothing()
    {
        Boot();
        Drag(new Vector2(0f, 150f));
        Host.RunFor(0.3f);
        Host.PointerUp(Host.ScreenPointOf(WorldHost.ControlArea));
        Host.Step();
        Assert.Equal(PlayerState.Idle, Player.PlayerState);
        Assert.Equal("Idle", Player.animator!.CurrentStateName);
        var z = Player.Trans.Position.Z;
        Host.RunFor(0.3f);
        Assert.Equal(z, Player.Trans.Position.Z);

        // Sends the lift message directly, with no finger down, so the handler runs while the
        // character is already idle.
        Send.SendMsg(SendType.CtrlUp, Send.EmptyArgs);
        Assert.Equal(PlayerState.Idle, Player.PlayerState);
    }

    [Fact]
    public void AStationMoveCutsTheDragOffUntilTheNextTouch()
    {
        Boot();
        Drag(new Vector2(0f, 150f));
        var spot = BoatMgr.Instance.BoatTR!.Find("PlayerTR")!;
        PlayerMgr.Instance.MoveToPos(spot, 0.25f);
        // The finger is still down from the drag, yet this move must not steer: half a second
        // later the character stands exactly on the spot.
        Host.PointerMove(Host.ScreenPointOf(WorldHost.ControlArea) + new Vector2(150f, 0f));
        Host.RunFor(0.5f);
        Assert.Equal(spot.Position, Player.Trans.Position);
        Assert.False(Player.isMove);
    }
}
