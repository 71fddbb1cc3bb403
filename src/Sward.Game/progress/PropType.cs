namespace Sward.Game;

public enum PropType
{
    Basket = 0,
    Magnet = 1,
    Power = 2,
}
