/*
 * Assembles the rating question under a RateWindow root: the titled panel comes first, and the
 * text and both answer buttons hang from it, so they move with it.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Game.Meta;
using Sward.Game.UI;

/// <summary>The rate question: a modal panel "Root/BG" with "btnYes" and "btnNo"; it closes only by an answer.</summary>
internal static class Win_RateWindow
{
    public const string Path = "ui/Win_RateWindow";

    public static SceneObject Build()
    {
        // Without closeOnEmpty, and with no close button added below, a tap beside the panel is no
        // way out.
        var (window, root) = UiParts.WindowRoot<RateWindow>(
            UiParts.Opens(WindowType.Modal, OpenAnimType.ScaleAndAlpha, OpenAnimType.Scale, 0.25f, mask: true));
        var panel = UiParts.TitledPanel("BG", root.Transform, "Enjoying Sward?", new Vector2(600f, 460f), Vector2.Zero);
        UiParts.AddText(UiParts.Centred("txtDesc", panel.Transform, new Vector2(520f, 160f), new Vector2(0f, 30f)),
            "If mowing makes you smile, would you rate the game?", 36, UiPalette.TextDark);
        // Each button is 230 wide and 130 off centre: the inner edges leave a gap of 30, and the
        // outer ones, at 245, stay within the panel's half width of 300.
        UiParts.TextButton("btnNo", panel.Transform, "Not now", new Vector2(-130f, -140f), new Vector2(230f, 96f), MetaParts.LockGrey);
        UiParts.TextButton("btnYes", panel.Transform, "Rate", new Vector2(130f, -140f), new Vector2(230f, 96f), UiPalette.ButtonGreen);
        return window;
    }
}
