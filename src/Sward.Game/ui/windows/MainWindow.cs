namespace Sward.Game.UI;

using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Progress;

/// <summary>
/// The window of play: its control area below the HUD is the only source of steering input, passed on as
/// <see cref="SendType.CtrlDown"/>, <see cref="SendType.CtrlDrag"/> and <see cref="SendType.CtrlUp"/> with the pointer event.
/// </summary>
public sealed class MainWindow : BaseWindowWrapper<MainWindow>
{
    public EventTrigger imgCtrl = null!;

    /// <summary>The HUD strip along the top.</summary>
    public TopPanelProxy topPanelProxy = null!;

    /// <summary>Where flying coins start.</summary>
    public RectTransform coinRT = null!;

    // One argument array for every pointer message: a drag sends one each frame.
    private Action<PointerEventData> pointDown = null!;
    private Action<PointerEventData> pointUp = null!;
    private Action<PointerEventData> drag = null!;
    private Button? btnSetting;

    protected override void InitCtrl()
    {
        imgCtrl = Util.GetChildControl<EventTrigger>(SceneObject, "Root/imgCtrl")!;
        coinRT = Util.GetChildControl<RectTransform>(SceneObject, "Root/coinRT")!;
        topPanelProxy = new TopPanelProxy(SceneObject.Find("Root/TopPanel")!);
        pointDown = OnPointDown;
        pointUp = OnPointUp;
        drag = OnDrag;
        btnSetting = Util.GetChildControl<Button>(SceneObject, "Root/TopPanel/btnSetting");
    }

    protected override void OnOpen() => topPanelProxy.SetData();

    protected override void OnClose()
    {
        topPanelProxy.ClearData();
        base.OnClose();
    }

    protected override void InitMsg()
    {
        Util.AddListener(imgCtrl, EventTriggerType.PointerDown, pointDown);
        Util.AddListener(imgCtrl, EventTriggerType.PointerUp, pointUp);
        Util.AddListener(imgCtrl, EventTriggerType.Drag, drag);
        if (btnSetting != null) subscriptions.Click(btnSetting, OnSettingClick);
    }

    protected override void ClearMsg()
    {
        Util.RemoveListener(imgCtrl, EventTriggerType.PointerDown, pointDown);
        Util.RemoveListener(imgCtrl, EventTriggerType.PointerUp, pointUp);
        Util.RemoveListener(imgCtrl, EventTriggerType.Drag, drag);
        subscriptions.Clear();
    }

    private static void OnSettingClick() => WindowMgr.Instance.OpenWindow<SettingWindow>();

    public void OnPointDown(PointerEventData eventData) => Messages.CtrlDown.Send(eventData);

    public void OnPointUp(PointerEventData eventData) => Messages.CtrlUp.Send(eventData);

    public void OnDrag(PointerEventData eventData) => Messages.CtrlDrag.Send(eventData);
}
