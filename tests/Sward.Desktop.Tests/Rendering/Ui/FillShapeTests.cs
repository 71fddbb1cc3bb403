/*
 * Checks the shapes of partly filled images, given as fractions of a unit square with y pointing
 * up. Linear returns the two corners of a rectangle, while Radial writes a fan of points into a
 * list that the caller passes in. The pie tests judge that fan by its area, through FanArea, or by
 * the side of the square its points lie on.
 */
using System.Numerics;
using Sward.Desktop.Rendering.Ui;
using Sward.Engine.UI;

namespace Sward.Desktop.Tests.Rendering.Ui;

public class FillShapeTests
{
    /// <summary>
    /// Origin 1 anchors the fill at the far side, so 0.25 runs from 1 - 0.25 = 0.75 to 1. An amount
    /// of 3 is held to 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.4f, 0f, 0f, 1f, 0.4f)]
    [InlineData(FillMethod.Vertical, 1, 0.4f, 0f, 0.6f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 0, 3f, 0f, 0f, 1f, 1f)]
    public void Linear_fills_grow_from_their_origin_side(FillMethod method, int origin, float amount, float minX, float minY, float maxX, float maxY)
    {
        var (min, max) = FillShape.Linear(method, origin, amount);
        Assert.Equal(new Vector2(minX, minY), min);
        Assert.Equal(new Vector2(maxX, maxY), max);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Half_and_quarter_pies_cover_half_and_a_quarter_and_a_full_one_everything(int origin, bool clockwise)
    {
        var points = new List<Vector2>();
        // The list is reused for each amount, so the areas match only if Radial replaces the
        // points of the call before.
        foreach (float amount in new[] { 0.25f, 0.5f, 0.75f, 1f })
        {
            FillShape.Radial(origin, clockwise, amount, points);
            // Area equals the amount at these quarter steps, but not at every angle, because the
            // pie is cut from a square and not a circle.
            Assert.Equal(amount, FanArea(points), 3);
        }
    }

    [Fact]
    public void A_clockwise_quarter_from_the_top_is_the_top_right_corner()
    {
        var points = new List<Vector2>();
        FillShape.Radial(2, clockwise: true, 0.25f, points);
        foreach (var p in points)
        {
            Assert.InRange(p.X, 0.5f - 1e-4f, 1f);
            Assert.InRange(p.Y, 0.5f - 1e-4f, 1f);
        }
        // The same quarter turned the other way must stay in the left half.
        FillShape.Radial(2, clockwise: false, 0.25f, points);
        foreach (var p in points) Assert.InRange(p.X, 0f, 0.5f + 1e-4f);
    }

    [Fact]
    public void An_empty_pie_shows_nothing()
    {
        // The list starts with a leftover point, so it ends up empty only if Radial clears it.
        var points = new List<Vector2> { Vector2.One };
        FillShape.Radial(0, true, 0f, points);
        Assert.Empty(points);
    }

    /// <summary>Area of the fan about the first point.</summary>
    private static float FanArea(List<Vector2> points)
    {
        float area = 0f;
        for (int i = 1; i + 1 < points.Count; i++)
        {
            var a = points[i] - points[0];
            var b = points[i + 1] - points[0];
            // Half the cross product is the area of one triangle; the absolute value makes either
            // winding count as positive.
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        return area;
    }
}
