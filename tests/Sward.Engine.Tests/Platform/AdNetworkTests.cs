/*
 * Checks the advertising interface twice: against the engine's default network, which starts but
 * delivers no ads, and against a fake whose outcomes the test scripts. Record turns an ad's events
 * into a list of texts, so one comparison covers both their order and any surplus event.
 */
using Sward.Engine.Hosting;
using Sward.Engine.Platform.Ads;
using Sward.Engine.Platform.Fakes;
using EngineWorld = Sward.Engine.Core.World;

namespace Sward.Engine.Tests.Platform;

public sealed class AdNetworkTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Subscribes to the events and returns the list that goes on filling, so call it before
    /// loading or earlier events are lost.
    /// </summary>
    private static List<string> Record(IAdUnit ad)
    {
        var seen = new List<string>();
        ad.Loaded += () => seen.Add("loaded");
        ad.FailedToLoad += e => seen.Add("failed to load: " + e);
        ad.Opening += () => seen.Add("opening");
        ad.EarnedReward += () => seen.Add("reward");
        ad.Closed += () => seen.Add("closed");
        ad.FailedToShow += e => seen.Add("failed to show: " + e);
        return seen;
    }

    [Fact]
    public void The_default_network_starts_at_once_and_never_fills()
    {
        var network = EngineWorld.Platform.AdNetwork;
        bool started = false;

        network.Initialize(() => started = true);
        var ad = network.CreateAd(AdFormat.RewardedVideo, "reward-unit");
        var seen = Record(ad);
        ad.Load();
        host.StepFrames(10);
        // Neither loading nor showing raises an event here, not even a failure, so callers cannot
        // wait for one.
        ad.Show();

        Assert.True(started);
        Assert.False(ad.IsLoaded);
        Assert.Empty(seen);
    }

    [Fact]
    public void A_scripted_rewarded_ad_reports_each_step_and_is_used_up_when_it_closes()
    {
        var network = new FakeAdNetwork { InitializeAtOnce = false };
        int completions = 0;
        network.Initialize(() => completions++);
        Assert.Equal(0, completions);
        network.CompleteInitialization();
        // Completing twice must run the callback only once.
        network.CompleteInitialization();
        Assert.Equal(1, completions);

        var ad = network.CreateAd(AdFormat.RewardedVideo, "reward-unit");
        // The same ad as above, seen as the fake so that the test can decide its outcomes.
        var fake = network.Latest(AdFormat.RewardedVideo)!;
        var seen = Record(ad);
        ad.Load();
        // A failed load leaves the ad usable, and the second attempt succeeds. Both count, hence
        // two loads and none pending at the end.
        fake.FailLoad("no fill");
        ad.Load();
        fake.SucceedLoad();
        Assert.True(ad.IsLoaded);
        ad.Show();
        fake.Open();
        fake.EarnReward();
        fake.Close();

        Assert.Equal(["failed to load: no fill", "loaded", "opening", "reward", "closed"], seen);
        Assert.False(ad.IsLoaded);
        Assert.Equal((2, 1, 0), (fake.LoadCount, fake.ShowCount, fake.PendingLoads));
    }

    [Fact]
    public void A_scripted_banner_shows_only_once_loaded_and_a_destroyed_ad_raises_nothing()
    {
        var network = new FakeAdNetwork();
        var banner = (FakeAdUnit)network.CreateAd(AdFormat.Banner, "banner-unit");
        var seen = Record(banner);

        banner.Show();
        Assert.False(banner.IsShowing);
        banner.Load();
        banner.SucceedLoad();
        banner.Show();
        Assert.True(banner.IsShowing);
        // Hiding keeps the banner loaded, unlike closing a rewarded ad, which uses it up.
        banner.Hide();
        Assert.False(banner.IsShowing);
        Assert.True(banner.IsLoaded);

        banner.Destroy();
        // After destruction the scripted outcomes must stay silent, so the list still holds just
        // the first load.
        banner.SucceedLoad();
        banner.Open();
        Assert.Equal(["loaded"], seen);
    }
}
