namespace Sward.Game.Progress;

using System.Numerics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Meta;
using Sward.Game.UI;
using Sward.Game.World;

/// <summary>
/// The HUD strip of the main window: the gold counter, the level bar with its stars, the capacity gauge and the
/// prop bonus panel. It pays the gold of earned stars and flies coins to the counter. Its handlers are registered
/// only while the main window is open.
/// </summary>
public sealed class TopPanelProxy
{
    private const string CoinIcon = "coin_32";
    private const string CoinFolder = "Particles";
    private const string CoinTemplate = "FxFly";
    private const float CoinBurstRadius = 0.75f;
    private const float CoinSize = 1f;
    private const int CoinsPerDecoration = 10;
    private const int CoinsPerStar = 5;
    private const string PropIconAtlas = "UI";
    private const string GaugeIcon = "basket";
    private const string GaugeIconAtlas = "Icon";

    private readonly AnimText txtGold;
    private readonly Image imgGold;
    private readonly Image imgCapacityill;
    private readonly Image imgLevelFill;
    private readonly SceneObject fullAnimGO;
    private readonly Text txtCapacity;
    private readonly Image? imgCapacityIcon;
    private bool showsBasketProp;
    private readonly StarBurst? levelMoment;
    private readonly List<StarItemView> starViewList = [];
    private readonly List<SceneObject> startGOList = [];
    private readonly PropBonusProxy propBonusProxy;
    private readonly Subscriptions subscriptions = new();

    public TopPanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        txtGold = Util.GetChildControl<AnimText>(itemGO, "Gold/txtGold")!;
        imgGold = Util.GetChildControl<Image>(itemGO, "Gold/imgGold")!;
        imgCapacityill = Util.GetChildControl<Image>(itemGO, "CapacityFill/imgFill")!;
        imgLevelFill = Util.GetChildControl<Image>(itemGO, "LevelFill/fill")!;
        fullAnimGO = itemGO.Find("CapacityFill/fullShine")!;
        txtCapacity = Util.GetChildControl<Text>(itemGO, "CapacityFill/txtCount")!;
        imgCapacityIcon = Util.GetChildControl<Image>(itemGO, "CapacityFill/imgBasket");
        propBonusProxy = new PropBonusProxy(itemGO.Find("PropBonus")!);
        var stars = itemGO.Find("LevelFill/Stars")!.Transform;
        for (int i = 0; i < stars.ChildCount; i++) startGOList.Add(stars.GetChild(i).SceneObject);
        fullAnimGO.SetActive(false);
        levelMoment = Trans.Parent?.Find("LevelMoment/burst")?.SceneObject.GetComponent<StarBurst>();
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public PropBonusProxy PropBonusProxy => propBonusProxy;

    public IReadOnlyList<StarItemView> StarViewList => starViewList;

    public void SetData()
    {
        propBonusProxy.SetData();
        Refresh();
        InitList();
        imgLevelFill.FillAmount = CollectMgr.Instance.GetCollectFill();
        txtGold.SetTarget(CurrencyMgr.Instance.Gold);
        InitMsg();
    }

    public void ClearData()
    {
        propBonusProxy.ClearData();
        ClearList();
        subscriptions.Clear();
    }

    private void InitMsg()
    {
        subscriptions.Add(Messages.ChoosePet, Refresh);
        subscriptions.Add(Messages.GoldChange, OnGoldChange);
        subscriptions.Add(Messages.TryShowFlyGold, OnTryShowFlyGold);
        subscriptions.Add(Messages.PetLevelChange, OnPetLevelChange);
        subscriptions.Add(Messages.AddStartReward, OnAddStartReward);
        subscriptions.Add(Messages.RefreshLevelFill, OnRefreshLevelFill);
        subscriptions.Add(Messages.CollectCountChange, OnCollectCountChange);
        subscriptions.Add(Messages.UpgradeInfoChange, OnUpgradeInfoChange);
        subscriptions.Add(Messages.LevelCreateComplete, OnLevelCreateComplete);
        subscriptions.Add(Messages.CollectGrassCountChange, OnCollectGrassCountChange);
    }

    /// <summary>The capacity gauge from the character's machine.</summary>
    public void Refresh()
    {
        if (PlayerMgr.Instance.ItemView is not { } machine) return;
        imgCapacityill.FillAmount = machine.GetCapabilityFill();
        txtCapacity.Value = machine.GetCapabilityDes();
        Util.SetExtenActive(fullAnimGO, machine.IsCapabilityFull());
        ShowCapacityIcon(machine);
    }

    /// <summary>
    /// While the basket prop holds the load, or the load it took in is still above the capacity, the gauge shows the
    /// count alone beside the prop's own icon, so a count past the capacity reads as the prop's doing.
    /// </summary>
    private void ShowCapacityIcon(PlayerItemView machine)
    {
        bool basket = PropMgr.Instance.PropDic[PropType.Basket].IsBonusUp || machine.GetCollectCount() > machine.CollectCapacity();
        if (basket == showsBasketProp || imgCapacityIcon == null) return;
        showsBasketProp = basket;
        var prop = basket ? PropCatalog.Find(PropType.Basket) : null;
        if (prop != null) Util.SetSprite(imgCapacityIcon, prop.Icon, PropIconAtlas, false);
        else Util.SetSprite(imgCapacityIcon, GaugeIcon, GaugeIconAtlas, false);
    }

    /// <summary>Puts the stars of the current level on the bar; star view k always wraps star object k.</summary>
    public void InitList()
    {
        var levelInfo = LevelMgr.Instance.GetCurrnetLevelInfo;
        // Before any level is built there are no stars to show.
        if (levelInfo == null) return;
        for (int i = 0; i < startGOList.Count; i++)
        {
            if (i == starViewList.Count) starViewList.Add(new StarItemView(startGOList[i], i + 1));
            starViewList[i].SetData(levelInfo);
        }
    }

    public void ClearList()
    {
        foreach (var star in starViewList) star.ClearData();
    }

    /// <summary>Launches <paramref name="count"/> coins from <paramref name="start"/> to <paramref name="final"/> (screen points).</summary>
    public void ShowFlyEffect(Vector3 start, Vector3 final, int count, string iconStr)
    {
        var canvas = UIRootTwoD.Instance?.systemCanvas?.Transform;
        for (int i = 0; i < count; i++)
        {
            var coin = ObjectPool.Instance.Get(CoinFolder, CoinTemplate, false);
            // A coin reused from the pool may already carry the component and sit under the
            // canvas, so both are added only when missing. Without a canvas the coin keeps its
            // present parent.
            var proxy = Util.AddMissingComponent<FxCoinProxy>(coin);
            if (canvas != null && coin.Transform.Parent != canvas) coin.Transform.SetParent(canvas, keepWorldPlacement: false);
            proxy.SetData(iconStr);
            proxy.Spawn(start, final, CoinBurstRadius, CoinSize);
        }
    }

    /// <summary>The HUD while the main window is open; null otherwise.</summary>
    public static TopPanelProxy? Shown =>
        // Asked only of an open window: asking for one never made would make it.
        WindowMgr.Instance.openList.Contains(nameof(MainWindow)) ? MainWindow.Instance?.topPanelProxy : null;

    /// <summary>Flies <paramref name="count"/> coins from a point of the world to the gold counter.</summary>
    public void FlyCoinsFrom(Vector3 world, int count)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var start = camera.WorldToScreenPoint(world);
        // Behind the camera a screen point means nothing.
        if (start.Z <= 0f) return;
        ShowFlyEffect(start with { Z = 0f }, ScreenPoint(imgGold), count, CoinIcon);
    }

    private void OnGoldChange() => txtGold.SetTarget(CurrencyMgr.Instance.Gold);

    private void OnTryShowFlyGold(Vector3 point)
    {
        var coinRT = MainWindow.Instance?.coinRT;
        if (coinRT == null) return;
        coinRT.AnchoredPosition = new Vector2(point.X, point.Y);
        // The point is already a screen point; a UI transform's world position is not where it is drawn.
        ShowFlyEffect(point, ScreenPoint(imgGold), CoinsPerDecoration, CoinIcon);
    }

    private void OnPetLevelChange(PetInfo pet)
    {
        if (pet?.RefShopPet.AttributeType == AttributeType.Capacity) Refresh();
    }

    private void OnAddStartReward(StarRewardType type, int count)
    {
        StarItemView? star = null;
        foreach (var view in starViewList)
        {
            if (view.Index != count) continue;
            star = view;
            break;
        }
        if (star == null) return;
        star.Reward(type, count);
        Celebrate(star, count);
        if (type == StarRewardType.None) return;
        ShowFlyEffect(ScreenPoint(star.ImgReward!), ScreenPoint(imgGold), CoinsPerStar * count, CoinIcon);
    }

    // The star pops with sparks; the first one, which opens the next level, also gets the big moment over the island.
    private void Celebrate(StarItemView star, int count)
    {
        star.ItemGO.Find("burst")?.GetComponent<StarBurst>()?.Play();
        if (count == 1 && levelMoment != null)
        {
            levelMoment.Play();
            SoundMgr.Instance.PlaySound(UiSounds.LevelOpen);
        }
        else
        {
            SoundMgr.Instance.PlaySound(UiSounds.Star);
        }
    }

    private static Vector3 ScreenPoint(Image image) => new(RectTransform.Ensure(image.SceneObject).ScreenPosition, 0f);

    private void OnRefreshLevelFill() => imgLevelFill.FillAmount = CollectMgr.Instance.GetCollectFill();

    private void OnCollectCountChange(int _, float fill) => imgLevelFill.FillAmount = fill;

    private void OnUpgradeInfoChange(UpgradeType type, AttributeType attribute)
    {
        if (type == UpgradeType.Mower && attribute == AttributeType.Capacity) Refresh();
    }

    private void OnLevelCreateComplete()
    {
        ClearList();
        InitList();
    }

    private void OnCollectGrassCountChange(float fill, string text)
    {
        imgCapacityill.FillAmount = fill;
        txtCapacity.Value = text;
        var machine = PlayerMgr.Instance.ItemView;
        Util.SetExtenActive(fullAnimGO, machine?.IsCapabilityFull() == true);
        if (machine != null) ShowCapacityIcon(machine);
    }
}
