/*
 * Turns each tracking call into a record in one shared list, so a test can check order across
 * design, progression and ad events.
 */
using Sward.Engine.Platform.Ads;
using Sward.Engine.Platform.Analytics;

namespace Sward.Engine.Platform.Fakes;

/// <summary>Records every event in the order it arrived, whether or not the service was initialised, for tests.</summary>
public sealed class FakeAnalyticsService : IAnalyticsService
{
    private readonly List<AnalyticsEvent> events = [];

    public bool IsInitialized { get; private set; }

    public int InitializeCount { get; private set; }

    /// <summary>
    /// A live view: a reference taken earlier shows later events and is emptied by Clear.
    /// </summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void Initialize()
    {
        InitializeCount++;
        IsInitialized = true;
    }

    /// <summary>
    /// Stores the caller's dictionary itself, so later changes to it show in the recorded event.
    /// </summary>
    public void TrackDesignEvent(string eventName, float? value = null, IReadOnlyDictionary<string, object>? fields = null) =>
        events.Add(new DesignEvent(eventName, value, fields));

    public void TrackProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null, int? score = null) =>
        events.Add(new ProgressionEvent(status, progression01, progression02, progression03, score));

    public void TrackAdEvent(AdAction action, AdFormat format, string sdkName, string placement) =>
        events.Add(new AdEvent(action, format, sdkName, placement));

    /// <summary>
    /// Drops only the events; IsInitialized and InitializeCount keep their values.
    /// </summary>
    public void Clear() => events.Clear();
}
