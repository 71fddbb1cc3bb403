/*
 * Checks how AdsHandler requests, retries, shows and hides interstitial, rewarded and banner ads.
 * Captured request lines record what was sent and when, while Wait gives the back-off state of one
 * kind. A failed load lengthens that kind's wait and a successful one clears it. Timing tests
 * therefore let earlier waits run out first, then change the network's fill rate or load time to
 * steer what happens next.
 */
namespace Sward.Game.Tests.SDKBundle;

using Sward.Engine.Core;
using Sward.Game.Platform;
using TazuGames.Bundles.Internal;

public sealed class AdsHandlerTests : BundleTestBase
{
    private const string InterRequest = "【RequestInterAD";
    private const string RewardRequest = "【RequestRewardAD】";

    /// <summary>Steps frame by frame for <paramref name="seconds"/>, noting the game time of every new <paramref name="line"/>.</summary>
    private List<float> TimesOf(string line, float seconds, Func<bool>? stop = null)
    {
        var times = new List<float>();
        // Starts from the present count, so lines logged earlier are not reported.
        int seen = Captured.Count(line);
        float end = World.Time.Time + seconds;
        // The stop condition is tested before a step, so lines from the frame that fulfils it are
        // still noted.
        while (World.Time.Time < end && (stop == null || !stop()))
        {
            Host.Step();
            // Adds one entry per new line, so two lines in the same frame give the same time
            // twice.
            for (int now = Captured.Count(line); seen < now; seen++) times.Add(World.Time.Time);
        }
        return times;
    }

    [Fact]
    public void At_start_the_rewarded_request_goes_out_about_a_second_after_the_interstitial_one()
    {
        // With 3 s loads nothing finishes within the 2 s watched, so no reload or retry adds to
        // the requests.
        Network.loadSeconds = 3f;
        Boot();
        float interAt = World.Time.Time;
        Assert.Equal(1, Captured.Count(InterRequest));
        Assert.Equal(0, Captured.Count(RewardRequest));

        var rewardAt = TimesOf(RewardRequest, 2f);

        Assert.Single(rewardAt);
        Assert.InRange(rewardAt[0] - interAt, 0.99f, 1.04f);
        Assert.Equal(
            [
                "Request Interstitial ad_Total_Interstitial_Request",
                "Request RewardedVideo ad_Total_Reward_Request",
            ], AdEvents());
    }

    [Fact]
    public void Interstitial_failures_retry_at_once_twice_then_back_off_1_then_2_seconds_and_a_success_resets_it()
    {
        Network.loadSeconds = 0.25f;
        Boot();
        RunUntilAdsLoaded();
        // Let every kind's wait run out, so only the interstitial requests from here on.
        Host.RunFor(2f);
        // Set only after the first ads have loaded, so the failures start with the request below.
        Network.fillRate = 0f;

        AdsHandler.Instance.LoadInterAD();
        // This request goes out during the call, before TimesOf starts counting, so its time is
        // added by hand.
        var sent = new List<float> { World.Time.Time };
        sent.AddRange(TimesOf(InterRequest, 5f));

        // Each retry waits out the back-off of the failure before: 0, 0, then 1 and 2 s on top of the 0.25 s load.
        var gaps = sent.Zip(sent.Skip(1), (a, b) => b - a).ToList();
        // Five sends make four gaps. They are measured from send to send, so the later ones come
        // to about 1 s and 2 s in all, with the 0.25 s load inside them. The fifth send falls near
        // 3.5 s, and the next would come too late for the 5 s window.
        Assert.Equal(4, gaps.Count);
        Assert.InRange(gaps[0], 0.24f, 0.3f);
        Assert.InRange(gaps[1], 0.24f, 0.3f);
        Assert.InRange(gaps[2], 0.99f, 1.03f);
        Assert.InRange(gaps[3], 1.99f, 2.03f);
        Assert.Equal(0, Captured.Count("【HandleRewardedAdFailedToLoad event received with message: " + SimulatedAdNetwork.NoFillMessage));
        Assert.Equal(5, Captured.Count("【HandleOnAdFailedToLoad event received with message: " + SimulatedAdNetwork.NoFillMessage));

        Network.fillRate = 1f;
        Assert.True(RunUntil(AdsHandler.Instance.IsInterstitialADReady, 10f));
        Assert.Equal((0, 0f), (Wait(RequestType.Inter).RequestCount, Wait(RequestType.Inter).waitTime));
    }

    [Fact]
    public void The_back_off_doubles_after_each_failure_up_to_a_minute()
    {
        var wait = new WaitRequest(RequestType.Inter);
        var added = new List<float>();
        // Forty doublings go far beyond the range of an int, so the cap is tested there as well.
        for (int i = 0; i < 40; i++)
        {
            float before = wait.waitTime;
            wait.AddFailTime();
            // waitTime adds up over failures, so the step is the difference: after three failures
            // it holds 0 + 1 + 2 = 3 s.
            added.Add(wait.waitTime - before);
        }

        Assert.Equal([0f, 1f, 2f, 4f, 8f, 16f, 32f, 60f, 60f], added.Take(9));
        Assert.All(added.Skip(7), a => Assert.Equal(WaitRequest.MAX_FAIL_TIME, a));
        wait.RemoveFailTime();
        Assert.Equal((0f, 0), (wait.waitTime, wait.RequestCount));
    }

    [Fact]
    public void A_banner_that_loads_after_failures_starts_its_next_back_off_from_the_beginning()
    {
        Boot();
        RunUntilAdsLoaded();
        var banner = Wait(RequestType.Banner);
        banner.AddFailTime();
        banner.AddFailTime();
        banner.AddFailTime();
        // Clears the 3 s wait but keeps the count of three failures, so the load can go out now
        // while the count still has to be reset by success.
        banner.waitTime = 0f;

        AdsHandler.Instance.LoadBenner();
        Assert.True(RunUntil(() => AdsHandler.Instance.IsBannerLoad, 10f));

        // A count left at three would make the next failure add 4 s instead of 0.
        Assert.Equal((0, 0f), (banner.RequestCount, banner.waitTime));
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_is_loaded_anew()
    {
        Boot();
        RunUntilAdsLoaded();
        Host.RunFor(2f);
        // A rewarded ad on screen keeps the interstitial from showing.
        AdsHandler.Instance.ShowRewardAD();
        Host.Step();
        // Counted before the failed show, so a request beyond this number is a reaction to it.
        int requests = Captured.Count(InterRequest);

        AdsHandler.Instance.ShowInterstitialAD();
        Host.Step();

        Assert.Contains("FailedShow Interstitial " + SimulatedAdNetwork.AlreadyShowingMessage, AdEvents());
        Assert.True(RunUntil(() => Captured.Count(InterRequest) > requests, 5f), "no new interstitial was asked for");
    }

    [Fact]
    public void A_banner_asked_for_before_it_loads_shows_as_soon_as_it_loads_and_a_hidden_one_is_loaded_anew()
    {
        Boot();
        int shown = 0;
        AdsHandler.Instance.OnBannerShownEvent += () => shown++;

        AdsHandler.Instance.ShowBanner();
        // Asking too early leaves a pending flag, and the load then shows the banner without a
        // second call.
        Assert.True(AdsHandler.Instance.isWaitShowBanner);
        Assert.True(RunUntil(() => AdsHandler.Instance.IsBannerLoad));

        Assert.Equal(1, shown);
        Assert.True(Captured.Contains("【bannerAD show"));
        Assert.True(AdBannerWindow.Instance!.hasOpen);
        Host.Click("Win_AdBannerWindow/Root/btnBanner");
        Host.Step();
        Assert.Contains("Clicked Banner ad_Total_Banner_User_Clicked", AdEvents());

        AdsHandler.Instance.HideBanner();
        // Hiding gives up the loaded banner, so the next ShowBanner has to send one more request
        // and wait for it.
        Assert.False(AdsHandler.Instance.IsBannerLoad);
        Assert.False(AdBannerWindow.Instance!.hasOpen);
        int requests = Captured.Count("【RequestBannerAD");
        AdsHandler.Instance.ShowBanner();
        Assert.True(RunUntil(() => AdsHandler.Instance.IsBannerLoad));
        Assert.Equal(requests + 1, Captured.Count("【RequestBannerAD"));
        Assert.Equal(2, shown);
    }

    [Fact]
    public void A_show_while_nothing_is_loaded_starts_a_load_and_shows_nothing()
    {
        Network.loadSeconds = 30f;
        Boot();
        // The rewarded request goes out about a second after start, so 1.5 s puts both startup
        // requests into the baseline.
        Host.RunFor(1.5f);
        var before = (Captured.Count(InterRequest), Captured.Count(RewardRequest));

        AdsHandler.Instance.ShowInterstitialAD();
        AdsHandler.Instance.ShowRewardAD();
        Host.RunFor(3f);

        Assert.False(AdCardWindow.Instance!.hasOpen);
        Assert.Null(SimulatedAdNetwork.Instance.Showing);
        // Each show adds exactly one request of its own kind, and the 30 s load keeps either from
        // finishing during the run.
        Assert.Equal((before.Item1 + 1, before.Item2 + 1), (Captured.Count(InterRequest), Captured.Count(RewardRequest)));
        Assert.DoesNotContain(AdEvents(), e => e.StartsWith("Show", StringComparison.Ordinal));
    }
}
