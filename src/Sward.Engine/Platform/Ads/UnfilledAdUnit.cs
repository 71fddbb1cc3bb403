using Sward.Engine.Logging;

namespace Sward.Engine.Platform.Ads;

/// <summary>An ad that never loads: requests are logged and left unanswered, as a network with no fill would.</summary>
public sealed class UnfilledAdUnit(AdFormat format, string unitId) : IAdUnit
{
    public AdFormat Format { get; } = format;

    public string UnitId { get; } = unitId;

    public bool IsLoaded => false;

    public void Load() => Log.Info($"Ad request for {Format} {UnitId}: no ads in this build.");

    public void Show() => Log.Info($"Ad show for {Format} {UnitId}: nothing loaded.");

    public void Hide() { }

    public void Destroy() { }

    // It never answers, so subscriptions need not be kept.
    public event Action? Loaded { add { } remove { } }

    public event Action<string>? FailedToLoad { add { } remove { } }

    public event Action? Opening { add { } remove { } }

    public event Action? Closed { add { } remove { } }

    public event Action<string>? FailedToShow { add { } remove { } }

    public event Action? EarnedReward { add { } remove { } }
}
