/*
 * Binds a tab's scene object to its UpgradeChooseInfo. A click goes through TryChoose to
 * UpgradeMgr, which recomputes the State of the infos and then has the window call Refresh here.
 * Refresh only paints the State the info already holds, so the info has to be refreshed first.
 */
namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;

/// <summary>One machine tab of the upgrade window: white with orange text when chosen, orange with white text otherwise.</summary>
public sealed class UpgradeChooseItemView
{
    public const string ColorChosoe = "#FFFFFFFF";
    public const string ColorUnchosoe = "#FFBF72FF";
    public const string txtchosoe = "#F36900FF";
    public const string txtUnchosoe = "#FFFFFFFF";

    private readonly Button btnChoose;
    private readonly Image? btnImage;
    private readonly Text txtDes;

    public UpgradeChooseItemView(SceneObject itemGO, UpgradeChooseInfo chooseInfo)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        ChooseInfo = chooseInfo;
        btnChoose = itemGO.GetComponent<Button>()!;
        btnImage = itemGO.GetComponent<Image>();
        txtDes = Util.GetChildControl<Text>(itemGO, "Text")!;
        btnChoose.OnClick.Add(OnBtnChooseClick);
        txtDes.Value = chooseInfo.Des;
        Refresh();
        // The window switches its template off before cloning it, so the clone is switched on
        // here, once title and colours are set.
        itemGO.SetActive(true);
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public UpgradeChooseInfo ChooseInfo { get; }

    public void Refresh()
    {
        bool chosen = ChooseInfo.State == UpgradeChooseState.InUse;
        txtDes.Color = ToolMgr.Instance.HexToColor(chosen ? txtchosoe : txtUnchosoe);
        if (btnImage != null) btnImage.Color = ToolMgr.Instance.HexToColor(chosen ? ColorChosoe : ColorUnchosoe);
    }

    public void OnBtnChooseClick() => ChooseInfo.TryChoose();
}
