using System.Collections;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Routines;
using Sward.Game.Platform;
using TazuGames.Bundles.Internal;

namespace TazuGames;

/// <summary>
/// The one door through which the game asks for ads. Interstitials are paced (at most one per interval, none right
/// after a rewarded ad, none while an ad is on screen or within the quiet time after any ad ended) and can be switched
/// off for good; one rewarded ad is tracked at a time with the caller's actions and three design events named after the
/// placement, sent straight to the analytics SDK.
/// </summary>
public sealed class AdManager : SingletonComponent<AdManager>
{
    public const string REMOVE_AD_KEY = "REMOVE_NO_KEY";

    public float curInterTime;
    public string? AdName;
    public bool isReadyInterTime;
    public Action? rewardDoneCallBack;
    public Action? rewardFailedCallBack;
    public readonly WaitForSeconds delayRewardTime = new(0.1f);
    public float interTime = 15f;

    /// <summary>Seconds left in which no interstitial follows the ad that ended last.</summary>
    public float quietTimeLeft;

    private bool m_isRemoveAD;
    private bool isInit;
    private bool isFullScreenAdOpen;
    private bool isRewardPending;

    /// <summary>Full-screen ads (interstitial or rewarded) that opened in this run; a window compares it to tell whether an ad came while it was open.</summary>
    public int AdsBegun { get; private set; }

    /// <summary>A full-screen ad is on screen, or its reward is still to be handed out.</summary>
    public bool IsAdOnScreen => isFullScreenAdOpen || isRewardPending;

    public bool IsRemoveAD
    {
        get => m_isRemoveAD;
        set
        {
            m_isRemoveAD = value;
            World.Preferences.SetInt(REMOVE_AD_KEY, value ? 1 : -1);
        }
    }

    public void Init()
    {
        SceneObject.KeepAcrossSceneLoads();
        curInterTime = SDKBundle.GetInterIntervalTime();
        m_isRemoveAD = World.Preferences.GetInt(REMOVE_AD_KEY, -1) == 1;
        var handler = AdsHandler.Instance;
        handler.OnInterCloseEvent += OnInterClose;
        handler.OnRVRewardUserEvent += OnRVRewardUser;
        handler.OnRVFailedToShowEvent += OnRVFailedToShow;
        handler.OnInterShownEvent += OnFullScreenAdOpened;
        handler.OnRVShownEvent += OnFullScreenAdOpened;
        handler.OnRVCloseEvent += OnRVClose;
        handler.Init();
        isInit = true;
    }

    // Pacing only matters once ads are up; before that every show is refused anyway, and the settings are not read.
    protected override void OnUpdate()
    {
        if (quietTimeLeft > 0f) quietTimeLeft -= World.Time.UnscaledDeltaTime;
        if (!isInit || m_isRemoveAD || isReadyInterTime) return;
        curInterTime += World.Time.DeltaTime;
        if (curInterTime < SDKBundle.GetInterIntervalTime()) return;
        curInterTime = 0f;
        isReadyInterTime = true;
    }

    public void ShowInterstitialAD()
    {
        if (m_isRemoveAD || !isReadyInterTime)
        {
            Log.Info(string.Format("【Skip Inter! IsRemoveAD_{0}:InterTime_{1}", m_isRemoveAD, isReadyInterTime));
            return;
        }
        // The player has just sat through an ad: another one now would feel like a punishment.
        if (IsAdOnScreen || quietTimeLeft > 0f)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "【Skip Inter! AdOnScreen_{0}:QuietTime_{1:0.0}",
                IsAdOnScreen, Math.Max(0f, quietTimeLeft)));
            return;
        }
        if (!IsInterstitialADReady()) return;
        AdsHandler.Instance.ShowInterstitialAD();
        curInterTime = 0f;
        isReadyInterTime = false;
    }

    public bool IsInterstitialADReady() => isInit && AdsHandler.Instance.IsInterstitialADReady();

    public bool IsRewardADReady() => isInit && AdsHandler.Instance.IsRewardADReady();

    /// <summary>
    /// Shows a rewarded ad for the placement <paramref name="_adName"/>. <paramref name="doneCallBack"/> runs 0.1 s after
    /// the reward is earned; <paramref name="failedCallBack"/> when the ad fails to show. With no ad loaded nothing
    /// happens at all, so callers check <see cref="IsRewardADReady"/> first to tell the player.
    /// </summary>
    public void ShowRewardAD(string _adName, Action doneCallBack, Action? failedCallBack)
    {
        if (!IsRewardADReady()) return;
        AdName = _adName;
        rewardDoneCallBack = doneCallBack;
        rewardFailedCallBack = failedCallBack;
        GamePlatform.Analytics.AddDesignEvent("ad_" + _adName + "_Reward_Showed");
        AdsHandler.Instance.ShowRewardAD();
    }

    public void RemoveAds()
    {
        IsRemoveAD = true;
        Log.Info("【Remove Inter AD Success!");
    }

    public bool IsBannerADReady() => isInit && AdsHandler.Instance.IsBannerLoad;

    public void ShowBannerAD()
    {
        if (isInit) AdsHandler.Instance.ShowBanner();
    }

    public void HideBannerAD()
    {
        if (isInit) AdsHandler.Instance.HideBanner();
    }

    public void ResetInterTime()
    {
        curInterTime = 0f;
        isReadyInterTime = false;
    }

    public void OnRewardDoneCallBack() => World.Routines.Start(this, DelayReward());

    private void OnInterClose()
    {
        curInterTime = 0f;
        isReadyInterTime = false;
        OnFullScreenAdEnded();
    }

    private void OnRVClose() => OnFullScreenAdEnded();

    private void OnFullScreenAdOpened()
    {
        AdsBegun++;
        isFullScreenAdOpen = true;
    }

    private void OnFullScreenAdEnded()
    {
        isFullScreenAdOpen = false;
        quietTimeLeft = SDKBundle.GetInterQuietAfterAdTime();
    }

    private void OnRVRewardUser()
    {
        GamePlatform.Analytics.AddDesignEvent("ad_" + AdName + "_Reward_Done");
        AdName = null;
        isRewardPending = true;
        World.Routines.Start(this, DelayReward());
    }

    private void OnRVFailedToShow()
    {
        GamePlatform.Analytics.AddDesignEvent("ad_" + AdName + "_Reward_Showed_Failed");
        var failed = rewardFailedCallBack;
        rewardFailedCallBack = null;
        failed?.Invoke();
    }

    private IEnumerator DelayReward()
    {
        yield return delayRewardTime;
        var done = rewardDoneCallBack;
        rewardDoneCallBack = null;
        try
        {
            done?.Invoke();
        }
        finally
        {
            isRewardPending = false;
        }
        ResetInterTime();
    }
}
