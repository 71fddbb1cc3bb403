/*
 * Tests the simulated ad network's loading and failure answers, and also the local social and
 * analytics services. Ads report through events raised from later frame steps and never inside the
 * Load or Show call checked here, so each test records events, asserts silence, then steps the
 * host. A test that needs other timing or fill settings changes config before StartNetwork passes
 * it on.
 */
namespace Sward.Game.Tests.Platform;

using Sward.Engine.Logging;
using Sward.Game.Platform;

/// <summary>The simulated network on its own: no bundle, no window for the card (so only loads and failures here).</summary>
public sealed class SimulatedAdNetworkTests : GameTestBase
{
    private readonly SimulatedAdConfig config = new() { loadSeconds = 0.5f, adSeconds = 1f, fillRate = 1f };

    /// <summary>
    /// Initialisation finishes in a frame step, so the single Step here is what makes the network
    /// ready before an ad is created.
    /// </summary>
    private SimulatedAdNetwork StartNetwork()
    {
        var network = SimulatedAdNetwork.Instance;
        network.Initialize(config, () => { });
        Host.Step();
        return network;
    }

    /// <summary>
    /// Subscribe before calling Load or Show. The returned list keeps filling as events arrive, so
    /// a test can read it again after each step.
    /// </summary>
    private static List<string> Record(SimulatedAd ad)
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
    public void Initialisation_completes_in_the_next_frame_step_not_inside_the_call()
    {
        var network = SimulatedAdNetwork.Instance;
        int completions = 0;

        network.Initialize(config, () => completions++);
        Assert.Equal(0, completions);
        // Three frames are stepped although one would do, which also shows that the callback does
        // not repeat.
        Host.StepFrames(3);

        Assert.Equal(1, completions);
        Assert.True(network.IsInitialized);
    }

    [Fact]
    public void A_load_is_answered_after_the_configured_real_seconds_from_a_frame_step()
    {
        var ad = StartNetwork().CreateAd(AdFormat.RewardedVideo, "unit");
        var seen = Record(ad);

        ad.Load();
        Assert.Empty(seen);
        // The configured delay is 0.5 seconds. Nothing may arrive by 0.45, and the answer must be
        // there by 0.55.
        Host.RunFor(0.45f);
        Assert.Empty(seen);
        Host.RunFor(0.1f);

        Assert.Equal(["loaded"], seen);
        Assert.True(ad.IsLoaded);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 20)]
    public void A_fill_rate_of_none_or_all_decides_every_load(float fillRate, int filled)
    {
        config.fillRate = fillRate;
        config.loadSeconds = 0f;
        var ad = StartNetwork().CreateAd(AdFormat.Interstitial, "unit");
        var seen = Record(ad);

        // With no load delay, two frames are enough for each request to be answered before the
        // next one. The counts below must add up to 20, so a lost or doubled answer is caught.
        for (int i = 0; i < 20; i++)
        {
            ad.Load();
            Host.StepFrames(2);
        }

        Assert.Equal(filled, seen.Count(e => e == "loaded"));
        Assert.Equal(20 - filled, seen.Count(e => e == "failed to load: " + SimulatedAdNetwork.NoFillMessage));
    }

    [Fact]
    public void A_partial_fill_rate_replays_the_same_outcomes_from_the_same_seed()
    {
        config.fillRate = 0.5f;
        config.loadSeconds = 0f;
        var ad = StartNetwork().CreateAd(AdFormat.Interstitial, "unit");

        List<bool> Outcomes()
        {
            // Reseeding at the start of each run makes the fill decisions repeat. Without it the
            // second run would carry on from where the first left the random sequence.
            Host.SetRandomSeed(42);
            var outcomes = new List<bool>();
            for (int i = 0; i < 30; i++)
            {
                ad.Load();
                Host.StepFrames(2);
                outcomes.Add(ad.IsLoaded);
            }
            return outcomes;
        }

        var first = Outcomes();
        Assert.Equal(first, Outcomes());
        // Both results must occur among the 30 loads; otherwise a network that always filled or
        // never filled would pass the comparison.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public void Showing_an_ad_that_is_not_loaded_fails_in_the_next_frame()
    {
        var ad = StartNetwork().CreateAd(AdFormat.RewardedVideo, "unit");
        var seen = Record(ad);

        // Even a certain failure is delayed to the next frame, so a caller can rely on Show
        // returning before any event arrives.
        ad.Show();
        Assert.Empty(seen);
        Host.Step();

        Assert.Equal(["failed to show: " + SimulatedAdNetwork.NotLoadedMessage], seen);
    }

    [Fact]
    public void The_social_stand_in_logs_what_was_asked()
    {
        LocalSocial.Init();
        LocalSocial.SetAdvertiserTrackingEnabled(true);

        Assert.True(LocalSocial.IsInitialized);
        Assert.True(Captured.Contains("LocalSocial: initialised", LogLevel.Info));
        Assert.True(Captured.Contains("LocalSocial: advertiser tracking on", LogLevel.Info));
    }

    [Fact]
    public void The_analytics_stand_in_drops_events_until_it_is_initialised()
    {
        var sdk = LocalAnalytics.Instance;

        // The event sent before Initialize is dropped with a warning and not queued for later, so
        // the file below holds a single line.
        sdk.AddDesignEvent("too_early");
        sdk.Initialize();
        sdk.AddDesignEvent("in_time", new Dictionary<string, object> { ["ratio"] = 0.5f, ["ok"] = true, ["map"] = "北岛" });

        Assert.True(Captured.Contains(LocalAnalytics.SdkName + ": not initialised, event dropped", LogLevel.Warning));
        // Lines are written by the analytics thread.
        Assert.True(sdk.WaitUntilWritten(TimeSpan.FromSeconds(10)));
        var line = Assert.Single(File.ReadAllLines(sdk.FilePath));
        // Values keep their JSON types: 0.5 is a number with a decimal point, true is unquoted,
        // and the Chinese text is written as it is, without escapes.
        Assert.Contains("\"name\":\"in_time\"", line);
        Assert.Contains("\"values\":{\"ratio\":0.5,\"ok\":true,\"map\":\"北岛\"}", line);
    }
}
