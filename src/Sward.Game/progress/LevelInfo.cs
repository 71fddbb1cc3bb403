using System.Globalization;

namespace Sward.Game;

/// <summary>Stand-in: one level's id and stored star count, as far as the HUD reads them.</summary>
public sealed class LevelInfo
{
    public const string STAR_COUNT = "STAR_COUNT";

    private int m_starCount;

    public LevelInfo(int levelID)
    {
        LevelID = levelID;
        m_starCount = LocalSave.GetInt(GetSaveKey(STAR_COUNT), 0);
    }

    public int LevelID { get; }

    public int StarCount
    {
        get => m_starCount;
        set
        {
            m_starCount = value;
            LocalSave.SetInt(GetSaveKey(STAR_COUNT), value);
        }
    }

    public string GetSaveKey(string key) => string.Format(CultureInfo.InvariantCulture, "Level_{0}_{1}", LevelID, key);
}
