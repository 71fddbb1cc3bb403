namespace Sward.Game.World;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Physics;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;
using Sward.Game.Core;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>
/// One grass item on its way from the field into the basket, onto the heap and to a sell point, where it pays.
/// </summary>
public class ICollectView
{
    private const float BasketFlightSeconds = 0.5f;
    private const float PullSeconds = 5f;
    private const float SellScale = 2f;
    private const float SellHeight = 3f;
    private const float SellArcHeight = 3f;
    private const float SellFlightSeconds = 0.35f;

    public SceneObject? ItemGO { get; protected set; }

    public Transform? Trans { get; protected set; }

    public DataState DataState { get; set; }

    public int DataLevel { get; set; }

    public CollectState State { get; set; }

    public CollectType CollectType { get; protected set; }

    public TweenHandle flight;
    public Transform? collectTR;
    public float moveTime;
    public CollectProxy? collectProxy;

    private object? sellView;
    // Shared by every item: a callback made per view would allocate on each item's first cut and sale.
    private static readonly Action<object> basketArrived = view => ((ICollectView)view).OnBasketArrived();
    private static readonly Action<object> sold = view => ((ICollectView)view).OnSold();
    private Action? afterBasket;

    public virtual void SetData(CollectProxy _collectProxy)
    {
        Bind(_collectProxy);
        State = CollectState.WaitCollect;
        DataState = DataState.Use;
        ItemGO!.SetActive(true);
    }

    public virtual void SetDataCollected(CollectProxy _collectProxy)
    {
        Bind(_collectProxy);
        State = CollectState.Collected;
        DataState = DataState.Use;
        Trans!.SetParent(CollectMgr.Instance.CollectRoot, keepWorldPlacement: true);
        ItemGO!.SetActive(false);
    }

    private void Bind(CollectProxy proxy)
    {
        collectProxy = proxy;
        ItemGO = proxy.SceneObject;
        Trans = proxy.Transform;
        DataLevel = proxy.CollectLevel;
        proxy.m_collider ??= ItemGO.GetComponent<Collider>();
        if (proxy.m_collider != null) proxy.m_collider.Enabled = false;
    }

    public virtual void ClearData()
    {
        if (SceneObject.Exists(ItemGO)) SceneObject.Destroy(ItemGO!);
        ItemGO = null;
        Trans = null;
        collectProxy = null;
        collectTR = null;
        sellView = null;
        DataLevel = 0;
        State = CollectState.None;
        DataState = DataState.None;
    }

    /// <summary>While it shrinks, the item is pulled a little more towards the basket every frame.</summary>
    public void Update()
    {
        if (State != CollectState.Collected || Trans == null || collectTR == null) return;
        moveTime += World.Time.DeltaTime;
        var position = Trans.Position;
        Trans.Position = position + (collectTR.Position - position) * Math.Clamp(moveTime / PullSeconds, 0f, 1f);
    }

    public void BeCollected(Transform parent, Action action)
    {
        collectTR = parent;
        collectProxy!.Collect();
        moveTime = 0f;
        Trans!.SetParent(CollectMgr.Instance.CollectRoot, keepWorldPlacement: true);
        var mgr = CollectMgr.Instance;
        mgr.WaitItemList.Remove(this);
        if (!mgr.CollectItemList.Contains(this)) mgr.CollectItemList.Add(this);
        mgr.MinusCollect(1);
        State = CollectState.Collected;
        afterBasket = action;
        flight = Tween.Scale(Trans, Vector3.Zero, BasketFlightSeconds).OnComplete(basketArrived, this);
    }

    private void OnBasketArrived()
    {
        State = CollectState.WaitSell;
        var mgr = CollectMgr.Instance;
        mgr.CollectItemList.Remove(this);
        mgr.WaitSellList.Add(this);
        afterBasket?.Invoke();
    }

    public virtual void BeSelled(Vector3 startPos, Transform _targetTR, object? sellView)
    {
        if (Trans == null || ItemGO == null) return;
        this.sellView = sellView;
        // Sold before it reached the basket: the pull must not fight the flight to the sell point.
        flight.Kill();
        CollectMgr.Instance.CollectItemList.Remove(this);
        State = CollectState.WaitSell;
        Trans.SetParent(CollectMgr.Instance.CollectRoot, keepWorldPlacement: true);
        Trans.Position = startPos;
        ItemGO.SetActive(true);
        Trans.LocalScale = new Vector3(SellScale);
        var target = _targetTR.Position;
        BezierMgr.Instance.AddFollow(Trans, new Vector3(target.X, SellHeight, target.Z), SellArcHeight, SellFlightSeconds, sold, this);
    }

    private void OnSold()
    {
        collectProxy?.Sell();
        int gold = GetSellGold();
        CurrencyMgr.Instance.AddGold(gold);
        Messages.TryCreateSellGold.Send(sellView!, gold);
        CollectMgr.Instance.WaitSellList.Remove(this);
        ClearData();
    }

    public virtual void SetCollectData() { }

    /// <summary>Soft grass on the first level pays 1; higher levels and harder grass pay more, with a 30 % chance of a bonus.</summary>
    public virtual int GetSellGold()
    {
        // At least 1: grass of level 0 (or below) would sell for nothing, or from an empty range.
        int basePrice = Math.Max(1, DataLevel + 2 * LevelMgr.Instance.UseLevel - 2);
        if (basePrice == 1) return 1;
        if (ToolMgr.Instance.Range(0, 100) < 70) return basePrice;
        return ToolMgr.Instance.Range(basePrice, 5 * basePrice);
    }

    public int GetCollectLevel() => collectProxy?.CollectLevel ?? DataLevel;
}
