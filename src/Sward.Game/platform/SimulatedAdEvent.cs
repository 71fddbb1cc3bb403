namespace Sward.Game.Platform;

/// <summary>What an ad of the simulated network reports.</summary>
public enum SimulatedAdEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    Closed,
    FailedToShow,
    EarnedReward,
}
