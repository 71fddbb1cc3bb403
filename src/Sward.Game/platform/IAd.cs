namespace Sward.Game.Platform;

/// <summary>One ad unit of the network. Its events come on the main thread, never from inside the call that caused them.</summary>
public interface IAd
{
    AdFormat Format { get; }

    bool IsLoaded { get; }

    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action? Closed;

    event Action<string>? FailedToShow;

    /// <summary>A rewarded ad played to its end.</summary>
    event Action? EarnedReward;

    void Load();

    void Show();

    /// <summary>Hides a banner; full-screen ads ignore it.</summary>
    void Hide();
}
