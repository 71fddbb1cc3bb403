/*
 * Checks how close the character must be for the world to react, by booting the game, putting the
 * character at a chosen offset and letting frames run. The pad tests share StandAt, which
 * teleports the character, and those that sell first fill the load through Carry instead of
 * mowing. The trailer and rail tests drive by pointer or SteerTo, since they judge the movement
 * itself. Outcomes are read from the window singletons, the load, the gold or the character's
 * position, so BootGame has to come before any of these steps.
 */
namespace Sward.Game.Tests.Acceptance;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Game.Content;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>
/// What the player sees is what reacts: a station or sell point from any point of its painted pad, a pickup from its
/// ring's edge, rails stopping the character where they stand, and the trailer staying on its tow bar.
/// </summary>
public sealed class TouchAreaTests : AcceptanceTestBase
{
    /// <summary>Half the painted pad of a station or sell point, less a hair.</summary>
    private const float PadEdge = 1.2f;

    /// <summary>
    /// xUnit builds a new instance for every test case, so this runs before the BootGame in the
    /// test body.
    /// </summary>
    public TouchAreaTests()
    {
        // No interstitial gets in the way of closing windows here.
        Settings.interstitialFirstLevel = 99;
    }

    /// <summary>
    /// Four edge middles and three corners, as x and z offsets from the pad's middle. The remaining
    /// corner, -x with +z, is among the boat sell station's own cases.
    /// </summary>
    public static TheoryData<float, float> PadEdges => new()
    {
        { PadEdge, 0f }, { -PadEdge, 0f }, { 0f, PadEdge }, { 0f, -PadEdge }, { PadEdge, PadEdge }, { -PadEdge, -PadEdge }, { PadEdge, -PadEdge },
    };

    private void StandAt(Vector3 position)
    {
        // A stop clear of the stations first, with frames run there, so that the next position
        // counts as stepping onto the pad from outside.
        Player.Trans.Position = new Vector3(0f, 0f, 7f);
        Host.RunFor(0.2f);
        Player.Trans.Position = position;
        Host.RunFor(0.2f);
    }

    /// <summary>
    /// Tops the load up to count rather than adding count: with 3 items held, Carry(5) adds
    /// carried_3 and carried_4, and with 5 or more held it adds nothing.
    /// </summary>
    private static void Carry(int count)
    {
        var player = Player;
        for (int i = player.GetCollectCount(); i < count; i++)
        {
            var item = new SceneObject("carried" + i).AddComponent<CollectProxy>();
            item.collectKey = "carried_" + i;
            var view = new CollectWoolView();
            view.SetDataCollected(item);
            player.AddSaveCollect(view);
        }
    }

    [Theory]
    [MemberData(nameof(PadEdges))]
    public void TheUpgradeStationOpensFromTheEdgeOfItsPad(float x, float z)
    {
        BootGame();
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Upgrade)!;
        StandAt(station.Trans.Position + new Vector3(x, 0f, z));
        Assert.True(UpgradeWindow.Instance is { hasOpen: true }, "the upgrade window opened");
    }

    [Theory]
    [MemberData(nameof(PadEdges))]
    public void TheSkinStationOpensFromTheEdgeOfItsPad(float x, float z)
    {
        BootGame();
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Skin)!;
        StandAt(station.Trans.Position + new Vector3(x, 0f, z));
        Assert.True(SkinWindow.Instance is { hasOpen: true }, "the skin window opened");
    }

    [Theory]
    [InlineData(PadEdge, 0f)]
    [InlineData(0f, -PadEdge)]
    [InlineData(-PadEdge, PadEdge)]
    public void TheBoatSellStationSellsFromTheEdgeOfItsPad(float x, float z)
    {
        BootGame();
        Carry(10);
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Sell)!;
        StandAt(station.Trans.Position + new Vector3(x, 0f, z));
        Host.RunFor(1f);
        Assert.Equal(0, Player.GetCollectCount());
        Assert.True(CurrencyMgr.Instance.Gold > 0, "the sale paid");
    }

    [Theory]
    [InlineData(PadEdge, 0f)]
    [InlineData(-PadEdge, -PadEdge)]
    public void AnIslandSellPointSellsFromTheEdgeOfItsPad(float x, float z)
    {
        // Stored before BootGame so the point of level 1 with SellID 0 comes up unlocked; the
        // IsUnlock check below confirms it was read.
        World.Preferences.SetInt("MapSell1_0", 1);
        BootGame();
        Carry(5);
        var point = LevelMgr.Instance.mapSellViewList.First(v => v.State == ItemState.InUse && v.LevelID == 1 && v.SellID == 0);
        Assert.True(point.IsUnlock);
        StandAt(point.Trans.Position + new Vector3(x, 0f, z));
        // The sale needs time after arrival: the load has to empty and the gold has to be
        // credited.
        Host.RunFor(1f);
        Assert.Equal(0, Player.GetCollectCount());
        Assert.True(CurrencyMgr.Instance.Gold > 0, "the sale paid");
    }

    [Fact]
    public void ComingBackOntoAPadWithinTheReentryHoldOpensTheWindowOnceTheHoldRunsOut()
    {
        BootGame();
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Skin)!;
        StandAt(station.Trans.Position);
        Assert.True(SkinWindow.Instance is { hasOpen: true });
        Sward.Game.UI.WindowMgr.Instance.CloseWindow<SkinWindow>();
        Player.Trans.Position = new Vector3(0f, 0f, 7f);
        // Only 0.1 s off the pad, so the check after the next 0.1 s falls about 0.2 s after
        // leaving, still within the hold.
        Host.RunFor(0.1f);

        Player.Trans.Position = station.Trans.Position + new Vector3(PadEdge, 0f, 0f);
        Host.RunFor(0.1f);
        Assert.False(SkinWindow.Instance.hasOpen, "held back right after leaving");
        // The character is not moved here, so the window must open from standing on the pad, not
        // from a new entry. By now about 0.8 s have passed since leaving.
        Host.RunFor(0.6f);
        Assert.True(SkinWindow.Instance.hasOpen, "the character still stands on the pad");
    }

    /// <summary>
    /// Distances run from the character's middle to the pickup's. With a body radius of 0.4, an
    /// extra 0.38 overlaps the ring by 0.02, while 0.7 leaves a gap of 0.3.
    /// </summary>
    public static TheoryData<PropType, float, bool> PickupReach => new()
    {
        { PropType.Magnet, 0.5f, true },
        // The body (radius 0.4) touching the outer edge of the ring.
        { PropType.Magnet, PropPickup.RingRadius + 0.38f, true },
        { PropType.Power, PropPickup.RingRadius + 0.38f, true },
        { PropType.Basket, PropPickup.RingRadius + 0.38f, true },
        { PropType.Power, PropPickup.RingRadius + 0.7f, false },
    };

    [Theory]
    [MemberData(nameof(PickupReach))]
    public void APickupIsTakenWhenTheCharacterTouchesItsRing(PropType type, float distance, bool taken)
    {
        BootGame();
        var at = new Vector3(0f, 0f, 25f);
        Player.Trans.Position = at;
        Host.RunFor(0.2f);
        PropMgr.Instance.CreateView(at + new Vector3(distance, 0f, 0f), type);
        Host.RunFor(1.5f);
        // A window that was never created has a null Instance, which the pattern reads as not
        // open, so the case out of reach passes either way.
        Assert.Equal(taken, PropWindow.Instance is { hasOpen: true });
    }

    [Fact]
    public void TheTrailerStaysCloseBehindTheCharacterThroughSidewaysMovesOnTheBoat()
    {
        BootGame();
        var proxy = Player.moveClearProxy!;
        var cleaner = proxy.tartgetTR!;
        var trailer = proxy.Transform;
        float worst = 0f;
        // Between the stations, so none of them takes the character.
        Vector2[] zigzag = [new(-2.5f, 7f), new(2.5f, 7f), new(-2.5f, 6f), new(2.5f, 0f), new(-2.5f, 0.5f), new(0f, 7f)];
        foreach (var point in zigzag)
        {
            var centre = Host.ScreenPointOf(ControlArea);
            // A leg ends within 0.5 of its point or after 120 frames, whichever is first. Missing
            // a point fails nothing, as only the lag is judged.
            for (int frame = 0; frame < 120; frame++)
            {
                var way = point - new Vector2(Player.Trans.Position.X, Player.Trans.Position.Z);
                if (way.Length() < 0.5f) break;
                // The finger goes down once, on the first leg, and stays down until Release, so
                // the turns between legs come without a stop.
                if (frame == 0 && point == zigzag[0]) { Host.PointerDown(centre); Host.Step(); }
                // The drag points from the control's centre towards the target, world z being
                // screen up. The extra 0 or 1 makes the pointer move on every frame even when the
                // direction holds.
                Host.PointerMove(centre + Vector2.Normalize(way) * 100f + new Vector2(0f, frame % 2));
                Host.Step();
                worst = MathF.Max(worst, Vector3.Distance(trailer.Position, cleaner.Position));
            }
        }
        Release();
        // The largest distance seen after any step counts, so a single frame of excess lag fails;
        // 0.01 allows for rounding.
        Assert.InRange(worst, 0f, proxy.maxLag + 0.01f);
    }

    [Fact]
    public void ARailStopsTheCharacterWhereItIsDrawnNotABodyLengthBefore()
    {
        BootGame();
        Player.Trans.Position = new Vector3(-2f, 0f, 7f);
        Host.RunFor(0.2f);
        // Straight at the left rail, whose inner face stands at x -9.7, between the stations.
        SteerTo(new Vector2(-12f, 7f), seconds: 3f);
        Release();
        float x = Player.Trans.Position.X;
        // With the rail's face at -9.7, the body's middle must halt 0.4 to 1.8 away from it. A
        // lower x means sinking into the rail, a higher one stopping too early.
        Assert.InRange(x, -9.3f, -7.9f);
    }

    [Fact]
    public void TheGangwayRailsAreSolidAndTheGangwayIsWideEnoughToWalkAcross()
    {
        BootGame();
        // Angled across the gangway towards its left rail: the character slides or stops, never through it.
        Assert.True(SteerTo(new Vector2(0f, 11f), seconds: 6f));
        // The target lies beyond the rail and cannot be reached, so the result is ignored and the
        // position is checked instead.
        SteerTo(new Vector2(-6f, 15f), seconds: 3f);
        Assert.True(Player.Trans.Position.X > -2.4f, "inside the gangway's rails");
        Assert.True(SteerTo(new Vector2(0f, 18.5f), seconds: 6f), "walked on onto the island");
        Release();
    }
}
