/*
 * Checks the seven-day sign-in calendar against a wall clock that the tests set by hand. A claim
 * pays gold, raises the SignInDay count and stores the claim date; the next day opens only when
 * the local date has moved past that date. Some tests click through the calendar window and others
 * call SignMgr directly, but both end in the same stored count and gold. Preferences and
 * replacement tables are set before Boot, which builds the managers from them.
 */
namespace Sward.Game.Tests.Meta;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Meta;
using Sward.Game.Progress;
using Sward.Game.Tests.Progress;
using Sward.Game.UI;

public sealed class SignTests : BootedMetaTestBase
{
    private const string Days = "Win_SignWindow/panelDay/";

    private static readonly DateTime Morning = new(2026, 3, 5, 9, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// DateTimeOffset takes the machine's own offset for a local DateTime, so midnight in these
    /// tests is local midnight in whatever zone they run.
    /// </summary>
    private void SetLocalClock(DateTime local) => Host.SetWallClock(new DateTimeOffset(local));

    private static SignState Day(int day) => SignMgr.Instance.GetSignInfo(day)!.signState;

    /// <summary>
    /// Running for AnimSeconds lets the opening animation finish before buttons are checked or
    /// clicked.
    /// </summary>
    private void OpenCalendar()
    {
        WindowMgr.Instance.OpenWindow<SignWindow>();
        Host.RunFor(AnimSeconds);
    }

    private void CloseCalendar()
    {
        Host.Click("Win_SignWindow/btnClose");
        Host.RunFor(AnimSeconds);
    }

    [Fact]
    public void AFreshStoreMayClaimDayOneAndNoOtherDay()
    {
        SetLocalClock(Morning);
        Boot();

        Assert.Equal([SignState.CanSign, .. Enumerable.Repeat(SignState.SignLock, 6)], SignMgr.Instance.signInfoList.Select(s => s.signState));
        Assert.True(SignMgr.Instance.HasCanSign());
    }

    [Fact]
    public void ClaimingDayOnePaysItsGoldAndDayTwoOpensOnlyOnTheNextLocalDay()
    {
        SetLocalClock(Morning);
        Boot();
        OpenCalendar();
        Assert.True(Shown(Days + "itemDay1/btnCanGet"));

        Host.Click(Days + "itemDay1/btnCanGet");

        Assert.Equal(100, CurrencyMgr.Instance.Gold);
        Assert.Equal(1, World.Preferences.GetInt("SignInDay", 0));
        // The stored date is cut to midnight, so the hour of the claim has no effect on when the
        // next day opens.
        Assert.Equal("3/5/2026 12:00:00 AM", World.Preferences.GetString("LastSignedTime", ""));
        Assert.True(Shown(Days + "itemDay1/imgGet"));
        Assert.False(Shown(Days + "itemDay1/btnCanGet"));
        Assert.True(Shown(Days + "itemDay2/btnLock"));

        // One second before midnight day 2 is still locked, and at midnight exactly it can be
        // claimed, though far less than 24 hours have passed since the 9:30 claim. The window is
        // reopened each time so that its buttons are drawn for the new clock.
        SetLocalClock(Morning.Date.AddDays(1).AddSeconds(-1));
        CloseCalendar();
        OpenCalendar();
        Assert.True(Shown(Days + "itemDay2/btnLock"));

        SetLocalClock(Morning.Date.AddDays(1));
        CloseCalendar();
        OpenCalendar();
        Assert.True(Shown(Days + "itemDay2/btnCanGet"));
        Host.Click(Days + "itemDay2/btnCanGet");
        // Day 2 pays 150 on top of the 100 from day 1.
        Assert.Equal(250, CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void MissedDaysDoNotResetTheCountAndADayPaysExactlyItsOwnReward()
    {
        // Two claims are stored and the last was four days ago. The gap costs nothing: day 3 is
        // next and pays its own 200, taking 40 to 240.
        World.Preferences.SetInt("SignInDay", 2);
        World.Preferences.SetString("LastSignedTime", "3/1/2026 12:00:00 AM");
        World.Preferences.SetInt(CurrencyMgr.GOLD, 40);
        SetLocalClock(Morning);
        Boot();

        Assert.Equal(SignState.CanSign, Day(3));
        SignMgr.Instance.TrySign(3);

        Assert.Equal(240, CurrencyMgr.Instance.Gold);
        Assert.Equal(SignState.Signed, Day(3));
    }

    [Fact]
    public void TheClockMovingBackwardsNeverGrantsASecondClaimOnTheSameDay()
    {
        SetLocalClock(Morning);
        Boot();
        SignMgr.Instance.TrySign(1);

        // The first two times lie on earlier dates, the last two are 00:30 and 23:30 on the claim
        // day itself. None is a later date than the stored one, so day 2 stays shut in all four.
        DateTime[] times = [Morning.AddDays(-1), Morning.AddDays(-30), Morning.AddHours(-9), Morning.AddHours(14)];
        foreach (var time in times)
        {
            SetLocalClock(time);
            Assert.False(SignMgr.Instance.HasCanSign(), time.ToString("O"));
            SignMgr.Instance.TrySign(2);
        }

        Assert.Equal(1, World.Preferences.GetInt("SignInDay", 0));
        Assert.Equal(100, CurrencyMgr.Instance.Gold);
        SetLocalClock(Morning.AddDays(1));
        Assert.True(SignMgr.Instance.HasCanSign());
    }

    /// <summary>
    /// An unreadable date must not lock the player out: the interval falls back to 1, which opens
    /// day 2 after the one stored claim, and a warning quotes the stored text.
    /// </summary>
    [Theory]
    [InlineData("yesterday-ish")]
    [InlineData("")]
    [InlineData("13/45/2026 99:00:00 XM")]
    public void ALastClaimDateThatDoesNotParseCountsAsYesterday(string stored)
    {
        World.Preferences.SetInt("SignInDay", 1);
        World.Preferences.SetString("LastSignedTime", stored);
        SetLocalClock(Morning);
        Boot();

        Assert.Equal(1, SignMgr.Instance.dayInterval);
        Assert.Equal(SignState.CanSign, Day(2));
        Assert.Contains("LastSignedTime '" + stored + "' is not a date; counted as yesterday", Captured.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AClaimForADayTheTableDoesNotHaveIsLoggedAndIgnored()
    {
        Boot();

        SignMgr.Instance.TrySign(9);

        Assert.Contains("signInfo is null:9", Captured.Messages(LogLevel.Error));
        Assert.Equal(0, World.Preferences.GetInt("SignInDay", 0));
    }

    [Fact]
    public void TheThirdClaimCompletesTheThreeDayTaskWhichUnlocksItsShopItem()
    {
        // These rows replace the shipped ones and must be registered before Boot. Both tasks count
        // SignInDay, with thresholds 3 and 7, so three claims should unlock item 6 and leave item
        // 7 locked.
        Register("task", TaskHeader, ["1|SignInDay|3", "2|SignInDay|7"]);
        Register("shop", ShopHeader, ["6|Task|1|Sun Visor: sign in {0} days", "7|Task|2|Crown: sign in {0} days"]);
        SetLocalClock(Morning);
        Boot();
        var sent = new SentMessages(SendType.TaskComplete, SendType.UnLockItemSuccess);

        for (int day = 1; day <= 3; day++)
        {
            Assert.Equal(ShopItemState.Lock, ShopMgr.Instance.GetItemInfo(6)!.itemState);
            SignMgr.Instance.TrySign(day);
            // Each pass ends by moving the clock on one day and refreshing the list, so the
            // following pass finds its day open.
            SetLocalClock(Morning.AddDays(day));
            SignMgr.Instance.RefreshList();
        }

        // The shop listened before this recorder, so its unlock is recorded inside the completion.
        Assert.Equal(["UnLockItemSuccess(CanUse)", "TaskComplete(1)"], sent.Lines);
        Assert.True(TaskMgr.Instance.TaskHasComplete(1));
        Assert.False(TaskMgr.Instance.TaskHasComplete(2));
        Assert.Equal(ShopItemState.CanUse, ShopMgr.Instance.GetItemInfo(6)!.itemState);
        Assert.Equal(ShopItemState.Lock, ShopMgr.Instance.GetItemInfo(7)!.itemState);
        Assert.Equal(1, World.Preferences.GetInt("UnLockItemId6", 0));
    }
}
