namespace Sward.Game.Platform;

using TazuGames.Bundles.Internal;

/// <summary>
/// The game's own platform services, beside the engine's (rumble, review prompt, process settings on
/// <c>World.Platform</c>): the ad network and the analytics service. Each is the local stand-in unless a host or a
/// test sets another before the bundle starts.
/// </summary>
public static class GamePlatform
{
    private static IAdNetwork? ads;
    private static IAnalyticsService? analytics;

    // The bundle is what asks for them, so they start over with it.
    static GamePlatform() => BundleRegistry.Register(static () =>
    {
        ads = null;
        analytics = null;
    });

    public static IAdNetwork Ads
    {
        get => ads ?? SimulatedAdNetwork.Instance;
        set => ads = value;
    }

    public static IAnalyticsService Analytics
    {
        get => analytics ?? LocalAnalytics.Instance;
        set => analytics = value;
    }
}
