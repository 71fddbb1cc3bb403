/*
 * Builds the prop pop-up: a panel image with its header strip, then the title, icon plate,
 * description and buttons laid over it as children of the root, not of the panel. Their offsets
 * count from the root's centre, so they line up only while the panel stays centred there. The
 * title, picture and description start blank.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>
/// The prop window over a pickup: the title "Root/Title" on the header, the prop icon "Root/iconBg/icon" on a
/// round plate, the description "Root/txtProp", the free "Get" button "Root/btnGet" and the close button "Root/btnClose".
/// </summary>
internal static class Win_PropWindow
{
    public const string Path = "ui/Win_PropWindow";

    private static readonly Vector2 PanelSize = new(580f, 660f);

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<PropWindow>(
            UiParts.Opens(WindowType.Modal, OpenAnimType.Scale, OpenAnimType.Scale, 0.2f, mask: true, group: 1));
        var panel = UiParts.Centred("imgBG", root.Transform, PanelSize);
        UiParts.AddImage(panel, UiPalette.PanelBody, UiSprites.Panel);
        var header = UiParts.TopStrip("imgTitle", panel.Transform, 96f);
        // The header is inset by 14: moved down 14, and 28 narrower to leave 14 at either side, so
        // 552 of the panel's 580.
        header.AnchoredPosition = new Vector2(0f, -14f);
        header.SizeDelta = new Vector2(-28f, 96f);
        UiParts.AddImage(header, UiPalette.PanelHeader, UiSprites.Panel, raycastTarget: false);

        // The title does not hang from the header, so the header's centre is worked out again from
        // the root: 660 / 2 - 14 - 48 = 268. The 14 and 48 repeat the inset and half the height of
        // 96 above, and must change with them.
        float headerY = PanelSize.Y / 2f - 14f - 48f;
        UiParts.AddText(UiParts.Centred("Title", root.Transform, new Vector2(PanelSize.X - 150f, 96f), new Vector2(0f, headerY)),
            "", 40, UiPalette.TextLight, bold: true);

        var plate = UiParts.Centred("iconBg", root.Transform, new Vector2(230f, 230f), new Vector2(0f, 60f));
        UiParts.AddImage(plate, HudLook.IconPlate, HudLook.Circle, raycastTarget: false);
        UiParts.AddImage(UiParts.Centred("icon", plate.Transform, new Vector2(190f, 190f)), Color.White, raycastTarget: false);

        UiParts.AddText(UiParts.Centred("txtProp", root.Transform, new Vector2(PanelSize.X - 60f, 70f), new Vector2(0f, -112f)),
            "", 38, UiPalette.TextDark, bold: true);

        UiParts.TextButton("btnGet", root.Transform, "Get it free", new Vector2(0f, -225f), new Vector2(320f, 104f), UiPalette.ButtonGreen);

        UiParts.CornerCloseButton(root.Transform, PanelSize, Vector2.Zero);
        return window;
    }
}
