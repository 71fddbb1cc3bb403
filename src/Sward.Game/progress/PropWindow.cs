/*
 * Shows the prop of one pickup and settles it. PropItemView opens the window when the character
 * enters its trigger, then calls SetData; both buttons clear the pickup and close, and only btnGet
 * grants first. When the character leaves the trigger the window is closed without either button,
 * so the pickup stays placed and can be entered again.
 */
namespace Sward.Game.Progress;

using Sward.Engine.Logging;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.UI;

/// <summary>Opens over a prop pickup: "Get" grants the prop for free, closing it leaves the pickup gone without a grant.</summary>
public sealed class PropWindow : BaseWindowWrapper<PropWindow>
{
    private const string IconAtlas = "UI";

    private Text txtTitle = null!;
    private Image imgIcon = null!;
    private Button btnClose = null!;
    private Button btnGet = null!;
    private Text txtDes = null!;
    private PropItemView? itemView;

    protected override void InitCtrl()
    {
        txtTitle = Util.GetChildControl<Text>(SceneObject, "Root/Title")!;
        imgIcon = Util.GetChildControl<Image>(SceneObject, "Root/iconBg/icon")!;
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/btnClose")!;
        btnGet = Util.GetChildControl<Button>(SceneObject, "Root/btnGet")!;
        txtDes = Util.GetChildControl<Text>(SceneObject, "Root/txtProp")!;
    }

    protected override void InitMsg()
    {
        subscriptions.Click(btnGet, OnBtnGetClick);
        subscriptions.Click(btnClose, OnBtnCloseClick);
    }

    protected override void ClearMsg() => subscriptions.Clear();

    protected override void OnClose()
    {
        // Forgotten so that the same pickup passes the check in SetData and is filled in afresh
        // when it next opens the window.
        itemView = null;
        base.OnClose();
    }

    public void SetData(PropItemView view)
    {
        if (view == itemView) return;
        itemView = view;
        if (view.Info == null)
        {
            Log.Error("PropItemView Info is null!");
            return;
        }
        txtTitle.Value = view.Info.GetDes();
        txtDes.Value = PropMgr.GetPropDes(view.PropType);
        Util.SetSprite(imgIcon, PropCatalog.Find(view.PropType)?.Icon ?? "", IconAtlas, false);
    }

    public void OnBtnGetClick()
    {
        // The grant comes first because ClearData sets Info to null, and closing comes last
        // because OnClose drops itemView; in another order the ?. calls would silently skip the
        // grant or the clearing.
        itemView?.Info?.Reward();
        itemView?.ClearData();
        CloseWindow();
    }

    public void OnBtnCloseClick()
    {
        itemView?.ClearData();
        CloseWindow();
    }
}
