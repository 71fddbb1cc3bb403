namespace Sward.Game.Progress;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.UI;
using Sward.Game.World;

/// <summary>
/// The first-time guide: one pointer and one short line at a time, for the next thing a new player has to do. Each
/// step ends when the player has done it, is stored at once and never shown again on this save; "Reset progress"
/// clears the keys with the rest, so the guide starts over. It never blocks input and hides while another window
/// is open. The last step is the level's own map tip at the first star, so the guide only makes way for it.
/// </summary>
public sealed class GuideMgr : Singleton<GuideMgr>
{
    public const string WalkLine = "Drag (or W A S D) to walk";
    public const string GrassLine = "Walk onto the grass to mow it";
    public const string SellLine = "Full! Take it to a SELL point";
    public const string UpgradeLine = "Gold! Buy an UPGRADE";

    public const string GUIDE_WALK = "GUIDE_WALK";
    public const string GUIDE_GRASS = "GUIDE_GRASS";
    public const string GUIDE_SELL = "GUIDE_SELL";
    public const string GUIDE_UPGRADE = "GUIDE_UPGRADE";

    /// <summary>How far the character walks before the first step counts as done.</summary>
    public const float WalkDistance = 2f;

    /// <summary>How often the way to the nearest grass or sell point is looked up again as the player moves.</summary>
    public const float RetargetSeconds = 0.5f;

    private static readonly string[] StepKeys = [GUIDE_WALK, GUIDE_GRASS, GUIDE_SELL, GUIDE_UPGRADE];

    private readonly bool[] done = new bool[StepKeys.Length];
    private Vector3 walkFrom;
    private float retargetIn;
    // The sell point the step choice found this frame, so showing the way there looks it up no second time.
    private Transform? nearestSell;
    private bool isInit;
    private readonly Subscriptions subscriptions = new();

    /// <summary>The step shown now, or <see cref="GuideStep.None"/> while nothing is shown.</summary>
    public GuideStep Shown { get; private set; } = GuideStep.None;

    /// <summary>Whether a step has been done on this save.</summary>
    public bool IsDone(GuideStep step) => step switch
    {
        GuideStep.Map => !LevelMgr.Instance.TipMap,
        GuideStep.None => true,
        _ => done[(int)step],
    };

    /// <summary>Every step done: the guide has nothing more to show on this save.</summary>
    public bool IsComplete
    {
        get
        {
            for (int i = 0; i < done.Length; i++)
                if (!done[i]) return false;
            return IsDone(GuideStep.Map);
        }
    }

    public void Init()
    {
        // A save from before the guide already knows the game: no guide for it.
        bool veteran = LevelMgr.Instance.LogLevel > 1 || !LevelMgr.Instance.TipMap;
        for (int i = 0; i < StepKeys.Length; i++) done[i] = veteran || LocalSave.GetBool(StepKeys[i], false);
        walkFrom = PlayerMgr.Instance.ItemView?.Trans.Position ?? Vector3.Zero;
        subscriptions.Add(Messages.TryCreateSellGold, OnSold);
        isInit = true;
        if (!IsComplete) WindowMgr.Instance.OpenWindow<GuideWindow>();
    }

    public void Clear()
    {
        subscriptions.Clear();
        isInit = false;
    }

    public void Update()
    {
        if (!isInit) return;
        CheckDone();
        var window = GuideWindow.Instance;
        if (window == null || !window.hasOpen)
        {
            // Switching the game state closes every window; the guide comes back with the main window.
            if (!IsComplete && MainWindow.Instance is { hasOpen: true }) WindowMgr.Instance.OpenWindow<GuideWindow>();
            return;
        }
        var next = NextStep();
        retargetIn -= World.Time.UnscaledDeltaTime;
        // The nearest target changes as the player walks: full on the island, the boat's station may be nearest.
        if (next != Shown || (next is GuideStep.Grass or GuideStep.Sell && retargetIn <= 0f)) Show(window, next);
        window.SetVisible(next != GuideStep.None && !IsOtherWindowOpen());
        if (IsComplete) WindowMgr.Instance.CloseWindow<GuideWindow>();
    }

    // A step ends on the player's own action, whether or not it was on show at that moment.
    private void CheckDone()
    {
        var player = PlayerMgr.Instance.ItemView;
        if (player == null) return;
        if (!done[(int)GuideStep.Walk] && Vector3.Distance(player.Trans.Position, walkFrom) >= WalkDistance) MarkDone(GuideStep.Walk);
        if (!done[(int)GuideStep.Grass] && player.GetCollectCount() > 0) MarkDone(GuideStep.Grass);
        if (!done[(int)GuideStep.Upgrade] && UpgradeWindow.Instance is { hasOpen: true }) MarkDone(GuideStep.Upgrade);
    }

    private void OnSold() => MarkDone(GuideStep.Sell);

    private void MarkDone(GuideStep step)
    {
        if (done[(int)step]) return;
        done[(int)step] = true;
        LocalSave.SetBool(StepKeys[(int)step], true);
    }

    /// <summary>The first step not done whose moment has come; the map tip shows itself.</summary>
    private GuideStep NextStep()
    {
        if (!done[(int)GuideStep.Walk]) return GuideStep.Walk;
        if (!done[(int)GuideStep.Grass]) return GuideStep.Grass;
        var player = PlayerMgr.Instance.ItemView;
        nearestSell = !done[(int)GuideStep.Sell] && player != null && player.IsCapabilityFull() ? NearestSellPoint() : null;
        if (nearestSell != null) return GuideStep.Sell;
        if (!done[(int)GuideStep.Upgrade] && CanBuyAnUpgrade()) return GuideStep.Upgrade;
        return GuideStep.None;
    }

    private void Show(GuideWindow window, GuideStep step)
    {
        Shown = step;
        retargetIn = RetargetSeconds;
        switch (step)
        {
            case GuideStep.Walk:
                window.ShowDrag(WalkLine);
                break;
            case GuideStep.Grass:
                if (NearestGrass() is { } grass) window.ShowTarget(GrassLine, grass);
                break;
            case GuideStep.Sell:
                window.ShowTarget(SellLine, nearestSell!);
                break;
            case GuideStep.Upgrade:
                if (BoatMgr.Instance.GetShopItemView(BoatShopType.Upgrade) is { } station) window.ShowTarget(UpgradeLine, station.Trans);
                break;
        }
    }

    private static bool IsOtherWindowOpen()
    {
        var open = WindowMgr.Instance.openList;
        for (int i = 0; i < open.Count; i++)
        {
            var name = open[i];
            if (name != nameof(MainWindow) && name != nameof(GuideWindow)) return true;
        }
        return false;
    }

    private static bool CanBuyAnUpgrade()
    {
        var list = UpgradeMgr.Instance.upgradeInfoList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsCanUpgrade()) return true;
        return false;
    }

    /// <summary>The sell point the character reaches first: the boat's, or one on the island it may use now (unlocked, or the free first one).</summary>
    public Transform? NearestSellPoint()
    {
        var player = PlayerMgr.Instance.ItemView;
        if (player == null) return null;
        var at = player.Trans.Position;
        Transform? best = BoatMgr.Instance.GetShopItemView(BoatShopType.Sell)?.Trans;
        float bestDistance = best != null ? Vector3.DistanceSquared(best.Position, at) : float.MaxValue;
        var levels = LevelMgr.Instance;
        var points = levels.mapSellViewList;
        for (int i = 0; i < points.Count; i++)
        {
            var point = points[i];
            if (point.State != ItemState.InUse || point.LevelID != levels.UseLevel || !point.ItemGO.ActiveInHierarchy) continue;
            if (!point.IsUnlock && !levels.IsMapFree) continue;
            float d = Vector3.DistanceSquared(point.Trans.Position, at);
            if (d >= bestDistance) continue;
            best = point.Trans;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>The nearest patch of the current level that still has grass to cut.</summary>
    public Transform? NearestGrass()
    {
        var root = LevelMgr.Instance.GarbageRoot;
        var player = PlayerMgr.Instance.ItemView;
        if (root == null || player == null) return null;
        var at = player.Trans.Position;
        Transform? best = null;
        float bestDistance = float.MaxValue;
        var t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var tool = child.SceneObject.GetComponent<CreateRubbishTool>();
            if (tool == null || tool.CollectList.Count == 0) continue;
            float d = Vector3.DistanceSquared(child.Position, at);
            if (d >= bestDistance) continue;
            best = child;
            bestDistance = d;
        }
        return best;
    }
}
