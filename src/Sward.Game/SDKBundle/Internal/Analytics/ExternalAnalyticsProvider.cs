/*
 * Subscribes to four AnalyticsManager events on construction, before the SDK is up, and turns each
 * into a progress or design event on ExternalAnalyticsWrapper. Initialize later starts the
 * wrapper, and if that reports the SDK is not running, the handlers are removed again. It keeps no
 * state of its own.
 */
using Sward.Game.Platform;

namespace TazuGames.Bundles.Internal.Analytics;

/// <summary>Forwards the analytics manager's events to the analytics SDK through <see cref="ExternalAnalyticsWrapper"/>.</summary>
public sealed class ExternalAnalyticsProvider : IAnalyticsProvider
{
    public ExternalAnalyticsProvider() => RegisterEvents();

    public void Initialize(bool consent)
    {
        // Without consent and with no earlier start this returns false, and later reports then no
        // longer reach the wrapper.
        if (!ExternalAnalyticsWrapper.Initialize(consent)) UnregisterEvents();
    }

    private void RegisterEvents()
    {
        AnalyticsManager.OnGameStartedEvent += OnGameStarted;
        AnalyticsManager.OnGameFinishedEvent += OnGameFinished;
        AnalyticsManager.OnTrackCustomEvent += TrackCustomEvent;
        AnalyticsManager.OnTrackArrayCustomEvent += TrackArrayCustomEvent;
    }

    /// <summary>
    /// Keep in step with RegisterEvents: a handler added there but not removed here would go on
    /// forwarding after a refusal.
    /// </summary>
    private void UnregisterEvents()
    {
        AnalyticsManager.OnGameStartedEvent -= OnGameStarted;
        AnalyticsManager.OnGameFinishedEvent -= OnGameFinished;
        AnalyticsManager.OnTrackCustomEvent -= TrackCustomEvent;
        AnalyticsManager.OnTrackArrayCustomEvent -= TrackArrayCustomEvent;
    }

    private void OnGameStarted(string level, IDictionary<string, object>? properties) =>
        ExternalAnalyticsWrapper.TrackProgressEvent(ProgressionStatus.Start, level, null);

    /// <summary>
    /// The cast drops the fraction, so 12.9 is sent as 12. The properties are not forwarded for
    /// starts or finishes.
    /// </summary>
    private void OnGameFinished(bool levelComplete, float score, string level, IDictionary<string, object>? properties) =>
        ExternalAnalyticsWrapper.TrackProgressEvent(levelComplete ? ProgressionStatus.Complete : ProgressionStatus.Fail, level, (int)score);

    private void TrackCustomEvent(string eventName, IDictionary<string, object>? properties, string? type,
        IList<SDKBundle.AnalyticsProvider> providers)
    {
        // An event addressed only to other providers is skipped here; array events carry no
        // provider list and are always forwarded.
        if (providers.Contains(SDKBundle.AnalyticsProvider.ExternalAnalytics))
            ExternalAnalyticsWrapper.TrackDesignEvent(eventName, properties);
    }

    private void TrackArrayCustomEvent(string eventName, IList<object> values) =>
        ExternalAnalyticsWrapper.TrackDesignEvent(eventName, values);
}
