using System.Numerics;

namespace Sward.Engine.UI;

/// <summary>
/// One graphic as laid out for drawing and hit testing. Rectangles are on the canvas surface: screen pixels (origin
/// bottom left, y up) for a screen-space canvas, the canvas object's local units for a world-space one.
/// </summary>
public readonly record struct UIDrawItem(
    Canvas Canvas,
    Graphic Graphic,
    Rect Rect,
    Vector2 Scale,
    float GroupAlpha,
    bool BlocksRaycasts,
    bool IsClipped,
    Rect ClipRect)
{
    /// <summary>The graphic's alpha times the alpha of every canvas group above it.</summary>
    public float Alpha => GroupAlpha * Graphic.Color.A;

    /// <summary>The rectangle in the graphic's own canvas units (for wrapping text and slicing borders).</summary>
    public Vector2 LocalSize => new(Scale.X == 0f ? 0f : Rect.Width / MathF.Abs(Scale.X), Scale.Y == 0f ? 0f : Rect.Height / MathF.Abs(Scale.Y));

    /// <summary>True when the point lies on the graphic's visible (unclipped) part.</summary>
    public bool Covers(Vector2 point) => Rect.Contains(point) && (!IsClipped || ClipRect.Contains(point));
}
