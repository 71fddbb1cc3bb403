namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Game.Progress;
using Sward.Game.UI;

/// <summary>
/// The first-time guide over the play area: a pointer "Pointer" (the arrow "imgArrow" and the finger "imgHand") and one
/// short line "Line/txtLine" on a dark plate near the bottom. Nothing in it takes a tap, so play goes on beneath.
/// </summary>
internal static class Win_GuideWindow
{
    public const string Path = "ui/Win_GuideWindow";

    public static readonly Color ArrowColour = Color.FromBytes(0xFF, 0xD8, 0x3A);

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<GuideWindow>(UiParts.Opens(WindowType.Normal, OpenAnimType.Alpha, OpenAnimType.Alpha, 0.2f));

        var pointer = UiParts.Centred("Pointer", root.Transform, new Vector2(120f, 120f));
        UiParts.AddImage(UiParts.Centred("imgArrow", pointer.Transform, new Vector2(112f, 112f)), ArrowColour, UiSprites.Arrow, raycastTarget: false);
        // The fingertip below the arrow it pushes, so the two read as "drag this way".
        var hand = UiParts.Centred("imgHand", pointer.Transform, new Vector2(64f, 64f), new Vector2(0f, -86f));
        UiParts.AddImage(hand, Color.White.WithAlpha(0.85f), UiSprites.Circle, raycastTarget: false);

        // Narrow enough to stay clear of the prop buttons along the right edge.
        var line = UiParts.Rect("Line", root.Transform, new Vector2(0.5f, 0f), UiParts.Centre, new Vector2(0f, 190f), new Vector2(520f, 84f));
        UiParts.AddImage(line, UiPalette.TipBack, UiSprites.Panel, raycastTarget: false);
        UiParts.AddText(UiParts.Stretch("txtLine", line.Transform, 16f, 8f, 16f, 8f), "", 32, UiPalette.TextLight, bold: true);
        return window;
    }
}
