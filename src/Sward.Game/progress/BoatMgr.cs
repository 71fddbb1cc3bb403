namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.World;

/// <summary>
/// The boat and its five stations: built once at start, updated every frame. Hands every sale's gold to its
/// station, whose one text per burst counts it up, and sends the character and the camera to the boat when a level move starts.
/// </summary>
public sealed class BoatMgr : Singleton<BoatMgr>
{
    private const string ShopPath = "Shop";
    private const float LeaveTime = 0.5f;

    private readonly Dictionary<BoatShopType, BoatShopItemView> boatShopDic = [];
    private readonly Subscriptions subscriptions = new();
    private Transform? boatTR;
    private Transform? playerTR;
    private Transform? cameraTR;

    public Transform? BoatTR => boatTR;

    public void Init()
    {
        boatTR = ObjectPool.Instance.Get(ShopPath, "ShopRoot", false).Transform;
        playerTR = boatTR.Find("PlayerTR");
        cameraTR = boatTR.Find("CameraPos");
        InitDic();
        InitMsg();
        FxEarnProxy.PrepareTexts();
    }

    public void InitDic()
    {
        foreach (var type in Enum.GetValues<BoatShopType>()) CreateView(type);
    }

    public BoatShopItemView CreateView(BoatShopType type)
    {
        if (boatShopDic.TryGetValue(type, out var existing))
        {
            existing.SetData();
            return existing;
        }
        var go = ObjectPool.Instance.Get(ShopPath, "shop" + type, false);
        BoatShopItemView view = type switch
        {
            BoatShopType.Upgrade => new BoatShopUpgradeView(go, type),
            BoatShopType.Sell => new BoatShopSellView(go, type),
            BoatShopType.Next => new BoatShopNextView(go, type, LeaveTime),
            BoatShopType.Skin => new BoatShopSkinView(go, type, LeaveTime),
            _ => new BoatShopPetView(go, type, LeaveTime),
        };
        go.Transform.SetParent(boatTR, keepWorldPlacement: false);
        boatShopDic.Add(type, view);
        view.SetData();
        return view;
    }

    public BoatShopItemView? GetShopItemView(BoatShopType type) => boatShopDic.GetValueOrDefault(type);

    public void Update()
    {
        foreach (var view in boatShopDic.Values) view.Update();
    }

    public void Clear() => ClearMsg();

    private void InitMsg()
    {
        subscriptions.Add(Messages.TryCreateSellGold, OnTryCreateSellGold);
        subscriptions.Add(Messages.MoveToChooseLevel, OnMoveToChooseLevel);
        subscriptions.Add(Messages.TryAddLevel, OnTryAddTerrain);
    }

    private void ClearMsg() => subscriptions.Clear();

    private void OnTryCreateSellGold(object sellView, int gold)
    {
        // A sale handed to no station (a direct sale) pays but has nowhere to show its gold.
        if (sellView is not BoatShopSellView station) return;
        station.CreateSellGold(gold);
    }

    private void OnMoveToChooseLevel() => Messages.MovePlayerPos.Send(playerTR!);

    private void OnTryAddTerrain() => Messages.MoveToTipCamera.Send(cameraTR!);
}
