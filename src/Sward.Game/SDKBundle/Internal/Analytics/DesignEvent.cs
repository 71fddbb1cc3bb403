/*
 * Carries a name and optional properties until Send picks the matching overload: null sends the
 * name alone, while an empty dictionary still goes along.
 */
using Sward.Game.Platform;

namespace TazuGames.Bundles.Internal.Analytics;

/// <summary>A named game event with optional properties.</summary>
public sealed class DesignEvent(string eventName, IDictionary<string, object>? properties) : ExternalAnalyticsEvent
{
    public string EventName { get; } = eventName;

    /// <summary>
    /// Held by reference, so changes made while the event is queued are sent too.
    /// </summary>
    public IDictionary<string, object>? Properties { get; } = properties;

    public override string Label => EventName;

    public override void Send(IAnalyticsService sdk)
    {
        if (Properties != null) sdk.AddDesignEvent(EventName, Properties);
        else sdk.AddDesignEvent(EventName);
    }
}
