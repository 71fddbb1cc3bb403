/*
 * Updates the stored counters through AnalyticsStorageHelper, then raises static events for game
 * starts, game finishes and app launches; custom events are raised without touching a counter.
 * ExternalAnalyticsProvider subscribes in its constructor, which runs during this class's static
 * initialisation, and hands what it hears to ExternalAnalyticsWrapper to send or queue. Initialize
 * passes on the consent that decides whether that queue is sent or emptied. The counters are
 * written whatever the consent.
 */
using Sward.Game.Platform;

namespace TazuGames.Bundles.Internal.Analytics;

/// <summary>Turns the game's progress reports into events that the analytics providers subscribe to, and keeps the counters.</summary>
public static class AnalyticsManager
{
    public const string TAG = "TazuGamesAnalytics";
    public const string NO_GAME_LEVEL = "game";

    /// <summary>
    /// True from TrackGameStarted until TrackGameFinished.
    /// </summary>
    public static bool HasGameStarted { get; private set; }

    /// <summary>With the game count and whether a new high score was reached.</summary>
    public static event Action<int, bool>? OnGamePlayed;

    public static event Action<string, IDictionary<string, object>?>? OnGameStartedEvent;

    public static event Action<bool, float, string, IDictionary<string, object>?>? OnGameFinishedEvent;

    public static event Action? OnApplicationFirstLaunchEvent;

    public static event Action? OnApplicationLaunchEvent;

    public static event Action? OnApplicationResumeEvent;

    /// <summary>
    /// The provider list is never null or empty here, because TrackCustomEvent fills in the default
    /// first; each listener checks whether it is named in it.
    /// </summary>
    public static event Action<string, IDictionary<string, object>?, string?, IList<SDKBundle.AnalyticsProvider>>? OnTrackCustomEvent;

    public static event Action<string, IList<object>>? OnTrackArrayCustomEvent;

    /// <summary>
    /// Listeners receive this very list, and readonly protects only the reference, so adding to it
    /// would change the default for later events.
    /// </summary>
    public static readonly IList<SDKBundle.AnalyticsProvider> DefaultAnalyticsProvider = [SDKBundle.AnalyticsProvider.ExternalAnalytics];

    // Subscribed from the start, so a report that comes before the bundle is up waits in the SDK wrapper's queue
    // instead of reaching no listener.
    public static ExternalAnalyticsProvider ExternalAnalyticsProvider { get; private set; } = new();

    static AnalyticsManager() => BundleRegistry.Register(static () =>
    {
        HasGameStarted = false;
        OnGamePlayed = null;
        OnGameStartedEvent = null;
        OnGameFinishedEvent = null;
        OnApplicationFirstLaunchEvent = null;
        OnApplicationLaunchEvent = null;
        OnApplicationResumeEvent = null;
        OnTrackCustomEvent = null;
        OnTrackArrayCustomEvent = null;
        // Must come after the events are cleared: the constructor subscribes to them, so clearing
        // afterwards would leave the new provider hearing nothing.
        ExternalAnalyticsProvider = new ExternalAnalyticsProvider();
    });

    /// <summary>Brings up the provider and the social SDK. The settings are carried for providers that need keys; none here does.</summary>
    public static void Initialize(SDKBundleSettings settings, bool consent)
    {
        // With consent, events queued so far are sent inside this call, before the social SDK
        // starts.
        ExternalAnalyticsProvider.Initialize(consent);
        LocalSocial.Init();
        TazuLog.Log("TazuSDKBundle", "Initializing " + nameof(LocalSocial));
    }

    public static void TrackGameStarted(string? level, IDictionary<string, object>? eventProperties)
    {
        HasGameStarted = true;
        // Counted before the event is raised, so a listener that reads the game count already sees
        // this game included.
        AnalyticsStorageHelper.IncrementGameCount();
        OnGameStartedEvent?.Invoke(level ?? NO_GAME_LEVEL, eventProperties);
    }

    public static void TrackGameFinished(bool levelComplete, float score, string? level, IDictionary<string, object>? eventProperties)
    {
        HasGameStarted = false;
        // A null level removes the stored one, while listeners of the finish event get
        // NO_GAME_LEVEL instead.
        AnalyticsStorageHelper.UpdateLevel(level);
        if (levelComplete) AnalyticsStorageHelper.IncrementSuccessfulGameCount();
        if (OnGamePlayed != null)
        {
            // The stored high score is compared and updated only in this branch, so it changes
            // only while OnGamePlayed has a listener.
            bool newHighScore = AnalyticsStorageHelper.UpdateGameHighestScore(score);
            OnGamePlayed(AnalyticsStorageHelper.GetGameCount(), newHighScore);
        }
        OnGameFinishedEvent?.Invoke(levelComplete, score, level ?? NO_GAME_LEVEL, eventProperties);
    }

    public static void TrackCustomEvent(string eventName, IDictionary<string, object>? eventProperties, string? type,
        IList<SDKBundle.AnalyticsProvider>? analyticsProviders)
    {
        if (analyticsProviders == null || analyticsProviders.Count == 0) analyticsProviders = DefaultAnalyticsProvider;
        OnTrackCustomEvent?.Invoke(eventName, eventProperties, type, analyticsProviders);
    }

    public static void TrackCustomEvent(string eventName, IList<object> values) => OnTrackArrayCustomEvent?.Invoke(eventName, values);

    public static void OnApplicationResume() => OnApplicationResumeEvent?.Invoke();

    public static void TrackApplicationLaunch()
    {
        AnalyticsStorageHelper.IncrementAppLaunchCount();
        // The count was just raised, so 1 means this is the first launch. That launch raises both
        // events, the first-launch one before the general one.
        if (AnalyticsStorageHelper.GetAppLaunchCount() == 1) OnApplicationFirstLaunchEvent?.Invoke();
        OnApplicationLaunchEvent?.Invoke();
    }

    public static void InitSocialAdvertiserTracking()
    {
        if (LocalSocial.IsInitialized && Tracking.TryIsAdvertisingTracking()) LocalSocial.SetAdvertiserTrackingEnabled(true);
    }
}
