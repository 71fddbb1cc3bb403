namespace Sward.Game.Platform;

/// <summary>The ad network the bundle loads and shows its ads from.</summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="onComplete"/> runs once it is ready, never inside this call.</summary>
    void Initialize(SimulatedAdConfig settings, Action onComplete);

    IAd CreateAd(AdFormat format, string unitId);
}
