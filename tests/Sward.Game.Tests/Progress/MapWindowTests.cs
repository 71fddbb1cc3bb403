/*
 * Checks the map window against a known set of stored levels. OpenMap writes the preferences,
 * boots, opens the window and runs a few frames; the tests then read the entries by their scene
 * paths through Shown and Countdown. The wall clock moves only when a test moves it, so countdown
 * texts can be compared exactly. Pictures and countdown texts are also checked straight on
 * MapItemView's static methods, without a window.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Engine.Core;
using Sward.Engine.UI;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>The map window: one entry per level, the looks of each state, the countdown, travel and skipping the wait.</summary>
public sealed class MapWindowTests : ProgressTestBase
{
    /// <summary>
    /// Entries are found below this path by the name Level plus their number, so renaming them or
    /// the content node breaks the lookups in these tests.
    /// </summary>
    private const string Content = "Win_MapWindow/Root/SR/content/";

    /// <summary>Levels 1 to 4 reached with stars 3, 1, 0, 0; the player is on level 2 and left level 1 <paramref name="leftAgo"/> ago.</summary>
    private MapWindow OpenMap(TimeSpan leftAgo)
    {
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, 4);
        World.Preferences.SetInt(LevelMgr.USE_LEVEL, 2);
        World.Preferences.SetInt("Level_1_STAR_COUNT", 3);
        World.Preferences.SetInt("Level_2_STAR_COUNT", 1);
        // The stored value is the moment of leaving, not the time left. Ten minutes ago therefore
        // leaves 14400 - 600 = 13800 seconds, shown as 3:50:00.
        World.Preferences.SetString("Level_1_LEVEL_REFRESH_TIME", (Start - leftAgo).ToUnixTimeSeconds().ToString());
        Boot();
        WindowMgr.Instance.OpenWindow<MapWindow>();
        Host.RunFor(0.4f);
        return MapWindow.Instance!;
    }

    /// <summary>
    /// Reads the child's own switch, not whether it is visible on screen: a child that is on below
    /// a hidden parent still counts as shown.
    /// </summary>
    private bool Shown(int level, string child) => Host.FindUI(Content + "Level" + level + "/" + child).ActiveSelf;

    private string Countdown(int level) => Host.FindUI(Content + "Level" + level + "/BG/time/txtTime").GetComponent<Text>()!.Value;

    [Fact]
    public void EveryLevelHasOneEntryInOrderAndTheContentFitsTwoARow()
    {
        var window = OpenMap(TimeSpan.FromMinutes(10));

        Assert.Equal(Enumerable.Range(1, 35), window.mapItemViewList.Select(v => v.Info!.LevelID));
        Assert.All(window.mapItemViewList, v => Assert.Equal(ItemState.InUse, v.State));
        // Map_1 sits beside the entries under the content and must stay hidden, or it would show
        // as an extra one.
        Assert.False(Host.FindUI(Content + "Map_1").ActiveSelf);
        var grid = window.layoutGroup;
        // 35 entries at two a row need 18 rows. Using 36 × 0.5 rounds the odd count up, so the
        // last single entry still gets a full row of height.
        Assert.Equal(new System.Numerics.Vector2(400f, (grid.CellSize.Y + grid.Spacing.Y) * 36 * 0.5f), window.contentRT.SizeDelta);
        Assert.Equal("7", Host.FindUI(Content + "Level7/BG/unlock/bgLV/LV").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void TheMapIsMadeClosedWhileLoadingSoItsFirstOpeningOnlyShowsIt()
    {
        Boot();

        var window = Assert.IsType<MapWindow>(WindowMgr.Instance.allList["MapWindow"]);
        Assert.False(window.hasOpen);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.DoesNotContain("MapWindow", WindowMgr.Instance.openList);
        // The entries are made along with the window. The same count after opening shows that
        // opening does not add them again.
        Assert.Equal(35, window.mapItemViewList.Count);

        WindowMgr.Instance.OpenWindow<MapWindow>();
        Assert.Same(window, MapWindow.Instance);
        Assert.Equal(35, window.mapItemViewList.Count);
    }

    [Fact]
    public void EachStateShowsItsOwnLook()
    {
        OpenMap(TimeSpan.FromMinutes(10));

        // The current level: here mark, highlight and stars, no travel.
        Assert.Equal((true, true, true, false, false, false),
            (Shown(2, "BG/here"), Shown(2, "selectOutLine"), Shown(2, "BG/unlock"), Shown(2, "BG/time"), Shown(2, "BG/lock"), Shown(2, "BG/btnDelivery")));
        // A level left ten minutes ago counts down and cannot be travelled to yet.
        Assert.Equal((false, true, true, false), (Shown(1, "BG/here"), Shown(1, "BG/unlock"), Shown(1, "BG/time"), Shown(1, "BG/btnDelivery")));
        Assert.Equal("3:50:00", Countdown(1));
        // A reached level with no timer can be travelled to.
        Assert.Equal((true, false, true), (Shown(3, "BG/unlock"), Shown(3, "BG/time"), Shown(3, "BG/btnDelivery")));
        // A locked level shows only the lock.
        Assert.Equal((true, false, false, false, false), (Shown(5, "BG/lock"), Shown(5, "BG/unlock"), Shown(5, "BG/here"), Shown(5, "BG/time"), Shown(5, "selectOutLine")));
    }

    [Fact]
    public void StarsAreTintedByWhatTheLevelEarned()
    {
        OpenMap(TimeSpan.FromMinutes(10));
        var stars = Host.FindUI(Content + "Level2/BG/unlock/star").Transform;
        var tints = Enumerable.Range(0, stars.ChildCount).Select(i => stars.GetChild(i).SceneObject.GetComponent<Image>()!.Color.ToString()).ToList();

        // Level 2 earned one star, so the first tint differs and the other two match. Comparing
        // tints with each other leaves the actual colours free to change.
        Assert.Equal(3, tints.Count);
        Assert.NotEqual(tints[0], tints[1]);
        Assert.Equal(tints[1], tints[2]);
    }

    [Fact]
    public void TheCountdownTicksOnceASecondWhileTheWindowIsOpen()
    {
        OpenMap(TimeSpan.FromMinutes(10));
        // The clock jumps five seconds but only about one second of frames runs. The text still
        // drops by five, so it is worked out from the clock and not by counting ticks.
        Host.AdvanceWallClock(TimeSpan.FromSeconds(5));
        Host.RunFor(1.05f);
        Assert.Equal("3:49:55", Countdown(1));

        WindowMgr.Instance.CloseWindow<MapWindow>();
        Host.RunFor(0.4f);
        Host.AdvanceWallClock(TimeSpan.FromSeconds(5));
        Host.RunFor(1.05f);
        // Another five seconds pass with the window closed, and the text keeps its last value
        // because a closed window does not refresh it.
        Assert.Equal("3:49:55", Countdown(1));
    }

    [Fact]
    public void ATimerThatRunsOutWhileTheWindowIsOpenShowsTheLevelReadyAtOnce()
    {
        // Leaves two seconds on the timer, so the entry still shows its wait when the window opens
        // and the five-second jump then passes the end.
        OpenMap(TimeSpan.FromHours(4) - TimeSpan.FromSeconds(2));
        Assert.True(Shown(1, "BG/time"));

        Host.AdvanceWallClock(TimeSpan.FromSeconds(5));
        Host.RunFor(2.1f);

        Assert.Equal(0, Level(1).RefreshTime);
        Assert.False(Shown(1, "BG/time"));
        Assert.True(Shown(1, "BG/btnDelivery"));
        // RefreshTime is 0 once the timer has run out; the entry must not turn that into a fresh
        // full wait.
        Assert.NotEqual("4:00:00", Countdown(1));
    }

    [Fact]
    public void SkippingTheWaitNeedsARewardedAdAndThenOffersTravelAtOnce()
    {
        var window = OpenMap(TimeSpan.FromMinutes(10));
        Host.Click(Content + "Level1/BG/time/btnReflash");
        Host.RunFor(0.2f);
        // The click alone must not end the wait.
        Assert.True(Shown(1, "BG/time"));
        Assert.True(Level(1).RefreshTime > 0);

        // Stands for the ad being watched to its end. The list is in level order, so index 0 is
        // level 1.
        window.mapItemViewList[0].RewardRefresh();

        Assert.False(Shown(1, "BG/time"));
        Assert.True(Shown(1, "BG/btnDelivery"));
        // Skipping leaves the level flagged for reset, just as a timer that runs out does.
        Assert.True(Level(1).ResetLevel);
        Host.Click(Content + "Level1/BG/btnDelivery");
        Assert.Equal(1, Levels.UseLevel);
    }

    [Fact]
    public void OpeningAgainAfterScrollingDownShowsTheTop()
    {
        var window = OpenMap(TimeSpan.FromMinutes(10));
        Host.Scroll(Host.ScreenPointOf("Win_MapWindow/Root/SR"), -40f);
        Host.Step();
        // The normalized position is 1 at the top and 0 at the bottom, so below 0.5 means the list
        // really was scrolled before the window is closed.
        Assert.True(window.SR.VerticalNormalizedPosition < 0.5f);

        WindowMgr.Instance.CloseWindow<MapWindow>();
        Host.RunFor(0.4f);
        WindowMgr.Instance.OpenWindow<MapWindow>();

        // Checked with no frame after opening, so the list has to be back at the top in the
        // opening itself and never shows the old place first.
        Assert.Equal(1f, window.SR.VerticalNormalizedPosition);
    }

    [Fact]
    public void TheCloseButtonClosesTheMap()
    {
        OpenMap(TimeSpan.FromMinutes(10));
        Host.Click("Win_MapWindow/Root/btnClose");
        Host.RunFor(0.4f);
        Assert.False(MapWindow.Instance!.hasOpen);
    }

    [Fact]
    public void EntriesShowTheirLevelsPicture()
    {
        OpenMap(TimeSpan.FromMinutes(10));
        string Picture(int level) => Host.FindUI(Content + "Level" + level + "/BG/bgMap").GetComponent<Image>()!.Sprite!.Name;

        // These three levels cover a run's ninth place (18), its eighth (17) and a plain early one
        // (2), and tie the picture number to the sprite the entry really shows.
        Assert.Equal(("map_1", "map_4", "map_2"), (Picture(18), Picture(17), Picture(2)));
    }

    /// <summary>
    /// Within a run of nine the pictures go 1 2 3 4 1 2 3 4 1, and the next run starts again at 1.
    /// Level 17 is the eighth of its run and gets 4; level 18 is the ninth and gets 1. Levels 9 and
    /// 10 therefore share a picture across the border of two runs.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(5, 1)]
    [InlineData(8, 4)]
    [InlineData(9, 1)]
    [InlineData(10, 1)]
    [InlineData(17, 4)]
    [InlineData(18, 1)]
    public void PicturesRepeatByFourWithinEachRunOfNineLevels(int level, int picture) =>
        Assert.Equal(picture, MapItemView.GetMapID(level));

    /// <summary>
    /// 11109 is 3 × 3600 + 5 × 60 + 9, which also shows the padded zeros. 90061 seconds gives 25
    /// hours: hours do not wrap at a day.
    /// </summary>
    [Theory]
    [InlineData(14400f, "4:00:00")]
    [InlineData(11109f, "3:05:09")]
    [InlineData(0f, "0:00:00")]
    [InlineData(90061f, "25:01:01")]
    public void CountdownsReadHoursThenTwoDigitMinutesAndSeconds(float seconds, string text) =>
        Assert.Equal(text, MapItemView.FormatCountdown(seconds));
}
