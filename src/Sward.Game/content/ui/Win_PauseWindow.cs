namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Game.UI;

/// <summary>The pause panel: modal over a mask, pops in and out, and closes from its buttons or a tap beside it.</summary>
internal static class Win_PauseWindow
{
    public const string Path = "ui/Win_PauseWindow";

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<PauseWindow>(
            UiParts.Opens(WindowType.Modal, OpenAnimType.ScaleAndAlpha, OpenAnimType.Scale, 0.25f, mask: true, group: 1, closeOnEmpty: true));
        var panel = UiParts.Panel(root, "Paused", new Vector2(560f, 420f));
        UiParts.CloseButton(panel);
        UiParts.AddText(UiParts.Centred("txtDesc", panel.Transform, new Vector2(480f, 80f), new Vector2(0f, 30f)),
            "Take a breather.", 36, UiPalette.TextDark);
        UiParts.TextButton("btnResume", panel.Transform, "Resume", new Vector2(0f, -110f), new Vector2(300f, 100f), UiPalette.ButtonGreen)
            .SceneObject.AddComponent<WindowCloseButton>();
        return window;
    }
}
