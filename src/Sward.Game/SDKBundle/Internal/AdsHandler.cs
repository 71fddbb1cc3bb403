/*
 * Runs three ads through a loop of requests and callbacks. Init creates the ad objects, hooks up
 * their events and adds one WaitRequest per kind, which OnUpdate then ticks. A load method starts
 * at most one waiting routine per kind; it polls its entry until that is ready, then sends a
 * single request. The callbacks close the loop: a failed load or a closed ad asks for the next
 * load, and a failed load also raises that kind's back-off. Interstitial and rewarded ads are
 * requested once the network reports it is up, the banner only through ShowBanner or LoadBenner.
 */
using System.Collections;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Routines;
using Sward.Game.Platform;

namespace TazuGames.Bundles.Internal;

/// <summary>
/// Keeps an interstitial, a rewarded ad and a bottom banner of the ad network loaded, shows them on request and
/// reports every step as an analytics ad event. Failed loads are retried under a growing back-off per kind, and every
/// request pushes the other kinds' next request back by a second so requests are spread out.
/// </summary>
public sealed class AdsHandler : SingletonComponent<AdsHandler>
{
    public const string SDK_NAME = SimulatedAdNetwork.NetworkName;

    // The network's stand-in test units; the ones in use come from the settings.
    public readonly string rewardTestId = "simulated-test-rewarded";
    public readonly string interTestId = "simulated-test-interstitial";
    public readonly string bannerTestId = "simulated-test-banner";

    public string rewardId = "";
    public string interId = "";
    public string bannerId = "";

    public event Action? OnADInitEvent;
    public event Action? OnInterLoadFailEvent;
    public event Action? OnInterLoadSucceedEvent;
    public event Action? OnInterShownEvent;
    public event Action? OnInterCloseEvent;
    public event Action? OnRVLoadSucceedEvent;
    public event Action? OnRVLoadFailedEvent;
    public event Action? OnRVShownEvent;
    public event Action? OnRVCloseEvent;
    public event Action? OnRVRewardUserEvent;
    public event Action? OnRVFailedToShowEvent;
    public event Action? OnBannerLoadSucceedEvent;
    public event Action? OnBannerLoadFailEvent;
    /// <summary>
    /// Raised when the banner opens, which is counted as a click; being displayed is reported by
    /// OnBannerShownEvent instead.
    /// </summary>
    public event Action? OnBannerClickEvent;
    /// <summary>
    /// Raised by ShowBanner itself and not by a callback of the ad object.
    /// </summary>
    public event Action? OnBannerShownEvent;
    public event Action? OnBannerCloseEvent;

    /// <summary>
    /// True from a finished banner load until the next request, a hide or a close, so ShowBanner
    /// can decide between showing and loading.
    /// </summary>
    public bool IsBannerLoad { get; private set; }

    public bool isInitSuccess;
    /// <summary>
    /// Remembers a ShowBanner call that came before the banner was loaded; HandleBannerAdLoaded
    /// then shows it. HideBanner withdraws the wish.
    /// </summary>
    public bool isWaitShowBanner;

    /// <summary>
    /// One entry per kind, filled by Init. While it is empty, no kind counts as ready to request.
    /// </summary>
    public readonly List<WaitRequest> waitRequestList = [];

    /// <summary>
    /// Each of these three handles is non-null only while that kind's routine still waits for its
    /// turn. The load methods read it to avoid a second routine, and the failure handlers read it
    /// to see whether the retry has gone out yet.
    /// </summary>
    public RoutineHandle? CoLoadReward;
    public RoutineHandle? CoLoadInter;
    public RoutineHandle? CoLoadBanner;

    private IAd? rewardedAd;
    private IAd? interAd;
    private IAd? bannerAD;

    /// <summary>
    /// Call this once: another call would create new ad objects and add second entries to
    /// waitRequestList. The unit ids have to be read before CreateAd uses them, and the ads have to
    /// exist before JoinAdEvents subscribes to them.
    /// </summary>
    public void Init()
    {
        // The ad objects live for the whole run, like the ad manager that asks for them.
        SceneObject.KeepAcrossSceneLoads();
        var network = GamePlatform.Ads;
        network.Initialize(SDKBundle.GetSimulatedAdConfig(), OnNetworkInitialized);

        rewardId = SDKBundle.GetRewardUnitID();
        interId = SDKBundle.GetInterUnitID();
        bannerId = SDKBundle.GetBannerUnitID();

        rewardedAd = network.CreateAd(AdFormat.RewardedVideo, rewardId);
        interAd = network.CreateAd(AdFormat.Interstitial, interId);
        bannerAD = network.CreateAd(AdFormat.Banner, bannerId);
        JoinAdEvents();

        waitRequestList.Add(new WaitRequest(RequestType.Inter));
        waitRequestList.Add(new WaitRequest(RequestType.Reward));
        waitRequestList.Add(new WaitRequest(RequestType.Banner));

        // Raised before isInitSuccess is set, so a subscriber that reads the flag here still sees
        // false.
        OnADInitEvent?.Invoke();
        Log.Info("【Ads Initialized】");
        isInitSuccess = true;
    }

    private void OnNetworkInitialized()
    {
        Log.Info("【Ad network initialized");
        LoadInterAD();
        LoadRewardAD();
    }

    protected override void OnUpdate()
    {
        // The waits stand still until Init has finished.
        if (!isInitSuccess) return;
        float dt = World.Time.DeltaTime;
        for (int i = 0; i < waitRequestList.Count; i++) waitRequestList[i].Tick(dt);
    }

    public bool IsInterstitialADReady() => interAd is { IsLoaded: true };

    public bool IsRewardADReady() => rewardedAd is { IsLoaded: true };

    /// <summary>
    /// Shows the ad only if it is loaded at this moment. Otherwise it just asks for a load and the
    /// request to show is forgotten, unlike ShowBanner; the caller has to ask again later.
    /// </summary>
    public void ShowInterstitialAD()
    {
        if (IsInterstitialADReady()) interAd!.Show();
        else LoadInterAD();
    }

    public void ShowRewardAD()
    {
        if (IsRewardADReady()) rewardedAd!.Show();
        else LoadRewardAD();
    }

    /// <summary>
    /// Shows a loaded banner at once. Otherwise it starts a load and leaves isWaitShowBanner set,
    /// so the banner appears when the load succeeds, even after failed attempts in between.
    /// </summary>
    public void ShowBanner()
    {
        if (IsBannerLoad)
        {
            isWaitShowBanner = false;
            bannerAD?.Show();
            Log.Info("【bannerAD show");
            OnBannerShownEvent?.Invoke();
            return;
        }
        LoadBenner();
        isWaitShowBanner = true;
    }

    /// <summary>
    /// Clearing IsBannerLoad makes the next ShowBanner request a new banner instead of showing the
    /// hidden one again. A load already under way is not cancelled, but its banner stays hidden
    /// until ShowBanner is called.
    /// </summary>
    public void HideBanner()
    {
        bannerAD?.Hide();
        isWaitShowBanner = false;
        IsBannerLoad = false;
    }

    /// <summary>
    /// Does nothing before Init has created the ad or while an earlier call is still waiting for
    /// its turn, so repeated calls don't pile up requests. The reward and banner versions follow
    /// the same rule.
    /// </summary>
    public void LoadInterAD()
    {
        if (CoLoadInter == null && interAd != null) CoLoadInter = Pending(CoDelegator.StartRoutine(LoadInterRoutine()));
    }

    public void LoadRewardAD()
    {
        if (CoLoadReward == null && rewardedAd != null) CoLoadReward = Pending(CoDelegator.StartRoutine(LoadRewardRoutine()));
    }

    public void LoadBenner()
    {
        if (CoLoadBanner == null && bannerAD != null) CoLoadBanner = Pending(CoDelegator.StartRoutine(LoadBannerRoutine()));
    }

    // A kind that may request at once sends inside the start call and clears its marker there; keeping the finished
    // handle would block every later load of that kind.
    private static RoutineHandle? Pending(RoutineHandle routine) => routine.IsRunning ? routine : null;

    /// <summary>
    /// False for a kind without an entry, so a routine would keep waiting instead of failing.
    /// </summary>
    public bool IsReadyRequest(RequestType type) => Find(type) is { IsReadyRequest: true };

    /// <summary>
    /// Delays the kinds other than the given one: a Reward request holds back Inter and Banner, but
    /// not the next Reward.
    /// </summary>
    public void AddRequestDelayTime(RequestType type)
    {
        for (int i = 0; i < waitRequestList.Count; i++)
            if (waitRequestList[i].CurType != type) waitRequestList[i].AddDelayTime();
    }

    public void AddRequestFailTime(RequestType type) => Find(type)?.AddFailTime();

    /// <summary>The kind's back-off after a failure, held back while its retry still waits (see <see cref="WaitRequest.AddFailTimeAfterRetry"/>).</summary>
    private void AddRequestFailTime(RequestType type, RoutineHandle? retry) => Find(type)?.AddFailTimeAfterRetry(retry != null);

    public void RemoveRequestFailTime(RequestType type) => Find(type)?.RemoveFailTime();

    private WaitRequest? Find(RequestType type)
    {
        for (int i = 0; i < waitRequestList.Count; i++)
            if (waitRequestList[i].CurType == type) return waitRequestList[i];
        return null;
    }

    // ---- load routines: wait until the kind may request, then send one request ----------------------------

    private IEnumerator LoadInterRoutine()
    {
        while (!IsReadyRequest(RequestType.Inter)) yield return null;
        // Reached only after the kind was found ready, which also proves that its entry exists;
        // the Find call below relies on that.
        interAd!.Load();
        AdEvent(AdAction.Request, AdFormat.Interstitial, "ad_Total_Interstitial_Request");
        AddRequestDelayTime(RequestType.Inter);
        Find(RequestType.Inter)!.OnRequestSent();
        // Without this, LoadInterAD would take the finished routine for a waiting one and never
        // start another.
        CoLoadInter = null;
        Log.Info("【RequestInterAD");
    }

    private IEnumerator LoadRewardRoutine()
    {
        while (!IsReadyRequest(RequestType.Reward)) yield return null;
        rewardedAd!.Load();
        AdEvent(AdAction.Request, AdFormat.RewardedVideo, "ad_Total_Reward_Request");
        AddRequestDelayTime(RequestType.Reward);
        Find(RequestType.Reward)!.OnRequestSent();
        Log.Info("【RequestRewardAD】");
        CoLoadReward = null;
    }

    private IEnumerator LoadBannerRoutine()
    {
        while (!IsReadyRequest(RequestType.Banner)) yield return null;
        // The old banner no longer counts once a new one is requested, so a ShowBanner during the
        // load waits for the new one.
        IsBannerLoad = false;
        bannerAD!.Load();
        AddRequestDelayTime(RequestType.Banner);
        Find(RequestType.Banner)!.OnRequestSent();
        AdEvent(AdAction.Request, AdFormat.Banner, "ad_Total_Banner_Request");
        Log.Info("【RequestBannerAD");
        CoLoadBanner = null;
    }

    private static void AdEvent(AdAction action, AdFormat type, string placement) =>
        GamePlatform.Analytics.AddAdEvent(action, type, SDK_NAME, placement);

    // ---- the ad objects' events ----------------------------------------------------------------------------

    private void JoinAdEvents()
    {
        // Relies on Init having created all three ads just before. Each subscription is made once
        // and never removed.
        interAd!.Loaded += HandleOnAdLoaded;
        interAd.FailedToLoad += HandleOnAdFailedToLoad;
        interAd.Opening += HandleOnAdOpened;
        interAd.Closed += HandleOnAdClosed;

        rewardedAd!.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.Opening += HandleRewardedAdOpening;
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.EarnedReward += HandleUserEarnedReward;

        bannerAD!.Loaded += HandleBannerAdLoaded;
        bannerAD.FailedToLoad += HandleBannerAdFailedToLoad;
        bannerAD.Opening += HandleBannerAdOpened;
        bannerAD.Closed += HandleBannerAdClosed;
    }

    private void HandleOnAdLoaded()
    {
        Log.Info("【HandleOnAdLoaded event received");
        AdEvent(AdAction.Loaded, AdFormat.Interstitial, "ad_Total_Interstitial_Loaded");
        OnInterLoadSucceedEvent?.Invoke();
        // A successful load ends the back-off that earlier failures built up for this kind.
        RemoveRequestFailTime(RequestType.Inter);
    }

    private void HandleOnAdFailedToLoad(string message)
    {
        Log.Info("【HandleOnAdFailedToLoad event received with message: " + message);
        OnInterLoadFailEvent?.Invoke();
        // The retry has to start before the back-off is added, because CoLoadInter then tells
        // whether it is still waiting (non-null) or was sent at once (null). The reward and banner
        // handlers keep the same order.
        LoadInterAD();
        AddRequestFailTime(RequestType.Inter, CoLoadInter);
    }

    private void HandleOnAdOpened()
    {
        Log.Info("【HandleOnAdOpened event received");
        AdEvent(AdAction.Show, AdFormat.Interstitial, "ad_Total_Interstitial_Showed");
        OnInterShownEvent?.Invoke();
    }

    private void HandleOnAdClosed()
    {
        Log.Info("【HandleAdClosed event received");
        AdEvent(AdAction.Undefined, AdFormat.Interstitial, "ad_Total_Interstitial_Closed");
        OnInterCloseEvent?.Invoke();
        // Fetches the next interstitial right away, so that it can be ready by the next show
        // request.
        LoadInterAD();
    }

    private void HandleRewardedAdLoaded()
    {
        Log.Info("【HandleRewardedAdLoaded event received");
        AdEvent(AdAction.Loaded, AdFormat.RewardedVideo, "ad_Total_Reward_Loaded");
        RemoveRequestFailTime(RequestType.Reward);
        OnRVLoadSucceedEvent?.Invoke();
    }

    private void HandleRewardedAdFailedToLoad(string message)
    {
        Log.Info("【HandleRewardedAdFailedToLoad event received with message: " + message);
        OnRVLoadFailedEvent?.Invoke();
        LoadRewardAD();
        AddRequestFailTime(RequestType.Reward, CoLoadReward);
    }

    private void HandleRewardedAdOpening()
    {
        Log.Info("【HandleRewardedAdOpening event received");
        AdEvent(AdAction.Show, AdFormat.RewardedVideo, "ad_Total_Reward_Showed");
        OnRVShownEvent?.Invoke();
    }

    private void HandleRewardedAdFailedToShow(string message)
    {
        Log.Info("【HandleRewardedAdFailedToShow event received with message: " + message);
        // Passes the network's message as the placement, where the other events use a fixed name.
        AdEvent(AdAction.FailedShow, AdFormat.RewardedVideo, message);
        OnRVFailedToShowEvent?.Invoke();
        // A failed show asks for a new ad but adds no back-off; only failed loads do that.
        LoadRewardAD();
    }

    private void HandleRewardedAdClosed()
    {
        Log.Info("【HandleRewardedAdClosed event received");
        AdEvent(AdAction.Undefined, AdFormat.RewardedVideo, "ad_Total_Reward_Closed");
        OnRVCloseEvent?.Invoke();
        LoadRewardAD();
    }

    /// <summary>
    /// The reward is announced here and not on close, so a listener that grants it has to use
    /// OnRVRewardUserEvent; OnRVCloseEvent alone doesn't say that it was earned.
    /// </summary>
    private void HandleUserEarnedReward()
    {
        Log.Info("【HandleUserEarnedReward event received");
        AdEvent(AdAction.RewardReceived, AdFormat.RewardedVideo, "ad_Total_Reward_Displayed");
        OnRVRewardUserEvent?.Invoke();
    }

    private void HandleBannerAdLoaded()
    {
        Log.Info("【HandleBannerAdLoaded event received");
        // Has to be set before ShowBanner is called below, which would otherwise start another
        // load instead of showing the banner.
        IsBannerLoad = true;
        AdEvent(AdAction.Loaded, AdFormat.Banner, "ad_Total_Banner_Loaded");
        if (isWaitShowBanner) ShowBanner();
        OnBannerLoadSucceedEvent?.Invoke();
    }

    private void HandleBannerAdFailedToLoad(string message)
    {
        Log.Info("【HandleFailedToReceiveAd event received with message: " + message);
        OnBannerLoadFailEvent?.Invoke();
        LoadBenner();
        AddRequestFailTime(RequestType.Banner, CoLoadBanner);
    }

    private void HandleBannerAdOpened()
    {
        Log.Info("【HandleBannerAdOpened event received");
        AdEvent(AdAction.Clicked, AdFormat.Banner, "ad_Total_Banner_User_Clicked");
        OnBannerClickEvent?.Invoke();
    }

    private void HandleBannerAdClosed()
    {
        Log.Info("【HandleAdClosed event received");
        IsBannerLoad = false;
        AdEvent(AdAction.Undefined, AdFormat.Banner, "ad_Total_Banner_Closed");
        OnBannerCloseEvent?.Invoke();
        // Loads a replacement without showing it; it stays hidden until ShowBanner is called,
        // unless such a call is already waiting.
        LoadBenner();
    }
}
