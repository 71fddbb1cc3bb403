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
        for (int i = 0; i < days.Count; i++)
        {
            if (i >= signProxyList.Count) signProxyList.Add(new SignItemView(ListCopy.Of(dayTemplate, transListParent, i)));
            signProxyList[i].SetData(days[i]);
        }
        for (int i = days.Count; i < signProxyList.Count; i++) signProxyList[i].ClearData();
    }

    private void OnCloseClick() => WindowMgr.Instance.CloseWindow<SignWindow>();
}
