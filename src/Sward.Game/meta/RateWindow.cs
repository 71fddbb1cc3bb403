/*
 * Puts the one-time rating question as two buttons that both close the window; yes first goes
 * through RateMgr to the platform's review prompt.
 */
namespace Sward.Game.Meta;

using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.UI;

/// <summary>The one-time question whether the player wants to rate the game.</summary>
public sealed class RateWindow : BaseWindowWrapper<RateWindow>
{
    private Button btnYes = null!;
    private Button btnNo = null!;

    protected override void InitCtrl()
    {
        btnYes = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnYes")!;
        btnNo = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnNo")!;
    }

    protected override void InitMsg()
    {
        subscriptions.Click(btnYes, OnYesClick);
        subscriptions.Click(btnNo, OnNoClick);
    }

    protected override void ClearMsg() => subscriptions.Clear();

    /// <summary>
    /// ShowRate only hands the request over and returns no result, so the window closes without
    /// knowing whether a review was written.
    /// </summary>
    private static void OnYesClick()
    {
        RateMgr.Instance.ShowRate();
        WindowMgr.Instance.CloseWindow<RateWindow>();
    }

    private static void OnNoClick() => WindowMgr.Instance.CloseWindow<RateWindow>();
}
