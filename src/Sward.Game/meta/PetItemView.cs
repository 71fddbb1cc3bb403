namespace Sward.Game.Meta;

using System.Globalization;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Platform;

/// <summary>One entry of the pet list: the portrait to tap, the ad button of a locked pet and the marks of the shown and the used pet.</summary>
public sealed class PetItemView : IListEntryView<PetInfo>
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
    private readonly Button? btnUse;
    private readonly Action rewardUnlock;
    private readonly Text? txtBonus;

    public PetItemView(SceneObject itemGO)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        btnPreview = Util.GetChildControl<Button>(itemGO, "btnChoose")!;
        imgIcon = Util.GetChildControl<Image>(itemGO, "btnChoose/imgIcon")!;
        selectGO = itemGO.Find("imgSelect")!;
        btnAD = Util.GetChildControl<Button>(itemGO, "btnAD")!;
        sureGO = itemGO.Find("btnSure")!;
        btnUse = Util.GetChildControl<Button>(itemGO, "btnUse");
        btnUse?.OnClick.Add(OnBtnPreviewClick);
        rewardUnlock = RewardUnlock;
        txtBonus = Util.GetChildControl<Text>(itemGO, "btnChoose/imgBonus/txtBonus");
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
        if (btnUse != null) Util.SetExtenActive(btnUse.SceneObject, petInfo.State == PetState.Unlock);
        if (txtBonus != null) txtBonus.Value = BonusText(petInfo);
    }

    public void ClearData()
    {
        petInfo = null;
        Util.SetExtenActive(ItemGO, false);
    }

    /// <summary>
    /// What the pet adds to the machine, such as "+12 Capacity": at its level once owned, at level 1 (what the
    /// unlock gives) before, so a player can choose before watching the ad.
    /// </summary>
    public static string BonusText(PetInfo info)
    {
        var row = info.RefShopPet;
        int amount = row.BaseValue + row.AddValue * Math.Max(1, info.Level);
        return string.Format(CultureInfo.InvariantCulture, "+{0} {1}", amount, row.AttributeType);
    }

    public static string PetSprite(PetInfo info) => "Pet" + info.RefShopPet.ShopPetID;

    private void OnBtnPreviewClick() => petInfo?.TryChoose();

    private void OnBtnADClick() => AdPlacements.ShowRewarded(UnlockAdName, rewardUnlock);

    // The entry may hold another pet, or none, by the time the reward arrives.
    private void RewardUnlock() => petInfo?.TryUnlock();
}
