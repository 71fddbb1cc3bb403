using System.Numerics;
using Sward.Engine.UI;

namespace Sward.Desktop.Rendering.Ui;

/// <summary>
/// The shown part of a filled image, in the unit square (0..1, y up): a rectangle for the horizontal and vertical
/// methods, a polygon around the centre for the radial one (a pie swept about the centre, its angle proportional to the amount).
/// </summary>
internal static class FillShape
{
    /// <summary>Shown part of a horizontal or vertical fill, as min and max corners.</summary>
    public static (Vector2 Min, Vector2 Max) Linear(FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        bool fromFar = origin == 1;
        if (method == FillMethod.Vertical)
            return fromFar ? (new Vector2(0f, 1f - amount), Vector2.One) : (Vector2.Zero, new Vector2(1f, amount));
        return fromFar ? (new Vector2(1f - amount, 0f), Vector2.One) : (Vector2.Zero, new Vector2(amount, 1f));
    }

    /// <summary>
    /// Fills <paramref name="points"/> (cleared first) with the outline of the sweep from the origin side (0 bottom,
    /// 1 right, 2 top, 3 left) over amount times a full turn, starting at the centre, to be drawn as a fan about
    /// that first point. Fewer than three points means nothing shows.
    /// </summary>
    public static void Radial(int origin, bool clockwise, float amount, List<Vector2> points)
    {
        points.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        var centre = new Vector2(0.5f, 0.5f);
        // Angle of the origin side's midpoint, counter-clockwise from +x.
        float start = (origin & 3) switch { 0 => -MathF.PI / 2f, 1 => 0f, 2 => MathF.PI / 2f, _ => MathF.PI };
        float sweep = amount * MathF.Tau * (clockwise ? -1f : 1f);
        points.Add(centre);
        points.Add(OnSquare(start));
        // Corners passed by the sweep, then its end; a corner lies every quarter turn from 45 degrees.
        float direction = MathF.Sign(sweep);
        float travelled = 0f;
        float toCorner = MathF.PI / 4f;
        while (travelled + toCorner < MathF.Abs(sweep))
        {
            travelled += toCorner;
            points.Add(OnSquare(start + direction * travelled));
            toCorner = MathF.PI / 2f;
        }
        points.Add(OnSquare(start + sweep));
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> leaves the unit square.</summary>
    private static Vector2 OnSquare(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        var p = new Vector2(0.5f, 0.5f) + d * reach;
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }
}
