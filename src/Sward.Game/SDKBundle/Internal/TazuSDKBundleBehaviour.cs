using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using TazuGames.Bundles.Internal.Analytics;

namespace TazuGames.Bundles.Internal;

/// <summary>
/// Brings the bundle up from its own root object in the first scene: checks its place and its settings, then starts
/// the log, analytics and (when the settings switch them on) ads. A second bundle object removes itself.
/// </summary>
public sealed class TazuSDKBundleBehaviour : Component
{
    public const string TAG = "TazuSDKBundle";
    public const string NotAtRootMessage = "The TazuSDKBundle object has to be at the root level of the scene.";
    public const string MissingSettingsMessage = "Can't find TazuSDKBundle Settings file.";

    private static TazuSDKBundleBehaviour? _instance;

    static TazuSDKBundleBehaviour() => BundleRegistry.Register(static () => _instance = null);

    public SDKBundleSettings? _Settings;

    /// <summary>The log level to start with.</summary>
    public TazuLogLevel TazuLogLevel = TazuLogLevel.DEBUG;

    public static TazuSDKBundleBehaviour? Instance => Exists(_instance) ? _instance : null;

    // The two checks stop the start-up as a thrown error would; the engine's own report would bury the message in
    // a stack trace, so the message is logged as it is.
    protected override void OnCreate()
    {
        if (Transform.Parent != null)
        {
            Log.Error(NotAtRootMessage);
            return;
        }
        _Settings = SDKBundleSettings.Load();
        if (_Settings == null)
        {
            Log.Error(MissingSettingsMessage);
            return;
        }
        if (Exists(_instance))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
        if (GetComponent<CoDelegator>() == null) AddComponent<CoDelegator>();
        SceneObject.KeepAcrossSceneLoads();
        if (Tracking.TryIsAdvertisingTracking()) Tracking.TryRequestTracking();
        TazuLog.Initialize(TazuLogLevel);
        InitAnalytics();
        InitAd();
    }

    private void InitAnalytics()
    {
        AnalyticsManager.Initialize(_Settings!, true);
        TazuLog.Log(TAG, "Initializing Analytics");
    }

    private static void InitAd()
    {
        if (SDKBundle.IsEnableAdNetwork()) AdManager.Instance.Init();
        TazuLog.Log(TAG, "Initializing Ad");
    }

    /// <summary>The app paused (true) or resumed (false); only a resume is reported.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (!pause) AnalyticsManager.OnApplicationResume();
    }

    protected override void OnFocusChanged(bool focused) => OnApplicationPause(!focused);
}
