namespace Sward.Game.Progress;

using System.Globalization;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// The chain of 35 levels: the highest reached, the current one built on its road, moves with a slide between
/// roads, the sell points of the built levels and the once-per-second check of the refresh timers.
/// </summary>
public sealed class LevelMgr : Singleton<LevelMgr>
{
    /// <summary>The number of islands the chain goes round.</summary>
    public static int MaxLevel => IslandCatalog.Count;
    public const int MAX_WORLD_LEVEL = 35;
    public const string PASS_ALL_LEVEL_COUNT = "LEVEL";
    public const string LOG_LEVEL = "LogLevel";
    public const string USE_LEVEL = "USE_LEVEL";
    public const string MAP_FREE = "MAP_FREE";
    public const string TIP_MAP = "TIP_MAP";
    public const float MovePosX = 111.9f;
    private const float SlideTime = 2f;
    private const string EnvPath = "Env";
    private const string LevelTemplate = "Level/Level";
    private const string SellMarker = "sceneSell";

    private readonly StoredInt m_passAllLevel = new(PASS_ALL_LEVEL_COUNT, 0);
    private readonly StoredInt m_logLevel = new(LOG_LEVEL, 1);
    private readonly StoredInt m_useLevel = new(USE_LEVEL, 1);
    private readonly StoredBool m_isMapFree = new(MAP_FREE, true);
    private readonly StoredBool m_tipMap = new(TIP_MAP, true);
    private readonly Subscriptions subscriptions = new();
    private LevelInfo? m_levelInfo;
    private SceneObject? lastLevelGO;
    private SceneObject? lastRoadGO;
    private SceneObject? currentRoadGO;
    private SceneObject? envGO;
    private SequenceHandle sequence;
    private float curCutDownTime;
    private readonly Dictionary<int, LevelInfo> levelInfoDic = [];
    public readonly List<MapSellView> mapSellViewList = [];
    private readonly Action slideComplete;

    public LevelMgr() => slideComplete = OnSlideComplete;

    public int PassAllLevel { get => m_passAllLevel.Value; set => m_passAllLevel.Value = value; }

    /// <summary>The highest level reached, 1 to 35.</summary>
    public int LogLevel { get => m_logLevel.Value; set => m_logLevel.Value = value; }

    /// <summary>The id of the current level.</summary>
    public int UseLevel { get => m_useLevel.Value; set => m_useLevel.Value = value; }

    /// <summary>The next sell point unlocks without an ad.</summary>
    public bool IsMapFree { get => m_isMapFree.Value; set => m_isMapFree.Value = value; }

    /// <summary>The first level unlock is still to come; the map station stays hidden until then.</summary>
    public bool TipMap { get => m_tipMap.Value; set => m_tipMap.Value = value; }

    public SceneObject? CurrentLevelGO { get; private set; }

    /// <summary>The root the level's grass lies under.</summary>
    public SceneObject? GarbageRoot { get; private set; }

    public LevelInfo? CurrentLevelInfo => m_levelInfo;

    public LevelInfo? GetCurrnetLevelInfo
    {
        get
        {
            if (m_levelInfo == null) Log.Error("LevelInfo is null!");
            return m_levelInfo;
        }
    }

    public Dictionary<int, LevelInfo> LevelInfoDic => levelInfoDic;

    public SceneObject? EnvGO => envGO;

    public SceneObject? CurrentRoadGO => currentRoadGO;

    public void Init()
    {
        m_logLevel.Cache(StoredLevelCounter());
        m_useLevel.Cache(StoredLevelInUse());
        m_isMapFree.Load();
        m_tipMap.Load();
        envGO = ObjectPool.Instance.Get(EnvPath, "Env", false);
        InitLevelDic();
        CreateLevel(false);
        SDKBundle.OnGameStarted(UseLevel.ToString(CultureInfo.InvariantCulture));
        InitMsg();
    }

    /// <summary>
    /// The stored level counter, pulled back into 1..35 instead of breaking every level after it, and never below the
    /// level the stored stars prove was reached (a star on a level opened the next), so the game can be played on.
    /// </summary>
    private int StoredLevelCounter()
    {
        int stored = m_logLevel.Read();
        int reached = 1;
        for (int id = 1; id <= MAX_WORLD_LEVEL; id++)
        {
            string key = string.Format(CultureInfo.InvariantCulture, "Level_{0}_{1}", id, LevelInfo.STAR_COUNT);
            if (LocalSave.GetInt(key, 0) > 0) reached = Math.Min(id + 1, MAX_WORLD_LEVEL);
        }
        int level = Math.Max(Math.Clamp(stored, 1, MAX_WORLD_LEVEL), reached);
        if (level != stored) Log.Warning($"Stored level counter {stored} is not a level the stars allow; level {level} is used.");
        return level;
    }

    /// <summary>The stored level in use; outside 1 to the level counter (which could never be left the normal way) it is the counter.</summary>
    private int StoredLevelInUse()
    {
        int stored = m_useLevel.Read();
        if (stored >= 1 && stored <= m_logLevel.Value) return stored;
        Log.Warning($"Stored level in use {stored} is outside 1..{m_logLevel.Value}; level {m_logLevel.Value} is used.");
        return m_logLevel.Value;
    }

    public void InitLevelDic()
    {
        for (int id = 1; id <= MAX_WORLD_LEVEL; id++) levelInfoDic[id] = new LevelInfo(id);
        m_levelInfo = GetLevelInfo(UseLevel);
    }

    public LevelInfo GetLevelInfo(int key)
    {
        if (!levelInfoDic.TryGetValue(key, out var info))
        {
            info = new LevelInfo(key);
            levelInfoDic.Add(key, info);
        }
        return info;
    }

    public void Clear() => ClearMsg();

    private void InitMsg()
    {
        subscriptions.Add(Messages.AddLevel, OnAddLevel);
        subscriptions.Add(Messages.CollectCountChange, OnGrassCountChange);
        subscriptions.Add(Messages.MoveToChooseLevel, MoveToLevel);
        subscriptions.Add(Messages.RefreshLevelInfo, OnRefreshLevelInfo);
    }

    private void ClearMsg() => subscriptions.Clear();

    /// <summary>The first star of the highest level reached opens the next one; level 35 opens nothing.</summary>
    private void OnAddLevel(int id)
    {
        if (id < LogLevel || LogLevel >= MAX_WORLD_LEVEL) return;
        SDKBundle.GameSuccess(LogLevel.ToString(CultureInfo.InvariantCulture));
        LogLevel += 1;
        RefreshAll();
    }

    private void OnGrassCountChange(int _, float fill) => m_levelInfo?.SetStartCount(fill);

        private void OnRefreshLevelInfo()
    {
        RefreshAll();
        Messages.RefreshMapWin.Send();
    }

    private void RefreshAll()
    {
        foreach (var info in levelInfoDic.Values) info.Refresh();
    }

    public void MoveToLevel(int chooseLevel)
    {
        m_levelInfo?.MoveToNext();
        UseLevel = chooseLevel;
        m_levelInfo = GetLevelInfo(UseLevel);
        RefreshAll();
        CreateLevel(true);
        SDKBundle.OnGameStarted(m_levelInfo.LevelID.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Builds the current level on a new road. A move slides the old road out and the new one in; a missing level
    /// template (logged by the loader) builds nothing and the player stays where they are.
    /// </summary>
    private void CreateLevel(bool isNext)
    {
        var info = m_levelInfo;
        if (info == null) return;
        var template = LocalAssetMgr.Instance.Load_Template(LevelTemplate + info.GetCreateID().ToString(CultureInfo.InvariantCulture));
        if (template == null) return;
        // A move that starts while the last slide still runs finishes that slide first, so its road goes back to
        // the pool and its level is removed instead of being left behind.
        if (sequence.IsActive) sequence.Kill(complete: true);

        lastRoadGO = currentRoadGO;
        lastLevelGO = CurrentLevelGO;
        currentRoadGO = ObjectPool.Instance.Get(EnvPath, "Road", false);
        var levelRoot = currentRoadGO.Find("LevelRoot")?.Transform ?? currentRoadGO.Transform;
        var level = template.Instantiate(levelRoot);
        CurrentLevelGO = level;
        GarbageRoot = level.Find("GarbageRoot");
        PlaceSellPoints(level, info.LevelID);

        var roadTR = currentRoadGO.Transform;
        if (isNext)
        {
            if (lastRoadGO == null) Log.Error("Last Level is null!");
            Messages.TryAddLevel.Send();
            if (lastRoadGO != null)
            {
                Util.SetPosX(roadTR, -MovePosX);
                var oldTR = lastRoadGO.Transform;
                sequence = Tween.Sequence()
                    .Append(Tween.LocalMove(oldTR, oldTR.LocalPosition with { X = MovePosX }, SlideTime))
                    .Join(Tween.LocalMove(roadTR, roadTR.LocalPosition with { X = 0f }, SlideTime))
                    .OnComplete(slideComplete);
            }
            else
            {
                Util.SetPosX(roadTR, 0f);
            }
        }
        else
        {
            Util.SetPosX(roadTR, 0f);
        }

        Messages.LevelCreateComplete.Send(LogLevel);
        ReadData();
    }

    private void PlaceSellPoints(SceneObject level, int levelID)
    {
        // Counted first: the placed points become children of the level too.
        int count = level.Transform.ChildCount;
        int sellID = 0;
        for (int i = 0; i < count; i++)
        {
            var child = level.Transform.GetChild(i);
            if (!child.Name.Contains(SellMarker, StringComparison.Ordinal)) continue;
            CreateMapSell(child, levelID, sellID++);
        }
    }

    private void CreateMapSell(Transform sellTR, int levelID, int sellID)
    {
        var view = ViewReuse.FirstFreeOrAdd(mapSellViewList, 0,
            static (candidate, _) => candidate.State == ItemState.None,
            static _ => new MapSellView(ObjectPool.Instance.Get(EnvPath, "MapSell", false), BoatShopType.Sell))!;
        view.SetData();
        view.SetID(levelID, sellID);
        view.Trans.SetParent(sellTR.Parent);
        view.Trans.Position = sellTR.Position;
        Util.SetExtenActive(sellTR.SceneObject, false);
    }

    private void OnSlideComplete()
    {
        sequence = default;
        var oldLevel = lastLevelGO;
        if (oldLevel != null)
        {
            foreach (var view in mapSellViewList)
                if (view.State != ItemState.None && view.Trans.Parent == oldLevel.Transform) view.ClearData();
        }
        Messages.MoveComplete.Send();
        if (oldLevel != null && SceneObject.Exists(oldLevel)) SceneObject.DestroyImmediate(oldLevel);
        lastLevelGO = null;
        if (lastRoadGO != null) ObjectPool.Instance.Recycle(lastRoadGO, false);
        lastRoadGO = null;
        Messages.ShowRate.Send();
    }

    private void ReadData()
    {
        if (m_levelInfo == null)
        {
            Log.Error("m_levelInfo  is null!");
            return;
        }
        if (m_levelInfo.ResetLevel)
        {
            m_levelInfo.ResetLevel = false;
            Messages.ResetFruit.Send();
        }
        else
        {
            Messages.ReadAllData.Send();
        }
    }

    /// <summary>Once a second the refresh timers are examined; every frame the placed sell points work.</summary>
    public void Update()
    {
        curCutDownTime += World.Time.DeltaTime;
        if (curCutDownTime >= 1f)
        {
            curCutDownTime = 0f;
            foreach (var info in levelInfoDic.Values) info.CheckUnlockTimeProgress();
            Messages.CheckRefreshTimeChange.Send();
        }
        for (int i = 0; i < mapSellViewList.Count; i++)
        {
            var view = mapSellViewList[i];
            if (view.State != ItemState.None) view.Update();
        }
    }
}
