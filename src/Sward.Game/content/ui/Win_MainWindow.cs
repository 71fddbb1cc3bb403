using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Game.Content;

/// <summary>
/// The main window: a transparent root with the HUD strip "Root/TopPanel" (containers Gold, LevelFill with Stars,
/// CapacityFill and PropBonus for the HUD to fill), the coin start point "Root/coinRT" at the gold counter and the
/// invisible control area "Root/imgCtrl" over the play area below the strip.
/// </summary>
internal static class Win_MainWindow
{
    public const string Path = "ui/Win_MainWindow";

    /// <summary>Height of the HUD strip in layout units.</summary>
    public const float TopPanelHeight = 200f;

    private const float Margin = 24f;
    private const float RowHeight = 64f;

    public static SceneObject Build()
    {
        var (window, root) = UiParts.WindowRoot<MainWindow>(_ => { });

        // First, so the HUD above it takes the taps that land on its buttons.
        var ctrl = UiParts.Stretch("imgCtrl", root.Transform, top: TopPanelHeight);
        UiParts.AddImage(ctrl, Color.Clear);
        ctrl.SceneObject.AddComponent<EventTrigger>();

        var top = UiParts.TopStrip("TopPanel", root.Transform, TopPanelHeight);
        UiParts.Rect("Gold", top.Transform, UiParts.TopLeft, UiParts.TopLeft, new Vector2(Margin, -Margin), new Vector2(200f, RowHeight));
        var level = UiParts.Rect("LevelFill", top.Transform, UiParts.TopCentre, UiParts.TopCentre, new Vector2(0f, -Margin), new Vector2(250f, RowHeight));
        UiParts.Stretch("Stars", level.Transform);
        UiParts.Rect("CapacityFill", top.Transform, UiParts.TopRight, UiParts.TopRight, new Vector2(-Margin, -Margin), new Vector2(200f, RowHeight));
        // Below the strip at the right edge, where the prop buttons slide in.
        UiParts.Rect("PropBonus", top.Transform, new Vector2(1f, 0f), UiParts.TopRight, Vector2.Zero, new Vector2(160f, 420f));

        // Anchored at the bottom left, so its anchored position reads like a screen point in layout units.
        var coinAtGold = new Vector2(Margin + RowHeight / 2f, CanvasScaler.DefaultReferenceResolution.Y - Margin - RowHeight / 2f);
        UiParts.Rect("coinRT", root.Transform, Vector2.Zero, UiParts.Centre, coinAtGold, new Vector2(48f, 48f));

        return window;
    }
}
