namespace Sward.Engine.Platform.Ads;

/// <summary>The mobile ad network: started once, then ad objects are made by unit id.</summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>Starts the network; <paramref name="onComplete"/> runs on the main thread when it is up.</summary>
    void Initialize(Action onComplete);

    IAdUnit CreateAd(AdFormat format, string unitId);
}
