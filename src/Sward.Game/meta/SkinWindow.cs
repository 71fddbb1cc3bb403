/*
 * Lists the skins of SkinMgr in a grid, redrawn on opening and whenever RefreshSkin is sent. A tap
 * in an entry reaches SkinMgr through messages; it records the shown skin and then sends
 * RefreshSkin, which brings control back to RefreshList. Closing sends the messages that end the
 * preview before the window itself goes.
 */
namespace Sward.Game.Meta;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Platform;
using Sward.Game.UI;

/// <summary>The cutter skin shop: a scrolling grid of every cutter skin to preview, win by ads and wear.</summary>
public sealed class SkinWindow : BaseWindowWrapper<SkinWindow>
{
    private const int Columns = 3;

    public readonly List<SkinItemView> itemViewList = [];
    private GridLayout layoutGroup = null!;
    private RectTransform contentRT = null!;
    private Button btnClose = null!;
    private ScrollView SR = null!;
    private SceneObject itemTemplate = null!;

    protected override void InitCtrl()
    {
        layoutGroup = Util.GetChildControl<GridLayout>(SceneObject, "Root/BG/SR/content")!;
        contentRT = Util.GetChildControl<RectTransform>(SceneObject, "Root/BG/SR/content")!;
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/btnClose")!;
        SR = Util.GetChildControl<ScrollView>(SceneObject, "Root/BG/SR")!;
        // The template sits inside the grid's content, so it is switched off and only its copies,
        // placed under the same parent, appear as entries.
        itemTemplate = SceneObject.Find("Root/BG/SR/content/itemShop")!;
        itemTemplate.SetActive(false);
    }

    private readonly WindowInterstitial closeInterstitial = new();

    protected override void OnOpen()
    {
        closeInterstitial.Opened();
        RefreshList();
        // Set here and not in RefreshList, so a redraw after a tap does not reset the scroll
        // position.
        SR.VerticalNormalizedPosition = 1f;
    }

    protected override void InitMsg()
    {
        subscriptions.Click(btnClose, OnBtnCloseClick);
        subscriptions.Add(Messages.RefreshSkin, RefreshList);
    }

    protected override void ClearMsg() => subscriptions.Clear();

    public void RefreshList()
    {
        var skins = SkinMgr.Instance.SkinInfoList;
        ViewReuse.ShowInOrder(skins, itemViewList, itemTemplate,
            static (template, i) => new SkinItemView(ListCopy.Of(template, template.Transform.Parent, i)));
        // The content height follows the number of rows: with 8 skins, 8 / 3 gives 2 in whole
        // numbers, plus 1 makes 3 rows, the last partly filled.
        float rowHeight = layoutGroup.CellSize.Y + layoutGroup.Spacing.Y;
        contentRT.SizeDelta = new System.Numerics.Vector2(PetWindow.ContentWidth, rowHeight * (skins.Count / Columns + 1));
    }

    /// <summary>Puts the worn skin back on the cutter, in case another one was being previewed.</summary>
    private void OnBtnCloseClick()
    {
        Messages.MoveToNormalCamera.Send();
        // On this message SkinMgr sets its shown skin back to the worn one, without sending
        // ChooseSkinChange.
        Messages.SkinWinClose.Send();
        Messages.PlayerExitShop.Send();
        closeInterstitial.ShowOnClose();
        WindowMgr.Instance.CloseWindow<SkinWindow>();
    }
}
