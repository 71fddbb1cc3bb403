using System.Numerics;

namespace Sward.AssetGen.Imaging;

/// <summary>Primitive distance fields in pixel coordinates (origin top-left, y down).</summary>
public static class Shapes
{
    public static Shape Circle(float cx, float cy, float radius) =>
        new(p => Vector2.Distance(p, new Vector2(cx, cy)) - radius);

    /// <summary>Approximate ellipse distance; exact enough near the edge, which is all antialiasing needs.</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new(p =>
    {
        var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
        var k0 = q.Length();
        var k1 = new Vector2(q.X / rx, q.Y / ry).Length();
        return k1 == 0f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
    });

    public static Shape RoundedRect(float left, float top, float width, float height, float radius)
    {
        var centre = new Vector2(left + width / 2f, top + height / 2f);
        var half = new Vector2(width / 2f, height / 2f);
        return new Shape(p =>
        {
            var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        });
    }

    public static Shape Rect(float left, float top, float width, float height) =>
        RoundedRect(left, top, width, height, 0f);

    /// <summary>A line segment with round ends.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float radius)
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        return new Shape(p =>
        {
            var ap = p - a;
            var along = Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f);
            return (ap - ab * along).Length() - radius;
        });
    }

    /// <summary>The lower half of a ring with round ends: a smile.</summary>
    public static Shape LowerArc(float cx, float cy, float radius, float thickness) =>
        (Circle(cx, cy, radius).Outline(thickness) & Below(cy))
        | Circle(cx - radius, cy, thickness / 2f)
        | Circle(cx + radius, cy, thickness / 2f);

    /// <summary>Everything with y greater than <paramref name="y"/> (lower on screen).</summary>
    public static Shape Below(float y) => new(p => y - p.Y);

    /// <summary>Everything with y less than <paramref name="y"/> (higher on screen).</summary>
    public static Shape Above(float y) => new(p => p.Y - y);

    public static Shape Polygon(params (float X, float Y)[] corners)
    {
        var points = Array.ConvertAll(corners, c => new Vector2(c.X, c.Y));
        return new Shape(p => PolygonDistance(points, p));
    }

    /// <summary>A star pointing up; grow it afterwards for rounded tips.</summary>
    public static Shape Star(float cx, float cy, float outerRadius, float innerRadius, int points = 5) =>
        new(p => PolygonDistance(StarCorners(cx, cy, outerRadius, innerRadius, points), p));

    /// <summary>Tips and valleys alternating, starting with the top tip.</summary>
    public static Vector2[] StarCorners(float cx, float cy, float outerRadius, float innerRadius, int points)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / points;
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            corners[i] = new Vector2(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }
        return corners;
    }

    // Exact polygon distance: nearest edge for magnitude, crossing parity for sign.
    private static float PolygonDistance(Vector2[] v, Vector2 p)
    {
        var best = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var edge = v[j] - v[i];
            var w = p - v[i];
            var nearest = w - edge * Math.Clamp(Vector2.Dot(w, edge) / edge.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, nearest.LengthSquared());
            var above = p.Y >= v[i].Y;
            var belowNext = p.Y < v[j].Y;
            var leftTurn = edge.X * w.Y > edge.Y * w.X;
            if ((above && belowNext && leftTurn) || (!above && !belowNext && !leftTurn))
                sign = -sign;
        }
        return sign * MathF.Sqrt(best);
    }
}
