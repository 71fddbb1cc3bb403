using Sward.Engine.Assets;
using TazuGames;

namespace Sward.Game.Tests;

/// <summary>The whole game booted headless on the shipped tables and sprites; a test may register table texts before <see cref="Boot"/>.</summary>
public abstract class BootedMetaTestBase() : MetaTestBase(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
{
    /// <summary>Seconds that cover every window animation.</summary>
    protected const float AnimSeconds = 0.4f;

    /// <summary>Boots and lets the loading window fade out.</summary>
    protected void Boot()
    {
        Sward.Game.GameEntry.Boot(Host.World);
        Host.Step();
        Host.RunFor(AnimSeconds);
    }

    /// <summary>Rewarded ads fill from now on.</summary>
    protected static void FillRewardedAds() => AdManager.Instance.RewardReady = true;

    protected static int InterstitialRequests => AdManager.Instance.InterstitialRequests;

    /// <summary>Taps the object at <paramref name="path"/> and waits past the rewarded ad's reward delay.</summary>
    protected void WatchAd(string path)
    {
        Host.Click(path);
        Host.RunFor(0.2f);
    }

    protected void Open(SendType openMessage)
    {
        Send.SendMsg(openMessage, Send.EmptyArgs);
        Host.RunFor(AnimSeconds);
    }

    /// <summary>Whether the object at <paramref name="path"/> is active in the hierarchy.</summary>
    protected bool Shown(string path) => Host.FindUI(path).ActiveInHierarchy;
}
