namespace Sward.Game.World;

/// <summary>The world's sound clips under "Sound/".</summary>
public static class WorldSounds
{
    public const string Cut = "cut";
    public const string Sell = "sell";
    public const string Coins = "coin";
    public const string Full = "full";
}
