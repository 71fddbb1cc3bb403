using Sward.Game.Platform;

namespace TazuGames.Bundles.Internal.Analytics;

/// <summary>An event for the analytics SDK that knows how to send itself, so it can wait in a queue first.</summary>
public abstract class ExternalAnalyticsEvent
{
    /// <summary>The status or event name, for the log.</summary>
    public abstract string Label { get; }

    public abstract void Send(IAnalyticsService sdk);
}
