namespace Sward.Game;

/// <summary>Stand-in: what an earned star pays.</summary>
public enum StarRewardType
{
    None = 0,
    Gold = 1,
    Diamond = 2,
}
