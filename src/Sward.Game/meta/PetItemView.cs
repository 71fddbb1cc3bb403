using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Game;

/// <summary>One entry of the pet list: the portrait to tap, the ad button of a locked pet and the marks of the shown and the used pet.</summary>
public sealed class PetItemView
{
    public const string UnlockAdName = AdPlacements.PetUnlock;

    public readonly SceneObject ItemGO;
    public readonly Transform Trans;
    private PetInfo? petInfo;
    private readonly Button btnPreview;
    private readonly Image imgIcon;
    private readonly SceneObject selectGO;
    private readonly Button btnAD;
    private readonly SceneObject sureGO;
    private readonly Action rewardUnlock;

    public PetItemView(SceneObject itemGO)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        btnPreview = Util.GetChildControl<Button>(itemGO, "btnChoose")!;
        imgIcon = Util.GetChildControl<Image>(itemGO, "btnChoose/imgIcon")!;
        selectGO = itemGO.Find("imgSelect")!;
        btnAD = Util.GetChildControl<Button>(itemGO, "btnAD")!;
        sureGO = itemGO.Find("btnSure")!;
        rewardUnlock = RewardUnlock;
        btnAD.OnClick.Add(OnBtnADClick);
        btnPreview.OnClick.Add(OnBtnPreviewClick);
    }

    public PetInfo? PetInfo => petInfo;

    public void SetData(PetInfo info)
    {
        petInfo = info;
        Util.SetSprite(imgIcon, PetSprite(info), "UI", false);
        Refresh();
        Util.SetExtenActive(ItemGO, true);
    }

    public void Refresh()
    {
        if (petInfo == null) return;
        Util.SetExtenActive(btnAD.SceneObject, petInfo.State == PetState.Lock);
        Util.SetExtenActive(selectGO, petInfo.IsChoose());
        Util.SetExtenActive(sureGO, petInfo.State == PetState.Use);
    }

    public void ClearData()
    {
        petInfo = null;
        Util.SetExtenActive(ItemGO, false);
    }

    public static string PetSprite(PetInfo info) => "Pet" + info.RefShopPet.ShopPetID;

    private void OnBtnPreviewClick() => petInfo?.TryChoose();

    private void OnBtnADClick() => AdPlacements.ShowRewarded(UnlockAdName, rewardUnlock);

    // The entry may hold another pet, or none, by the time the reward arrives.
    private void RewardUnlock() => petInfo?.TryUnlock();
}
