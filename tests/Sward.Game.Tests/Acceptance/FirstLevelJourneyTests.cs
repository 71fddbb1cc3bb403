/*
 * Plays the opening of the game on the real first island: mowing, selling when the basket fills,
 * earning a star, and travelling by the map window. Each test starts with BootFresh and
 * MowToFirstStar, then takes its own way on from there. MowToFirstStar hands SellAtHalfwayPoint to
 * MowRows, which calls it whenever the machine is full. WalkOnBoardToTheMapStation brings the
 * character back to the boat before each use of the map. The helpers share the booted game and the
 * recorder of sent messages, so the boot has to come first.
 */
namespace Sward.Game.Tests.Acceptance;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.Tests.Progress;
using Sward.Game.UI;
using Sward.Game.World;

/// <summary>
/// A fresh player's first level through the real world: mow to the first star, sell on the way at the point halfway
/// up, see the map station appear, travel on through the map window and come back to a refreshed island.
/// </summary>
public sealed class FirstLevelJourneyTests : AcceptanceTestBase
{
    /// <summary>
    /// Ground x and z. It lies beyond the mowing rows, which end below z = 39, so selling always
    /// means leaving the row.
    /// </summary>
    private static readonly Vector2 SellPointHalfway = new(0f, 40.5f);

    private static LevelInfo Level(int id) => LevelMgr.Instance.LevelInfoDic[id];

    // Read from the scene: the camera sits where following the character puts it.
    private static bool CameraAttached() =>
        Vector3.Distance(CameraMgr.Instance.cameraTR!.Position, CameraMgr.Instance.GetSyncPos()) <= 1e-3f;

    /// <summary>
    /// Set by BootFresh; null until then.
    /// </summary>
    private SentMessages sent = null!;

    // A bigger basket (a stored upgrade) needs one sale on the way instead of a dozen; everything else starts fresh.
    private void BootFresh()
    {
        // Stored before the boot so the game loads it. 30 is past the basket row's four levels and
        // is clamped to 4, which gives 80 + 4 * 10 = 120 items.
        World.Preferences.SetInt("Upgrade_2001", 30);
        BootGame();
        // Created after the boot, so its lines hold what the test itself brings about.
        sent = new SentMessages(SendType.AddLevel, SendType.MoveToShopNextCamera, SendType.ShowRate);
    }

    private void MowToFirstStar()
    {
        MowRows(() => Level(1).StarCount > 0, SellAtHalfwayPoint);
        // MowRows also returns when it runs out of rows, so the star has to be checked separately.
        Assert.True(Level(1).StarCount > 0, $"no star after mowing, fill {CollectMgr.Instance.GetCollectFill()}");
    }

    /// <summary>
    /// Runs in the middle of a row, possibly several times in one test. It ends by walking back to
    /// where the machine filled up, and MowRows then repeats that row.
    /// </summary>
    private void SellAtHalfwayPoint()
    {
        var back = new Vector2(Player.Trans.Position.X, Player.Trans.Position.Z);
        // True on the pad as well as when the unlock window stops the character at its edge.
        Assert.True(SteerOntoSellPoint(SellPointHalfway), "reached the sell point");
        Release();
        var point = LevelMgr.Instance.mapSellViewList.First(v => v.SellID == 1 && v.LevelID == 1);
        // Skipped on later visits, when the point is already unlocked.
        if (!point.IsUnlock)
        {
            // The first point a player unlocks is free: its window offers it without an ad.
            Assert.True(MapSellWindow.Instance!.hasOpen);
            Host.RunFor(0.4f);
            Host.Click("Win_MapSellWindow/Root/btnGet");
            Assert.True(point.IsUnlock);
            Assert.False(CardShown);
        }
        int gold = CurrencyMgr.Instance.Gold;
        // Selling goes on by itself while the character stands on the pad, so the test only waits
        // for the basket to empty.
        Assert.True(RunUntil(() => Player.GetCollectCount() == 0, 60f), $"sold out, {Player.GetCollectCount()} left");
        Host.RunFor(1.5f);
        Assert.True(CurrencyMgr.Instance.Gold > gold);
        SteerTo(back, seconds: 8f);
    }

    [Fact]
    public void MowingToTheFirstStarOpensLevelTwoAndShowsTheMapStation()
    {
        BootFresh();
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Next)!;
        Assert.False(station.ItemGO.ActiveSelf);

        // Checked before any mowing, so the later list shows that the star added Complete 1 and
        // nothing else.
        Assert.Equal(["Start 1"], ProgressionEvents());

        MowToFirstStar();

        Assert.Equal(["Start 1", "Complete 1"], ProgressionEvents());
        // Comparing the filtered list with one entry also fails if the level is announced twice.
        Assert.Equal(["AddLevel(1)"], sent.Lines.Where(l => l.StartsWith("AddLevel", StringComparison.Ordinal)));
        Assert.Contains(sent.Lines, l => l.StartsWith(nameof(SendType.MoveToShopNextCamera), StringComparison.Ordinal));
        Assert.Equal(2, LevelMgr.Instance.LogLevel);
        Assert.Equal(LevelState.Unlock, Level(2).State);
        Assert.True(TipWindow.Instance!.hasOpen);
        Assert.Equal("LEVEL UNLOCK", TipWindow.Instance.txtTip.Value);
        // The camera flies to the station, which appears when it gets there, then comes back to the character.
        Assert.True(RunUntil(() => station.ItemGO.ActiveInHierarchy, 5f), "the map station appeared");
        // CameraAttached holds before the flight too. Seeing it false here is what makes its later
        // return to true prove the trip back.
        Assert.False(CameraAttached(), "the camera is away at the station");
        Assert.True(RunUntil(CameraAttached, 10f), "the camera came back");
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void TravellingOnThroughTheMapStationAndBackAfterFourHoursBringsTheFruitBack()
    {
        BootFresh();
        MowToFirstStar();
        Host.RunFor(6f);
        int fruit = CollectMgr.Instance.decorateViewList.Count;
        // The fruit may be taken before the character gets within 0.3 of the spot, so a drop in
        // the count passes as well.
        Assert.True(SteerTo(new Vector2(-9f, 38f), seconds: 10f, near: 0.3f) || CollectMgr.Instance.decorateViewList.Count < fruit, "reached the fruit");
        Assert.Equal(fruit - 1, CollectMgr.Instance.decorateViewList.Count);

        WalkOnBoardToTheMapStation();
        Assert.True(MapWindow.Instance!.hasOpen);
        Host.RunFor(0.5f);
        // Kept so the old island can be checked for destruction; CurrentLevelGO will point to the
        // new one by then.
        var oldLevel = LevelMgr.Instance.CurrentLevelGO!;
        Host.Click("Win_MapWindow/Root/SR/content/Level2/BG/btnDelivery");

        Assert.Equal(2, LevelMgr.Instance.UseLevel);
        // Exact equality works because the wall clock stands still unless a test moves it.
        Assert.Equal(Now, Level(1).RefreshTime);
        Host.RunFor(2.2f);
        Assert.False(SceneObject.Exists(oldLevel));
        Assert.Equal(0f, LevelMgr.Instance.CurrentRoadGO!.Transform.LocalPosition.X, 3);
        Assert.Contains("ShowRate()", sent.Lines);
        Assert.Equal(["Start 1", "Complete 1", "Start 2"], ProgressionEvents());
        Assert.True(RateWindow.Instance is { hasOpen: true }, "the rate question opened after the first level change");
        Host.Click("Win_RateWindow/Root/BG/btnNo");
        Host.RunFor(0.5f);

        Host.AdvanceWallClock(TimeSpan.FromHours(4));
        // Moving the clock runs no frames; the game needs some to notice that the wait is over.
        Host.RunFor(1.1f);
        Assert.True(Level(1).ResetLevel);

        WalkOnBoardToTheMapStation();
        Assert.True(MapWindow.Instance.hasOpen);
        Host.RunFor(0.5f);
        Host.Click("Win_MapWindow/Root/SR/content/Level1/BG/btnDelivery");
        Host.RunFor(2.2f);

        Assert.Equal(1, LevelMgr.Instance.UseLevel);
        // Arriving uses up the reset mark, and the fruit count is back at its first value.
        Assert.False(Level(1).ResetLevel);
        Assert.Equal(fruit, CollectMgr.Instance.decorateViewList.Count);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void ARewardedAdOnTheMapSkipsTheLeftIslandsWaitAndItsFruitComesBackAtOnce()
    {
        BootFresh();
        MowToFirstStar();
        Host.RunFor(6f);
        Assert.True(SteerTo(new Vector2(-9f, 38f), seconds: 10f, near: 0.3f) || CollectMgr.Instance.decorateViewList.Count < 3, "reached the fruit");
        WalkOnBoardToTheMapStation();
        Host.RunFor(0.5f);
        Host.Click("Win_MapWindow/Root/SR/content/Level2/BG/btnDelivery");
        Host.RunFor(2.2f);
        // Closed only if it is up, so that it does not cover the steps that follow.
        if (RateWindow.Instance is { hasOpen: true }) Host.Click("Win_RateWindow/Root/BG/btnNo");
        Host.RunFor(0.5f);
        RunUntilAdsLoaded();

        WalkOnBoardToTheMapStation();
        Assert.True(MapWindow.Instance!.hasOpen);
        Host.RunFor(0.5f);
        Host.Click("Win_MapWindow/Root/SR/content/Level1/BG/time/btnReflash");
        WatchOpenCard();

        // The wall clock has not been moved in this test, so the reward and not the four-hour wait
        // set the mark.
        Assert.True(Level(1).ResetLevel);
        Assert.Contains("ad_map_refresh_Reward_Done", DesignEvents());
        Host.Click("Win_MapWindow/Root/SR/content/Level1/BG/btnDelivery");
        Host.RunFor(2.2f);
        Assert.Equal(1, LevelMgr.Instance.UseLevel);
        Assert.Equal(3, CollectMgr.Instance.decorateViewList.Count);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void ARestartAfterTheFirstStarKeepsTheProgressAndTheMapStationStillTakesThePlayerOn()
    {
        BootFresh();
        MowToFirstStar();
        Host.RunFor(6f);
        // These are plain values taken before Restart, which destroys the objects and resets the
        // singletons they come from. What matches afterwards was read back from the store.
        int gold = CurrencyMgr.Instance.Gold;
        int onField = CollectMgr.Instance.TotalCollectCount;
        int carried = Player.GetCollectCount();

        Restart();

        Assert.Equal((2, 1), (LevelMgr.Instance.LogLevel, LevelMgr.Instance.UseLevel));
        Assert.Equal(1, Level(1).StarCount);
        Assert.Equal(gold, CurrencyMgr.Instance.Gold);
        Assert.Equal(onField, CollectMgr.Instance.TotalCollectCount);
        Assert.Equal(carried, Player.GetCollectCount());
        Assert.True(LevelMgr.Instance.mapSellViewList.Single(v => v.LevelID == 1 && v.SellID == 1).IsUnlock);
        // Shown straight from the boot, with no new star or camera flight needed.
        Assert.True(BoatMgr.Instance.GetShopItemView(BoatShopType.Next)!.ItemGO.ActiveInHierarchy);

        WalkOnBoardToTheMapStation();
        Assert.True(MapWindow.Instance is { hasOpen: true });
        Host.RunFor(0.5f);
        Host.Click("Win_MapWindow/Root/SR/content/Level2/BG/btnDelivery");
        Host.RunFor(2.2f);
        Assert.Equal(2, LevelMgr.Instance.UseLevel);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Ignores whether each leg arrived; a failed walk shows up in the caller when the map window
    /// is not open.
    /// </summary>
    private void WalkOnBoardToTheMapStation()
    {
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Next)!.Trans.Position;
        // Below z = 12 counts as on the boat already. From the fruit at z = 38 the character first
        // goes to (0, 18) and then down the middle of the gangway to (0, 10), clear of its rails.
        var onBoard = Player.Trans.Position.Z < 12f;
        if (!onBoard)
        {
            SteerTo(new Vector2(0f, 18f), seconds: 15f);
            SteerTo(new Vector2(0f, 10f), seconds: 5f);
        }
        SteerTo(new Vector2(station.X, station.Z), seconds: 8f, near: 0.3f);
        Release();
        Host.RunFor(0.3f);
    }
}
