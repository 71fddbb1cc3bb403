using System.Numerics;

namespace Sward.Engine.UI;

/// <summary>
/// One graphic as laid out for drawing and hit testing. Rectangles are on the canvas surface: screen pixels (origin
/// bottom left, y up) for a screen-space canvas, the canvas object's local units for a world-space one.
/// <see cref="Scale"/> is surface units per canvas unit along each axis (negative when mirrored): font sizes and
/// sprite borders are multiplied by it. <see cref="ClipRect"/> applies only when <see cref="IsClipped"/>.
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

    /// <summary>True when the point lies on the graphic's visible (unclipped) part.</summary>
    public bool Covers(Vector2 point) => Rect.Contains(point) && (!IsClipped || ClipRect.Contains(point));
}
