/*
 * Shows one UpgradeInfo in a reusable scene row. UpgradeWindow calls SetData to bind a row,
 * Refresh after gold or level changes, and ClearData to hide a row the current list does not need.
 * A purchase goes to UpgradeInfo.TryUpgrade, whose messages bring the window back to Refresh, so
 * the click handler repaints nothing itself. Level markers are pooled per row and survive
 * rebinding.
 */
namespace Sward.Game.Progress;

using System.Globalization;
using System.Numerics;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.UI;

/// <summary>One row of the upgrade window: icon, description, level bar with a marker per level, and the buy button.</summary>
public sealed class UpgradeItemView
{
    private const int MaxSplits = 20;
    private const string IconAtlas = "UI";
    private const string CanBuyColor = "#00C3FFFF";
    private const string CannotBuyColor = "#007BB2FF";

    private readonly Button btnUpgrade;
    private readonly Image? btnImage;
    private readonly Image imgFill;
    private readonly Image imgIcon;
    private readonly SceneObject imgAD;
    private readonly Text txtDes;
    private readonly Text txtCostDes;
    private readonly RectTransform splitRT;
    private readonly List<RectTransform> spiltList = [];

    public UpgradeItemView(SceneObject itemGO)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        btnUpgrade = Util.GetChildControl<Button>(itemGO, "btnUpgrade")!;
        btnImage = btnUpgrade.GetComponent<Image>();
        imgFill = Util.GetChildControl<Image>(itemGO, "Fill/imgFill")!;
        imgIcon = Util.GetChildControl<Image>(itemGO, "imgIcon/imgIcon (1)")!;
        imgAD = itemGO.Find("btnUpgrade/imgAD")!;
        txtDes = Util.GetChildControl<Text>(itemGO, "txtDes")!;
        txtCostDes = Util.GetChildControl<Text>(itemGO, "btnUpgrade/Text")!;
        splitRT = Util.GetChildControl<RectTransform>(itemGO, "Fill/mask/Splits/Split")!;
        // The marker in the scene serves only as a template: it stays hidden and CreateSplit shows
        // clones of it.
        splitRT.SceneObject.SetActive(false);
        // A row made before it sits on a canvas has no measured bar yet and keeps the default.
        float width = imgFill.RectTransform.Rect.Width;
        if (width > 0f) Length = width;
        btnUpgrade.OnClick.Add(OnBtnUpgradeClick);
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    /// <summary>
    /// UpgradeWindow.RefreshView skips rows that are not InUse, which keeps Refresh from logging an
    /// error for a cleared row.
    /// </summary>
    public ItemState State { get; private set; } = ItemState.None;

    public UpgradeInfo? Info { get; private set; }

    /// <summary>Width of the level bar, over which the markers are spread.</summary>
    public float Length { get; } = 100f;

    public void SetData(UpgradeInfo info)
    {
        // Set before CreateSplit and Refresh, since both read Info and return early when it is
        // null.
        Info = info;
        Util.SetSprite(imgIcon, "Upgrade" + info.RefUpgrade.UpgradeID.ToString(CultureInfo.InvariantCulture), IconAtlas, false);
        CreateSplit();
        Refresh();
        ItemGO.SetActive(true);
        State = ItemState.InUse;
    }

    /// <summary>One marker between every two levels, at most twenty sections.</summary>
    public void CreateSplit()
    {
        if (Info == null) return;
        int n = Math.Min(Info.RefUpgrade.MaxLevel, MaxSplits);
        for (int i = 0; i < n - 1; i++)
        {
            // The index rises by one from zero, so it can reach the pool's end but not pass it;
            // one new clone is enough.
            if (i == spiltList.Count)
                spiltList.Add(SceneObject.Instantiate(splitRT.SceneObject, splitRT.Transform.Parent).GetComponent<RectTransform>()!);
            var split = spiltList[i];
            // With Length 100 and MaxLevel 5, n is 5 and the four markers sit at 20, 40, 60 and
            // 80. With MaxLevel 30, n is capped at 20, giving 19 markers 5 apart that no longer
            // match single levels.
            split.AnchoredPosition = new Vector2(Length / n * (i + 1), split.AnchoredPosition.Y);
            split.SceneObject.SetActive(true);
        }
        // Hides markers left from a row with more levels. For MaxLevel 0, n - 1 is -1, so the
        // start is clamped to 0 to avoid a negative index.
        for (int i = Math.Max(n - 1, 0); i < spiltList.Count; i++) spiltList[i].SceneObject.SetActive(false);
    }

    public void Refresh()
    {
        if (Info == null)
        {
            Log.Error("UpgradeInfo is null!");
            return;
        }
        txtCostDes.SceneObject.SetActive(true);
        imgAD.SetActive(false);
        bool canBuy = Info.IsCanUpgrade();
        btnUpgrade.Interactable = canBuy;
        if (btnImage != null) btnImage.Color = ToolMgr.Instance.HexToColor(canBuy ? CanBuyColor : CannotBuyColor);
        txtDes.Value = Info.GetDes();
        imgFill.FillAmount = Info.GetFill();
        // GetCost still returns a price at the last level, so IsMax decides first.
        txtCostDes.Value = Info.IsMax()
            ? "MAX"
            : string.Format(CultureInfo.InvariantCulture, "Upgrade\n${0}", Info.GetCost());
    }

    public void ClearData()
    {
        Info = null;
        ItemGO.SetActive(false);
        State = ItemState.None;
    }

    public void OnBtnUpgradeClick()
    {
        if (Info?.TryUpgrade() == true) SoundMgr.Instance.PlaySound(UiSounds.Upgrade);
    }
}
