namespace Sward.Game.Progress;

/// <summary>What a newly earned star pays.</summary>
public enum StarRewardType
{
    None = 0,
    Gold = 1,
    Diamond = 2,
}
