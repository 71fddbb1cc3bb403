namespace Sward.Game.Progress;

using System.Globalization;
using Sward.Engine.Core;
using Sward.Engine.Rendering;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Platform;
using Sward.Game.UI;
using Sward.Game.World;

/// <summary>
/// A sell point inside a level. It is unlocked once (the first of the player's life for free, any other for an
/// ad) and works like a machine: a batch of sales as large as the mower's capacity, or one that stops for 1.25 s,
/// makes it full, and it waits before buying again, less long as the machine speed grows.
/// </summary>
public sealed class MapSellView : BoatShopSellView
{
    public const string UnlockAdName = AdPlacements.MapUnlock;
    public const string FullText = "WAIT DONE";
    public const string SellText = "SELL";
    private const int SpeedStep = 400;

    private bool m_isUnlock;
    private readonly float workTime = 1.25f;
    private int sellID;
    private readonly SceneObject? fullGO;
    private readonly Animator? animatorWork;
    private readonly Text3D? txtDes;
    /// <summary>
    /// Progress of the current batch, raised by five per sale tick and compared with the mower's
    /// capacity.
    /// </summary>
    private int tempCount;
    /// <summary>
    /// Counts up from 0 while the point is full, unlike curWorkTime, which counts down.
    /// </summary>
    private float curWaitTime;
    /// <summary>
    /// Time left until a lull ends the batch. Each sale tick sets it back to 1.25 s; at 0 no
    /// countdown runs.
    /// </summary>
    private float curWorkTime;
    private readonly float waitTime = 8f;
    private bool isFull;
    private readonly Material? matLock;
    private readonly Material? matUnlock;
    private readonly List<MeshRenderer> mrList = [];
    private readonly List<ParticleSystem> psList = [];
    private readonly SceneObject? fillGO;
    private readonly Image? imgFill;
    private readonly Action reward;

    public MapSellView(SceneObject itemGO, BoatShopType shopType) : base(itemGO, shopType)
    {
        SellType = SellType.Map;
        fullGO = itemGO.Find("sqFull");
        animatorWork = Util.GetChildControl<Animator>(itemGO, "machine");
        txtDes = Util.GetChildControl<Text3D>(itemGO, "txt");
        matLock = LocalAssetMgr.Instance.Load_Asset<Material>(Material.AssetFolder, "lock");
        matUnlock = LocalAssetMgr.Instance.Load_Asset<Material>(Material.AssetFolder, "unlock");
        AddRenderer(itemGO, "machine/ChamferBox004");
        AddRenderer(itemGO, "machine/ChamferBox004/Loft004");
        itemGO.GetComponentsInChildren(true, psList);
        fillGO = itemGO.Find("Fill");
        imgFill = Util.GetChildControl<Image>(itemGO, "Fill/bgFill/fill");
        reward = Reward;
        // The base constructor listens to the "UI" child if there is one; this adds the root's own
        // trigger. Subscribing here, not in SetID, keeps a reused view from adding its handlers
        // again.
        Listen(Util.AddMissingComponent<TriggerProxy>(itemGO));
    }

    public bool IsUnlock => m_isUnlock;

    public ItemState State { get; private set; }

    public int LevelID { get; private set; }

    public int SellID => sellID;

    public bool IsFull => isFull;

    public int TempCount => tempCount;

    /// <summary>The unlock flag belongs to the marker's place in the level, not to this reused object.</summary>
    public string SaveKey => string.Format(CultureInfo.InvariantCulture, "MapSell{0}_{1}", LevelID, sellID);

    public override void SetData()
    {
        base.SetData();
        State = ItemState.InUse;
    }

    /// <summary>
    /// Both numbers must be set before SaveKey is read, and the flag before SetFullState, whose
    /// SetUse depends on it. Level 3 with marker 2 reads "MapSell3_2"; a marker with nothing stored
    /// starts locked.
    /// </summary>
    public void SetID(int levelID, int sellID)
    {
        LevelID = levelID;
        this.sellID = sellID;
        m_isUnlock = LocalSave.GetBool(SaveKey, false);
        SetFullState(false);
        SetAnim(false);
    }

    /// <summary>
    /// Resets the batch and both timers so the next marker starts clean; the base call clears
    /// isPlayerEnter and hides the object. State becomes None last, after the object is back under
    /// the pool.
    /// </summary>
    public override void ClearData()
    {
        curWorkTime = 0f;
        tempCount = 0;
        curWaitTime = 0f;
        curTime = 0f;
        isFull = false;
        base.ClearData();
        Trans.SetParent(ObjectPool.Instance.PoolTrans);
        State = ItemState.None;
    }

    /// <summary>
    /// The waiting step comes first, so a point that reopens can sell again in the same frame.
    /// </summary>
    public override void Update()
    {
        float dt = World.Time.DeltaTime;
        if (isFull)
        {
            curWaitTime += dt;
            float wait = GetWaitTime();
            // The bar drains during the wait: 2 s into an 8 s wait it stands at 0.75.
            if (imgFill != null) imgFill.FillAmount = 1f - curWaitTime / wait;
            if (curWaitTime >= wait)
            {
                curWaitTime = 0f;
                SetFullState(false);
                SetAnim(false);
                tempCount = 0;
            }
        }

        // The work timer stands still while the point is full.
        if (curWorkTime > 0f && !isFull)
        {
            curWorkTime -= dt;
            if (curWorkTime <= 0f)
            {
                curWorkTime = 0f;
                SetFullState(true);
            }
        }

        // curTime grows only past these checks, so time spent locked, full or without items does
        // not count towards the next tick.
        if (!isPlayerEnter || !m_isUnlock || isFull) return;
        var player = PlayerMgr.Instance.ItemView;
        if (player == null || player.GetCollectCount() <= 0) return;
        curTime += dt;
        if (curTime < checkTime) return;
        // Drops any surplus time, so a long frame still gives one tick and not several.
        curTime = 0f;
        SetAnim(true);
        PlayerMgr.Instance.TrySell(COST_COUNT, collectTR, this);
        // Five are counted whatever was sold: the batch is measured in ticks.
        tempCount += COST_COUNT;
        // With a capacity of 12 the count goes 5, 10, 15, so the third tick fills the point.
        if (tempCount >= UpgradeMgr.Instance.GetMowerCapacity())
        {
            SetFullState(true);
            tempCount = 0;
        }
        curWorkTime = workTime;
        if (imgFill != null) imgFill.FillAmount = 1f;
    }

    public override void PlayerEnter()
    {
        isPlayerEnter = true;
        if (m_isUnlock) return;
        WindowMgr.Instance.OpenWindow<MapSellWindow>();
        MapSellWindow.Instance?.SetData(this);
        // Walking on would carry the character off the pad and close the window a moment after it opened. So the walk
        // ends here when the window is worth answering: the unlock is free (a new player's first sale), or the machine
        // brings grass to sell. Someone only passing with an empty machine walks on.
        if (LevelMgr.Instance.IsMapFree || PlayerMgr.Instance.ItemView is { } player && player.GetCollectCount() > 0)
            PlayerMgr.Instance.StopMove();
    }

    /// <summary>
    /// An unlocked point has no window to close here, because Reward closed it on unlocking.
    /// </summary>
    public override void PlayerExit()
    {
        isPlayerEnter = false;
        if (!m_isUnlock) WindowMgr.Instance.CloseWindow<MapSellWindow>();
    }

    /// <summary>
    /// The free unlock is used up before Reward runs. Otherwise Reward is handed over as the
    /// callback of the rewarded ad, and the point stays locked until it is called.
    /// </summary>
    public void TryUnlock()
    {
        var levels = LevelMgr.Instance;
        if (levels.IsMapFree)
        {
            levels.IsMapFree = false;
            Reward();
            return;
        }
        AdPlacements.ShowRewarded(UnlockAdName, reward);
    }

    /// <summary>
    /// m_isUnlock has to be set before SetFullState, or SetUse would still paint the point as
    /// locked.
    /// </summary>
    public void Reward()
    {
        m_isUnlock = true;
        LocalSave.SetBool(SaveKey, true);
        SetFullState(false);
        WindowMgr.Instance.CloseWindow<MapSellWindow>();
    }

    /// <summary>8 s, halved, thirded … for every further 400 of machine speed.</summary>
    public float GetWaitTime() =>
        // A machine slower than one step would never finish waiting; it waits as long as the first step.
        waitTime / Math.Max(1, UpgradeMgr.Instance.GetMachineSpeed() / SpeedStep);

    /// <summary>
    /// The text follows the full flag alone, so a locked point also reads SELL; its lock shows
    /// through SetUse.
    /// </summary>
    public void SetFullState(bool isFull)
    {
        this.isFull = isFull;
        if (txtDes != null) txtDes.Text = isFull ? FullText : SellText;
        SetUse(!isFull);
    }

    /// <summary>
    /// Locked: lock material, full sign on, bar off. Unlocked but full: lock material, sign and bar
    /// on. Unlocked and open: unlock material, both off.
    /// </summary>
    public void SetUse(bool canUse)
    {
        bool usable = canUse && m_isUnlock;
        var material = usable ? matUnlock : matLock;
        foreach (var renderer in mrList)
            if (renderer.SharedMaterial != material) renderer.SharedMaterial = material;
        if (fullGO != null) Util.SetExtenActive(fullGO, !usable);
        if (fillGO != null) Util.SetExtenActive(fillGO, m_isUnlock && !usable);
    }

    /// <summary>
    /// Called on every sale tick, so it returns early when nothing changes. The particles switch
    /// only together with the animator, and without an animator they are left alone.
    /// </summary>
    public void SetAnim(bool show)
    {
        if (animatorWork == null || animatorWork.Enabled == show) return;
        animatorWork.Enabled = show;
        foreach (var ps in psList) ps.EmissionEnabled = show;
    }

    private void AddRenderer(SceneObject itemGO, string path)
    {
        var renderer = Util.GetChildControl<MeshRenderer>(itemGO, path);
        if (renderer != null) mrList.Add(renderer);
    }
}
