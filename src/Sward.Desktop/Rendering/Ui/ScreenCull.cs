using Sward.Engine.UI;

namespace Sward.Desktop.Rendering.Ui;

/// <summary>
/// Whether a screen graphic can show any pixel: a scrolled list lays out every entry, but only the few inside its
/// mask (and the screen) are worth sending to the GPU.
/// </summary>
internal static class ScreenCull
{
    /// <summary>Slack in pixels, so a rectangle touching the visible area on a pixel's edge is still drawn.</summary>
    private const float Slack = 1f;

    /// <summary>The part of the screen an item may draw on: the viewport, cut by the masks above it.</summary>
    public static Rect VisibleArea(in UIDrawItem item, float screenWidth, float screenHeight)
    {
        var screen = new Rect(0f, 0f, screenWidth, screenHeight);
        return item.IsClipped ? item.ClipRect.Intersect(screen) : screen;
    }

    /// <summary>True when <paramref name="drawn"/> lies wholly outside <paramref name="visible"/>.</summary>
    public static bool IsOutside(Rect drawn, Rect visible) =>
        visible.Width <= 0f || visible.Height <= 0f
        || drawn.Max.X < visible.X - Slack || drawn.X > visible.Max.X + Slack
        || drawn.Max.Y < visible.Y - Slack || drawn.Y > visible.Max.Y + Slack;
}
