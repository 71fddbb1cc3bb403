using Sward.AssetGen.Imaging;
using static Sward.AssetGen.Imaging.Shapes;

namespace Sward.AssetGen.Sprites;

/// <summary>The 96x96 stars the common pack and the HUD both draw, so the earned and empty stars keep one outline.</summary>
public static class StarArt
{
    private const float CentreX = 48;
    private const float CentreY = 51;

    /// <summary>A gold five-point star with a rim below and alternating facets.</summary>
    public static Canvas Faceted()
    {
        var canvas = new Canvas(96, 96);
        var outline = Star(CentreX, CentreY, 40, 18).Grow(4);
        canvas.Fill(outline.Translate(0, 4), Palette.GoldRim);
        canvas.Fill(outline, Palette.GoldDark);
        var face = Star(CentreX, CentreY, 35, 15.5f).Grow(2);
        var corners = StarCorners(CentreX, CentreY, 60, 27, 5);
        for (var i = 0; i < corners.Length; i++)
        {
            var next = corners[(i + 1) % corners.Length];
            var facet = Polygon((CentreX, CentreY), (corners[i].X, corners[i].Y), (next.X, next.Y));
            // Facets lit from the upper left alternate light and shaded: the low-poly look.
            var lit = i % 2 == 0 ? Palette.GoldLight : Palette.Gold;
            canvas.Fill(face & facet.Grow(0.5f), lit);
        }
        return canvas;
    }

    /// <summary>The star's shape with a see-through inside and a thick edge.</summary>
    public static Canvas Outlined(Color inside, Color edge)
    {
        var canvas = new Canvas(96, 96);
        var star = Star(CentreX, CentreY, 38, 17).Grow(4);
        canvas.Fill(star, inside);
        canvas.Fill(star.Outline(6), edge);
        return canvas;
    }
}
