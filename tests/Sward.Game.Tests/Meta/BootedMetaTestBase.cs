namespace Sward.Game.Tests.Meta;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Game.Core;
using Sward.Game.Platform;
using TazuGames;
using TazuGames.Bundles.Internal;

/// <summary>
/// The whole game booted headless on the shipped tables and sprites, with the simulated ad network scripted to fill
/// nothing until <see cref="FillRewardedAds"/>; a test may register table texts before <see cref="Boot"/>.
/// </summary>
public abstract class BootedMetaTestBase() : MetaTestBase(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
{
    /// <summary>Seconds that cover every window animation.</summary>
    protected const float AnimSeconds = 0.4f;

    private const float AdSeconds = 0.1f;

    private readonly SDKBundleSettings settings = new()
    {
        enableAdNetworkAd = true,
        interstitialIntervalTime = 15f,
        simulatedAdNetwork = new SimulatedAdConfig { loadSeconds = 0.05f, adSeconds = AdSeconds, fillRate = 0f },
    };

    private int interstitialsShown;

    /// <summary>Boots and lets the loading window fade out.</summary>
    protected void Boot()
    {
        World.Assets.Register(SDKBundleSettings.SETTING_RESOURCES_PATH, settings);
        Sward.Game.Hosting.GameEntry.Boot(Host.World);
        Host.Step();
        Host.RunFor(AnimSeconds);
    }

    /// <summary>Every ad fills from now on; returns once a rewarded and an interstitial ad are loaded.</summary>
    protected void FillRewardedAds()
    {
        settings.simulatedAdNetwork.fillRate = 1f;
        Assert.True(RunUntil(() => AdManager.Instance.IsRewardADReady() && AdManager.Instance.IsInterstitialADReady()), "ads never loaded");
    }

    /// <summary>Interstitial cards that opened so far (each is closed at once so it covers nothing).</summary>
    protected int InterstitialRequests
    {
        get
        {
            CloseOpenInterstitial();
            return interstitialsShown;
        }
    }

    /// <summary>
    /// Taps the object at <paramref name="path"/>; when that starts a rewarded ad, watches it to the end, closes its
    /// card, waits past the reward delay and for the next ad to load.
    /// </summary>
    protected void WatchAd(string path)
    {
        Host.Click(path);
        if (!CardOpen())
        {
            Host.RunFor(0.2f);
            return;
        }
        Host.RunFor(AdSeconds + 0.05f);
        Host.Click("Win_AdCardWindow/Root/btnClose");
        Host.RunFor(0.2f);
        if (settings.simulatedAdNetwork.fillRate > 0f)
            Assert.True(RunUntil(() => AdManager.Instance.IsRewardADReady()), "the next rewarded ad never loaded");
    }

    protected void Open(SendType openMessage)
    {
        Send.SendMsg(openMessage, Send.EmptyArgs);
        Host.RunFor(AnimSeconds);
    }

    /// <summary>Whether the object at <paramref name="path"/> is active in the hierarchy.</summary>
    protected bool Shown(string path) => Host.FindUI(path).ActiveInHierarchy;

    private static bool CardOpen() => AdCardWindow.Instance is { } card && card.SceneObject.ActiveInHierarchy;

    private void CloseOpenInterstitial()
    {
        Host.Step();
        if (!CardOpen()) return;
        interstitialsShown++;
        Host.RunFor(AdSeconds + 0.05f);
        Host.Click("Win_AdCardWindow/Root/btnClose");
        Host.RunFor(AnimSeconds);
    }

    private bool RunUntil(Func<bool> done, float seconds = 30f)
    {
        int frames = (int)(seconds / HeadlessHost.DefaultFrameSeconds);
        for (int i = 0; i < frames && !done(); i++) Host.Step();
        return done();
    }
}
