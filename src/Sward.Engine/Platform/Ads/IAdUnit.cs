namespace Sward.Engine.Platform.Ads;

/// <summary>
/// One ad object of the network, made for a unit id: loaded, then shown. A full-screen ad (interstitial, rewarded)
/// is used up when it closes and must be loaded again; a banner is a strip at the bottom that shows and hides.
/// Every event arrives on the main thread, never from inside the call that caused it.
/// </summary>
public interface IAdUnit
{
    AdFormat Format { get; }

    string UnitId { get; }

    bool IsLoaded { get; }

    /// <summary>Requests an ad; <see cref="Loaded"/> or <see cref="FailedToLoad"/> follows.</summary>
    void Load();

    /// <summary>Shows the loaded ad; a full-screen ad then raises <see cref="Opening"/> or <see cref="FailedToShow"/>.</summary>
    void Show();

    /// <summary>Hides a banner; full-screen ads ignore it.</summary>
    void Hide();

    /// <summary>Releases the ad; it raises nothing afterwards.</summary>
    void Destroy();

    event Action? Loaded;

    /// <summary>With the network's error message.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>A full-screen ad opened; for a banner, the player tapped it.</summary>
    event Action? Opening;

    event Action? Closed;

    /// <summary>With the network's error message.</summary>
    event Action<string>? FailedToShow;

    /// <summary>A rewarded ad was watched far enough to earn its reward.</summary>
    event Action? EarnedReward;
}
