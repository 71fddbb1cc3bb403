/*
 * Shows one SkinInfo as a list entry and turns its taps into calls on that skin. SetData binds a
 * skin and draws it, Refresh redraws from the skin's current state, and ClearData unbinds and
 * hides the entry. The buttons are wired once, in the constructor, and their handlers look up the
 * bound skin when they run, so the same view can be given another skin without rewiring.
 */
namespace Sward.Game.Meta;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Platform;

/// <summary>One entry of the skin list: the swatch to tap, the ad button of a locked skin and the marks of the shown and the worn skin.</summary>
public sealed class SkinItemView : IListEntryView<SkinInfo>
{
    public const string UnlockAdName = AdPlacements.SkinUnlock;

    public readonly SceneObject ItemGO;
    public readonly Transform Trans;
    private readonly Button btnAD;
    private readonly Button btnPreview;
    private readonly Image imgIcon;
    private readonly SceneObject selectGO;
    private readonly SceneObject sureGO;
    private readonly Button? btnUse;
    private readonly Text? txtAds;
    private SkinInfo? skinInfo;
    /// <summary>
    /// Kept as one delegate so that each tap on the ad button passes the same instance.
    /// </summary>
    private readonly Action rewardUnlock;

    public SkinItemView(SceneObject itemGO)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        btnAD = Util.GetChildControl<Button>(itemGO, "btnAD")!;
        btnPreview = Util.GetChildControl<Button>(itemGO, "btnChoose")!;
        imgIcon = Util.GetChildControl<Image>(itemGO, "btnChoose/imgIcon")!;
        selectGO = itemGO.Find("imgSelect")!;
        sureGO = itemGO.Find("btnSure")!;
        // btnUse and txtAds may be missing from the layout, hence the null checks on them; the
        // other children are taken to exist.
        btnUse = Util.GetChildControl<Button>(itemGO, "btnUse");
        btnUse?.OnClick.Add(OnBtnPreviewClick);
        txtAds = Util.GetChildControl<Text>(itemGO, "btnAD/txtAds");
        rewardUnlock = RewardUnlock;
        btnAD.OnClick.Add(OnBtnADClick);
        btnPreview.OnClick.Add(OnBtnPreviewClick);
    }

    public SkinInfo? SkinInfo => skinInfo;

    public void SetData(SkinInfo info)
    {
        skinInfo = info;
        Util.SetSprite(imgIcon, "Skin" + info.RefShopSkin.ShopSkinID, "UI", false);
        Refresh();
        // Activated last, once the icon and marks already belong to the new skin.
        Util.SetExtenActive(ItemGO, true);
    }

    /// <summary>
    /// Reads State without recomputing it, so SkinInfo.Refresh must have run after any change. With
    /// 1 of 3 ads watched the skin is Lock: the ad button shows and the text reads "1/3".
    /// </summary>
    public void Refresh()
    {
        if (skinInfo == null) return;
        Util.SetExtenActive(selectGO, skinInfo.IsChoose());
        Util.SetExtenActive(btnAD.SceneObject, skinInfo.State == SkinState.Lock);
        Util.SetExtenActive(sureGO, skinInfo.State == SkinState.Use);
        if (btnUse != null) Util.SetExtenActive(btnUse.SceneObject, skinInfo.State == SkinState.Unlock);
        // A skin may take several ads; the player sees how far along it is.
        if (txtAds != null) txtAds.Value = skinInfo.AdCount + "/" + skinInfo.RefShopSkin.ADCount;
    }

    public void ClearData()
    {
        skinInfo = null;
        Util.SetExtenActive(ItemGO, false);
    }

    private void OnBtnPreviewClick() => skinInfo?.TryPreview();

    private void OnBtnADClick() => AdPlacements.ShowRewarded(UnlockAdName, rewardUnlock);

    /// <summary>
    /// Runs after the ad, so the count goes to the skin bound at that moment, and nothing happens
    /// if ClearData came first.
    /// </summary>
    private void RewardUnlock() => skinInfo?.TryUnlock();
}
