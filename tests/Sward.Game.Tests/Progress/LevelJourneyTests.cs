/*
 * Follows a player along the level chain by sending the same messages the game sends, then reading
 * back LevelMgr, the stored preferences and the scene. Preferences have to be set before Boot,
 * since the boot reads them, and a SentMessages recorder is made after it so that the messages of
 * the start stay out. Two kinds of time are moved separately: Host.RunFor runs frames, which drive
 * the slide and the once-a-second checks, while Host.AdvanceWallClock moves the clock that refresh
 * timers are measured against. A timer test therefore needs both, first the clock and then just
 * over a second of frames.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Hosting;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>A player's way along the chain: the first star, the map station, travel with the slide, the refresh timer.</summary>
public sealed class LevelJourneyTests : ProgressTestBase
{
    [Fact]
    public void AFreshPlayersFirstStarOpensLevelTwoAndShowsTheMapStationOnce()
    {
        Boot();
        var sent = new SentMessages(SendType.AddStartReward, SendType.AddLevel, SendType.MoveToShopNextCamera, SendType.LevelStartChange);
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Next)!;
        Assert.False(station.ItemGO.ActiveSelf);
        Assert.Equal(LevelState.Lock, Level(2).State);

        Cleared(0.6f);

        // The order of these lines is part of the check. AddLevel carries the level, while the 1
        // in LevelStartChange is the same on level 2 further down, so it does not name the level.
        Assert.Equal(["AddStartReward(None, 1)", "AddLevel(1)", "MoveToShopNextCamera", "LevelStartChange(1)"], sent.Lines.Select(TypeOfCamera));
        Assert.Equal(2, Levels.LogLevel);
        // The frontier has to reach the preferences as well as memory, because the next boot
        // starts from the stored value.
        Assert.Equal(2, World.Preferences.GetInt(LevelMgr.LOG_LEVEL, 0));
        Assert.Equal(LevelState.Unlock, Level(2).State);
        // The flag is used up by this first showing, which is why the second first star below
        // sends no MoveToShopNextCamera.
        Assert.False(Levels.TipMap);
        Assert.True(TipWindow.Instance!.hasOpen);
        Assert.Equal(LevelInfo.LevelUnlockTip, TipWindow.Instance.txtTip.Value);

        // The camera shows the station; once it is built again (as at the next start) it stands there.
        BoatMgr.Instance.CreateView(BoatShopType.Next);
        Assert.True(station.ItemGO.ActiveSelf);

        // The next first star opens the next level but shows the station no more.
        Send.SendMsg(SendType.MoveToChooseLevel, [2]);
        // Drops whatever the travel to level 2 sent, so only the star's own messages are compared.
        sent.Clear();
        Cleared(0.6f);
        Assert.Equal(["AddStartReward(None, 1)", "AddLevel(2)", "LevelStartChange(1)"], sent.Lines);
        Assert.Equal(3, Levels.LogLevel);
    }

    // A transform prints as its type; the camera move is told apart by its id alone.
    private static string TypeOfCamera(string line) =>
        line.StartsWith(nameof(SendType.MoveToShopNextCamera), StringComparison.Ordinal) ? nameof(SendType.MoveToShopNextCamera) : line;

    [Fact]
    public void TravellingThroughTheMapWindowSlidesToTheNewLevelAndStartsTheOldOnesTimer()
    {
        Boot();
        Cleared(0.6f);
        var sent = new SentMessages(SendType.TryAddLevel, SendType.MovePlayerPos, SendType.LevelCreateComplete,
            SendType.ReadAllData, SendType.MoveComplete, SendType.ShowRate);
        // Both references are taken before travelling, because CurrentRoadGO and CurrentLevelGO
        // point at the new level as soon as the move starts.
        var oldRoad = Levels.CurrentRoadGO!;
        var oldLevel = Levels.CurrentLevelGO!;
        BoatMgr.Instance.CreateView(BoatShopType.Next);

        WalkInto(BoatMgr.Instance.GetShopItemView(BoatShopType.Next)!.Trans);
        Assert.True(MapWindow.Instance!.hasOpen);
        Host.RunFor(0.5f);
        Host.Click("Win_MapWindow/Root/SR/content/Level2/BG/btnDelivery");

        Assert.Equal(2, Levels.UseLevel);
        // Level 1 lies behind the frontier, so leaving it stores the current Unix second. The
        // clock stands still, so the two values match exactly.
        Assert.Equal(Now, Level(1).RefreshTime);
        // The level is built first; then the boat takes the character back aboard.
        Assert.Equal(["TryAddLevel()", "LevelCreateComplete(2)", "ReadAllData()", "MovePlayerPos"], sent.Lines.Select(l => l.StartsWith("MovePlayerPos", StringComparison.Ordinal) ? "MovePlayerPos" : l));
        // The new road comes in from the negative side and ends at 0 while the old one goes out to
        // +MovePosX. A range is used because the slide may already have moved a little.
        Assert.InRange(Levels.CurrentRoadGO!.Transform.LocalPosition.X, -LevelMgr.MovePosX, -100f);
        Assert.NotSame(oldRoad, Levels.CurrentRoadGO);

        Host.RunFor(1f);
        // One second in, the old level must still stand, since both are visible while sliding. By
        // 2.1 seconds the slide is over and the old level is destroyed, but its road is only
        // switched off.
        Assert.True(SceneObject.Exists(oldLevel));
        Host.RunFor(1.1f);
        Assert.Equal(0f, Levels.CurrentRoadGO.Transform.LocalPosition.X, 3);
        Assert.Equal(LevelMgr.MovePosX, oldRoad.Transform.LocalPosition.X, 3);
        Assert.False(SceneObject.Exists(oldLevel));
        Assert.False(oldRoad.ActiveSelf);
        // The first four lines were compared above; these two may only come once the slide has
        // ended.
        Assert.Equal(["MoveComplete()", "ShowRate()"], sent.Lines.Skip(4));
        // Both levels' points worked during the slide; the old level's went back to the pool, free for the next.
        Assert.Equal(4, Levels.mapSellViewList.Count);
        Assert.Equal([2, 2], Levels.mapSellViewList.Where(v => v.State == ItemState.InUse).Select(v => v.LevelID));
        Assert.All(Levels.mapSellViewList.Where(v => v.State == ItemState.None), v => Assert.Same(ObjectPool.Instance.PoolTrans, v.Trans.Parent));
        Assert.False(MapWindow.Instance.hasOpen);
    }

    [Fact]
    public void FourHoursAfterLeavingALevelItIsFlaggedForResetAndItsFruitComesBackWhenBuilt()
    {
        Boot();
        Cleared(0.6f);
        Send.SendMsg(SendType.MoveToChooseLevel, [2]);
        Host.RunFor(2.5f);
        long left = Level(1).RefreshTime;
        Assert.True(left > 0);

        // Stops two seconds short of the full wait. The 1.05 seconds of frames make sure a
        // once-a-second check has run, so the flag is still false because of the time left and not
        // because nothing looked.
        Host.AdvanceWallClock(TimeSpan.FromSeconds(LevelInfo.TotalUnlockTime - 2));
        Host.RunFor(1.05f);
        Assert.False(Level(1).ResetLevel);
        Host.AdvanceWallClock(TimeSpan.FromSeconds(2));
        Host.RunFor(1.05f);
        Assert.True(Level(1).ResetLevel);
        Assert.Equal(0, Level(1).RefreshTime);
        // The flag is stored too, so a reset that is due survives a restart before the player
        // returns.
        Assert.Equal(1, World.Preferences.GetInt("Level_1_RESET_LEVEL", 0));

        var sent = new SentMessages(SendType.ResetFruit, SendType.ReadAllData);
        Send.SendMsg(SendType.MoveToChooseLevel, [1]);
        // A flagged level is built with ResetFruit in place of ReadAllData, so the saved state of
        // its fruit is not read back. Building it also uses up the flag.
        Assert.Equal(["ResetFruit()"], sent.Lines);
        Assert.False(Level(1).ResetLevel);
    }

    [Fact]
    public void LeavingTheFrontierStartsNoTimerAndTheCurrentLevelNeverRunsOut()
    {
        // The player starts on level 3, which is also the frontier. Level 2 already has a timer
        // that began 100 seconds before the test's start.
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 3);
        World.Preferences.SetInt(LevelMgr.USE_LEVEL, 3);
        World.Preferences.SetString("Level_2_LEVEL_REFRESH_TIME", (Start.ToUnixTimeSeconds() - 100).ToString());
        Boot();

        Send.SendMsg(SendType.MoveToChooseLevel, [1]);
        // Leaving the frontier level keeps RefreshTime at 0, while leaving level 1, which is
        // behind it, starts a timer.
        Assert.Equal(0, Level(3).RefreshTime);
        Send.SendMsg(SendType.MoveToChooseLevel, [2]);
        Assert.Equal(Now, Level(1).RefreshTime);

        // Five hours is past the four-hour wait for both levels. Level 2 is spared because the
        // player stands on it; level 1 is flagged.
        Host.AdvanceWallClock(TimeSpan.FromHours(5));
        Host.RunFor(1.1f);
        Assert.False(Level(2).ResetLevel);
        Assert.True(Level(1).ResetLevel);
    }

    /// <summary>
    /// The first case earns the star on level 2 with the frontier already at 3. The second earns it
    /// on level 35, the last one, where raising the frontier would name a level that does not
    /// exist.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(35, 35, 35)]
    public void AFirstStarBelowTheFrontierOrOnTheLastLevelRaisesNothing(int logLevel, int useLevel, int expected)
    {
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, logLevel);
        World.Preferences.SetInt(LevelMgr.USE_LEVEL, useLevel);
        World.Preferences.SetInt(LevelMgr.TIP_MAP, 0);
        Boot();
        var sent = new SentMessages(SendType.AddLevel);

        Cleared(0.6f);

        // AddLevel is sent even though the frontier stays put, so a receiver cannot take the
        // message as proof that a new level opened.
        Assert.Equal([$"AddLevel({useLevel})"], sent.Lines);
        Assert.Equal(expected, Levels.LogLevel);
        Assert.Equal(1, Level(useLevel).StarCount);
    }

    [Fact]
    public void AMoveDuringASlideFinishesThatSlideSoNoIslandIsLeftBehind()
    {
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 3);
        Boot();
        var firstLevel = Levels.CurrentLevelGO!;
        Send.SendMsg(SendType.MoveToChooseLevel, [2]);
        Host.RunFor(0.5f);
        var secondLevel = Levels.CurrentLevelGO!;

        Send.SendMsg(SendType.MoveToChooseLevel, [3]);
        // No frame runs between the second move and this check, so the running slide has to be
        // finished inside the message itself and not by a later step.
        Assert.False(SceneObject.Exists(firstLevel));
        Host.RunFor(2.1f);

        Assert.False(SceneObject.Exists(secondLevel));
        var pool = ObjectPool.Instance.PoolTrans!;
        var roads = new List<Transform>();
        // Roads hang under the pool whether in use or not, so only active ones count. A second
        // active road would be an island left over from the interrupted slide.
        for (int i = 0; i < pool.ChildCount; i++)
            if (pool.GetChild(i).Name == "Road(Clone)" && pool.GetChild(i).SceneObject.ActiveSelf) roads.Add(pool.GetChild(i));
        var road = Assert.Single(roads);
        Assert.Equal(0f, road.LocalPosition.X, 3);
        // Four points made for the two levels that stood together; level 3 took the two that level 1 gave back.
        Assert.Equal(4, Levels.mapSellViewList.Count);
        Assert.Equal([3, 3], Levels.mapSellViewList.Where(v => v.State == ItemState.InUse).Select(v => v.LevelID));
    }

    [Fact]
    public void AMissingLevelTemplateIsLoggedAndTheGameStaysOnTheBoat()
    {
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 2);
        World.Preferences.SetInt(LevelMgr.USE_LEVEL, 2);
        // Boots by hand in the same order as Boot, because the fixture has to leave out the
        // template of level 2.
        GameEntry.Boot(Host.World);
        IslandFixture.Register(World.Assets, missingLevel: 2);
        Host.Step();

        Assert.Contains("Failed Load_UITemplate from Templates/Level/Level2", Captured.Messages(LogLevel.Error));
        // A failed build must not stop the start: the error is logged, no level is current, and
        // the game still reaches Main with the boat's sell station active.
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        Assert.Null(Levels.CurrentLevelGO);
        Assert.True(BoatMgr.Instance.GetShopItemView(BoatShopType.Sell)!.ItemGO.ActiveInHierarchy);
    }
}
