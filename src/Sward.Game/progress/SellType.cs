namespace Sward.Game.Progress;

/// <summary>The shop's sell station or a sell point inside a level.</summary>
public enum SellType
{
    Shop = 0,
    Map = 1,
}
