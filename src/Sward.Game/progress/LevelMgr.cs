/*
 * Builds the level the player is on. Init reads the stored level number, takes the environment and
 * the road from WorldPool, and CreateLevel puts the island under the road's LevelRoot.
 * CurrentLevelGO and GarbageRoot are filled on the way and are not touched when the road, its
 * LevelRoot or the template is missing. LevelCreateComplete and then ReadAllData are sent only
 * after a completed build.
 */
using System.Globalization;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The level in use: builds the road with the level's island under "LevelRoot" and announces it.</summary>
public sealed class LevelMgr : Singleton<LevelMgr>
{
    public const string USE_LEVEL = "USE_LEVEL";
    public const int MaxLevel = 9;

    private int m_useLevel = 1;
    private LevelInfo m_levelInfo = new(1);
    private SceneObject? envGO;
    private SceneObject? currentRoadGO;

    /// <summary>
    /// Assigning changes the number and its stored copy only; CurrentLevelInfo and the island take
    /// it up in Init.
    /// </summary>
    public int UseLevel
    {
        get => m_useLevel;
        set
        {
            m_useLevel = value;
            LocalSave.SetInt(USE_LEVEL, value);
        }
    }

    public SceneObject? CurrentLevelGO { get; private set; }

    public Transform? GarbageRoot { get; private set; }

    public LevelInfo CurrentLevelInfo => m_levelInfo;

    public void Init()
    {
        m_useLevel = LocalSave.GetInt(USE_LEVEL, 1);
        m_levelInfo = new LevelInfo(m_useLevel);
        envGO = WorldPool.TryTake("Env", "Env");
        CreateLevel();
    }

    public void Update() { }

    private void CreateLevel()
    {
        currentRoadGO = WorldPool.TryTake("Env", "Road");
        if (currentRoadGO == null) return;
        // Templates repeat every nine levels: level 10 leaves remainder 1 and loads Level1, while
        // levels 9 and 18 leave 0, which becomes Level9.
        int templateID = m_levelInfo.LevelID % MaxLevel;
        if (templateID == 0) templateID = MaxLevel;
        var template = LocalAssetMgr.Instance.Load_Template("Level/Level" + templateID.ToString(CultureInfo.InvariantCulture));
        var levelRoot = currentRoadGO.Transform.Find("LevelRoot");
        if (template == null || levelRoot == null)
        {
            if (levelRoot == null) Log.Error("LevelRoot is null!");
            return;
        }
        CurrentLevelGO = template.Instantiate(levelRoot);
        GarbageRoot = CurrentLevelGO.Transform.Find("GarbageRoot");
        PlaceSellPoints(CurrentLevelGO.Transform);
        // Sent last, so handlers already find the island, its GarbageRoot and the sell triggers in
        // place.
        Send.SendMsg(SendType.LevelCreateComplete, [m_useLevel]);
        Send.SendMsg(SendType.ReadAllData, Send.EmptyArgs);
    }

    // Until the level sell points arrive, each marker gets the world's plain sell trigger.
    private static void PlaceSellPoints(Transform level)
    {
        // Looks at direct children only, and the name match is case-sensitive.
        for (int i = 0; i < level.ChildCount; i++)
        {
            var child = level.GetChild(i);
            if (child.Name.Contains("sceneSell", StringComparison.Ordinal)) Util.AddMissingComponent<WorldSellPoint>(child.SceneObject);
        }
    }
}
