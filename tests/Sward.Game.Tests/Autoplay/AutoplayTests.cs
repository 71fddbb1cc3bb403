namespace Sward.Game.Tests.Autoplay;

using Sward.Game.Autoplay;
using Sward.Game.Content;
using Sward.Game.Data;
using Sward.Game.Progress;
using Sward.Game.Tests.World;
using Sward.Game.World;

/// <summary>The game playing itself through the player's touch and taps, frame by frame in the headless world.</summary>
public sealed class AutoplayTests : WorldTestBase
{
    // Prop drops and ad fills are chance: one fixed draw keeps every run of a test the same play, so its time limits
    // judge the bot and the tables rather than the dice.
    private const int Seed = 20270101;

    public AutoplayTests() => Host.SetRandomSeed(Seed);

    [Fact]
    public void AFreshPlayerMowsSellsBuysAndTravelsThroughTheMapToLevelTwo()
    {
        Boot();
        var player = new AutoPlayer(untilLevel: 2);
        // Collects each reported level, so the later comparison with [2] also fails if level 2 is
        // announced twice.
        var reached = new List<int>();
        player.LevelReached += (level, _, _) => reached.Add(level);

        Play(player, maxGameSeconds: 1200);

        Assert.Equal(AutoplayState.Done, player.State);
        Assert.Equal([2], reached);
        Assert.Equal(2, LevelMgr.Instance.UseLevel);
        Assert.True(LevelMgr.Instance.LevelInfoDic[1].StarCount >= 1);
        // Level 1 was left through the map window's travel, which starts its refresh timer.
        Assert.True(LevelMgr.Instance.LevelInfoDic[1].RefreshTime > 0);
        Assert.Contains(UpgradeMgr.Instance.upgradeInfoList, u => u.Level > 0);
        // The first sell point was unlocked through its window, for free.
        Assert.False(LevelMgr.Instance.IsMapFree);
    }

    [Fact]
    public void AFreshSaveSellsWithinHalfAMinuteOffTheBoatAffordsAnUpgradeByTheSecondSaleAndReachesLevelTwoInTwoAndAHalfMinutes()
    {
        // Game time, not wall time: the pace a new player meets on the shipped tables.
        Boot();
        var player = new AutoPlayer(untilLevel: 2);
        double reachedAt = double.NaN;
        player.LevelReached += (_, seconds, _) => reachedAt = seconds;

        Play(player, maxGameSeconds: 150);

        var steps = player.FirstSteps;
        Assert.NotNull(steps.OffBoat);
        Assert.NotNull(steps.FirstSale);
        Assert.InRange(steps.FirstSale!.Value - steps.OffBoat!.Value, 0, 30);
        Assert.NotNull(steps.FirstAffordable);
        Assert.InRange(steps.SalesBeforeAffordable, 1, 2);
        Assert.Equal(AutoplayState.Done, player.State);
        Assert.InRange(reachedAt, 0, 150);
    }

    [Fact]
    public void ItMowsTheFirstIslandWithoutCirclingAPartLoadForLong()
    {
        // Grass inside the turning circle used to be circled for its whole give-up time, the load standing still.
        Boot();
        var player = new AutoPlayer(untilLevel: 2);
        double still = 0, longest = 0;
        int last = -1;
        while (player.State == AutoplayState.Playing && player.GameSeconds < 200)
        {
            player.BeforeFrame();
            Host.Step();
            int carried = Player.GetCollectCount();
            bool partLoadOnIsland = carried > 0 && !Player.IsCapabilityFull() && Player.Trans.Position.Z > LevelLayout.StartZ;
            still = partLoadOnIsland && carried == last ? still + Sward.Engine.Core.World.Time.DeltaTime : 0;
            longest = Math.Max(longest, still);
            last = carried;
        }

        Assert.Equal(AutoplayState.Done, player.State);
        Assert.InRange(longest, 0, 8);
    }

    [Fact]
    public void WithNothingToMowItStopsAsStuckAndSaysWhatItSaw()
    {
        Boot(FirstIsland() with { Grass = [], Fruit = [] });
        var player = new AutoPlayer(untilLevel: 2, stuckSeconds: 30f);

        Play(player, maxGameSeconds: 60);

        Assert.Equal(AutoplayState.Stuck, player.State);
        Assert.InRange(player.GameSeconds, 30, 32);
        Assert.StartsWith("autoplay stuck level=1 ", player.StuckReport);
        Assert.Contains("mode=idle", player.StuckReport);
        Assert.Contains("gold=0", player.StuckReport);
    }

    [Fact]
    public void ProgressKeepsItPlayingPastTheStuckTime()
    {
        Boot();
        // Level 35 keeps the goal out of reach, and 60 seconds of play is three times the stuck
        // limit. Still playing at the end therefore means that progress held the limit off.
        var player = new AutoPlayer(untilLevel: 35, stuckSeconds: 20f);

        Play(player, maxGameSeconds: 60);

        Assert.Equal(AutoplayState.Playing, player.State);
        Assert.True(CollectMgr.Instance.TotalCollectCount < CollectMgr.Instance.OriginCount);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void PlayingOnItMowsWhatIsLeftThenGoesRoundTheIslandsSkippingARefreshByItsAd(bool adsFill, int arrivesAt)
    {
        // A long-time player on level 10, every island done, level 1 left an hour ago; levels 1 and 10 share a small layout.
        // The stars on level 10 opened level 11, past the run's target.
        LocalSave.SetInt(LevelMgr.LOG_LEVEL, 11);
        LocalSave.SetInt(LevelMgr.USE_LEVEL, 10);
        LocalSave.SetBool(LevelMgr.TIP_MAP, false);
        for (int level = 1; level <= 10; level++) LocalSave.SetInt($"Level_{level}_{LevelInfo.STAR_COUNT}", 3);
        long hourAgo = Sward.Engine.Core.World.Clock.UnixSeconds - 3600;
        LocalSave.SetString($"Level_1_{LevelInfo.LEVEL_REFRESH_TIME}", hourAgo.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Boot(OnePatch(4, 4));
        if (!adsFill) Sward.Game.Platform.SimulatedAdNetwork.Instance.Config.fillRate = 0f;
        var player = new AutoPlayer(untilLevel: 10, playOn: true);

        while (player.State == AutoplayState.Playing && player.GameSeconds < 600 && LevelMgr.Instance.UseLevel == 10)
        {
            player.BeforeFrame();
            Host.Step();
        }
        Play(player, player.GameSeconds + 1);

        Assert.Equal(AutoplayState.Playing, player.State);
        Assert.Equal(arrivesAt, LevelMgr.Instance.UseLevel);
        Assert.Equal(1, player.Tally.Travels);
        Assert.Equal(16, player.Tally.ItemsCut);
        Assert.True(player.Tally.GoldEarned > 0);
        // With an ad the wait of level 1 was skipped; without, it waits on and the round goes on to level 2.
        Assert.Equal(adsFill, LevelMgr.Instance.LevelInfoDic[1].RefreshTime == 0);
        Assert.True(LevelMgr.Instance.LevelInfoDic[10].RefreshTime > 0);
    }

    /// <summary>
    /// Seconds are rounded to the nearest whole number, not cut off: 120.4 gives 120 and 9999.6
    /// gives 10000.
    /// </summary>
    [Theory]
    [InlineData(2, 120.4, 1500, "autoplay level=2 reached game_s=120 gold=1500")]
    [InlineData(35, 9999.6, 0, "autoplay level=35 reached game_s=10000 gold=0")]
    public void TheReachedLineNamesLevelTimeAndGold(int level, double seconds, int gold, string expected) =>
        Assert.Equal(expected, AutoPlayer.ReachedLine(level, seconds, gold));

    /// <summary>
    /// The player acts before each frame, so the step that follows processes its input. The limit
    /// is compared with the player's total game time.
    /// </summary>
    private void Play(AutoPlayer player, double maxGameSeconds)
    {
        while (player.State == AutoplayState.Playing && player.GameSeconds < maxGameSeconds)
        {
            player.BeforeFrame();
            Host.Step();
        }
    }
}
