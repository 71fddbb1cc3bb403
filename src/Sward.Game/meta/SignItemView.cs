/*
 * Draws one SignInfo and turns a tap on its claim button into SignMgr.TrySign. SetData binds a day
 * and draws it; ClearData unbinds and hides the entry, which can then be bound again. The state is
 * only read here, so SignMgr must have refreshed the day beforehand.
 */
namespace Sward.Game.Meta;

using System.Globalization;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;

/// <summary>One day of the sign-in calendar: its reward, and a claim button, a lock or a claimed mark.</summary>
public sealed class SignItemView : IListEntryView<SignInfo>
{
    public readonly SceneObject signGo;
    private SignInfo? signInfo;
    private readonly SceneObject imgGet;
    private readonly Button btnCanGet;
    private readonly Button btnLock;
    private readonly Text txtDay;
    private readonly Text txtReward;

    public SignItemView(SceneObject signGo)
    {
        this.signGo = signGo;
        imgGet = signGo.Find("imgGet")!;
        btnCanGet = Util.GetChildControl<Button>(signGo, "btnCanGet")!;
        btnLock = Util.GetChildControl<Button>(signGo, "btnLock")!;
        txtDay = Util.GetChildControl<Text>(signGo, "txtDay")!;
        txtReward = Util.GetChildControl<Text>(signGo, "txtReward")!;
        // Added once here rather than in SetData, so binding another day does not stack handlers;
        // the handler reads signInfo when tapped.
        btnCanGet.OnClick.Add(OnGetClick);
        btnLock.OnClick.Add(OnLockClick);
    }

    public SignInfo? SignInfo => signInfo;

    public void SetData(SignInfo info)
    {
        signInfo = info;
        Util.SetExtenActive(signGo, true);
        Refresh();
    }

    public void ClearData()
    {
        signInfo = null;
        Util.SetExtenActive(signGo, false);
    }

    public void Refresh()
    {
        if (signInfo == null) return;
        var state = signInfo.signState;
        // With two days claimed and one day passed since, day 2 shows the mark, day 3 the claim
        // button and day 4 the lock.
        Util.SetExtenActive(btnCanGet.SceneObject, state == SignState.CanSign);
        Util.SetExtenActive(btnLock.SceneObject, state == SignState.SignLock);
        Util.SetExtenActive(imgGet, state == SignState.Signed);
        txtReward.Value = signInfo.refSign.RewardNum.ToString(CultureInfo.InvariantCulture);
        txtDay.Value = "Day " + signInfo.refSign.Day.ToString(CultureInfo.InvariantCulture);
    }

    private void OnGetClick()
    {
        if (signInfo == null) return;
        // TrySign updates this same SignInfo before returning, so the redraw below shows the
        // claimed mark.
        SignMgr.Instance.TrySign(signInfo.refSign.Day);
        Refresh();
    }

    // A locked day is a button only so a tap on it lands somewhere; it does nothing.
    private void OnLockClick() { }
}
