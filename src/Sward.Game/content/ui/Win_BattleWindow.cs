namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Game.UI;

/// <summary>The battle state's panel: a title and a line of text, popping in and out on the normal layer.</summary>
internal static class Win_BattleWindow
{
    public const string Path = "ui/Win_BattleWindow";

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<BattleWindow>(
            UiParts.Opens(WindowType.Normal, OpenAnimType.Scale, OpenAnimType.Scale, 0.25f));
        var panel = UiParts.Panel(root, "Battle", new Vector2(560f, 360f));
        UiParts.CloseButton(panel);
        UiParts.AddText(UiParts.Centred("txtDesc", panel.Transform, new Vector2(480f, 140f), new Vector2(0f, -40f)),
            "Mow the island clean!", 36, UiPalette.TextDark);
        return window;
    }
}
