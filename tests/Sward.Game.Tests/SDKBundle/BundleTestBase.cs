namespace Sward.Game.Tests.SDKBundle;

using System.Text.Json;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Game.Hosting;
using Sward.Game.Platform;
using TazuGames.Bundles.Internal;

/// <summary>
/// The booted game with the shipped assets. The simulated ad network is scripted through <see cref="Settings"/>:
/// change its <see cref="SDKBundleSettings.simulatedAdNetwork"/> (load seconds, ad seconds, fill rate) before
/// <see cref="Boot"/> or between steps; the network reads them at every load and show.
/// </summary>
public abstract class BundleTestBase : GameTestBase
{
    protected BundleTestBase() : base(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
    {
    }

    /// <summary>The settings record the bundle will find; fills every ad after 0.5 s, ads play 3 s.</summary>
    protected SDKBundleSettings Settings { get; } = new()
    {
        enableAdNetworkAd = true,
        interstitialIntervalTime = 15f,
        androidRewardAdUnitID = "test-rewarded",
        androidInterstitialAdUnitID = "test-interstitial",
        androidBannerAdUnitID = "test-banner",
        simulatedAdNetwork = new SimulatedAdConfig { loadSeconds = 0.5f, adSeconds = 3f, fillRate = 1f },
    };

    protected SimulatedAdConfig Network => Settings.simulatedAdNetwork;

    /// <summary>Puts <see cref="Settings"/> where the bundle looks, boots the game and runs its first frame.</summary>
    protected void Boot()
    {
        World.Assets.Register(SDKBundleSettings.SETTING_RESOURCES_PATH, Settings);
        BootAsShipped();
    }

    /// <summary>Boots with whatever the asset store holds at the settings path.</summary>
    protected void BootAsShipped()
    {
        GameEntry.Boot(Host.World);
        Host.Step();
    }

    protected static string AnalyticsPath => Path.Combine(World.DataFolder, LocalAnalytics.FileName);

    /// <summary>Lets the analytics file's thread write what is queued and the game hear how that went.</summary>
    protected static void WaitForAnalytics() =>
        Assert.True(LocalAnalytics.Instance.WaitUntilWritten(TimeSpan.FromSeconds(20)), "the analytics file was not written");

    /// <summary>Every line of the analytics file, parsed; none when it was never written.</summary>
    protected static List<JsonElement> AnalyticsLines()
    {
        WaitForAnalytics();
        if (!File.Exists(AnalyticsPath)) return [];
        return File.ReadAllLines(AnalyticsPath).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
    }

    /// <summary>The ad events as "action type placement", in order.</summary>
    protected static List<string> AdEvents() => AnalyticsLines()
        .Where(l => l.GetProperty("kind").GetString() == "ad")
        .Select(l => $"{l.GetProperty("name").GetString()} {l.GetProperty("values").GetProperty("type").GetString()} {l.GetProperty("values").GetProperty("placement").GetString()}")
        .ToList();

    /// <summary>The design event names, in order.</summary>
    protected static List<string> DesignEvents() => AnalyticsLines()
        .Where(l => l.GetProperty("kind").GetString() == "design")
        .Select(l => l.GetProperty("name").GetString()!)
        .ToList();

    /// <summary>The progression events as "status level", in order.</summary>
    protected static List<string> ProgressionEvents() => AnalyticsLines()
        .Where(l => l.GetProperty("kind").GetString() == "progression")
        .Select(l => $"{l.GetProperty("status").GetString()} {l.GetProperty("level").GetString()}")
        .ToList();

    protected static WaitRequest Wait(RequestType type) => AdsHandler.Instance.waitRequestList.Single(w => w.CurType == type);

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; false when it never did.</summary>
    protected bool RunUntil(Func<bool> done, float seconds = 10f)
    {
        int frames = (int)(seconds / Engine.Hosting.HeadlessHost.DefaultFrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Host.Step();
        }
        return done();
    }

    /// <summary>Runs until both full-screen ads are loaded.</summary>
    protected void RunUntilAdsLoaded() =>
        Assert.True(RunUntil(() => AdsHandler.Instance.IsInterstitialADReady() && AdsHandler.Instance.IsRewardADReady()), "ads never loaded");
}
