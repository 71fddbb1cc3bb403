/*
 * Shows each level of LevelMgr.LevelInfoDic as an entry cloned from one hidden template. InitCtrl
 * looks up the controls and ends by building the entries; later updates walk mapItemViewList and
 * create nothing. RefreshList redraws the entries in use, at opening and on
 * Messages.RefreshMapWin, while Messages.CheckRefreshTimeChange touches only their countdowns.
 */
namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.UI;

/// <summary>
/// The 35 levels in a scrolling grid of two columns. Entries are built once and refreshed at every opening;
/// while open, the countdowns of refreshing levels tick once a second.
/// </summary>
public sealed class MapWindow : BaseWindowWrapper<MapWindow>
{
    private const float ContentWidth = 400f;

    public Button btnClose = null!;
    private SceneObject itemTemplate = null!;
    public ScrollView SR = null!;
    public RectTransform contentRT = null!;
    public GridLayout layoutGroup = null!;
    public readonly List<MapItemView> mapItemViewList = [];

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/btnClose")!;
        itemTemplate = SceneObject.Find("Root/SR/content/Map_1")!;
        Util.SetExtenActive(itemTemplate, false);
        SR = Util.GetChildControl<ScrollView>(SceneObject, "Root/SR")!;
        contentRT = Util.GetChildControl<RectTransform>(SceneObject, "Root/SR/content")!;
        layoutGroup = Util.GetChildControl<GridLayout>(SceneObject, "Root/SR/content")!;
        // Has to come last: cloning needs itemTemplate, and the content height needs contentRT and
        // layoutGroup.
        InitList();
    }

    private void InitList()
    {
        var parent = itemTemplate.Transform.Parent;
        foreach (var info in LevelMgr.Instance.LevelInfoDic.Values)
        {
            var go = SceneObject.Instantiate(itemTemplate, parent);
            // Named by level, so each entry can be told apart by path.
            go.Name = "Level" + info.LevelID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var view = new MapItemView(go);
            view.SetData(info);
            mapItemViewList.Add(view);
        }
        // Two entries a row.
        float rowHeight = layoutGroup.CellSize.Y + layoutGroup.Spacing.Y;
        // The + 1 rounds an odd count up to a whole row: 35 entries give 36 * 0.5 = 18 rows. An
        // even count gets half a row of extra space, 36 entries giving 18.5. Each row is counted
        // with its spacing, the last one included.
        contentRT.SizeDelta = new System.Numerics.Vector2(ContentWidth, rowHeight * (mapItemViewList.Count + 1) * 0.5f);
    }

    protected override void OnPreOpen()
    {
        RefreshList();
        // Each opening starts from the same scroll position, not from where the player left the
        // list.
        SR.VerticalNormalizedPosition = 1f;
    }

    protected override void InitMsg()
    {
        subscriptions.Click(btnClose, OnBtnCloseClick);
        subscriptions.Add(Messages.RefreshMapWin, RefreshList);
        subscriptions.Add(Messages.CheckRefreshTimeChange, OnCheckRefreshTimeChange);
    }

    protected override void ClearMsg() => subscriptions.Clear();

    private void OnBtnCloseClick() => CloseWindow();

    private void OnCheckRefreshTimeChange()
    {
        foreach (var view in mapItemViewList)
            if (view.State == ItemState.InUse) view.RefreshWaitCutDown();
    }

    private void RefreshList()
    {
        foreach (var view in mapItemViewList)
            if (view.State == ItemState.InUse) view.Refresh();
    }
}
