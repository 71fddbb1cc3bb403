namespace Sward.Game.UI;

using System.Collections;
using Sward.Engine.Core;
using Sward.Engine.Routines;
using Sward.Engine.UI;
using Sward.Game.Core;

/// <summary>A short message that closes itself 2 s of game time after it was last set. Callers open it first, then call <see cref="SetData"/>.</summary>
public sealed class TipWindow : BaseWindowWrapper<TipWindow>
{
    private static readonly WaitForSeconds ShowTime = new(2f);

    public Text txtTip = null!;

    /// <summary>The running self-close routine, null when none runs.</summary>
    public RoutineHandle? CoDelay;

    protected override void InitCtrl() => txtTip = Util.GetChildControl<Text>(SceneObject, "Root/imgBG/txtTip")!;

    public void SetData(string str)
    {
        txtTip.Value = str;
        if (CoDelay != null) World.Routines.Stop(CoDelay);
        // On the window itself, so the routine ends with the window.
        CoDelay = World.Routines.Start(this, CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return ShowTime;
        CoDelay = null;
        WindowMgr.Instance.CloseWindow<TipWindow>();
    }
}
