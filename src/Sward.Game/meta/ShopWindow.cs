/*
 * Shows ShopMgr's items as a column of reused ShopItemView entries. A tap is handled by the entry,
 * which changes the item in use or requests an unlock; the message that follows comes back here
 * and runs RefreshList over the whole list.
 */
namespace Sward.Game.Meta;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.UI;

/// <summary>The shop items: one entry per item, rebuilt whenever an item is unlocked or put in use.</summary>
public sealed class ShopWindow : BaseWindowWrapper<ShopWindow>
{
    public readonly List<ShopItemView> itemProxyList = [];
    private SceneObject itemTemplate = null!;
    private Transform transListParent = null!;
    private RectTransform contentRT = null!;
    private GridLayout layoutGroup = null!;
    private Button btnClose = null!;

    protected override void InitCtrl()
    {
        itemTemplate = SceneObject.Find("Panel/items/item")!;
        // The template sits inside the list itself, so left active it would show as an extra
        // entry.
        itemTemplate.SetActive(false);
        transListParent = SceneObject.Find("Panel/items")!.Transform;
        contentRT = transListParent.SceneObject.GetComponent<RectTransform>()!;
        layoutGroup = transListParent.SceneObject.GetComponent<GridLayout>()!;
        btnClose = Util.GetChildControl<Button>(SceneObject, "btnClose")!;
    }

    protected override void OnPreOpen() => RefreshList();

    protected override void InitMsg()
    {
        subscriptions.Add(Messages.UseItemChange, RefreshList);
        subscriptions.Add(Messages.UnLockItemSuccess, RefreshList);
        subscriptions.Click(btnClose, OnCloseClick);
    }

    protected override void ClearMsg() => subscriptions.Clear();

    public void RefreshList()
    {
        var items = ShopMgr.Instance.itemInfoList;
        // The static lambda cannot capture fields, so the template and parent are handed in as a
        // tuple.
        ViewReuse.ShowInOrder(items, itemProxyList, (itemTemplate, transListParent),
            static (at, i) => new ShopItemView(ListCopy.Of(at.itemTemplate, at.transListParent, i)));
        // Sized to its entries, so the list scrolls exactly as far as it reaches.
        float rowHeight = layoutGroup.CellSize.Y + layoutGroup.Spacing.Y;
        // Counts one row per item, so the grid must stay one column wide. Cells 100 high with
        // spacing 10 give 330 for three items.
        contentRT.SizeDelta = new System.Numerics.Vector2(contentRT.SizeDelta.X, rowHeight * items.Count);
    }

    private void OnCloseClick() => WindowMgr.Instance.CloseWindow<ShopWindow>();
}
