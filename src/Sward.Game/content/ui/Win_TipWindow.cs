namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Game.UI;

/// <summary>The tip: a rounded dark panel with the message on the tips layer; it lets every tap through to the game.</summary>
internal static class Win_TipWindow
{
    public const string Path = "ui/Win_TipWindow";

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<TipWindow>(
            UiParts.Opens(WindowType.Tips, OpenAnimType.Alpha, OpenAnimType.Alpha, 0.2f));
        var panel = UiParts.Centred("imgBG", root.Transform, new Vector2(600f, 120f), new Vector2(0f, 260f));
        UiParts.AddImage(panel, UiPalette.TipBack, UiSprites.Panel, raycastTarget: false);
        UiParts.AddText(UiParts.Stretch("txtTip", panel.Transform, 24f, 12f, 24f, 12f), "", 36, UiPalette.TextLight, bold: true);
        return window;
    }
}
