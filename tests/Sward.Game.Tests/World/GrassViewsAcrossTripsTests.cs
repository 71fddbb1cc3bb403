/*
 * Moves the game back and forth between two levels and checks that the waiting list in CollectMgr
 * ends up holding the first level's item count again, each view still backed by an existing scene
 * object.
 */
namespace Sward.Game.Tests.World;

using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Progress;
using Sward.Game.World;

public sealed class GrassViewsAcrossTripsTests : WorldTestBase
{
    [Fact]
    public void TripsBetweenLevelsKeepOnlyTheBuiltLevelsUncutGrassInTheWaitingList()
    {
        Sward.Engine.Core.World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 2);
        Boot();
        int firstLevel = CollectMgr.Instance.WaitItemList.Count;
        Assert.Equal(CollectMgr.Instance.TotalCollectCount, firstLevel);

        foreach (int level in new[] { 2, 1, 2, 1 })
        {
            Send.SendMsg(SendType.MoveToChooseLevel, [level]);
            // Lets each move play out before the next is requested.
            Host.RunFor(2.1f);
        }

        // Back on level 1: its grass once, none of the islands left behind.
        var waiting = CollectMgr.Instance.WaitItemList;
        Assert.Equal(firstLevel, waiting.Count);
        Assert.All(waiting, view => Assert.True(SceneObject.Exists(view.ItemGO)));
    }
}
