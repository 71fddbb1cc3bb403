using Sward.Game.Content;
using Sward.Game.Tests.Mowing;

namespace Sward.Game.Tests.Autoplay;

/// <summary>The game playing itself through the player's touch and taps, frame by frame in the headless world.</summary>
public sealed class AutoplayTests : WorldTestBase
{
    [Fact]
    public void AFreshPlayerMowsSellsBuysAndTravelsThroughTheMapToLevelTwo()
    {
        Boot();
        var player = new AutoPlayer(untilLevel: 2);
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
    public void WithNothingToMowItStopsAsStuckAndSaysWhatItSaw()
    {
        Boot(Level1.Layout with { Grass = [], Fruit = [] });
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
        var player = new AutoPlayer(untilLevel: 35, stuckSeconds: 20f);

        Play(player, maxGameSeconds: 60);

        Assert.Equal(AutoplayState.Playing, player.State);
        Assert.True(CollectMgr.Instance.TotalCollectCount < CollectMgr.Instance.OriginCount);
    }

    [Theory]
    [InlineData(2, 120.4, 1500, "autoplay level=2 reached game_s=120 gold=1500")]
    [InlineData(35, 9999.6, 0, "autoplay level=35 reached game_s=10000 gold=0")]
    public void TheReachedLineNamesLevelTimeAndGold(int level, double seconds, int gold, string expected) =>
        Assert.Equal(expected, AutoPlayer.ReachedLine(level, seconds, gold));

    private void Play(AutoPlayer player, double maxGameSeconds)
    {
        while (player.State == AutoplayState.Playing && player.GameSeconds < maxGameSeconds)
        {
            player.BeforeFrame();
            Host.Step();
        }
    }
}
