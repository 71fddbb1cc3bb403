/*
 * Checks when AdManager shows or skips ads, when it pays rewards and what it reports, with the
 * simulated network in place of a real one. A test sets load and ad times before Boot, asks for
 * ads, and then reads captured log lines, analytics events and the card window. Interstitials and
 * rewarded ads share one card and one showing slot, so an ad left on screen makes the next show
 * fail. Several tests use that to force a failure.
 */
namespace Sward.Game.Tests.SDKBundle;

using Sward.Engine.Core;
using Sward.Game.Platform;
using Sward.Game.UI;
using TazuGames;

public sealed class AdManagerTests : BundleTestBase
{
    /// <summary>
    /// Logged when interstitials are not removed but the pacing interval has not run out yet. Its
    /// absence shows that a request was not held back by pacing.
    /// </summary>
    private const string SkipReady = "【Skip Inter! IsRemoveAD_False:InterTime_False";
    private const string CardClose = "Win_AdCardWindow/Root/btnClose";

    private static AdManager Ads => AdManager.Instance;

    private static int InterstitialsShown() => AdEvents().Count(e => e == "Show Interstitial ad_Total_Interstitial_Showed");

    /// <summary>Plays the card on screen to its end and closes it with its button.</summary>
    private void WatchAndClose()
    {
        // The close button is inactive until the ad has ended, so the click has to wait for
        // HasEnded.
        Assert.True(RunUntil(() => SimulatedAdNetwork.Instance.Showing is { HasEnded: true }), "the ad never ended");
        Host.Click(CardClose);
        Host.Step();
    }

    [Fact]
    public void Two_window_closes_within_the_interval_show_one_interstitial_and_the_interval_counts_from_its_close()
    {
        Network.adSeconds = 2f;
        Boot();
        RunUntilAdsLoaded();

        Ads.ShowInterstitialAD();
        Host.Step();
        Assert.True(AdCardWindow.Instance!.hasOpen);
        WatchAndClose();
        Ads.ShowInterstitialAD();
        Assert.True(Captured.Contains(SkipReady));

        // 14 s after the close is still too early, and 1.1 s more is enough. Counted from the
        // show, the 2 s ad would already make this about 16 s and the request would pass, so the
        // skip here pins the start of the interval to the close.
        Host.RunFor(14f);
        Ads.ShowInterstitialAD();
        Assert.Equal(2, Captured.Count(SkipReady));
        Host.RunFor(1.1f);
        Ads.ShowInterstitialAD();
        Host.Step();

        Assert.Equal(2, InterstitialsShown());
        Assert.Equal(2, Captured.Count(SkipReady));
    }

    [Fact]
    public void An_interstitial_asked_for_before_one_is_loaded_shows_nothing_and_the_next_ask_may_show_at_once()
    {
        // A load of 2 s leaves the first request with nothing to show.
        Network.loadSeconds = 2f;
        Boot();

        Ads.ShowInterstitialAD();
        Assert.True(RunUntil(Ads.IsInterstitialADReady));
        Ads.ShowInterstitialAD();
        Host.Step();

        Assert.Equal(1, InterstitialsShown());
        // The request that found no ad must not start the interval, or the second one would have
        // been skipped with this line.
        Assert.False(Captured.Contains(SkipReady));
    }

    [Fact]
    public void A_watched_rewarded_ad_sends_its_design_events_rewards_a_tenth_of_a_second_later_and_resets_the_pacing()
    {
        Boot();
        RunUntilAdsLoaded();
        int rewards = 0;

        Ads.ShowRewardAD("pet_unlock", () => rewards++, null);
        Host.Step();
        Assert.True(AdCardWindow.Instance!.hasOpen);
        Assert.Equal(AdCardWindow.RewardedTitle, AdCardWindow.Instance.txtKind.Value);
        // Stops at the frame of the Done event. The reward is still unpaid 0.05 s later and paid
        // by 0.12 s, which brackets the tenth of a second.
        Assert.True(RunUntil(() => DesignEvents().Contains("ad_pet_unlock_Reward_Done")));
        Assert.Equal(0, rewards);
        Host.RunFor(0.05f);
        Assert.Equal(0, rewards);
        Host.RunFor(0.07f);
        Assert.Equal(1, rewards);

        // No interstitial has been shown yet, so this skip can come only from the rewarded ad
        // restarting the interval.
        Ads.ShowInterstitialAD();
        Assert.True(Captured.Contains(SkipReady));
        Assert.Equal(["ad_pet_unlock_Reward_Showed", "ad_pet_unlock_Reward_Done"], DesignEvents());
        Host.Click(CardClose);
        Host.Step();
        Assert.Equal(1, rewards);
        // The requests made while loading come before the first Show and are dropped. What remains
        // fixes the order: shown, rewarded, closed, and then the request for the next ad.
        Assert.Equal(
            [
                "Show RewardedVideo ad_Total_Reward_Showed",
                "RewardReceived RewardedVideo ad_Total_Reward_Displayed",
                "Undefined RewardedVideo ad_Total_Reward_Closed",
                "Request RewardedVideo ad_Total_Reward_Request",
            ], AdEvents().SkipWhile(e => !e.StartsWith("Show", StringComparison.Ordinal)).ToList());
    }

    [Fact]
    public void A_rewarded_ad_skipped_before_its_end_earns_nothing()
    {
        Network.adSeconds = 5f;
        Boot();
        RunUntilAdsLoaded();
        int rewards = 0;

        Ads.ShowRewardAD("bonus_Magnet", () => rewards++, null);
        Host.RunFor(2f);
        Host.Click("Win_AdCardWindow/Root/btnSkip");
        // 2 s plus 5 s is longer than the 5 s ad, so a reward still tied to the ad's original end
        // would turn up here.
        Host.RunFor(5f);

        Assert.Equal(0, rewards);
        Assert.False(AdCardWindow.Instance!.hasOpen);
        Assert.Equal(["ad_bonus_Magnet_Reward_Showed"], DesignEvents());
        Assert.True(Ads.IsRewardADReady());
    }

    [Fact]
    public void A_tap_while_no_rewarded_ad_is_loaded_does_nothing_at_all()
    {
        Network.loadSeconds = 30f;
        Boot();
        int calls = 0;

        // Both callbacks raise the same counter, so zero means that neither success nor failure
        // was reported.
        Ads.ShowRewardAD("skin_unlock", () => calls++, () => calls++);
        Host.RunFor(1f);

        Assert.False(Ads.IsRewardADReady());
        Assert.Equal(0, calls);
        Assert.Empty(DesignEvents());
        Assert.False(AdCardWindow.Instance!.hasOpen);
        // The placement name is not stored when no ad is ready, unlike a show that is tried and
        // fails, which keeps it.
        Assert.Null(Ads.AdName);
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_show_calls_only_the_failure_action()
    {
        Boot();
        RunUntilAdsLoaded();
        int rewards = 0, failures = 0;
        // An interstitial on screen keeps the rewarded ad from showing.
        Ads.ShowInterstitialAD();
        Host.Step();

        Ads.ShowRewardAD("hat_upgrade", () => rewards++, () => failures++);
        Host.RunFor(0.5f);

        Assert.Equal((0, 1), (rewards, failures));
        // The Showed event is sent for the attempt, so it appears even though the ad never reached
        // the screen; the failure adds a second event.
        Assert.Equal(["ad_hat_upgrade_Reward_Showed", "ad_hat_upgrade_Reward_Showed_Failed"], DesignEvents());
        Assert.Contains("FailedShow RewardedVideo " + SimulatedAdNetwork.AlreadyShowingMessage, AdEvents());
        Assert.Equal("hat_upgrade", Ads.AdName);
    }

    [Fact]
    public void The_reward_of_an_ad_that_failed_to_show_is_cleared_and_never_paid_by_a_later_ad()
    {
        Boot();
        RunUntilAdsLoaded();
        int rewards = 0;
        Ads.ShowInterstitialAD();
        Host.Step();
        Ads.ShowRewardAD("hat_upgrade", () => rewards++, null);
        Host.RunFor(0.5f);
        Assert.Null(Ads.rewardDoneCallBack);

        // The interstitial is closed and a rewarded ad is watched to its end by another way than the facade.
        Host.RunFor(Network.adSeconds);
        Host.Click("Win_AdCardWindow/Root/btnClose");
        Assert.True(RunUntil(Ads.IsRewardADReady, 10f));
        // Calling the handler directly stores no new callback in AdManager, so a reward left over
        // from the failed show would be paid by this ad. The extra second below covers the delay
        // before a reward is paid.
        TazuGames.Bundles.Internal.AdsHandler.Instance.ShowRewardAD();
        Host.RunFor(Network.adSeconds + 1f);

        Assert.Equal(0, rewards);
    }

    [Fact]
    public void With_interstitials_removed_every_request_is_skipped_and_rewarded_ads_still_work()
    {
        // Stored before Boot, so the game starts with interstitials already removed.
        World.Preferences.SetInt(AdManager.REMOVE_AD_KEY, 1);
        Boot();
        RunUntilAdsLoaded();
        int rewards = 0;

        Ads.ShowInterstitialAD();
        Ads.ShowRewardAD("map_unlock", () => rewards++, null);
        Assert.True(RunUntil(() => rewards == 1));

        Assert.True(Captured.Contains("【Skip Inter! IsRemoveAD_True:InterTime_False"));
        Assert.Equal(0, InterstitialsShown());
    }

    [Fact]
    public void RemoveAds_stores_the_switch_for_the_next_run()
    {
        Boot();

        Ads.RemoveAds();

        // The defaults differ from the expected values, so a missing key fails the test: 1 means
        // removed and -1 means not removed.
        Assert.Equal(1, World.Preferences.GetInt(AdManager.REMOVE_AD_KEY, -1));
        Assert.True(Captured.Contains("【Remove Inter AD Success!"));
        Ads.IsRemoveAD = false;
        Assert.Equal(-1, World.Preferences.GetInt(AdManager.REMOVE_AD_KEY, 0));
    }

    [Fact]
    public void A_placement_button_shows_its_ad_when_one_is_ready_and_otherwise_tells_the_player()
    {
        Network.loadSeconds = 1f;
        Boot();
        int rewards = 0;

        // With no ad ready the call returns false and opens the tip, which lets the caller tell
        // the two outcomes apart.
        Assert.False(AdPlacements.ShowRewarded(AdPlacements.Bonus("Basket"), () => rewards++));
        Assert.True(TipWindow.Instance!.hasOpen);
        Assert.Equal(AdPlacements.NoAdTip, TipWindow.Instance.txtTip.Value);

        RunUntilAdsLoaded();
        Assert.True(AdPlacements.ShowRewarded(AdPlacements.Bonus("Basket"), () => rewards++));
        Assert.True(RunUntil(() => rewards == 1));
        Assert.Equal(["ad_bonus_Basket_Reward_Showed", "ad_bonus_Basket_Reward_Done"], DesignEvents());
    }

    [Fact]
    public void Ads_stay_up_when_another_scene_is_loaded()
    {
        Boot();
        RunUntilAdsLoaded();
        // The new scene builds nothing, so the ads found ready afterwards must have survived the
        // change.
        World.Scenes.Register("Empty", () => { });

        World.Scenes.LoadScene("Empty");
        Host.Step();

        Assert.True(Ads.IsRewardADReady());
        Assert.True(Ads.IsInterstitialADReady());
        int rewards = 0;
        Ads.ShowRewardAD("map_refresh", () => rewards++, null);
        Assert.True(RunUntil(() => rewards == 1));
    }
}
