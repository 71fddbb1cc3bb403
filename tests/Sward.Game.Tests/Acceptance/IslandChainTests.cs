namespace Sward.Game.Tests.Acceptance;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>Trips along the chain of shipped islands: each one is built whole and nothing of the ones left behind stays.</summary>
public sealed class IslandChainTests : AcceptanceTestBase
{
    [Fact]
    public void TravellingAlongTheIslandsBuildsEachWithItsPointsAndFruitAndKeepsThePoolsBounded()
    {
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, LevelMgr.MAX_WORLD_LEVEL);
        BootGame();
        var levels = LevelMgr.Instance;
        int mostPoints = 0;

        for (int level = 2; level <= 11; level++)
        {
            Send.SendMsg(SendType.MoveToChooseLevel, [level]);
            Host.RunFor(2.2f);

            Assert.Equal(level, levels.UseLevel);
            var island = levels.CurrentLevelGO!;
            var points = levels.mapSellViewList.Where(v => v.State == ItemState.InUse).ToList();
            Assert.All(points, p => Assert.Equal(level, p.LevelID));
            Assert.InRange(points.Count, 2, 3);
            var fruit = island.Transform.Find("Decorate")!;
            Assert.Equal(fruit.ChildCount, CollectMgr.Instance.decorateViewList.Count);
            Assert.All(CollectMgr.Instance.decorateViewList, f => Assert.Equal(level, f.LevelID));
            Assert.True(CollectMgr.Instance.OriginCount > 0);
            mostPoints = Math.Max(mostPoints, levels.mapSellViewList.Count);
        }
        // Two islands stand together during a slide, so at most two islands' points were ever made.
        Assert.InRange(mostPoints, 4, 6);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }
}
