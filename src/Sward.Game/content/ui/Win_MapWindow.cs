/*
 * Builds the object tree of the map window from the outside in. Build makes the sliding modal root
 * and the panel, BuildList adds the clipped viewport with its scrolling grid, and BuildEntry puts
 * one entry into that grid as the template. Object names such as "SR", "content" and "Map_1" are
 * part of the result, because the tree is looked up by name.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Data;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>
/// The map: a tall panel with a clipped, scrolling grid "Root/SR/content" of two columns and the entry template
/// "Map_1" (picture, number, stars, and the lock, here, countdown and travel looks the entry switches between).
/// </summary>
internal static class Win_MapWindow
{
    public const string Path = "ui/Win_MapWindow";

    /// <summary>
    /// Two cells and one gap make 2 * 190 + 20 = 400, the width BuildList gives the content; change
    /// cell, spacing and content width together.
    /// </summary>
    public static readonly Vector2 CellSize = new(190f, 230f);
    public static readonly Vector2 Spacing = new(20f, 20f);
    private static readonly Vector2 PanelSize = new(520f, 1120f);

    private static readonly Color EntryBack = Color.FromBytes(0xFF, 0xE4, 0xB5);
    private static readonly Color LockShade = new(0.1f, 0.08f, 0.06f, 0.72f);
    private static readonly Color Highlight = Color.FromBytes(0xFF, 0xD2, 0x3F);
    private static readonly Color TimeBack = new(0.1f, 0.08f, 0.06f, 0.6f);
    private static readonly Color TravelBlue = Color.FromBytes(0x3D, 0x9B, 0xE9);

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<MapWindow>(
            UiParts.FromBelow(UiParts.Opens(WindowType.Modal, OpenAnimType.Position, OpenAnimType.Position, 0.3f, mask: true, group: 1)));
        UiParts.Panel(root, "World Map", PanelSize);
        BuildList(root);
        // Added after the panel and the list, so it lies above both.
        UiParts.CornerCloseButton(root.Transform, PanelSize, Vector2.Zero);
        return window;
    }

    private static void BuildList(RectTransform root)
    {
        // In the 1120-high panel the viewport runs from 430 above the centre to 530 below it,
        // leaving 130 units for the title and 30 at the bottom.
        var viewport = UiParts.Centred("SR", root.Transform, new Vector2(440f, 960f), new Vector2(0f, -50f));
        // Nearly clear, but there, so a drag between two entries still scrolls.
        UiParts.AddImage(viewport, new Color(0f, 0f, 0f, 0.04f));
        viewport.SceneObject.AddComponent<RectMask>();
        // Anchor and pivot are both at the top centre, so extra height extends downwards and the
        // first row stays put. The starting height equals the viewport's, which leaves nothing to
        // scroll until the content is made taller.
        var content = UiParts.Rect("content", viewport.Transform, UiParts.TopCentre, UiParts.TopCentre, Vector2.Zero, new Vector2(400f, 960f));
        var grid = content.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = CellSize;
        grid.Spacing = Spacing;
        // Room above the first row for the highlight round the current island, inside the row spacing's slack.
        grid.Padding = new Padding(0f, 0f, 8f, 0f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        BuildEntry(content);
    }

    /// <summary>
    /// Every look is built here and left active, so whoever uses the entry has to hide those that
    /// don't apply.
    /// </summary>
    private static void BuildEntry(RectTransform content)
    {
        var entry = UiParts.Rect("Map_1", content.Transform, UiParts.TopLeft, UiParts.TopLeft, Vector2.Zero, CellSize);
        // Added before "BG", which then covers all but a rim 6 units wide. The rim reaches outside
        // the cell, so the grid needs at least that much room around it.
        UiParts.AddImage(UiParts.Stretch("selectOutLine", entry.Transform, -6f, -6f, -6f, -6f), Highlight, UiSprites.Panel, raycastTarget: false);
        var bg = UiParts.Stretch("BG", entry.Transform);
        UiParts.AddImage(bg, EntryBack, UiSprites.Panel, raycastTarget: false);
        // The 52 units kept free at the bottom hold the star row, which takes up 8 to 48.
        UiParts.AddImage(UiParts.Stretch("bgMap", bg.Transform, 10f, 52f, 10f, 10f), Color.White, raycastTarget: false);

        // Groups the number and the stars under one parent, so both can be switched together.
        var unlock = UiParts.Stretch("unlock", bg.Transform);
        var number = UiParts.Rect("bgLV", unlock.Transform, UiParts.TopLeft, UiParts.TopLeft, new Vector2(8f, -8f), new Vector2(64f, 44f));
        UiParts.AddImage(number, UiPalette.HudBack, UiSprites.BarBack, raycastTarget: false);
        UiParts.AddText(UiParts.Stretch("LV", number.Transform), "1", 30, UiPalette.TextLight, bold: true);
        var stars = UiParts.Rect("star", unlock.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(150f, 40f));
        for (int i = 0; i < 3; i++)
        {
            // Offsets are -48, 0 and 48; with stars 40 wide that leaves gaps of 8 and a row of 136
            // inside the 150-wide parent.
            var star = UiParts.Rect("star" + (i + 1), stars.Transform, new Vector2(0.5f, 0.5f), UiParts.Centre, new Vector2((i - 1) * 48f, 0f), new Vector2(40f, 40f));
            UiParts.AddImage(star, Color.White, UiSprites.StarEmpty, raycastTarget: false);
        }

        var here = UiParts.Rect("here", bg.Transform, UiParts.TopRight, UiParts.TopRight, new Vector2(-8f, -8f), new Vector2(96f, 44f));
        UiParts.AddImage(here, Highlight, UiSprites.BarBack, raycastTarget: false);
        UiParts.AddText(UiParts.Stretch("txtHere", here.Transform), "HERE", 26, UiPalette.TextDark, bold: true);

        // Same insets as "bgMap", so the shade covers just the picture and the stars stay visible.
        var time = UiParts.Stretch("time", bg.Transform, 10f, 52f, 10f, 10f);
        UiParts.AddImage(time, TimeBack, UiSprites.Panel, raycastTarget: false);
        // Below the level number, so both stay readable.
        UiParts.AddText(UiParts.Rect("txtTime", time.Transform, UiParts.TopCentre, UiParts.TopCentre, new Vector2(0f, -50f), new Vector2(170f, 40f)),
            "4:00:00", 32, UiPalette.TextLight, bold: true);
        // The button's top edge lies 92 units below the top of the 168-high shade, just under the
        // countdown, which ends at 90.
        var refresh = UiParts.TextButton("btnReflash", time.Transform, "SKIP", new Vector2(0f, -40f), new Vector2(156f, 64f), UiPalette.ButtonGreen);
        var badge = UiParts.Rect("imgAD", refresh.Transform, new Vector2(0f, 0.5f), UiParts.Centre, new Vector2(30f, 4f), new Vector2(44f, 44f));
        UiParts.AddImage(badge, Color.White, LocalAssetMgr.Instance.Load_UISprite("Common", "ad"), raycastTarget: false);
        // The label moves right of the badge.
        var label = refresh.SceneObject.Find("txtLabel")!.GetComponent<RectTransform>()!;
        // A negative size shrinks a label stretched over its button: 156 - 64 leaves 92 wide.
        // Moved right by 22, it starts 24 left of the centre, 2 units past the badge's right edge.
        label.SizeDelta = new Vector2(-64f, -24f);
        label.AnchoredPosition = new Vector2(22f, 4f);

        var travel = UiParts.TextButton("btnDelivery", bg.Transform, "GO", new Vector2(0f, -40f), new Vector2(120f, 64f), TravelBlue);
        // This position replaces the one passed to TextButton, so the button ends up 20 below the
        // centre.
        travel.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -20f);

        // Added last, so its shade darkens everything else in the entry, the buttons included.
        // Neither of its images is a raycast target, so they don't take taps themselves.
        var locked = UiParts.Stretch("lock", bg.Transform);
        UiParts.AddImage(locked, LockShade, UiSprites.Panel, raycastTarget: false);
        UiParts.AddImage(UiParts.Centred("imgLock", locked.Transform, new Vector2(72f, 72f)), Color.White,
            LocalAssetMgr.Instance.Load_UISprite("Common", "lock"), raycastTarget: false);
    }
}
