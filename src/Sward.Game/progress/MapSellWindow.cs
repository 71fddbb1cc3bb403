/*
 * Offers to unlock one sell point: SetData takes the sell point's view and lays out the button,
 * and a click on btnGet hands the unlock to that view. LevelMgr.IsMapFree alone picks between the
 * free and the ad layout. SetData touches controls that InitCtrl looks up, so InitCtrl has to run
 * first.
 */
namespace Sward.Game.Progress;

using System.Numerics;
using Sward.Engine.Logging;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.UI;

/// <summary>The unlock offer of a locked sell point: free the first time of the player's life, for an ad after that.</summary>
public sealed class MapSellWindow : BaseWindowWrapper<MapSellWindow>
{
    /// <summary>
    /// With the ad icon hidden the label sits at x 0; AdTextPos shifts it by 21.4 at the same
    /// height to make room for the icon.
    /// </summary>
    public static readonly Vector2 FreeTextPos = new(0f, 1.4f);
    public static readonly Vector2 AdTextPos = new(21.4f, 1.4f);

    public Button btnClose = null!;
    public Button btnGet = null!;
    private MapSellView? itemView;
    public RectTransform txtUnlock = null!;
    public Image imgAD = null!;

    public MapSellView? ItemView => itemView;

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/btnClose")!;
        btnGet = Util.GetChildControl<Button>(SceneObject, "Root/btnGet")!;
        txtUnlock = Util.GetChildControl<RectTransform>(SceneObject, "Root/btnGet/txtUnlok")!;
        imgAD = Util.GetChildControl<Image>(SceneObject, "Root/btnGet/imgAD")!;
    }

    protected override void InitMsg()
    {
        subscriptions.Click(btnGet, OnBtnGetClick);
        subscriptions.Click(btnClose, OnBtnCloseClick);
    }

    protected override void ClearMsg() => subscriptions.Clear();

    private void OnBtnCloseClick() => CloseWindow();

    private void OnBtnGetClick() => itemView?.TryUnlock();

    public void SetData(MapSellView? view)
    {
        if (ReferenceEquals(view, itemView)) return;
        // Stored before the null check, so a null also drops the earlier view and btnGet then does
        // nothing.
        itemView = view;
        if (view == null)
        {
            Log.Error("MapSellView is null!");
            return;
        }
        bool free = LevelMgr.Instance.IsMapFree;
        Util.SetExtenActive(imgAD.SceneObject, !free);
        txtUnlock.AnchoredPosition = free ? FreeTextPos : AdTextPos;
    }
}
