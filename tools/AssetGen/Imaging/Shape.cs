using System.Numerics;

namespace Sward.AssetGen.Imaging;

/// <summary>
/// A signed distance field in pixels: negative inside, positive outside.
/// Shapes combine like sets so sprites read as a few lines of geometry.
/// </summary>
public sealed class Shape(Func<Vector2, float> distance)
{
    public float DistanceAt(Vector2 point) => distance(point);

    public static Shape operator |(Shape a, Shape b) => new(p => MathF.Min(a.DistanceAt(p), b.DistanceAt(p)));

    public static Shape operator &(Shape a, Shape b) => new(p => MathF.Max(a.DistanceAt(p), b.DistanceAt(p)));

    public static Shape operator -(Shape a, Shape b) => new(p => MathF.Max(a.DistanceAt(p), -b.DistanceAt(p)));

    /// <summary>Pushes the edge outwards; convex corners come out rounded.</summary>
    public Shape Grow(float amount) => new(p => DistanceAt(p) - amount);

    /// <summary>A stroke of the given width centred on the edge.</summary>
    public Shape Outline(float width) => new(p => MathF.Abs(DistanceAt(p)) - width / 2f);

    public Shape Translate(float dx, float dy) => new(p => DistanceAt(new Vector2(p.X - dx, p.Y - dy)));

    /// <summary>Rotates clockwise on screen (y points down) around <paramref name="pivot"/>.</summary>
    public Shape Rotate(float degrees, Vector2 pivot)
    {
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Shape(p =>
        {
            var d = p - pivot;
            return DistanceAt(pivot + new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos));
        });
    }

    /// <summary>This shape together with its mirror image across the vertical line x = <paramref name="axisX"/>.</summary>
    public Shape MirroredAcross(float axisX) =>
        this | new Shape(p => DistanceAt(new Vector2(2f * axisX - p.X, p.Y)));
}
