using Sward.Engine.Logging;

namespace Sward.Engine.Platform;

/// <summary>Stands in for the social network on a desktop: it logs what was asked.</summary>
public sealed class LoggingSocialService : ISocialService
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        Log.Info("Social service initialised.");
    }

    public void SetAdvertiserTracking(bool enabled) => Log.Info($"Social service advertiser tracking {(enabled ? "on" : "off")}.");
}
