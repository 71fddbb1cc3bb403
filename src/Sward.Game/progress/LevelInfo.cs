namespace Sward.Game;

/// <summary>One level of the chain.</summary>
public sealed class LevelInfo(int levelID)
{
    public int LevelID { get; } = levelID;
}
