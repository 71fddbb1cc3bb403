/*
 * Checks when leaving a station may bring up an interstitial, by walking into it, closing its
 * window and looking for an ad card. Tests set their limits and any saved progress before
 * BootGame, then wait for ads to load and for the normal interval to pass, so that neither
 * explains a refusal. The outcome is confirmed by the skip reason in the log or by the number of
 * interstitials among the ad events.
 */
namespace Sward.Game.Tests.Acceptance;

using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.Progress;
using TazuGames;

/// <summary>
/// When closing a station window may show an interstitial: not to a new player (too low a level, too little play on
/// the save), not soon after any other ad ended, and not when an ad played while the window was open.
/// </summary>
public sealed class InterstitialCourtesyTests : AcceptanceTestBase
{
    /// <summary>
    /// Makes one full visit and reports whether a card followed. An ad that appears is played out
    /// and closed, and the character walks off the pad, so a test can call this again for a fresh
    /// visit.
    /// </summary>
    private bool CloseThePetWindowShowsAnInterstitial()
    {
        WalkIntoStation(BoatShopType.Pet);
        Assert.True(PetWindow.Instance is { hasOpen: true }, "the pet station opened its window");
        Host.Click("Win_PetWindow/Root/btnClose");
        Host.RunFor(0.3f);
        // Read before the card is closed below, after which CardShown could no longer tell.
        bool shown = CardShown;
        if (shown)
        {
            Host.RunFor(Network.adSeconds + 0.05f);
            Host.Click("Win_AdCardWindow/Root/btnClose");
            Host.RunFor(0.3f);
        }
        WalkOff();
        return shown;
    }

    private int InterstitialShows() => AdEvents().Count(e => e.StartsWith("Show Interstitial", StringComparison.Ordinal));

    /// <summary>
    /// Both limits must be met: level 2 fails despite 5000 seconds, and level 3 fails at 100. The
    /// clock keeps running during the test, so the 560 row leaves 40 seconds for loading, the
    /// interval and the walk before it would reach 600.
    /// </summary>
    [Theory]
    [InlineData(1, 700f, false)]
    [InlineData(2, 5000f, false)]
    [InlineData(3, 100f, false)]
    [InlineData(3, 560f, false)]
    [InlineData(3, 600f, true)]
    [InlineData(9, 3000f, true)]
    public void ANewPlayerGetsNoInterstitialBeforeTheFirstLevelAndPlayTime(int reachedLevel, float playedSeconds, bool expected)
    {
        Settings.interstitialFirstLevel = 3;
        Settings.interstitialFirstPlayTime = 600f;
        World.Preferences.SetInt(LevelMgr.LOG_LEVEL, reachedLevel);
        World.Preferences.SetFloat(PlayClock.PLAY_SECONDS, playedSeconds);
        BootGame();
        RunUntilAdsLoaded();
        Host.RunFor(Settings.interstitialIntervalTime);

        Assert.Equal(expected, CloseThePetWindowShowsAnInterstitial());
        Assert.Equal(expected ? 1 : 0, InterstitialShows());
        if (!expected) Assert.Contains(Captured.Messages(LogLevel.Info), m => m.StartsWith("【Skip Inter! NewPlayer", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePlayTimeOfASaveIsKeptAcrossARestartAndClearedByAReset()
    {
        BootGame();
        Host.RunFor(12f);
        Restart();
        // Twelve seconds were played; the range tolerates a little time lost at the restart and a
        // little added by the new boot.
        Assert.InRange(PlayClock.Instance.Seconds, 10f, 13f);

        ProgressReset.ResetAndRestart();
        Host.RunFor(1f);
        Assert.InRange(PlayClock.Instance.Seconds, 0f, 1.5f);
    }

    [Fact]
    public void NoInterstitialWithinTheQuietTimeAfterARewardedAdSkippedForNoReward()
    {
        Settings.interstitialQuietAfterAdTime = 90f;
        Network.adSeconds = 3f;
        BootGame();
        RunUntilAdsLoaded();
        Host.RunFor(Settings.interstitialIntervalTime);

        bool rewarded = false;
        AdManager.Instance.ShowRewardAD("bonus_Power", () => rewarded = true, null);
        Host.RunFor(1f);
        Host.Click("Win_AdCardWindow/Root/btnSkip");
        Host.RunFor(0.5f);
        Assert.False(rewarded, "an ad closed early earns nothing");
        RunUntilAdsLoaded();

        // The interval has long passed, but the player has just seen an ad.
        Host.RunFor(20f);
        Assert.False(CloseThePetWindowShowsAnInterstitial());
        Assert.Contains(Captured.Messages(LogLevel.Info), m => m.StartsWith("【Skip Inter! AdOnScreen_False:QuietTime_", StringComparison.Ordinal));

        // The earlier 20 seconds and these 75 make 95, past the quiet time of 90 even without
        // counting the loading and the walks.
        Host.RunFor(75f);
        Assert.True(CloseThePetWindowShowsAnInterstitial(), "once the quiet time is over");
        Assert.Equal(1, InterstitialShows());
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void AfterAnInterstitialTheNextWaitsForTheQuietTimeEvenWithAShortInterval()
    {
        Settings.interstitialQuietAfterAdTime = 90f;
        BootGame();
        RunUntilAdsLoaded();
        Host.RunFor(Settings.interstitialIntervalTime);
        Assert.True(CloseThePetWindowShowsAnInterstitial());
        RunUntilAdsLoaded();

        Host.RunFor(Settings.interstitialIntervalTime + 20f);
        Assert.False(CloseThePetWindowShowsAnInterstitial());
        // With the 20 seconds above this makes 90 on its own, whatever the interval is. It also
        // shows that the refused attempt did not start the quiet time again.
        Host.RunFor(70f);
        Assert.True(CloseThePetWindowShowsAnInterstitial());
        Assert.Equal(2, InterstitialShows());
    }

    [Fact]
    public void ClosingTheSkinWindowAfterWatchingARewardedAdInItShowsNoInterstitial()
    {
        BootGame();
        RunUntilAdsLoaded();
        Host.RunFor(Settings.interstitialIntervalTime);

        WalkIntoStation(BoatShopType.Skin);
        Assert.True(SkinWindow.Instance is { hasOpen: true });
        Host.Click("Win_SkinWindow/Root/BG/SR/content/itemShop2/btnAD");
        WatchOpenCard();
        RunUntilAdsLoaded();
        // Well past the interval that a watched reward restarts.
        Host.RunFor(Settings.interstitialIntervalTime + 5f);
        Host.Click("Win_SkinWindow/Root/btnClose");
        Host.RunFor(0.3f);

        Assert.False(CardShown);
        Assert.Contains("【Skip Inter! AdWhileWindowOpen", Captured.Messages(LogLevel.Info));
        Assert.Equal(0, InterstitialShows());

        // The next visit, with no ad in it, may show one again.
        WalkOff();
        // A different station is used, so the block from the rewarded ad has to end with the visit
        // in which it was watched.
        Assert.True(CloseThePetWindowShowsAnInterstitial());
    }
}
