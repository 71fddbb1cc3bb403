using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Game.Content;

/// <summary>The settings panel: slides up from below over a mask, with the music and vibration switches and the way to the daily rewards and the shop.</summary>
internal static class Win_SettingWindow
{
    public const string Path = "ui/Win_SettingWindow";

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<SettingWindow>(info =>
        {
            info.windowType = WindowType.Modal;
            info.openAnimType = OpenAnimType.Position;
            info.closeAnimType = OpenAnimType.Position;
            info.animTime = 0.3f;
            info.mask = true;
            info.closeOnEmpty = true;
            info.defaultPos = new Vector3(0f, -CanvasScaler.DefaultReferenceResolution.Y, 0f);
            info.openPos = Vector3.Zero;
            info.group = 1;
        });
        var panel = UiParts.Panel(root, "Settings", new Vector2(560f, 600f));
        UiParts.CloseButton(panel);
        SwitchRow(panel, "Music", "btnMusic", 110f);
        SwitchRow(panel, "Vibration", "btnVibrate", -20f);
        MetaMenu.AddButtons(panel, -180f);
        return window;
    }

    /// <summary>A label on the left and, on the right, a switch button whose "txtState" the window fills with On or Off.</summary>
    private static void SwitchRow(RectTransform panel, string label, string buttonName, float y)
    {
        UiParts.AddText(UiParts.Centred("txt" + label, panel.Transform, new Vector2(220f, 90f), new Vector2(-110f, y)),
            label, 40, UiPalette.TextDark, TextAlignment.MiddleLeft, bold: true);
        UiParts.TextButton(buttonName, panel.Transform, "On", new Vector2(140f, y), new Vector2(180f, 90f), UiPalette.ButtonGreen, "txtState");
    }
}
