namespace TazuGames.Bundles.Internal.Analytics;

/// <summary>A receiver of the analytics manager's events that forwards them to one analytics service.</summary>
public interface IAnalyticsProvider
{
    void Initialize(bool consent);
}
