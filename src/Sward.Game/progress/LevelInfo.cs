namespace Sward.Game.Progress;

using System.Globalization;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.UI;

/// <summary>
/// One level of the chain: its stars, its refresh timer and the reset it owes, each stored under
/// "Level_{id}_{key}" at the moment it changes. Its state is derived from the manager's levels.
/// </summary>
public sealed class LevelInfo
{
    public const int MAX_START = 3;
    public const float TotalUnlockTime = 14400f;
    public const string RESET_LEVEL = "RESET_LEVEL";
    public const string STAR_COUNT = "STAR_COUNT";
    public const string LEVEL_REFRESH_TIME = "LEVEL_REFRESH_TIME";
    public const string LevelUnlockTip = "LEVEL UNLOCK";
    private const string PropWindowName = "PropWindow";

    public const float startValue1 = 0.5f;
    public const float startValue2 = 0.75f;
    public const float startValue3 = 1f;
    public const int start1 = 1;
    public const int start2 = 2;
    public const int start3 = 3;

    private readonly StoredBool m_resetLevel;
    private readonly StoredInt m_starCount;
    private readonly StoredLong m_refreshTime;

    public LevelInfo(int levelID)
    {
        LevelID = levelID;
        m_resetLevel = new StoredBool(GetSaveKey(RESET_LEVEL), false);
        m_starCount = new StoredInt(GetSaveKey(STAR_COUNT), 0);
        m_refreshTime = new StoredLong(GetSaveKey(LEVEL_REFRESH_TIME), 0);
        m_resetLevel.Load();
        // A count written outside 0..3 by an older or damaged save still means what it can.
        m_starCount.Cache(Math.Clamp(m_starCount.Read(), 0, MAX_START));
        m_refreshTime.Cache(ReadRefreshTime());
        Refresh();
    }

    public int LevelID { get; }

    public bool IsLast { get; private set; }

    public LevelState State { get; private set; }

    public bool ResetLevel { get => m_resetLevel.Value; set => m_resetLevel.Value = value; }

    /// <summary>Clamped to at most 3; a change (also downwards) is stored and sent as <see cref="SendType.LevelStartChange"/>.</summary>
    public int StarCount
    {
        get => m_starCount.Value;
        set
        {
            int count = Math.Min(value, MAX_START);
            if (count == m_starCount.Value) return;
            m_starCount.Value = count;
            RefreshLast();
            Messages.LevelStartChange.Send(count);
        }
    }

    /// <summary>Unix seconds at which the refresh timer started; 0 or less for no timer. Stored as text: the store has no 64-bit integers.</summary>
    public long RefreshTime { get => m_refreshTime.Value; set => m_refreshTime.Value = value; }

    public string GetSaveKey(string key) => string.Format(CultureInfo.InvariantCulture, "Level_{0}_{1}", LevelID, key);

    public void Refresh()
    {
        RefreshLast();
        var mgr = LevelMgr.Instance;
        if (mgr.UseLevel == LevelID) State = LevelState.Use;
        else if (mgr.LogLevel < LevelID) State = LevelState.Lock;
        else State = LevelState.Unlock;
    }

    /// <summary>The frontier level that is not completed yet keeps no refresh timer.</summary>
    public void RefreshLast() => IsLast = LevelMgr.Instance.LogLevel == LevelID && StarCount < MAX_START;

    /// <summary>The level template number: the island templates repeat along the chain.</summary>
    public int GetCreateID() => IslandCatalog.ForLevel(LevelID).Template;

    public bool IsCanNext() => StarCount > 0;

    /// <summary>
    /// Sets the stars of the band the cleared fraction falls in. Stars 2 and 3 pay gold each time the count climbs
    /// past them; the first star opens the next level and, once in the player's life, shows the map station.
    /// </summary>
    public void SetStartCount(float progress)
    {
        // A jump over the first band (a burst of cuts on a small level) still opens the next level; otherwise the
        // player would be stuck here for good, since the first band is never announced again.
        if (progress >= startValue2 && StarCount < start1) OnFirstStar();

        if (progress >= startValue3)
        {
            if (StarCount < start3) Messages.AddStartReward.Send(StarRewardType.Gold, start3);
            StarCount = start3;
        }
        else if (progress >= startValue2)
        {
            if (StarCount < start2) Messages.AddStartReward.Send(StarRewardType.Gold, start2);
            StarCount = start2;
        }
        else if (progress > startValue1)
        {
            if (StarCount < start1) OnFirstStar();
            StarCount = start1;
        }
    }

    private void OnFirstStar()
    {
        Messages.AddStartReward.Send(StarRewardType.None, start1);
        Messages.AddLevel.Send(LevelID);
        WindowMgr.Instance.OpenWindow<TipWindow>();
        TipWindow.Instance?.SetData(LevelUnlockTip);

        var mgr = LevelMgr.Instance;
        if (!mgr.TipMap) return;
        mgr.TipMap = false;
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Next);
        if (station == null) return;
        var windows = WindowMgr.Instance;
        // Only windows already open are closed: asking for one that was never made would make it.
        if (windows.openList.Contains(PropWindowName)) windows.CloseWindow(PropWindowName);
        if (windows.openList.Contains(nameof(MapSellWindow))) windows.CloseWindow(nameof(MapSellWindow));
        Messages.MoveToShopNextCamera.Send(station.CameraTR!, station);
    }

    /// <summary>Called on the level being left: starts its refresh timer unless it is the frontier or already has one.</summary>
    public void MoveToNext()
    {
        if (!IsLast && RefreshTime <= 0) RefreshTime = TimeMgr.GetTimeStamp(true);
    }

    public float GetUnlockTimeProgress()
    {
        if (RefreshTime <= 0) return 0f;
        float elapsed = TimeMgr.GetTimeStamp(true) - RefreshTime;
        return Math.Clamp(elapsed / TotalUnlockTime, 0f, 1f);
    }

    public void CheckUnlockTimeProgress()
    {
        if (State != LevelState.Unlock || IsLast || GetUnlockTimeProgress() < 1f) return;
        ResetLevel = true;
        RefreshTime = 0;
    }

    /// <summary>Skips the wait: the level is due for reset at once.</summary>
    public void ResetRefrshTime()
    {
        ResetLevel = true;
        RefreshTime = 0;
        Messages.RefreshLevelInfo.Send();
    }

    /// <summary>Travel here from the map window; only a reached level that is not the current one can be travelled to.</summary>
    public void DeliveryLevel()
    {
        if (State != LevelState.Unlock) return;
        Messages.MoveToChooseLevel.Send(LevelID);
        WindowMgr.Instance.CloseWindow<MapWindow>();
    }

    private long ReadRefreshTime()
    {
        long stamp = m_refreshTime.Read();
        if (stamp <= 0) return 0;
        long now = TimeMgr.GetTimeStamp(true);
        if (stamp <= now) return stamp;
        // A start in the future would keep the level closed for longer than a refresh lasts.
        Log.Warning("Level " + LevelID + " refresh time " + stamp + " is later than now; counting from now");
        return now;
    }
}
