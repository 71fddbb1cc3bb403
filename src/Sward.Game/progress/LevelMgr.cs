namespace Sward.Game;

/// <summary>Stand-in: the current level as stored, as far as the HUD reads it.</summary>
public sealed class LevelMgr : Singleton<LevelMgr>
{
    public const string USE_LEVEL = "USE_LEVEL";

    public LevelMgr()
    {
        UseLevel = LocalSave.GetInt(USE_LEVEL, 1);
        CurrentLevelInfo = new LevelInfo(UseLevel);
    }

    public int UseLevel { get; }

    public LevelInfo? CurrentLevelInfo { get; }

    public LevelInfo? GetCurrnetLevelInfo() => CurrentLevelInfo;
}
