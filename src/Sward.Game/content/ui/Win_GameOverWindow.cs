/*
 * Assembles the game-over window in a single Build call: the modal root comes first, the titled
 * panel hangs from it, and the panel carries the text and both ways to close.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Game.UI;

/// <summary>The game-over panel: modal over a mask, fading and growing in, closed by its buttons.</summary>
internal static class Win_GameOverWindow
{
    public const string Path = "ui/Win_GameOverWindow";

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<GameOverWindow>(
            UiParts.Opens(WindowType.Modal, OpenAnimType.ScaleAndAlpha, OpenAnimType.ScaleAndAlpha, 0.3f, mask: true));
        var panel = UiParts.Panel(root, "Game Over", new Vector2(560f, 420f));
        UiParts.CloseButton(panel);
        UiParts.AddText(UiParts.Centred("txtDesc", panel.Transform, new Vector2(480f, 80f), new Vector2(0f, 30f)),
            "Well mowed!", 40, UiPalette.TextDark, bold: true);
        // Measured from the panel's centre, the button spans -160 to -60, which leaves 50 units to
        // the panel's edge at -210 and 50 to the text box ending at -10.
        UiParts.TextButton("btnOK", panel.Transform, "OK", new Vector2(0f, -110f), new Vector2(300f, 100f), UiPalette.ButtonGreen)
            .SceneObject.AddComponent<WindowCloseButton>();
        return window;
    }
}
