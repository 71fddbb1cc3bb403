using Sward.Engine.Platform.Ads;
using Sward.Engine.Platform.Analytics;

namespace Sward.Engine.Platform;

/// <summary>
/// The services the game asks the platform for. Each starts as a default that works anywhere (real culture
/// setting, logging stand-ins, an ad network that never fills); the host or a test replaces them before play.
/// </summary>
public sealed class PlatformServices
{
    public IProcessSettings ProcessSettings { get; set; } = new ProcessSettings();

    public IReviewPrompt ReviewPrompt { get; set; } = new LoggingReviewPrompt();

    public ISocialService Social { get; set; } = new LoggingSocialService();

    public IAnalyticsService Analytics { get; set; } = new LoggingAnalyticsService();

    public IAdNetwork AdNetwork { get; set; } = new LoggingAdNetwork();
}
