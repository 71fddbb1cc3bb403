/*
 * Tests how the camera manager switches between following the character, moving to a scene point,
 * waiting there and gliding back. Each test boots the game, starts a move by message or through
 * MoveCamera, then advances the host to just before or just after an expected moment and compares
 * positions. A return glide takes 0.7 s; a tip starts its return at 2.3 s and a next-station move
 * at 3 s. A shop move has no return of its own and stays parked until MoveToNormalCamera is sent.
 */
namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Game.Content;
using Sward.Game.Core;
using Sward.Game.World;

public sealed class CameraMgrTests : BootedGameTestBase
{
    private static readonly Vector3 SceneAngles = LaunchScene.CameraAngles;
    private static readonly Vector3 ShopPosition = new(6f, 8f, 2f);
    private static readonly Vector3 ShopAngles = new(30f, 60f, 0f);

    // Where the camera attaches for the character where it stands now, whoever moved it.
    private static Vector3 Follow => new(Character.Position.X, 21.43f, Character.Position.Z - 19.06f);

    // The camera's state as the scene shows it: attached sits on the follow spot, parked stays on its point, and the
    // glide back is between the two.
    private static bool Attached => Vector3.Distance(CameraTR.Position, Follow) <= 1e-3f;

    private static bool At(Vector3 point) => Vector3.Distance(CameraTR.Position, point) <= 1e-3f;

    // The shop's player point is where the character already stands, so nothing walks it elsewhere.
    private static object[] ShopArgs(Transform cameraPoint) => [Point(Character.Position, Vector3.Zero), cameraPoint];

    /// <summary>
    /// The expected height is fixed at 21.43 and Z is shifted by -19.06, so a character at Z 5.5
    /// puts the camera at 5.5 - 19.06 = -13.56.
    /// </summary>
    public static TheoryData<Vector3, Vector3> FollowCases => new()
    {
        { new Vector3(0f, 0f, 5.5f), new Vector3(0f, 21.43f, -13.56f) },
        { new Vector3(3f, 0f, 10f), new Vector3(3f, 21.43f, -9.06f) },
        // Height of the character never lifts the camera.
        { new Vector3(-4f, 2.5f, 40f), new Vector3(-4f, 21.43f, 20.94f) },
    };

    [Theory]
    [MemberData(nameof(FollowCases))]
    public void AttachedCameraSitsAtTheFixedOffsetWithoutTurning(Vector3 character, Vector3 expected)
    {
        Boot();
        Character.Position = character;
        Host.Step();

        AssertNear(expected, CameraTR.Position);
        AssertFacing(SceneAngles, CameraTR);
    }

    [Fact]
    public void CameraIsNotPlacedWhilePlayIsNotRunning()
    {
        Boot();
        var before = CameraTR.Position;
        // The character then moves 3 to the side and to Z 10, which would pull the camera along if
        // it were still being placed in this state.
        BattleMgr.Instance.state = BattleState.Wait;
        Character.Position = new Vector3(3f, 0f, 10f);
        Host.Step();

        Assert.Equal(before, CameraTR.Position);
    }

    [Fact]
    public void ShopMoveParksTheCameraUntilTheCloseGlidesItBackInSevenTenths()
    {
        Boot();
        var shop = Point(ShopPosition, ShopAngles);
        Send.SendMsg(SendType.MoveToShopCamera, ShopArgs(shop));
        Host.RunFor(0.72f);
        AssertNear(ShopPosition, CameraTR.Position);
        AssertFacing(ShopAngles, CameraTR);

        // Parked: the character walking on does not pull the camera along.
        Character.Position = new Vector3(2f, 0f, 8f);
        Host.RunFor(1f);
        AssertNear(ShopPosition, CameraTR.Position);

        Send.SendMsg(SendType.MoveToNormalCamera, Send.EmptyArgs);
        Host.RunFor(0.35f);
        Assert.False(At(ShopPosition) || Attached, "gliding back");
        Assert.True(Vector3.Distance(CameraTR.Position, Follow) > 0.01f, "still gliding halfway");

        // 0.35 + 0.37 = 0.72 s, just past the 0.7 s glide. Follow is worked out from the
        // character's new place, so the glide must end there and not where the camera once left
        // it.
        Host.RunFor(0.37f);
        Assert.True(Attached, "the glide has ended");
        AssertNear(Follow, CameraTR.Position);
        AssertFacing(SceneAngles, CameraTR);

        Character.Position = new Vector3(-1f, 0f, 12f);
        Host.Step();
        AssertNear(Follow, CameraTR.Position);
    }

    [Fact]
    public void TipShowsItsPointAndReturnsOnItsOwnAfterTwoPointThreeSeconds()
    {
        Boot();
        var tip = Point(ShopPosition, ShopAngles);
        Send.SendMsg(SendType.MoveToTipCamera, [tip]);

        Host.RunFor(2.25f);
        Assert.False(Attached, "parked");
        AssertNear(ShopPosition, CameraTR.Position);

        // 2.25 + 0.1 = 2.35 s, just after the return begins at 2.3 s; the 0.75 s that follow
        // outlast its 0.7 s glide.
        Host.RunFor(0.1f);
        Assert.False(At(ShopPosition), "it left the tip's point");
        Assert.False(Attached, "gliding back");

        Host.RunFor(0.75f);
        AssertNear(Follow, CameraTR.Position);
        AssertFacing(SceneAngles, CameraTR);
    }

    [Fact]
    public void AShopMoveAfterATipCancelsTheTipsWaitingReturn()
    {
        Boot();
        Send.SendMsg(SendType.MoveToTipCamera, [Point(ShopPosition, ShopAngles)]);
        Host.RunFor(1f);
        var shop = new Vector3(-5f, 6f, 0f);
        Send.SendMsg(SendType.MoveToShopCamera, ShopArgs(Point(shop, Vector3.Zero)));

        // The tip's return would have started 1.3 s into this run and ended at 2 s, so after 3 s
        // the camera would be back with the character had it not been cancelled.
        Host.RunFor(3f);

        Assert.True(At(shop), "still parked at the shop: the tip's return was cancelled");
        Send.SendMsg(SendType.MoveToNormalCamera, Send.EmptyArgs);
        Host.RunFor(0.8f);
        AssertNear(Follow, CameraTR.Position);
    }

    [Fact]
    public void ANextStationMoveAfterATipReturnsOnItsOwnTimeOnly()
    {
        Boot();
        Send.SendMsg(SendType.MoveToTipCamera, [Point(ShopPosition, ShopAngles)]);
        Host.RunFor(1f);
        var next = new Vector3(4f, 6f, 2f);
        Send.SendMsg(SendType.MoveToShopNextCamera, [Point(next, Vector3.Zero), null!]);

        // The tip's return would have come 1.3 s later, in the middle of the two-second move.
        Host.RunFor(2.9f);
        Assert.True(At(next), "the next island's view is held until its own return");
        Host.RunFor(0.2f);
        Assert.False(At(next), "its own return came at three seconds");
    }

    [Fact]
    public void StationMoveDuringAReturnRemembersTheHalfTurnedAngles()
    {
        Boot();
        Send.SendMsg(SendType.MoveToShopCamera, ShopArgs(Point(ShopPosition, ShopAngles)));
        Host.RunFor(1f);
        Send.SendMsg(SendType.MoveToNormalCamera, Send.EmptyArgs);
        Host.RunFor(0.3f);
        // Taken 0.3 s into a 0.7 s glide, so the angles lie between the shop's and the scene's.
        var halfTurned = CameraTR.EulerAngles;

        Send.SendMsg(SendType.MoveToShopCamera, ShopArgs(Point(new Vector3(-5f, 6f, 0f), new Vector3(10f, 0f, 0f))));
        // A station move records the camera's angles as they are when it starts, and the next
        // return turns back to those instead of the scene's angles.
        Assert.Equal(halfTurned, CameraMgr.Instance.StartAngle);
        Assert.NotEqual(SceneAngles, halfTurned);

        Host.RunFor(1f);
        Send.SendMsg(SendType.MoveToNormalCamera, Send.EmptyArgs);
        Host.RunFor(0.75f);
        AssertFacing(halfTurned, CameraTR);
    }

    [Fact]
    public void NextStationMoveTakesTwoSecondsAndReturnsAtThree()
    {
        Boot();
        var point = Point(ShopPosition, ShopAngles);
        Send.SendMsg(SendType.MoveToShopNextCamera, [point, null!]);

        // The running totals are 1.9, 2.05, 2.95 and 3.05 s: one check on either side of the
        // arrival at 2 s and of the return at 3 s.
        Host.RunFor(1.9f);
        Assert.True(Vector3.Distance(ShopPosition, CameraTR.Position) > 0.01f, "still on its way");
        Host.RunFor(0.15f);
        AssertNear(ShopPosition, CameraTR.Position);

        Host.RunFor(0.9f);
        Assert.True(At(ShopPosition), "still parked");
        Host.RunFor(0.1f);
        Assert.False(At(ShopPosition), "on its way back");
    }

    [Fact]
    public void StationMoveCallsItsActionOnceWhenTheMoveEnds()
    {
        Boot();
        int calls = 0;
        CameraMgr.Instance.MoveCamera(Point(ShopPosition, ShopAngles), 2f, () => calls++);

        Host.RunFor(1.95f);
        Assert.Equal(0, calls);
        Host.RunFor(0.1f);
        Assert.Equal(1, calls);
        // One more second shows that the action is not repeated once the move has ended.
        Host.RunFor(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ReturnCutsAStationMoveShortWithoutItsAction()
    {
        Boot();
        int calls = 0;
        CameraMgr.Instance.MoveCamera(Point(ShopPosition, ShopAngles), 2f, () => calls++);
        Host.RunFor(0.5f);
        Send.SendMsg(SendType.MoveToNormalCamera, Send.EmptyArgs);
        // By the end 2.5 s have passed since the move began, beyond the 2 s at which its action
        // was due, so a call that was merely delayed would be counted.
        Host.RunFor(2f);

        Assert.Equal(0, calls);
        AssertNear(Follow, CameraTR.Position);
    }
}
