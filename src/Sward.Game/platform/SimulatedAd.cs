namespace Sward.Game.Platform;

/// <summary>
/// One ad of the simulated network, made for a unit id. A full-screen ad (interstitial, rewarded) is used up when it
/// is shown and must be loaded again; it plays for the configured seconds and can be closed once they have passed.
/// A rewarded ad earns its reward only when it has played to the end; skipping it earns nothing. A banner is a strip
/// at the bottom of the screen that shows and hides; a tap on it is its opening.
/// </summary>
public sealed class SimulatedAd : IAd
{
    private readonly SimulatedAdNetwork network;
    private float loadLeft = -1f;

    internal SimulatedAd(SimulatedAdNetwork network, AdFormat format, string unitId)
    {
        this.network = network;
        Format = format;
        UnitId = unitId;
    }

    public AdFormat Format { get; }

    public string UnitId { get; }

    public bool IsLoaded { get; private set; }

    public bool IsLoading => loadLeft >= 0f;

    /// <summary>A full-screen ad on screen, or a banner shown.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Real seconds the full-screen ad on screen still plays; 0 once it may be closed.</summary>
    public float SecondsLeft { get; private set; }

    public bool HasEnded => IsShowing && SecondsLeft <= 0f;

    public event Action? Loaded;

    /// <summary>With the network's error message.</summary>
    public event Action<string>? FailedToLoad;

    /// <summary>A full-screen ad opened; for a banner, the player tapped it.</summary>
    public event Action? Opening;

    public event Action? Closed;

    /// <summary>With the network's error message.</summary>
    public event Action<string>? FailedToShow;

    public event Action? EarnedReward;

    private bool IsFullScreen => Format != AdFormat.Banner;

    /// <summary>Requests an ad; <see cref="Loaded"/> or <see cref="FailedToLoad"/> follows after the configured delay.</summary>
    public void Load()
    {
        IsLoaded = false;
        loadLeft = Math.Max(0f, network.Config.loadSeconds);
    }

    /// <summary>Shows the loaded ad: a full-screen one opens its card, a banner its strip.</summary>
    public void Show()
    {
        if (!IsFullScreen)
        {
            if (!IsLoaded || IsShowing) return;
            IsShowing = true;
            AdBannerWindow.Show(this);
            return;
        }
        if (!IsLoaded)
        {
            network.Raise(this, SimulatedAdEvent.FailedToShow, SimulatedAdNetwork.NotLoadedMessage);
            return;
        }
        if (!network.TryTakeScreen(this))
        {
            network.Raise(this, SimulatedAdEvent.FailedToShow, SimulatedAdNetwork.AlreadyShowingMessage);
            return;
        }
        IsLoaded = false;
        IsShowing = true;
        SecondsLeft = Math.Max(0f, network.Config.adSeconds);
        network.Raise(this, SimulatedAdEvent.Opening);
        // An ad of no length has played to its end at once.
        if (SecondsLeft <= 0f && Format == AdFormat.RewardedVideo) network.Raise(this, SimulatedAdEvent.EarnedReward);
    }

    /// <summary>Hides a banner; full-screen ads ignore it.</summary>
    public void Hide()
    {
        if (IsFullScreen || !IsShowing) return;
        IsShowing = false;
        AdBannerWindow.Hide();
    }

    /// <summary>The player closes the card: after the end, or early (a skipped rewarded ad earns nothing).</summary>
    public void Close()
    {
        if (!IsFullScreen || !IsShowing) return;
        IsShowing = false;
        SecondsLeft = 0f;
        network.ReleaseScreen(this);
        network.Raise(this, SimulatedAdEvent.Closed);
    }

    /// <summary>The player tapped the banner strip.</summary>
    public void Tap()
    {
        if (!IsFullScreen && IsShowing) network.Raise(this, SimulatedAdEvent.Opening);
    }

    internal void Tick(float dt)
    {
        if (loadLeft >= 0f)
        {
            loadLeft -= dt;
            if (loadLeft <= 0f) FinishLoad();
        }
        if (!IsShowing || !IsFullScreen || SecondsLeft <= 0f) return;
        SecondsLeft = Math.Max(0f, SecondsLeft - dt);
        if (SecondsLeft <= 0f && Format == AdFormat.RewardedVideo) network.Raise(this, SimulatedAdEvent.EarnedReward);
    }

    private void FinishLoad()
    {
        loadLeft = -1f;
        if (network.DrawFill())
        {
            IsLoaded = true;
            network.Raise(this, SimulatedAdEvent.Loaded);
        }
        else network.Raise(this, SimulatedAdEvent.FailedToLoad, SimulatedAdNetwork.NoFillMessage);
    }

    internal void RaiseNow(SimulatedAdEvent kind, string message)
    {
        switch (kind)
        {
            case SimulatedAdEvent.Loaded: Loaded?.Invoke(); break;
            case SimulatedAdEvent.FailedToLoad: FailedToLoad?.Invoke(message); break;
            case SimulatedAdEvent.Opening: Opening?.Invoke(); break;
            case SimulatedAdEvent.Closed: Closed?.Invoke(); break;
            case SimulatedAdEvent.FailedToShow: FailedToShow?.Invoke(message); break;
            case SimulatedAdEvent.EarnedReward: EarnedReward?.Invoke(); break;
        }
    }
}
