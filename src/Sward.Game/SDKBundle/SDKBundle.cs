using TazuGames.Bundles.Internal;
using TazuGames.Bundles.Internal.Analytics;

/// <summary>What the game reports to the ads-and-analytics bundle, and the bundle's settings it may read.</summary>
public static class SDKBundle
{
    public const string Version = "1.1.0";

    /// <summary>The largest number of values <see cref="TrackCustomEvent(string, IList{object})"/> takes without an error.</summary>
    public const int maxEventCount = 4;

    public static string token = "";

    private static SDKBundleSettings? _sdkSettings;

    // Stands in for the fresh record of the asset when none could be loaded, so ads and analytics simply stay off.
    private static readonly SDKBundleSettings Defaults = new();

    static SDKBundle() => BundleRegistry.Register(static () => _sdkSettings = null);

    public enum AnalyticsProvider
    {
        TazuAnalytics = 0,
        ExternalAnalytics = 1,
    }

    /// <summary>The settings record, loaded on first use; null while none can be loaded (tried again on every access).</summary>
    public static SDKBundleSettings? SDKSettings => _sdkSettings ??= SDKBundleSettings.Load();

    public static void OnGameStarted(string levelNumber) => AnalyticsManager.TrackGameStarted(levelNumber, null);

    public static void OnGameStarted(string levelNumber, IDictionary<string, object>? eventProperties) =>
        AnalyticsManager.TrackGameStarted(levelNumber, eventProperties);

    public static void OnGameFinished(bool levelComplete, float score, string levelNumber, IDictionary<string, object>? eventProperties) =>
        AnalyticsManager.TrackGameFinished(levelComplete, score, levelNumber, eventProperties);

    public static void GameSuccess(string level) => OnGameFinished(true, 0, level, null);

    public static void GameFailed(string level) => OnGameFinished(false, 0, level, null);

    public static void GameFinished(bool success, string level) => OnGameFinished(success, 0, level, null);

    public static void TrackCustomEvent(string eventName, IDictionary<string, object>? eventProperties) =>
        AnalyticsManager.TrackCustomEvent(eventName, eventProperties, null, null);

    public static void TrackCustomEvent(string eventName, IList<object> values)
    {
        if (values.Count > maxEventCount)
            TazuLog.LogE("Event Error", string.Format("More than  {0} events count, please use other methods!", maxEventCount));
        AnalyticsManager.TrackCustomEvent(eventName, values);
    }

    public static float GetInterIntervalTime() => Settings.interstitialIntervalTime;

    public static float GetInterQuietAfterAdTime() => Settings.interstitialQuietAfterAdTime;

    public static int GetInterFirstLevel() => Settings.interstitialFirstLevel;

    public static float GetInterFirstPlayTime() => Settings.interstitialFirstPlayTime;

    public static bool IsEnableAdNetwork() => Settings.enableAdNetworkAd;

    public static string GetRewardUnitID() => Settings.androidRewardAdUnitID;

    public static string GetInterUnitID() => Settings.androidInterstitialAdUnitID;

    public static string GetBannerUnitID() => Settings.androidBannerAdUnitID;

    /// <summary>The simulated ad network's timing and fill.</summary>
    public static Sward.Game.Platform.SimulatedAdConfig GetSimulatedAdConfig() => Settings.simulatedAdNetwork;

    private static SDKBundleSettings Settings => SDKSettings ?? Defaults;
}
