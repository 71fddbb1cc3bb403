/*
 * Drives sell points in a headless game by carrying items, walking the character in and out, and
 * stepping frames. Stored unlocks and machine levels must be written before Boot, which builds the
 * level from them. A sale shows up as a drop in Carried; a finished batch shows up as IsFull, with
 * its text and Fill child, until the wait is over. Locked points lead to the unlock window
 * instead, and the later tests cover that window, its mask and the unlock keys kept per level and
 * place.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Rendering;
using Sward.Engine.UI;
using Sward.Game.Content;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>Sell points inside a level: unlocking, the batch as large as the mower's capacity, working and waiting.</summary>
public sealed class SellPointTests : ProgressTestBase
{
    /// <summary>
    /// The key reads as level 1, point 0, and has to be stored before Boot for the point to come up
    /// unlocked.
    /// </summary>
    private MapSellView BootWithUnlockedPoint()
    {
        World.Preferences.SetInt("MapSell1_0", 1);
        Boot();
        return SellPoint(0);
    }

    /// <summary>Frames until the carried count changes or <paramref name="seconds"/> pass; the time it took.</summary>
    private float StepUntilSale(float seconds = 0.2f)
    {
        int before = Carried;
        float waited = 0f;
        // The time limit keeps a sale that never comes from hanging the test; the count is then
        // unchanged and the caller's assert fails.
        while (Carried == before && waited < seconds)
        {
            Host.Step();
            waited += HeadlessHost.DefaultFrameSeconds;
        }
        return waited;
    }

    /// <summary>
    /// Returns 0 when the point is already full. On a timeout it returns about the limit itself, so
    /// callers pass a limit above the range they accept.
    /// </summary>
    private float StepUntilFull(MapSellView point, float seconds)
    {
        float waited = 0f;
        while (!point.IsFull && waited < seconds)
        {
            Host.Step();
            waited += HeadlessHost.DefaultFrameSeconds;
        }
        return waited;
    }

    /// <summary>
    /// A tick sells up to five items: 16, 11, 6, 1, 0. Four ticks complete the batch of twenty even
    /// though the last one found a single item, so the point is full on that same tick.
    /// </summary>
    [Fact]
    public void SixteenItemsFillABatchOfTwentyOnTheFourthTickWhichSellsTheLastOne()
    {
        var point = BootWithUnlockedPoint();
        Carry(16);
        WalkInto(point.Trans);

        var carried = new List<int>();
        var full = new List<bool>();
        for (int tick = 0; tick < 4; tick++)
        {
            StepUntilSale();
            carried.Add(Carried);
            full.Add(point.IsFull);
        }

        Assert.Equal([11, 6, 1, 0], carried);
        Assert.Equal([false, false, false, true], full);
        Assert.Equal(MapSellView.FullText, Text(point));
    }

    /// <summary>
    /// Here the load runs out before the batch is complete: 12, 7, 2, 0 in three ticks. The point
    /// is not full at that moment and only turns full after the work time of about 1.2 seconds.
    /// </summary>
    [Fact]
    public void TwelveItemsEmptyOnTheThirdTickAndThePointTurnsFullAWorkTimeLater()
    {
        var point = BootWithUnlockedPoint();
        Carry(12);
        WalkInto(point.Trans);
        StepUntilSale();
        StepUntilSale();
        StepUntilSale();
        Assert.Equal(0, Carried);
        Assert.False(point.IsFull);

        float waited = StepUntilFull(point, 2f);

        Assert.InRange(waited, 1.2f, 1.3f);
        Assert.True(point.IsFull);
    }

    /// <summary>
    /// The waits of levels 0 to 2 follow 8 / (1 + level): 8, 4 and about 2.67 seconds. By that
    /// formula level -1 would divide by zero, which is why it has its own row.
    /// </summary>
    [Theory]
    [InlineData(0, 8f)]
    [InlineData(1, 4f)]
    [InlineData(2, 8f / 3f)]
    // A machine slower than one step (no such row ships) waits like the first step instead of for ever.
    [InlineData(-1, 8f)]
    public void LeavingAfterTwoTicksFillsThePointAWorkTimeLaterAndTheWaitShortensWithMachineSpeed(int machineLevel, float wait)
    {
        StoreMachineLevel(machineLevel);
        var point = BootWithUnlockedPoint();
        Carry(30);
        WalkInto(point.Trans);
        StepUntilSale();
        StepUntilSale();
        WalkAway();

        // Ten of the 30 items are sold when the character leaves, so the batch is ended by
        // leaving, not by capacity or an empty load.
        Assert.InRange(StepUntilFull(point, 2f), 1.15f, 1.3f);
        Assert.True(ActiveSelf(point, "Fill"));
        Assert.Equal(wait, point.GetWaitTime(), 4);
        // The wait is bracketed: still full 0.1 seconds before its end, and open again 0.05
        // seconds after it.
        Host.RunFor(wait - 0.1f);
        Assert.True(point.IsFull);
        Host.RunFor(0.15f);
        Assert.False(point.IsFull);
        Assert.Equal(MapSellView.SellText, Text(point));
        Assert.False(ActiveSelf(point, "Fill"));
    }

    /// <summary>
    /// Twenty items are exactly four ticks of five, so capacity ends the batch and the point is
    /// full at once. After the 8 second wait it opens, then turns full once more although the
    /// character is away and carries nothing.
    /// </summary>
    [Fact]
    public void AfterABatchEndedByCapacityAndItsWaitThePointTurnsFullAgainAWorkTimeLater()
    {
        var point = BootWithUnlockedPoint();
        Carry(20);
        WalkInto(point.Trans);
        for (int tick = 0; tick < 4; tick++) StepUntilSale();
        Assert.True(point.IsFull);
        WalkAway();

        Host.RunFor(8.05f);
        Assert.False(point.IsFull);
        Assert.InRange(StepUntilFull(point, 2f), 1.15f, 1.3f);
    }

    [Fact]
    public void ALockedPointOpensTheFreeUnlockAndTheTapUnlocksWithoutAnAdForTheFirstPointOnly()
    {
        Boot();
        var point = SellPoint(0);
        Assert.False(point.IsUnlock);
        Assert.True(ActiveSelf(point, "sqFull"));
        Assert.Equal("lock", Machine(point).SharedMaterial!.Name);

        WalkInto(point.Trans);
        Host.RunFor(0.3f);
        var window = MapSellWindow.Instance!;
        Assert.True(window.hasOpen);
        Assert.False(window.imgAD.SceneObject.ActiveSelf);
        Assert.Equal(MapSellWindow.FreeTextPos, window.txtUnlock.AnchoredPosition);

        Host.Click("Win_MapSellWindow/Root/btnGet");
        Host.RunFor(0.3f);

        Assert.True(point.IsUnlock);
        Assert.False(Levels.IsMapFree);
        // The fallback of 1 differs from the expected 0, so a flag that was never written fails
        // here.
        Assert.Equal(0, World.Preferences.GetInt(LevelMgr.MAP_FREE, 1));
        Assert.Equal(1, World.Preferences.GetInt("MapSell1_0", 0));
        Assert.False(window.hasOpen);
        Assert.Equal("unlock", Machine(point).SharedMaterial!.Name);
        Assert.False(ActiveSelf(point, "sqFull"));

        // The next locked point costs an ad; with none loaded the tap changes nothing.
        WalkAway();
        var second = SellPoint(1);
        WalkInto(second.Trans);
        Host.RunFor(0.3f);
        Assert.True(window.hasOpen);
        Assert.True(window.imgAD.SceneObject.ActiveSelf);
        Assert.Equal(MapSellWindow.AdTextPos, window.txtUnlock.AnchoredPosition);
        Host.Click("Win_MapSellWindow/Root/btnGet");
        Host.RunFor(0.3f);
        Assert.False(second.IsUnlock);
        Assert.True(window.hasOpen);

        // The refused tap left the window open; leaving the point is what closes it.
        WalkAway();
        Host.RunFor(0.3f);
        Assert.False(window.hasOpen);
    }

    [Fact]
    public void TheUnlockOfferDimsTheGameBehindItAndLeavesThePropButtonsClear()
    {
        Boot();
        WalkInto(SellPoint(0).Trans);
        Host.RunFor(0.5f);
        var window = MapSellWindow.Instance!;
        Assert.True(window.hasOpen);

        // Exactly one mask may be showing. It must share the window's parent and sit one sibling
        // below it, so that it covers what is drawn earlier but not the window itself.
        var mask = Assert.Single(WindowMgr.Instance.maskItemViewList, m => m.ItemGO.ActiveSelf);
        Assert.Same(window.Transform.Parent, mask.ItemGO.Transform.Parent);
        Assert.Equal(window.Transform.GetSiblingIndex() - 1, mask.ItemGO.Transform.GetSiblingIndex());

        var props = Host.FindUI("Win_MainWindow/Root/TopPanel/PropBonus").GetComponent<RectTransform>()!.GetScreenRect();
        foreach (var part in new[] { "Root/imgBG", "Root/btnClose" })
        {
            var rect = window.SceneObject.Find(part)!.GetComponent<RectTransform>()!.GetScreenRect();
            // Both parts must end left of the prop column; a mere touch already fails.
            Assert.True(rect.Max.X < props.X, $"{part} {rect} reaches the prop column {props}");
        }
    }

    [Theory]
    [InlineData("lock")]
    [InlineData("unlock")]
    public void EachPressLookStandsOutFromEveryGroundItCanStandOn(string look)
    {
        Boot();
        var press = LocalAssetMgr.Instance.Load_Asset<Material>(Material.AssetFolder, look)!.Color;
        var grounds = new List<Material> { WorldMaterials.GrassSoft, WorldMaterials.GrassMedium, WorldMaterials.GrassHard };
        // Every island's lawn, in every season it comes round in.
        for (int shape = 1; shape <= IslandLooks.Palettes.Count; shape++)
            foreach (var season in IslandLooks.Seasons)
                grounds.Add(IslandMaterials.InSeason(IslandMaterials.For(shape).Lawn, season));
        foreach (var ground in grounds)
        {
            var g = ground.Color;
            // Straight-line distance in RGB, with alpha left out. A difference of 0.24 in all
            // three channels gives about 0.42 and passes; 0.23 gives about 0.398 and fails.
            float distance = MathF.Sqrt((press.R - g.R) * (press.R - g.R) + (press.G - g.G) * (press.G - g.G) + (press.B - g.B) * (press.B - g.B));
            Assert.True(distance > 0.4f, $"{look} {press} is close to {ground.Name} {g}");
        }
    }

    [Fact]
    public void UnlockingWhileInsideSellsOnTheNextTickWithoutLeaving()
    {
        Boot();
        var point = SellPoint(0);
        Carry(10);
        WalkInto(point.Trans);
        Host.RunFor(0.2f);
        // Standing in a locked point sells nothing, which makes the later drop to 5 the work of
        // the unlock alone.
        Assert.Equal(10, Carried);

        point.TryUnlock();
        // The short limit demands a sale almost at once, without the character entering again.
        StepUntilSale(0.05f);

        Assert.Equal(5, Carried);
    }

    [Fact]
    public void TheUnlockBelongsToTheMarkersPlaceNotToTheReusedPoint()
    {
        // Level 2 has to count as reached. The two unlocks are crossed on purpose, point 1 on
        // level 1 and point 0 on level 2, so a state that stuck to the view instead of its place
        // would show up swapped.
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 2);
        World.Preferences.SetInt("MapSell1_1", 1);
        World.Preferences.SetInt("MapSell2_0", 1);
        Boot();
        Assert.Equal([false, true], new[] { SellPoint(0).IsUnlock, SellPoint(1).IsUnlock });

        Send.SendMsg(SendType.MoveToChooseLevel, [2]);
        Host.RunFor(2.1f);
        Send.SendMsg(SendType.MoveToChooseLevel, [1]);
        Host.RunFor(2.1f);
        // No frame runs after this message, so the locks of level 2 must be in place as soon as
        // the send returns.
        Send.SendMsg(SendType.MoveToChooseLevel, [2]);

        Assert.Equal([true, false], new[] { SellPoint(0).IsUnlock, SellPoint(1).IsUnlock });
        // Three moves later there are still four views: they are reused, not added to.
        Assert.Equal(4, Levels.mapSellViewList.Count);
    }

    [Fact]
    public void TheBoatsSellStationSellsEveryCheckWhileTheCharacterStandsInIt()
    {
        Boot();
        Carry(12);
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Sell)!;
        WalkInto(station.Trans);
        // All 12 items go within 0.1 seconds, where a sell point takes five a tick.
        Host.RunFor(0.1f);
        Assert.Equal(0, Carried);

        // The load is refilled before the character leaves, so the 12 still carried show that
        // selling ends with the stay.
        Carry(12);
        WalkAway();
        Host.RunFor(0.1f);
        Assert.Equal(12, Carried);
    }

    [Fact]
    public void TheUnlockWindowWithoutAPointLogsAndKeepsItsLook()
    {
        Boot();
        WindowMgr.Instance.OpenWindow<MapSellWindow>();
        var window = MapSellWindow.Instance!;
        // Gives the window the free look first, with the ad icon hidden, so that a null point
        // which reset the look would be noticed.
        window.SetData(SellPoint(0));
        Assert.False(window.imgAD.SceneObject.ActiveSelf);

        window.SetData(null);

        Assert.Contains("MapSellView is null!", Captured.Messages(Sward.Engine.Logging.LogLevel.Error));
        Assert.False(window.imgAD.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// These helpers look children up by their names in the point's template; renaming one there
    /// breaks the tests with a null reference.
    /// </summary>
    private static string Text(MapSellView point) => point.ItemGO.Find("txt")!.GetComponent<Text3D>()!.Text;

    private static MeshRenderer Machine(MapSellView point) => point.ItemGO.Find("machine/ChamferBox004")!.GetComponent<MeshRenderer>()!;

    private static bool ActiveSelf(MapSellView point, string child) => point.ItemGO.Find(child)!.ActiveSelf;
}
