namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>
/// The upgrade window: a tall panel with the machine tabs "Root/UpgradeChoose" under its title and the rows
/// "Root/UpgradeItem" below them; both hold a hidden template "item" the window copies. Its close button
/// "Root/btnClose" is handled by the window, which leaves the station when it closes.
/// </summary>
internal static class Win_UpgradeWindow
{
    public const string Path = "ui/Win_UpgradeWindow";

    private static readonly Vector2 PanelSize = new(700f, 1100f);
    private const float PanelY = -30f;
    private static readonly Vector2 RowSize = new(640f, 136f);
    private const float RowGap = 10f;

    // The longest tab of the upgrade table (the blade's six rows) fits the panel without scrolling.
    private const int MaxRows = 6;

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<UpgradeWindow>(
            UiParts.Opens(WindowType.Modal, OpenAnimType.Scale, OpenAnimType.Scale, 0.2f, mask: true, group: 1));
        var panel = UiParts.Panel(root, "Upgrade", PanelSize);
        panel.AnchoredPosition = new Vector2(0f, PanelY);
        // On the panel's corner, but a child of the root: the window, not the generic close, handles the tap.
        UiParts.CornerCloseButton(root.Transform, PanelSize, new Vector2(0f, PanelY));
        BuildTabs(root);
        BuildRows(root);
        return window;
    }


    private static void BuildTabs(RectTransform root)
    {
        var tabs = UiParts.Centred("UpgradeChoose", root.Transform, new Vector2(640f, 84f), new Vector2(0f, 360f));
        var grid = tabs.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(200f, 84f);
        grid.Spacing = new Vector2(20f, 0f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;

        var item = UiParts.Centred("item", tabs.Transform, new Vector2(200f, 84f));
        UiParts.AddImage(item, Color.White, UiSprites.Button);
        item.SceneObject.AddComponent<Button>();
        item.SceneObject.AddComponent<ButtonSound>();
        UiParts.AddText(UiParts.Stretch("Text", item.Transform, 8f, 12f, 8f, 6f), "", 34, Color.White, bold: true);
    }

    private static void BuildRows(RectTransform root)
    {
        float height = MaxRows * RowSize.Y + (MaxRows - 1) * RowGap;
        var rows = UiParts.Centred("UpgradeItem", root.Transform, new Vector2(RowSize.X, height), new Vector2(0f, 300f - height / 2f));
        var grid = rows.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = RowSize;
        grid.Spacing = new Vector2(0f, RowGap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        BuildRow(rows);
    }

    // Icon on the left, the description over the level bar in the middle, the buy button on the right.
    private static void BuildRow(RectTransform rows)
    {
        var item = UiParts.Centred("item", rows.Transform, RowSize);
        UiParts.AddImage(item, HudLook.RowBack, UiSprites.Panel, raycastTarget: false);

        var frame = UiParts.Rect("imgIcon", item.Transform, new Vector2(0f, 0.5f), UiParts.Centre, new Vector2(72f, 0f), new Vector2(116f, 116f));
        UiParts.AddImage(frame, HudLook.IconFrame, UiSprites.Panel, raycastTarget: false);
        UiParts.AddImage(UiParts.Centred("imgIcon (1)", frame.Transform, new Vector2(100f, 100f)), Color.White, raycastTarget: false);

        var des = UiParts.Rect("txtDes", item.Transform, UiParts.TopLeft, UiParts.TopLeft, new Vector2(146f, -12f), new Vector2(330f, 56f));
        UiParts.AddText(des, "", 26, UiPalette.TextLight, TextAlignment.MiddleLeft, bold: true);

        var fill = UiParts.Rect("Fill", item.Transform, UiParts.TopLeft, UiParts.TopLeft, new Vector2(146f, -80f), new Vector2(320f, 38f));
        UiParts.AddImage(fill, HudLook.RowBarBack, UiSprites.BarBack, raycastTarget: false);
        var bar = UiParts.AddImage(UiParts.Stretch("imgFill", fill.Transform, 5f, 5f, 5f, 5f), UiPalette.LevelFill, UiSprites.BarFill, raycastTarget: false);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var mask = UiParts.Stretch("mask", fill.Transform, 5f, 5f, 5f, 5f);
        mask.SceneObject.AddComponent<RectMask>();
        var splits = UiParts.Stretch("Splits", mask.Transform);
        var split = UiParts.Rect("Split", splits.Transform, new Vector2(0f, 0.5f), UiParts.Centre, Vector2.Zero, new Vector2(4f, 28f));
        UiParts.AddImage(split, HudLook.LevelSplit, raycastTarget: false);

        var button = UiParts.Rect("btnUpgrade", item.Transform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(148f, 108f));
        UiParts.AddImage(button, Color.White, UiSprites.Button);
        button.SceneObject.AddComponent<Button>();
        button.SceneObject.AddComponent<ButtonSound>();
        // A price the gold cannot pay still answers the tap.
        button.SceneObject.AddComponent<RefusalShake>();
        UiParts.AddText(UiParts.Stretch("Text", button.Transform, 8f, 14f, 8f, 6f), "", 30, UiPalette.TextLight, bold: true);
        var ad = UiParts.Rect("imgAD", button.Transform, UiParts.TopLeft, UiParts.Centre, new Vector2(10f, -6f), new Vector2(54f, 36f));
        UiParts.AddImage(ad, Color.White, HudLook.Ad, raycastTarget: false);
        ad.SceneObject.SetActive(false);
    }
}
