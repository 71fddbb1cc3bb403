/*
 * Puts scripted fakes in place of the ad network and the analytics and checks that the bundle's
 * requests and events reach them. The constructor sets both fakes before any boot, since the
 * bundle makes its ads on the network it finds when it starts. After BootReady a test plays the
 * network's part by hand, filling, opening and finishing an ad or refusing it, and counts loads
 * and shows.
 */
namespace Sward.Game.Tests.SDKBundle;

using Sward.Game.Platform;
using Sward.Game.Tests.Fakes;
using TazuGames;
using TazuGames.Bundles.Internal;

/// <summary>The bundle asks the platform services for its network and analytics, so a test can script both.</summary>
public sealed class PlatformSeamTests : BundleTestBase
{
    private readonly FakeAdNetwork network = new();
    private readonly FakeAnalytics analytics = new();

    public PlatformSeamTests()
    {
        GamePlatform.Ads = network;
        GamePlatform.Analytics = analytics;
    }

    /// <summary>
    /// Looked up at each use, because the ads exist only once Boot has made them.
    /// </summary>
    private FakeAdNetwork.ScriptedAd Rewarded => network.Ad(AdFormat.RewardedVideo);

    private void BootReady()
    {
        Boot();
        network.CompleteInit();
        Host.RunFor(1.5f);
    }

    [Fact]
    public void TheBundleMakesItsThreeAdsOnTheGivenNetworkAndAsksForTheFullScreenOnesOnceItIsReady()
    {
        Boot();
        Assert.Equal([AdFormat.RewardedVideo, AdFormat.Interstitial, AdFormat.Banner], network.Ads.Select(a => a.Format));
        Assert.Equal(0, Rewarded.Loads);

        network.CompleteInit();
        Host.RunFor(1.5f);

        Assert.Equal(1, network.Ad(AdFormat.Interstitial).Loads);
        Assert.Equal(1, Rewarded.Loads);
        Assert.Contains("ad Request RewardedVideo ad_Total_Reward_Request", analytics.Events);
        // The simulated network must stay idle, which shows that the fake replaces it and does not
        // run beside it.
        Assert.False(SimulatedAdNetwork.Instance.IsInitialized);
    }

    [Fact]
    public void AScriptedRewardReachesThePlacementAndItsDesignEventsReachTheGivenAnalytics()
    {
        BootReady();
        int rewards = 0;
        Rewarded.Fill();

        AdManager.Instance.ShowRewardAD("pet_unlock", () => rewards++, null);
        Assert.Equal(1, Rewarded.Shows);
        Rewarded.Open();
        Rewarded.Finish();
        Host.RunFor(0.2f);

        Assert.Equal(1, rewards);
        Assert.Equal(
            ["design ad_pet_unlock_Reward_Showed", "design ad_pet_unlock_Reward_Done"],
            analytics.Events.Where(e => e.StartsWith("design", StringComparison.Ordinal)));
    }

    [Fact]
    public void ANoFillFromTheNetworkIsAskedForAgain()
    {
        BootReady();
        // Counted after the first request, so only a repeated one can raise it.
        int before = Rewarded.Loads;

        Rewarded.NoFill("nothing today");
        Host.RunFor(1.5f);

        Assert.True(Rewarded.Loads > before);
        Assert.False(AdsHandler.Instance.IsRewardADReady());
    }
}
