namespace Sward.Engine.Platform.Fakes;

/// <summary>Remembers what was asked of the social service, for tests.</summary>
public sealed class FakeSocialService : ISocialService
{
    public bool IsInitialized { get; private set; }

    public int InitializeCount { get; private set; }

    /// <summary>The last value set, or null when never set.</summary>
    public bool? AdvertiserTracking { get; private set; }

    public void Initialize()
    {
        InitializeCount++;
        IsInitialized = true;
    }

    public void SetAdvertiserTracking(bool enabled) => AdvertiserTracking = enabled;
}
