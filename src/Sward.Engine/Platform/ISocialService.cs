namespace Sward.Engine.Platform;

/// <summary>The social network's app link: started once, with a switch for advertiser tracking.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    void Initialize();

    void SetAdvertiserTracking(bool enabled);
}
