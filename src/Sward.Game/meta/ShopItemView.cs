namespace Sward.Game.Meta;

using System.Globalization;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// One entry of the shop list, itself a button: an unlocked item is put in use, a locked one is unlocked when its
/// condition is met. It shows the item's description and how far its condition is.
/// </summary>
public sealed class ShopItemView : IListEntryView<ShopItemInfo>
{
    private const string InUseText = "In use";
    private const string CanUseText = "Tap to use";
    private const string IconPrefix = "Shop";
    private const string IconAtlas = "UI";

    // Dimmed, so a locked item reads as not yet owned while still showing what it is.
    private static readonly Sward.Engine.Color LockedTint = new(0.55f, 0.55f, 0.6f, 0.85f);

    public readonly SceneObject itemGo;
    private ShopItemInfo? shopItemInfo;
    private readonly Button btnClick;
    private readonly Text? txtDesc;
    private readonly Text? txtState;
    private readonly SceneObject? imgLock;
    private readonly Image? imgIcon;

    public ShopItemView(SceneObject itemGo)
    {
        this.itemGo = itemGo;
        btnClick = itemGo.GetComponent<Button>()!;
        txtDesc = Util.GetChildControl<Text>(itemGo, "txtDesc");
        txtState = Util.GetChildControl<Text>(itemGo, "txtState");
        imgLock = itemGo.Find("imgIcon/imgLock");
        imgIcon = Util.GetChildControl<Image>(itemGo, "imgIcon");
        btnClick.OnClick.Add(OnClick);
    }

    public ShopItemInfo? ShopItemInfo => shopItemInfo;

    public void SetData(ShopItemInfo info)
    {
        shopItemInfo = info;
        // The item in use may have changed since the list was built.
        info.Refresh();
        if (txtDesc != null) txtDesc.Value = info.GetDesc();
        if (txtState != null) txtState.Value = StateText(info);
        bool locked = info.itemState == ShopItemState.Lock;
        if (imgLock != null) Util.SetExtenActive(imgLock, locked);
        if (imgIcon != null)
        {
            Util.SetSprite(imgIcon, IconPrefix + info.refShop.ItemId.ToString(CultureInfo.InvariantCulture), IconAtlas, false);
            imgIcon.Color = locked ? LockedTint : Sward.Engine.Color.White;
        }
        Util.SetExtenActive(itemGo, true);
    }

    public void ClearData()
    {
        shopItemInfo = null;
        Util.SetExtenActive(itemGo, false);
    }

    public void Refresh() { }

    private void OnClick()
    {
        if (shopItemInfo == null) return;
        switch (shopItemInfo.itemState)
        {
            case ShopItemState.CanUse:
                ShopMgr.Instance.UseItemId = shopItemInfo.refShop.ItemId;
                break;
            case ShopItemState.Lock:
                // Nothing else in the game asks for an unlock, so a tap on a locked item does.
                shopItemInfo.TryUnLockItem();
                break;
        }
    }

    private static string StateText(ShopItemInfo info) => info.itemState switch
    {
        ShopItemState.InUse => InUseText,
        ShopItemState.CanUse => CanUseText,
        _ => info.refShop.UnLockType == UnLockType.None ? "Tap to unlock" : info.GetProgress(),
    };
}
