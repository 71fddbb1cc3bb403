namespace Sward.Game.Meta;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Platform;
using Sward.Game.UI;

/// <summary>
/// The pet shop: a scrolling grid of every pet, and a panel for the tapped pet with its bonus, its level bar with
/// one marker per level and the ad button that raises it.
/// </summary>
public sealed class PetWindow : BaseWindowWrapper<PetWindow>
{
    public const string UpgradeAdName = AdPlacements.HatUpgrade;

    /// <summary>Width of the list's content; three cells and their spacing fit in it.</summary>
    public const float ContentWidth = 500f;

    private const int Columns = 3;

    public readonly List<PetItemView> itemViewList = [];
    private SceneObject itemTemplate = null!;
    private GridLayout layoutGroup = null!;
    private RectTransform contentRT = null!;
    private ScrollView SR = null!;
    private Button btnClose = null!;
    private SceneObject petUpgradeGO = null!;
    private SceneObject fillGO = null!;
    private Button btnUpgradeAD = null!;
    private Text txtUpgradeDes = null!;
    private Image imgFill = null!;
    private Image imgIcon = null!;
    private RectTransform splitRT = null!;
    public float Length = 100f;
    public readonly List<SceneObject> spiltList = [];
    private PetInfo? choosePetInfo;

    private Action rewardUpgrade = null!;

    /// <summary>The pet the upgrade panel shows, or null while the panel is hidden.</summary>
    public PetInfo? ChoosePetInfo => choosePetInfo;

    protected override void InitCtrl()
    {
        itemTemplate = SceneObject.Find("Root/BG/SR/content/itemShop")!;
        itemTemplate.SetActive(false);
        layoutGroup = Util.GetChildControl<GridLayout>(SceneObject, "Root/BG/SR/content")!;
        contentRT = Util.GetChildControl<RectTransform>(SceneObject, "Root/BG/SR/content")!;
        SR = Util.GetChildControl<ScrollView>(SceneObject, "Root/BG/SR")!;
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/btnClose")!;
        petUpgradeGO = SceneObject.Find("Root/petUpgrade")!;
        fillGO = petUpgradeGO.Find("Fill")!;
        btnUpgradeAD = Util.GetChildControl<Button>(petUpgradeGO, "btnAD")!;
        txtUpgradeDes = Util.GetChildControl<Text>(petUpgradeGO, "txtDes")!;
        imgFill = Util.GetChildControl<Image>(petUpgradeGO, "Fill/imgFill")!;
        imgIcon = Util.GetChildControl<Image>(petUpgradeGO, "img/imgIcon")!;
        splitRT = Util.GetChildControl<RectTransform>(petUpgradeGO, "Fill/Splits/Split")!;
        splitRT.SceneObject.SetActive(false);
        // Its size, not its laid-out width: the window is not on a canvas yet while it is made.
        Length = imgFill.GetComponent<RectTransform>()!.SizeDelta.X;
        rewardUpgrade = RewardUpgrade;
    }

    private readonly WindowInterstitial closeInterstitial = new();

    protected override void OnPreOpen() => Util.SetExtenActive(petUpgradeGO, false);

    protected override void OnOpen()
    {
        closeInterstitial.Opened();
        RefreshList();
        SR.VerticalNormalizedPosition = 1f;
    }

    protected override void OnClose()
    {
        choosePetInfo = null;
        base.OnClose();
    }

    protected override void InitMsg()
    {
        subscriptions.Click(btnClose, OnBtnCloseClick);
        subscriptions.Click(btnUpgradeAD, OnBtnUpgradeADClick);
        subscriptions.Add(Messages.RefreshPetView, OnRefreshPetView);
        subscriptions.Add(Messages.PetLevelChange, OnPetLevelChange);
        subscriptions.Add(Messages.ChoosePetChange, OnRefreshPetView);
        subscriptions.Add(Messages.OpenChoosePetPanel, OnOpenChoosePetPanel);
    }

    protected override void ClearMsg() => subscriptions.Clear();

    public void RefreshList()
    {
        var pets = PetMgr.Instance.PetInfoList;
        ViewReuse.ShowInOrder(pets, itemViewList, itemTemplate,
            static (template, i) => new PetItemView(ListCopy.Of(template, template.Transform.Parent, i)));
        float rowHeight = layoutGroup.CellSize.Y + layoutGroup.Spacing.Y;
        contentRT.SizeDelta = new System.Numerics.Vector2(ContentWidth, rowHeight * (pets.Count / Columns + 1));
    }

    private void OnRefreshPetView()
    {
        foreach (var view in itemViewList) view.Refresh();
    }

    private void OnOpenChoosePetPanel(PetInfo pet)
    {
        choosePetInfo = pet;
        RefreshPetUpgrade();
        Util.SetExtenActive(petUpgradeGO, true);
    }

    private void RefreshPetUpgrade()
    {
        if (choosePetInfo == null) return;
        Util.SetSprite(imgIcon, PetItemView.PetSprite(choosePetInfo), "UI", false);
        txtUpgradeDes.Value = choosePetInfo.GetDes();
        CreateSplit();
        if (choosePetInfo.State == PetState.Lock)
        {
            Util.SetExtenActive(btnUpgradeAD.SceneObject, false);
            Util.SetExtenActive(fillGO, false);
            return;
        }
        imgFill.FillAmount = choosePetInfo.GetFill();
        Util.SetExtenActive(btnUpgradeAD.SceneObject, !choosePetInfo.IsMax());
        Util.SetExtenActive(fillGO, true);
    }

    /// <summary>One marker between each two levels: M levels give M − 1 markers, evenly along the bar.</summary>
    private void CreateSplit()
    {
        int max = choosePetInfo!.RefShopPet.MaxLevel;
        int needed = Math.Max(0, max - 1);
        for (int j = 1; j <= needed; j++)
        {
            if (j > spiltList.Count) spiltList.Add(SceneObject.Instantiate(splitRT.SceneObject, splitRT.Transform.Parent));
            var marker = spiltList[j - 1];
            Util.SetPosX(marker.Transform, Length / max * j);
            Util.SetExtenActive(marker, true);
        }
        for (int j = needed; j < spiltList.Count; j++) Util.SetExtenActive(spiltList[j], false);
    }

    // Whichever pet changed, the panel's pet is shown again (a pet just unlocked there shows its level and bonus at
    // once); the list's entries say their new bonus.
    private void OnPetLevelChange()
    {
        foreach (var view in itemViewList) view.Refresh();
        RefreshPetUpgrade();
    }

    private void OnBtnUpgradeADClick() => AdPlacements.ShowRewarded(UpgradeAdName, rewardUpgrade);

    private void RewardUpgrade() => choosePetInfo?.TryUpgrade();

    /// <summary>The first press only closes an open panel; the window then puts the pet in use back on the character.</summary>
    private void OnBtnCloseClick()
    {
        if (choosePetInfo != null)
        {
            choosePetInfo = null;
            Util.SetExtenActive(petUpgradeGO, false);
            return;
        }
        Messages.MoveToNormalCamera.Send();
        Messages.PetWinClose.Send();
        Messages.PlayerExitShop.Send();
        WindowMgr.Instance.CloseWindow<PetWindow>();
        closeInterstitial.ShowOnClose();
    }
}
