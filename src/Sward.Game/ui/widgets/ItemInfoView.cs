namespace Sward.Game.UI;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Meta;

/// <summary>
/// The information panel of one shop item: its description, its unlock progress, a close button and, while the
/// item is locked, an unlock button. Built on the panel object, which starts hidden.
/// </summary>
public sealed class ItemInfoView
{
    public readonly SceneObject go;

    private ShopItemInfo? itemInfo;
    private readonly Text? txtDesc;
    private readonly Text? txtProgress;
    private readonly Button? btnClose;
    private readonly Button? btnUnLock;

    public ItemInfoView(SceneObject go)
    {
        this.go = go;
        txtDesc = Util.GetChildControl<Text>(go, "Message/info");
        txtProgress = Util.GetChildControl<Text>(go, "Message/process");
        btnClose = Util.GetChildControl<Button>(go, "Button/btnOK");
        btnUnLock = Util.GetChildControl<Button>(go, "Button/btnUnlock");
        btnClose?.OnClick.Add(OnCloseClick);
        btnUnLock?.OnClick.Add(OnUnLockClick);
        Util.SetExtenActive(go, false);
    }

    public void OpenInfo(ShopItemInfo itemInfo)
    {
        this.itemInfo = itemInfo;
        Util.SetExtenActive(go, true);
        if (txtDesc != null) txtDesc.Value = itemInfo.GetDesc();
        if (txtProgress != null) txtProgress.Value = itemInfo.GetProgress();
        if (btnUnLock != null) Util.SetExtenActive(btnUnLock.SceneObject, itemInfo.itemState == ShopItemState.Lock);
    }

    public void OnUnLockClick()
    {
        if (itemInfo?.TryUnLockItem() == UnLockItemResult.Success) Util.SetExtenActive(go, false);
    }

    public void OnCloseClick() => Util.SetExtenActive(go, false);
}
