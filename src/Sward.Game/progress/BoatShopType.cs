namespace Sward.Game.Progress;

/// <summary>The stations on the boat; <see cref="Next"/> is the map station.</summary>
public enum BoatShopType
{
    Upgrade = 0,
    Sell = 1,
    Next = 2,
    Skin = 3,
    Pet = 4,
}
