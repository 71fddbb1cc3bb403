namespace Sward.Game.World;

using System.Globalization;
using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Physics;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;

/// <summary>
/// The grass of the built level: one view per item, the lookup from a touched object to its view, the speed
/// factor while cutting, the level's fill and the fruit decorations.
/// </summary>
public sealed class CollectMgr : Singleton<CollectMgr>
{
    public const string DECORATE_COLLECT = "DECORATE_COLLECT";
    /// <summary>
    /// Both the speed on grass the blade can master and the limit below which cutting counts as
    /// hard.
    /// </summary>
    public const float COLLECT_SPEED = 0.625f;

    /// <summary>How long after the last cut item the cutting (and the hard cutting) ends.</summary>
    private const float CutWaitSeconds = 0.2f;

    /// <summary>Metres around the outermost grass that the character's colliders reach while cutting it.</summary>
    private const float FieldColumnMargin = 3f;

    /// <summary>
    /// Views of grass still uncut on the field; WaitSellList holds grass that was loaded as cut but
    /// not yet sold.
    /// </summary>
    public List<ICollectView> WaitItemList { get; } = [];
    public List<ICollectView> CollectItemList { get; } = [];
    public List<ICollectView> WaitSellList { get; } = [];

    private readonly Dictionary<SceneObject, ICollectView> collectItemViewDic = [];

    /// <summary>Entries of the lookup from a touched object to its view, for the host's diagnostics.</summary>
    internal int LookupCount => collectItemViewDic.Count;

    public Transform? CollectRoot { get; private set; }

    public readonly List<DecorateView> decorateViewList = [];
    /// <summary>
    /// The pool CreateFruit draws from before it makes a new DecorateView.
    /// </summary>
    public readonly List<DecorateView> unUsedecorateViewList = [];

    private PlayerCollectState m_playerCollectState;
    private float curInHardCollectTime;
    private bool isHardCollectTime;
    private float curWaitTime;
    private bool isWaitTime;
    private float lastFill;
    private int originCount;
    private bool hasField;
    // The grass's extent from its root, so the grid is prepared where the level ends up after its slide.
    private Vector3 fieldLow;
    private Vector3 fieldHigh;
    private int m_totalCount;

    private readonly Subscriptions subscriptions = new();

    public float CollectLevel { get; set; } = 1f;

    public bool IsInHardCollect { get; private set; }

    public int OriginCount => originCount;

    public PlayerCollectState PlayerCollectState
    {
        get => m_playerCollectState;
        set
        {
            m_playerCollectState = value;
            Messages.PlayerCollectStateChange.Send(value);
        }
    }

    public int TotalCollectCount
    {
        get => m_totalCount;
        set
        {
            m_totalCount = value;
            // Nothing to announce for a level without grass: its fill has no value.
            if (originCount <= 0) return;
            // The cut share of the level: with 200 items and 150 uncut it is 1 - 150 / 200 = 0.25.
            float fill = 1f - (float)value / originCount;
            // A fill below the last announced one means that the count went up again, so steps are
            // measured from zero.
            if (lastFill > fill) lastFill = 0f;
            // Announced only after a step of 0.025 or more: with 200 items, 2 cut items (0.01)
            // stay silent and 6 (0.03) are sent.
            if (fill - lastFill >= 0.025f) Announce(fill);
            else if (fill == 1f && lastFill != 1f) Announce(1f);
        }
    }

    private void Announce(float fill)
    {
        lastFill = fill;
        Messages.CollectCountChange.Send(m_totalCount, fill);
    }

    public void Init()
    {
        CollectRoot = new SceneObject("CollectRoot").Transform;
        InitMsg();
    }

    public void InitMsg()
    {
        subscriptions.Add(Messages.ChooseLevel, OnChooseLevel);
        subscriptions.Add(Messages.ResetFruit, OnResetFruit);
        subscriptions.Add(Messages.ReadAllData, OnReadAllData);
        subscriptions.Add(Messages.UpgradeInfoChange, OnUpgradeInfoChange);
        subscriptions.Add(Messages.LevelCreateComplete, OnLevelCreateComplete);
        subscriptions.Add(Messages.MoveComplete, OnMoveComplete);
        subscriptions.Add(Messages.UpgradeDataInitComplete, OnUpgradeDataInitComplete);
    }

    public void ClearMsg() => subscriptions.Clear();

    public void Clear() => ClearMsg();

    private void OnChooseLevel() => lastFill = 0f;

    private void OnResetFruit() => CreateFruit(true);

    private void OnReadAllData() => CreateFruit(false);


    private void OnUpgradeInfoChange(UpgradeType type, AttributeType _)
    {
        if (type == UpgradeType.Mower) CollectLevel = GetMoveSpeed();
    }

    private void OnLevelCreateComplete()
    {
        collectItemViewDic.Clear();
        // The uncut grass of the island left behind can no longer be reached; kept, the list grew with every trip.
        WaitItemList.Clear();
        CreateView();
    }

    // The island that slid away is about to go: its fruit goes back to the pool, or every trip would leave views behind.
    private void OnMoveComplete()
    {
        int levelID = LevelMgr.Instance.UseLevel;
        for (int i = decorateViewList.Count - 1; i >= 0; i--)
            if (decorateViewList[i].LevelID != levelID) decorateViewList[i].ClearData();
        // The new level has landed where it is played.
        PrepareFieldColumns();
    }

    private void OnUpgradeDataInitComplete() => CollectLevel = GetMoveSpeed();

    private void CreateView()
    {
        int total = 0;
        int onField = 0;
        var fieldMin = new Vector3(float.MaxValue);
        var fieldMax = new Vector3(float.MinValue);
        var root = LevelMgr.Instance.GarbageRoot?.Transform;
        var player = PlayerMgr.Instance.ItemView;
        if (root != null)
        {
            for (int t = 0; t < root.ChildCount; t++)
            {
                var tool = root.GetChild(t).SceneObject.GetComponent<CreateRubbishTool>();
                if (tool == null) continue;
                var items = tool.CollectList;
                for (int i = 0; i < items.Count; i++)
                {
                    var item = items[i];
                    total++;
                    var at = item.Transform.Position;
                    fieldMin = Vector3.Min(fieldMin, at);
                    fieldMax = Vector3.Max(fieldMax, at);
                    if (!item.isCollect)
                    {
                        var view = new CollectWoolView();
                        view.SetData(item);
                        WaitItemList.Add(view);
                        collectItemViewDic[item.SceneObject] = view;
                        onField++;
                    }
                    else if (!item.isSell)
                    {
                        var view = new CollectWoolView();
                        view.SetDataCollected(item);
                        WaitSellList.Add(view);
                        collectItemViewDic[item.SceneObject] = view;
                        player?.AddSaveCollect(view);
                    }
                }
            }
        }
        // Every uncut item writes its cut and sold flags for the first time when it goes; room for them now keeps
        // the store from growing in the middle of a cut.
        LocalSave.ReserveKeys(2 * onField);
        // Under the basket the carried count can climb to every item of the island; the HUD shows each value.
        NumberText.Prepare(total);
        ReserveCarried(total, player);
        // Kept from the grass root, which may still be sliding in: the area is made again where the level lands.
        hasField = total > 0 && root != null;
        if (root != null)
        {
            fieldLow = fieldMin - root.Position;
            fieldHigh = fieldMax - root.Position;
        }
        PrepareFieldColumns();
        PropMgr.Instance.PreparePickups(onField);
        originCount = total;
        TotalCollectCount = onField;
        Messages.RefreshLevelFill.Send();
    }

    // Under the basket every item of the island can be carried at once: each cut item goes under the collect root
    // and into the carried lists, which would otherwise double in the middle of a cut once the count passes their size.
    private void ReserveCarried(int total, PlayerItemView? player)
    {
        CollectRoot?.EnsureChildCapacity(total);
        WaitSellList.EnsureCapacity(total);
        player?.ReserveCarried(total);
    }

    // The grass switches its colliders on as the character comes near, and the character walks over the field: the
    // physics grid's columns there are made now, not on the first visit of each in the middle of play.
    private void PrepareFieldColumns()
    {
        var root = LevelMgr.Instance.GarbageRoot?.Transform;
        if (!hasField || root == null) return;
        var margin = new Vector3(FieldColumnMargin, 0f, FieldColumnMargin);
        var at = root.Position;
        World.Physics.PrepareArea(new BoundingBox(at + fieldLow - margin, at + fieldHigh + margin));
    }

    public ICollectView? GetCollectViewFromObj(SceneObject collectGO)
    {
        if (!collectItemViewDic.TryGetValue(collectGO, out var view)) return null;
        CollectLevel = GetCollectLevel(view);
        if (CollectLevel < COLLECT_SPEED && !IsInHardCollect)
        {
            curInHardCollectTime = 0f;
            IsInHardCollect = true;
            Messages.CollectStateChange.Send(true);
        }
        curWaitTime = 0f;
        isWaitTime = true;
        isHardCollectTime = true;
        curInHardCollectTime = 0f;
        PlayerCollectState = PlayerCollectState.Collect;
        return view;
    }

    /// <summary>Full cutting speed while the blade's power matches the grass; slower, in proportion, on harder grass.</summary>
    public float GetCollectLevel(ICollectView itemView)
    {
        // The bonus speed of 1 lies above COLLECT_SPEED, so cutting under it never starts a hard
        // stretch.
        if (PropMgr.Instance.PropDic[PropType.Power].IsBonusUp) return 1f;
        // Grass of level 1 on level 1 gives 20 + 30 - 10 = 40. A power of 40 or more then cuts at
        // 0.625; a power of 20 gives 0.35 * 0.5 = 0.175.
        float hardness = 20 * itemView.GetCollectLevel() + 30 * LevelMgr.Instance.UseLevel - 10;
        float r = UpgradeMgr.Instance.GetGrassCutterPower() / hardness;
        return r >= 1f ? COLLECT_SPEED : 0.35f * r;
    }

    /// <summary>
    /// The speed used while not cutting: a mower speed of 450 gives 1.1, and 900 gives 2.2.
    /// </summary>
    public float GetMoveSpeed() => UpgradeMgr.Instance.GetMowerSpeed() / 450f * 1.1f;

    public void MinusCollect(int count) => TotalCollectCount = TotalCollectCount - count;

    /// <summary>
    /// Reports 0 for a level without grass, which also avoids dividing by zero.
    /// </summary>
    public float GetCollectFill() => originCount <= 0 ? 0f : 1f - (float)TotalCollectCount / originCount;

    /// <summary>
    /// Level 2 and index 0 give "Decorate_2_0_DECORATE_COLLECT". The index is the child's place
    /// under "Decorate", so reordering the children would attach saved flags to other fruit.
    /// </summary>
    public string GetDecoratetSaveKey(int levelID, int index) =>
        string.Format(CultureInfo.InvariantCulture, "Decorate_{0}_{1}_{2}", levelID, index, DECORATE_COLLECT);

    public void Update()
    {
        for (int i = 0; i < CollectItemList.Count; i++) CollectItemList[i].Update();

        float dt = World.Time.DeltaTime;
        if (isHardCollectTime)
        {
            curInHardCollectTime += dt;
            if (curInHardCollectTime >= CutWaitSeconds)
            {
                isHardCollectTime = false;
                if (IsInHardCollect)
                {
                    IsInHardCollect = false;
                    Messages.CollectStateChange.Send(false);
                }
                curInHardCollectTime = 0f;
            }
        }
        if (isWaitTime)
        {
            curWaitTime += dt;
            if (curWaitTime >= CutWaitSeconds)
            {
                isWaitTime = false;
                CollectLevel = GetMoveSpeed();
                PlayerCollectState = PlayerCollectState.None;
                curWaitTime = 0f;
            }
        }
    }

    private void CreateFruit(bool isReset)
    {
        var level = LevelMgr.Instance.CurrentLevelGO;
        var root = level?.Transform.Find("Decorate");
        if (root == null) return;
        int levelID = LevelMgr.Instance.UseLevel;
        for (int index = 0; index < root.ChildCount; index++)
        {
            string key = GetDecoratetSaveKey(levelID, index);
            var child = root.GetChild(index).SceneObject;
            if (LocalSave.GetBool(key, false))
            {
                if (!isReset)
                {
                    child.SetActive(false);
                    continue;
                }
                LocalSave.SetBool(key, false);
            }
            var view = ViewReuse.TakeFreeOrNew(unUsedecorateViewList);
            view.SetData(levelID, index, child);
            decorateViewList.Add(view);
        }
    }
}
