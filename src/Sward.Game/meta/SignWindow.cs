namespace Sward.Game.Meta;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.UI;

/// <summary>The daily sign-in calendar: one entry per day, shown afresh at every opening and after every claim.</summary>
public sealed class SignWindow : BaseWindowWrapper<SignWindow>
{
    public const string DayTemplateName = "itemDay";

    public readonly List<SignItemView> signProxyList = [];
    private SceneObject dayTemplate = null!;
    private Transform transListParent = null!;
    private Button btnClose = null!;

    protected override void InitCtrl()
    {
        transListParent = SceneObject.Find("panelDay")!.Transform;
        dayTemplate = transListParent.SceneObject.Find(DayTemplateName)!;
        dayTemplate.SetActive(false);
        btnClose = Util.GetChildControl<Button>(SceneObject, "btnClose")!;
    }

    // The days are refreshed first: a day may have begun since the last look.
    protected override void OnPreOpen()
    {
        SignMgr.Instance.RefreshList();
        RefreshList();
    }

    protected override void InitMsg()
    {
        subscriptions.Click(btnClose, OnCloseClick);
        subscriptions.Add(Messages.SignDayChange, RefreshList);
    }

    protected override void ClearMsg() => subscriptions.Clear();

    public void RefreshList()
    {
        var days = SignMgr.Instance.signInfoList;
        ViewReuse.ShowInOrder(days, signProxyList, (dayTemplate, transListParent),
            static (at, i) => new SignItemView(ListCopy.Of(at.dayTemplate, at.transListParent, i)));
    }

    private void OnCloseClick() => WindowMgr.Instance.CloseWindow<SignWindow>();
}
