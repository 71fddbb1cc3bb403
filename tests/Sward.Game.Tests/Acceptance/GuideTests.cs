/*
 * Plays the first-time guide in a booted game and checks when each step shows, what ends it and
 * what the save remembers. Tests bring the player to the state that calls for a step, let the host
 * run so the guide can react, then read the result through Guide, Window and Showing. Persistence
 * follows one order: end the step, Restart to see it stay away, Reset to see it return. Later
 * steps need the earlier ones finished first, by playing them or by writing their save keys. The
 * gear's dot is tested here because it waits for the guide to end.
 */
namespace Sward.Game.Tests.Acceptance;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>
/// The first-time guide as a new player meets it: each step shown on a fresh save, ended by the player's action,
/// never shown again after a restart and shown again after "Reset progress"; none of it takes a tap.
/// </summary>
public sealed class GuideTests : AcceptanceTestBase
{
    private const string Gear = "Win_MainWindow/Root/TopPanel/btnSetting";

    /// <summary>
    /// Looked up at each use instead of being kept in a field, so a test reads the current instance
    /// after Restart or Reset.
    /// </summary>
    private static GuideMgr Guide => GuideMgr.Instance;

    private static GuideWindow Window => GuideWindow.Instance!;

    /// <summary>
    /// True only when the guide has chosen the step and its window exists, is open and is visible.
    /// It is therefore false while another window merely hides the guide; tests that must know the
    /// step itself is gone compare Guide.Shown instead.
    /// </summary>
    private static bool Showing(GuideStep step) =>
        Guide.Shown == step && GuideWindow.Instance is { hasOpen: true } window && window.IsVisible;

    /// <summary>
    /// xUnit builds a new instance for each test, so this limit is in place before any BootGame
    /// call.
    /// </summary>
    public GuideTests()
    {
        // The guide is the subject here; no interstitial comes between.
        Settings.interstitialFirstLevel = 99;
    }

    private void Walk()
    {
        Assert.True(SteerTo(new Vector2(0f, 9f), seconds: 4f), "walked up the deck");
        Release();
    }

    private void MowFirstGrass()
    {
        MowRows(() => Player.GetCollectCount() > 0);
        Release();
    }

    private void Reset()
    {
        ProgressReset.ResetAndRestart();
        Host.RunFor(1f);
    }

    /// <summary>
    /// Needs a load in the basket and returns with it empty and the finger lifted. The vectors hold
    /// world X and Z: the route lines up with the gangway at Z 18, crosses to Z 11 on the boat, and
    /// only then turns to the station, stopping within 0.4 of its centre.
    /// </summary>
    private void SellAtTheBoat()
    {
        // Down the middle of the gangway, clear of its rails.
        Assert.True(SteerTo(new Vector2(0f, 18f), seconds: 12f), "at the gangway");
        Assert.True(SteerTo(new Vector2(0f, 11f), seconds: 12f), "back on the boat");
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Sell)!.Trans.Position;
        Assert.True(SteerTo(new Vector2(station.X, station.Z), seconds: 6f, near: 0.4f), "at the boat's sell station");
        Release();
        Assert.True(RunUntil(() => Player.GetCollectCount() == 0, 30f), "sold out");
        // The last items are still flying to the station.
        Host.RunFor(1f);
    }

    [Fact]
    public void TheWalkStepShowsTheDragOnAFreshSaveAndEndsOnceThePlayerWalks()
    {
        BootGame();
        Host.RunFor(0.2f);
        Assert.True(Showing(GuideStep.Walk));
        Assert.Equal(GuideMgr.WalkLine, Window.txtLine.Value);
        Assert.True(Window.handGO.ActiveSelf, "a finger shows the drag");

        // It takes no tap: the gear under the HUD still opens the settings, and the guide makes way for them.
        Host.Click(Gear);
        Host.RunFor(0.5f);
        Assert.True(SettingWindow.Instance is { hasOpen: true });
        // The guide is hidden here, not finished: once the settings close, the same step has to
        // come back without the player having walked.
        Assert.False(Window.IsVisible);
        Sward.Game.UI.WindowMgr.Instance.CloseWindow<SettingWindow>();
        Host.RunFor(0.5f);
        Assert.True(Showing(GuideStep.Walk));

        Walk();
        Assert.True(Guide.IsDone(GuideStep.Walk));
        Assert.False(Showing(GuideStep.Walk));

        Restart();
        Host.RunFor(0.5f);
        // Compares the chosen step, not Showing, because a window that was only hidden or not yet
        // open would make Showing false too.
        Assert.NotEqual(GuideStep.Walk, Guide.Shown);

        Reset();
        Assert.True(Showing(GuideStep.Walk), "shown again after a reset");
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheGrassStepPointsAtTheGrassAndEndsOnTheFirstCut()
    {
        BootGame();
        Walk();
        Host.Step();
        Assert.True(Showing(GuideStep.Grass));
        Assert.Equal(GuideMgr.GrassLine, Window.txtLine.Value);
        Assert.NotNull(Window.Target);
        Assert.False(Window.handGO.ActiveSelf);

        MowFirstGrass();
        Assert.True(Guide.IsDone(GuideStep.Grass));
        Assert.False(Showing(GuideStep.Grass));

        Restart();
        Host.RunFor(0.5f);
        Assert.NotEqual(GuideStep.Grass, Guide.Shown);

        Reset();
        Walk();
        Host.Step();
        Assert.True(Showing(GuideStep.Grass), "shown again after a reset");
    }

    [Fact]
    public void TheSellArrowFollowsTheNearestSellPointAsThePlayerMoves()
    {
        BootGame();
        Walk();
        MowRows(() => Player.IsCapabilityFull());
        Release();
        Host.Step();
        Assert.True(Showing(GuideStep.Sell));

        // Full far up the island: its nearest usable press is the one to go to...
        Player.Trans.Position = new Vector3(0f, 0f, 60f);
        // Two retarget periods leave room for at least one fresh choice of target after the jump,
        // wherever in the period the jump fell.
        Host.RunFor(GuideMgr.RetargetSeconds * 2f);
        var island = Guide.NearestSellPoint();
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Sell)!.Trans;
        // Without this check the next one could pass with the boat's station as the nearest point,
        // and the later turn of the arrow would prove nothing.
        Assert.NotSame(station, island);
        Assert.Same(island, Window.Target);

        // ...and back on the boat the arrow turns to the station beside the player.
        Player.Trans.Position = station.Position + new Vector3(-2f, 0f, 0f);
        Host.RunFor(GuideMgr.RetargetSeconds * 2f);
        Assert.Same(station, Window.Target);
    }

    [Fact]
    public void TheSellStepPointsAtTheNearestSellPointWhenTheMachineIsFullAndEndsOnTheFirstSale()
    {
        BootGame();
        Walk();
        MowRows(() => Player.IsCapabilityFull());
        Release();
        Host.Step();
        Assert.True(Showing(GuideStep.Sell));
        Assert.Equal(GuideMgr.SellLine, Window.txtLine.Value);
        Assert.Same(Guide.NearestSellPoint(), Window.Target);

        SellAtTheBoat();
        Assert.True(Guide.IsDone(GuideStep.Sell));
        Assert.False(Showing(GuideStep.Sell));

        Restart();
        // The basket is filled again to recreate the very condition that called for the step, so
        // its absence comes from the saved progress and not from a missing trigger. No Walk is
        // needed, since that step is already done in this save.
        MowRows(() => Player.IsCapabilityFull());
        Release();
        Host.Step();
        Assert.False(Showing(GuideStep.Sell), "not shown again after a restart");

        Reset();
        Walk();
        MowRows(() => Player.IsCapabilityFull());
        Release();
        Host.Step();
        Assert.True(Showing(GuideStep.Sell), "shown again after a reset");
    }

    [Fact]
    public void TheUpgradeStepPointsAtTheStationOnceGoldBuysAnUpgradeAndEndsThere()
    {
        BootGame();
        Walk();
        MowFirstGrass();
        Host.Step();
        // Walk and grass are both done by now, so the missing gold is what holds the step back.
        Assert.False(Showing(GuideStep.Upgrade), "not before the gold is there");

        CurrencyMgr.Instance.Gold = 100000;
        Host.Step();
        Assert.True(Showing(GuideStep.Upgrade));
        Assert.Equal(GuideMgr.UpgradeLine, Window.txtLine.Value);
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Upgrade)!;
        Assert.Same(station.Trans, Window.Target);

        Assert.True(SteerTo(new Vector2(0f, 7f), seconds: 12f));
        Assert.True(SteerTo(new Vector2(station.Trans.Position.X, station.Trans.Position.Z), seconds: 6f, near: 0.4f));
        Release();
        Host.RunFor(0.5f);
        Assert.True(UpgradeWindow.Instance is { hasOpen: true });
        // Reaching the station and opening its window is enough; no upgrade is bought before the
        // step counts as done.
        Assert.True(Guide.IsDone(GuideStep.Upgrade));

        Restart();
        Host.RunFor(0.5f);
        Assert.NotEqual(GuideStep.Upgrade, Guide.Shown);

        Reset();
        Walk();
        MowFirstGrass();
        // The reset empties the purse along with the guide's progress, so the gold has to be
        // granted again.
        CurrencyMgr.Instance.Gold = 100000;
        Host.Step();
        Assert.True(Showing(GuideStep.Upgrade), "shown again after a reset");
    }

    [Fact]
    public void TheArrowFollowsItsTargetOnScreenAndWaitsAtTheEdgeWhenItIsOutOfView()
    {
        BootGame();
        Walk();
        CurrencyMgr.Instance.Gold = 100000;
        // Walk and grass done, so the upgrade step can show on the boat.
        World.Preferences.SetInt(GuideMgr.GUIDE_GRASS, 1);
        // The grass key was written straight into the save of a running game; booting again makes
        // the guide start from it.
        Restart();
        CurrencyMgr.Instance.Gold = 100000;
        Host.RunFor(0.5f);
        Assert.True(Showing(GuideStep.Upgrade));

        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Upgrade)!.Trans;
        var onScreen = Sward.Engine.Rendering.Camera.Main!.WorldToScreenPoint(station.Position);
        var arrow = Window.pointerRT.ScreenPosition;
        Assert.True(Window.TargetOnScreen);
        Assert.Equal(GuidePointer.ArrowDown, Window.ArrowIndex);
        Assert.InRange(arrow.X - onScreen.X, -40f, 40f);
        Assert.True(arrow.Y > onScreen.Y, "the arrow floats above the station");
        // Above its label too, which it would hide.
        var camera = Sward.Engine.Rendering.Camera.Main!;
        var label = station.SceneObject.Find("txt")!.GetComponent<Sward.Engine.Rendering.Text3D>()!;
        // Half the font size is added along the camera's up direction, not the world's, because
        // the label's top is wanted as it appears on screen. A size of 2 gives a point one unit
        // above the label's centre. Screen Y grows upward, so the arrow's lowest edge must not be
        // below this value.
        float labelTop = camera.WorldToScreenPoint(label.Transform.Position + camera.Transform.Up * (label.FontSize / 2f)).Y;
        Assert.True(Window.pointerRT.GetScreenRect().Min.Y >= labelTop, $"the arrow reaches down to {Window.pointerRT.GetScreenRect().Min.Y}, the label up to {labelTop}");

        // Far up the island the station lies behind, below the bottom of the screen.
        Assert.True(SteerTo(new Vector2(0f, 34f), seconds: 12f));
        Release();
        Host.RunFor(0.5f);
        Assert.False(Window.TargetOnScreen);
        // The station lies below and a little to the left.
        Assert.StartsWith("arrow_down", GuidePointer.ArrowNames[Window.ArrowIndex], StringComparison.Ordinal);
        var screen = Window.rootRT.GetScreenRect();
        var at = Window.pointerRT.ScreenPosition;
        // The arrow must wait in the lowest quarter of the window's root: with a bottom at 0 and a
        // height of 1000, Y may run from 0 to 250.
        Assert.InRange(at.Y, screen.Y, screen.Y + screen.Height * 0.25f);
        Assert.InRange(at.X, screen.X, screen.X + screen.Width);
    }

    [Fact]
    public void TheMapStepIsTheLevelsOwnTipAtTheFirstStarAndTheGuideMakesWayForIt()
    {
        World.Preferences.SetInt("Upgrade_2001", 30);
        BootGame();
        Assert.False(Guide.IsDone(GuideStep.Map));
        Walk();
        // Mows until level 1 has its first star. The callback sells the load, then returns by Z 11
        // and Z 19 so the character is lined up with the gangway and back on the island side
        // before mowing goes on.
        MowRows(() => LevelMgr.Instance.LevelInfoDic[1].StarCount > 0, () =>
        {
            SellAtTheBoat();
            Assert.True(SteerTo(new Vector2(0f, 11f), seconds: 12f));
            Assert.True(SteerTo(new Vector2(0f, 19f), seconds: 12f));
        });
        Host.Step();
        Assert.True(Guide.IsDone(GuideStep.Map));
        Assert.Equal(LevelInfo.LevelUnlockTip, TipWindow.Instance!.txtTip.Value);
        // Passes if the guide's window is missing, closed or just hidden, since any of these
        // leaves the tip uncovered.
        Assert.True(GuideWindow.Instance is not { hasOpen: true } || !Window.IsVisible, "nothing of the guide over the tip");

        Restart();
        Host.RunFor(0.5f);
        Assert.True(Guide.IsDone(GuideStep.Map));
        Assert.False(TipWindow.Instance is { hasOpen: true }, "the tip is not shown again");

        Reset();
        Assert.False(Guide.IsDone(GuideStep.Map), "the tip comes again after a reset");
        // TipMap true means the tip is still owed; it turns false once the tip has been taken,
        // which also completes the Map step.
        Assert.True(LevelMgr.Instance.TipMap);
    }

    [Fact]
    public void ASaveFromBeforeTheGuideGetsNoGuide()
    {
        // Only a reached level and a taken map tip are stored, with no guide key, so the guide has
        // to judge from this progress that it is complete.
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 3);
        World.Preferences.SetInt(LevelMgr.TIP_MAP, 0);
        BootGame();
        Host.RunFor(0.5f);
        Assert.True(Guide.IsComplete);
        Assert.False(GuideWindow.Instance is { hasOpen: true });
    }

    [Fact]
    public void TheGearWearsADotWhileADailyRewardWaits()
    {
        // A player who has been through the guide.
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 3);
        World.Preferences.SetInt(LevelMgr.TIP_MAP, 0);
        BootGame();
        var badge = MainWindow.Instance!.SceneObject.Find(GearBadge.BadgePath)!;
        Assert.True(badge.ActiveInHierarchy, "day 1 can be claimed");

        SignMgr.Instance.TrySign(1);
        // A claim must clear the dot within two steps, whereas the new day below is given a whole
        // CheckEvery period to be noticed.
        Host.Step();
        Host.Step();
        Assert.False(badge.ActiveInHierarchy);

        Host.SetWallClock(Start.AddDays(1));
        Host.RunFor(GearBadge.CheckEvery + 0.5f);
        Assert.True(badge.ActiveInHierarchy, "the next day's reward waits");
    }

    [Fact]
    public void TheGearsDotWaitsForTheGuideToEnd()
    {
        // Every step but the last done: the first star's map tip is still to come.
        foreach (var key in (string[])[GuideMgr.GUIDE_WALK, GuideMgr.GUIDE_GRASS, GuideMgr.GUIDE_SELL, GuideMgr.GUIDE_UPGRADE]) World.Preferences.SetInt(key, 1);
        BootGame();
        var badge = MainWindow.Instance!.SceneObject.Find(GearBadge.BadgePath)!;
        // Proves that a reward is already waiting, so the hidden dot below is due to the
        // unfinished guide.
        Assert.True(SignMgr.Instance.HasCanSign());
        Assert.False(badge.ActiveInHierarchy, "no dot while the guide runs");

        // The first star takes the map tip: the guide is over and the waiting reward shows at once.
        LevelMgr.Instance.TipMap = false;
        Host.StepFrames(2);
        Assert.True(Guide.IsComplete);
        Assert.True(badge.ActiveInHierarchy);
    }
}
