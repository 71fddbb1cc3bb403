using Sward.Engine.Logging;

namespace Sward.Engine.Platform.Ads;

/// <summary>The default before a real or simulated network is set: it starts at once and its ads never fill.</summary>
public sealed class LoggingAdNetwork : IAdNetwork
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action onComplete)
    {
        IsInitialized = true;
        Log.Info("Ad network initialised (no ads in this build).");
        onComplete();
    }

    public IAdUnit CreateAd(AdFormat format, string unitId) => new UnfilledAdUnit(format, unitId);
}
