/*
 * Asks for a rating and closes on either answer: yes first calls RateMgr.ShowRate, no does nothing
 * else. InitCtrl must run before InitMsg, which hooks up the buttons and handlers found there.
 */
using Sward.Engine.UI;

namespace Sward.Game;

/// <summary>The one-time question whether the player wants to rate the game.</summary>
public sealed class RateWindow : BaseWindowWrapper<RateWindow>
{
    private Button btnYes = null!;
    private Button btnNo = null!;
    private Action yesClick = null!;
    private Action noClick = null!;

    protected override void InitCtrl()
    {
        btnYes = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnYes")!;
        btnNo = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnNo")!;
        // Kept in a field so that InitMsg and ClearMsg add and remove the same delegate.
        yesClick = OnYesClick;
        noClick = OnNoClick;
    }

    protected override void InitMsg()
    {
        btnYes.OnClick.Add(yesClick);
        btnNo.OnClick.Add(noClick);
    }

    protected override void ClearMsg()
    {
        btnYes.OnClick.Remove(yesClick);
        btnNo.OnClick.Remove(noClick);
    }

    private static void OnYesClick()
    {
        RateMgr.Instance.ShowRate();
        WindowMgr.Instance.CloseWindow<RateWindow>();
    }

    private static void OnNoClick() => WindowMgr.Instance.CloseWindow<RateWindow>();
}
