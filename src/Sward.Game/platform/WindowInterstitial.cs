namespace Sward.Game.Platform;

using System.Globalization;
using Sward.Engine.Logging;
using Sward.Game.Progress;
using TazuGames;

/// <summary>
/// The interstitial a station window may show when it closes, with the game's courtesy rules on top of the ad
/// manager's pacing: none before the level and play time the bundle settings name, and none when the window was opened
/// by or during an ad, or an ad played while it was open (a player who just watched one should not get another).
/// </summary>
public sealed class WindowInterstitial
{
    private const int OpenedDuringAd = -1;

    private int adsBegunAtOpen = OpenedDuringAd;

    /// <summary>Call when the window opens.</summary>
    public void Opened()
    {
        var ads = AdManager.Instance;
        adsBegunAtOpen = ads.IsAdOnScreen ? OpenedDuringAd : ads.AdsBegun;
    }

    /// <summary>Call when the window closes: shows an interstitial only when every rule allows one.</summary>
    public void ShowOnClose()
    {
        var ads = AdManager.Instance;
        bool sawAd = adsBegunAtOpen != ads.AdsBegun;
        adsBegunAtOpen = OpenedDuringAd;
        if (sawAd)
        {
            Log.Info("【Skip Inter! AdWhileWindowOpen");
            return;
        }
        int level = LevelMgr.Instance.LogLevel;
        float played = PlayClock.Instance.Seconds;
        if (level < SDKBundle.GetInterFirstLevel() || played < SDKBundle.GetInterFirstPlayTime())
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "【Skip Inter! NewPlayer Level_{0}:Played_{1:0}", level, played));
            return;
        }
        ads.ShowInterstitialAD();
    }
}
