namespace Sward.Engine.Platform;

/// <summary>
/// The services the game asks the platform for. Each starts as a default that works anywhere (real culture
/// setting, a logging review prompt, no rumble); the host or a test replaces them before play.
/// </summary>
public sealed class PlatformServices
{
    public IProcessSettings ProcessSettings { get; set; } = new ProcessSettings();

    public IReviewPrompt ReviewPrompt { get; set; } = new LoggingReviewPrompt();

    public IHaptics Haptics { get; set; } = new NoHaptics();
}
