namespace Sward.Game.Progress;

/// <summary>The timed boosts of the machine.</summary>
public enum PropType
{
    Basket = 0,
    Magnet = 1,
    Power = 2,
}
