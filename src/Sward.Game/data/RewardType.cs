namespace Sward.Game.Data;

/// <summary>Kind of a sign-in reward.</summary>
public enum RewardType
{
    Coin = 0,
    Item = 1,
}
