using System.Numerics;

namespace Sward.Engine.UI;

/// <summary>
/// Where one laid-out rectangle lands on its canvas surface (screen pixels for a screen-space canvas, the canvas
/// object's local units for a world-space one): surface point = <see cref="Origin"/> + local point × <see cref="Scale"/>.
/// </summary>
internal readonly record struct RectPlacement(Canvas Canvas, Vector2 Origin, Vector2 Scale, Rect Rect)
{
    public Vector2 ToSurface(Vector2 local) => Origin + local * Scale;

    public bool TryFromSurface(Vector2 surface, out Vector2 local)
    {
        local = default;
        if (Scale.X == 0f || Scale.Y == 0f) return false;
        local = (surface - Origin) / Scale;
        return true;
    }

    /// <summary>The rectangle on the surface; a mirrored scale still gives a positive size.</summary>
    public Rect SurfaceRect
    {
        get
        {
            var a = ToSurface(Rect.Min);
            var b = ToSurface(Rect.Max);
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }
}
