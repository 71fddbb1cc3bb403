/*
 * Routes each tracked event by two flags: dropped when disabled, sent at once when initialized,
 * queued otherwise. The Track methods wrap their arguments in an event object, and Initialize
 * later drains the queue or, without consent, clears it. The state is static and shared by all
 * callers.
 */
using Sward.Game.Platform;

namespace TazuGames.Bundles.Internal.Analytics;

/// <summary>
/// Owns the analytics SDK. Events tracked before it is up wait in a queue and go out in order when it starts;
/// without consent the queue is emptied and every later event is dropped.
/// </summary>
public static class ExternalAnalyticsWrapper
{
    private const string TAG = "ExternalAnalytics";

    private static bool _isInitialized;
    /// <summary>
    /// Once set, only the registered reset clears it; a later Initialize with consent does not.
    /// </summary>
    private static bool _isDisabled;

    public static readonly Queue<ExternalAnalyticsEvent> QueuedEvents = new();

    static ExternalAnalyticsWrapper() => BundleRegistry.Register(static () =>
    {
        _isInitialized = false;
        _isDisabled = false;
        QueuedEvents.Clear();
    });

    public static bool IsInitialized => _isInitialized;

    public static bool IsDisabled => _isDisabled;

    /// <summary>
    /// Returns whether the SDK has been started, so a refusal gives false unless an earlier call
    /// had already started it.
    /// </summary>
    public static bool Initialize(bool consent)
    {
        if (!consent)
        {
            Disable();
            return _isInitialized;
        }
        var sdk = GamePlatform.Analytics;
        sdk.Initialize();
        TazuLog.Log(TAG, "Initializing " + LocalAnalytics.SdkName);
        TazuLog.Log(TAG, QueuedEvents.Count + " queued events to send");
        while (QueuedEvents.Count > 0) Send(QueuedEvents.Dequeue(), sdk);
        // Set after the queue is drained: an event tracked during the drain still joins the end of
        // the queue and keeps its place in the order.
        _isInitialized = true;
        return _isInitialized;
    }

    public static void TrackProgressEvent(ProgressionStatus status, string progress, int? score) =>
        Track(new ProgressEvent(status, progress, score));

    public static void TrackDesignEvent(string eventName, IDictionary<string, object>? properties) =>
        Track(new DesignEvent(eventName, properties));

    public static void TrackDesignEvent(string eventName, IList<object> values) =>
        Track(new DesignArrayEvent(eventName, values));

    private static void Track(ExternalAnalyticsEvent analyticsEvent)
    {
        // Checked first, so a refusal also stops events after a successful start.
        if (_isDisabled) return;
        if (_isInitialized)
        {
            Send(analyticsEvent, GamePlatform.Analytics);
            return;
        }
        TazuLog.Log(TAG, LocalAnalytics.SdkName + " is not initialized, queueing " + analyticsEvent.Label);
        QueuedEvents.Enqueue(analyticsEvent);
    }

    private static void Send(ExternalAnalyticsEvent analyticsEvent, IAnalyticsService sdk)
    {
        TazuLog.Log(TAG, "Sending event " + analyticsEvent.Label + " to " + LocalAnalytics.SdkName);
        analyticsEvent.Send(sdk);
    }

    private static void Disable()
    {
        TazuLog.Log(TAG, LocalAnalytics.SdkName + " is disabled: no consent");
        _isDisabled = true;
        QueuedEvents.Clear();
    }
}
