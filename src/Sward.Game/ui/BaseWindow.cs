namespace Sward.Game.UI;

using System.Numerics;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// Base of every window: runs the open and close sequence with its animation and calls the steps of the concrete
/// window in a fixed order. Per open/close cycle a window sees <see cref="OnPreOpen"/>, <see cref="InitMsg"/>,
/// <see cref="OnOpen"/>, then <see cref="ClearMsg"/>, <see cref="OnPreClose"/>, <see cref="OnClose"/>; so its message
/// handlers are registered exactly while it is open. Windows are opened and closed through <see cref="WindowMgr"/>.
/// </summary>
public abstract class BaseWindow : Component
{
    private const string EmptyCloseTemplate = "WindowClose";

    /// <summary>The full-window close button behind the content, made only for <see cref="WindowInfo.closeOnEmpty"/>.</summary>
    protected Button? emptyClose;

    /// <summary>The mask lent by the manager while the window is open.</summary>
    protected MaskItemView? mask;

    private WindowInfo? m_windowInfo;

    /// <summary>The running open or close animation that finishes the step; the default handle when none runs.</summary>
    protected TweenHandle tweener;

    /// <summary>The window's bus handlers and button clicks, added in <see cref="InitMsg"/> and cleared in <see cref="ClearMsg"/>.</summary>
    protected readonly Subscriptions subscriptions = new();

    // The fade that runs beside the growth of a ScaleAndAlpha animation; stopped together with it.
    private TweenHandle fadeTweener;

    protected CanvasGroup canvasGroup = null!;

    // Made once, so opening and closing a window hands the animation no new callback.
    private Action finishOpen = null!;
    private Action finishClose = null!;

    /// <summary>Set at the start of opening, cleared at the start of closing.</summary>
    public bool hasOpen { get; private set; }

    /// <summary>The settings on the window's scene object (a default one is added to a template that lacks it).</summary>
    public WindowInfo windowInfo => m_windowInfo ??= Util.AddMissingComponent<WindowInfo>(SceneObject);

    protected sealed override void OnCreate()
    {
        finishOpen = FinishOpen;
        finishClose = FinishClose;
        BuildEmptyClose();
        InitCtrl();
        canvasGroup = Util.AddMissingComponent<CanvasGroup>(SceneObject);
    }

    // ---- the concrete window's steps, in slot order -------------------------------------------------------

    /// <summary>Finds the child controls; called once, at creation.</summary>
    protected virtual void InitCtrl() { }

    /// <summary>Release hook for a window that holds something outside itself; the framework never calls it.</summary>
    protected virtual void DestroyUI() { }

    /// <summary>Before the window becomes visible.</summary>
    protected virtual void OnPreOpen() { }

    /// <summary>After the open animation has finished.</summary>
    protected virtual void OnOpen() { }

    /// <summary>At the start of closing, after <see cref="ClearMsg"/>.</summary>
    protected virtual void OnPreClose() { }

    /// <summary>After the close animation: returns the mask and hides the window. An override calls the base last.</summary>
    protected virtual void OnClose()
    {
        if (mask != null)
        {
            mask.ClearData();
            mask = null;
        }
        SceneObject.SetActive(false);
    }

    /// <summary>Registers message handlers and control listeners while the window is open.</summary>
    protected virtual void InitMsg() { }

    /// <summary>Removes what <see cref="InitMsg"/> registered.</summary>
    protected virtual void ClearMsg() { }

    /// <summary>Button hook; the framework never calls it.</summary>
    protected virtual void InitBtn() { }

    /// <summary>Asks the manager to close this window by its class name.</summary>
    public virtual void CloseWindow() => WindowMgr.Instance.CloseWindow(GetType().Name);

    // ---- open and close, called by the manager ------------------------------------------------------------

    public void DoOpen()
    {
        if (hasOpen) return;
        hasOpen = true;
        var info = windowInfo;
        Transform.LocalPosition = info.openPos;
        Transform.LocalScale = Vector3.One;
        canvasGroup.Alpha = 1f;
        OnPreOpen();
        InitMsg();
        SceneObject.SetActive(true);
        PlayAnim(opening: true);
        if (!info.mask) return;
        // Reopened during its close animation, the window still holds its mask: put that one behind it again.
        if (mask != null) mask.SetData(Transform);
        else mask = WindowMgr.Instance.GetMaskView(Transform);
    }

    public void DoClose(bool needPlay)
    {
        if (!hasOpen) return;
        hasOpen = false;
        ClearMsg();
        OnPreClose();
        if (needPlay) PlayAnim(opening: false);
        else OnClose();
    }

    /// <summary>Plays the open animation, or the close animation, which runs the same way back to the hidden pose.</summary>
    private void PlayAnim(bool opening)
    {
        StopAnim();
        var info = windowInfo;
        float time = info.animTime;
        var finish = opening ? finishOpen : finishClose;
        // Opening starts from the hidden pose; closing leaves from where the window is (the open place, for a move).
        var scale = opening ? Vector3.One : Vector3.Zero;
        float alpha = opening ? 1f : 0f;
        switch (opening ? info.openAnimType : info.closeAnimType)
        {
            case OpenAnimType.None:
                finish();
                return;
            case OpenAnimType.Position:
                Transform.LocalPosition = opening ? info.defaultPos : info.openPos;
                tweener = Tween.LocalMove(Transform, opening ? info.openPos : info.defaultPos, time);
                break;
            case OpenAnimType.Scale:
                if (opening) Transform.LocalScale = Vector3.Zero;
                tweener = Tween.Scale(Transform, scale, time);
                break;
            case OpenAnimType.Alpha:
                if (opening) canvasGroup.Alpha = 0f;
                tweener = Tween.Fade(canvasGroup, alpha, time);
                break;
            case OpenAnimType.ScaleAndAlpha:
                if (opening)
                {
                    canvasGroup.Alpha = 0f;
                    Transform.LocalScale = Vector3.Zero;
                }
                fadeTweener = Tween.Fade(canvasGroup, alpha, time).SetUnscaled();
                tweener = Tween.Scale(Transform, scale, time);
                break;
            default:
                Log.Error("未实现");
                finish();
                return;
        }
        // Windows animate on real time, so a paused game still opens them.
        tweener.SetUnscaled().OnComplete(finish);
    }

    /// <summary>Stops a running animation where it is, without its completion.</summary>
    private void StopAnim()
    {
        tweener.Kill();
        fadeTweener.Kill();
        tweener = default;
        fadeTweener = default;
    }

    private void FinishOpen()
    {
        tweener = default;
        OnOpen();
    }

    private void FinishClose()
    {
        tweener = default;
        OnClose();
    }

    /// <summary>The transparent full-window button behind the content that closes the window on a tap.</summary>
    private void BuildEmptyClose()
    {
        if (!windowInfo.closeOnEmpty || emptyClose != null) return;
        var template = LocalAssetMgr.Instance.Load_UITemplate(EmptyCloseTemplate);
        if (template == null) return;
        var obj = template.Instantiate(Transform);
        obj.Layer = SceneObject.Layer;
        obj.Name = "EmptyClose";
        obj.Transform.SetAsFirstSibling();
        emptyClose = Util.AddMissingComponent<Button>(obj);
        emptyClose.OnClick.RemoveAll();
        emptyClose.OnClick.Add(CloseWindow);
    }
}
