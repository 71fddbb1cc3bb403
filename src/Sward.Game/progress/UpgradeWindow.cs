namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Platform;
using Sward.Game.UI;

/// <summary>
/// The upgrade station's window: one tab per machine and one row per upgrade of the chosen machine. Rows refresh on
/// every gold and level change while it is open, so a button greys out as soon as the rest of the gold is too little.
/// </summary>
public sealed class UpgradeWindow : BaseWindowWrapper<UpgradeWindow>
{
    private Button btnClose = null!;
    private SceneObject upgradeItemRT = null!;
    private SceneObject upgradeChooseRT = null!;
    private readonly List<UpgradeItemView> itemProxyList = [];
    private readonly List<UpgradeChooseItemView> itemChooseList = [];

    /// <summary>Every row view made so far; rows past the shown list are hidden.</summary>
    public IReadOnlyList<UpgradeItemView> ItemProxyList => itemProxyList;

    public IReadOnlyList<UpgradeChooseItemView> ItemChooseList => itemChooseList;

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/btnClose")!;
        upgradeItemRT = SceneObject.Find("Root/UpgradeItem/item")!;
        upgradeChooseRT = SceneObject.Find("Root/UpgradeChoose/item")!;
        upgradeItemRT.SetActive(false);
        upgradeChooseRT.SetActive(false);
        InitList();
    }

    private void InitList()
    {
        foreach (var choose in UpgradeMgr.Instance.UpgradeChooseDic.Values)
            itemChooseList.Add(new UpgradeChooseItemView(SceneObject.Instantiate(upgradeChooseRT, upgradeChooseRT.Transform.Parent), choose));
    }

    private readonly WindowInterstitial closeInterstitial = new();

    protected override void OnOpen() => closeInterstitial.Opened();

    protected override void InitMsg()
    {
        subscriptions.Click(btnClose, OnBtnCloseClick);
        subscriptions.Add(Messages.UpgradeInfoChange, RefreshView);
        subscriptions.Add(Messages.GoldChange, RefreshView);
    }

    protected override void ClearMsg() => subscriptions.Clear();

    /// <summary>Shows the rows of one machine, reusing the row views of earlier lists.</summary>
    public void SetData(List<UpgradeInfo>? list)
    {
        int count = list?.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            if (i == itemProxyList.Count)
                itemProxyList.Add(new UpgradeItemView(SceneObject.Instantiate(upgradeItemRT, upgradeItemRT.Transform.Parent)));
            itemProxyList[i].SetData(list![i]);
        }
        for (int i = count; i < itemProxyList.Count; i++) itemProxyList[i].ClearData();
        RefreshChoose();
        RefreshView();
    }

    public void RefreshChoose()
    {
        foreach (var choose in itemChooseList) choose.Refresh();
    }

    public void RefreshView()
    {
        foreach (var item in itemProxyList)
            if (item.State == ItemState.InUse) item.Refresh();
    }

    public void OnBtnCloseClick()
    {
        Messages.MoveToNormalCamera.Send();
        Messages.PlayerExitShop.Send();
        Messages.UpgradeWinClose.Send();
        closeInterstitial.ShowOnClose();
        CloseWindow();
    }
}
