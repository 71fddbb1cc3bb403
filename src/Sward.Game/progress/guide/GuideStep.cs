namespace Sward.Game.Progress;

/// <summary>The first-time guide's steps, in the order a new player meets them.</summary>
public enum GuideStep
{
    /// <summary>Drag (or the keys) to walk.</summary>
    Walk = 0,

    /// <summary>Walk onto the grass.</summary>
    Grass = 1,

    /// <summary>The machine is full: the way to the nearest sell point.</summary>
    Sell = 2,

    /// <summary>The gold buys an upgrade: the way to the upgrade station.</summary>
    Upgrade = 3,

    /// <summary>The first star: the level's own map tip shows the map station.</summary>
    Map = 4,

    /// <summary>Every step has been done.</summary>
    None = 5,
}
