/*
 * Draws two upgrade icons in code and packs them with their names and descriptions. Pack hands a
 * drawing method to Icon, which gives it a fresh canvas and returns the result with a shadow under
 * it. The drawing methods paint back to front, so moving a fill changes what hides what.
 */
using Sward.AssetGen.Imaging;
using static Sward.AssetGen.Imaging.Shapes;

namespace Sward.AssetGen.Sprites;

/// <summary>Icons of the upgrade rows bought on the later islands.</summary>
public static class LateUpgradeSprites
{
    private const int IconSize = 128;

    public static SpritePack Pack() => new("UI",
        "Icons of the late upgrade rows, in the same folder as the HUD art.",
        [
            new("Upgrade1005", "pale blue diamond-edged blade: diamond edge", Icon(DiamondEdge)),
            new("Upgrade2003", "brown trailer on two wheels heaped with grass", Icon(Trailer)),
        ]);

    private static Canvas Icon(Action<Canvas> draw)
    {
        var canvas = new Canvas(IconSize, IconSize);
        draw(canvas);
        return SpriteStyle.Shadowed(canvas);
    }

    private static void DiamondEdge(Canvas canvas)
    {
        var gem = Polygon((64, 12), (110, 52), (64, 116), (18, 52)).Grow(2);
        SpriteStyle.Part(canvas, gem, Palette.BlueLight);
        canvas.Fill(gem & Polygon((64, 12), (110, 52), (64, 52)), Color.White.WithAlpha(0.6f));
        canvas.Fill(gem & Polygon((18, 52), (64, 52), (64, 116)), Palette.Blue.WithAlpha(0.5f));
        canvas.Fill(Star(44, 38, 10, 3, 4) | Star(88, 80, 6, 2, 4), Color.White);
    }

    private static void Trailer(Canvas canvas)
    {
        canvas.Fill(Ellipse(64, 46, 44, 24), Palette.Green);
        canvas.Fill(Ellipse(54, 40, 22, 10), Palette.GreenLight);
        // The box starts at y 50 and covers the lower part of the heap, which reaches y 70, so
        // only its top shows.
        var box = RoundedRect(14, 50, 100, 40, 8);
        SpriteStyle.Part(canvas, box, Palette.Brown);
        canvas.Fill(box & Below(60), Palette.Wicker.WithAlpha(0.6f));
        // Centres 38 and 90 lie 26 px either side of x 64, the middle of the box.
        foreach (var x in (float[])[38, 90])
        {
            SpriteStyle.Part(canvas, Circle(x, 98, 14), Palette.Charcoal);
            canvas.Fill(Circle(x, 98, 5), Palette.Silver);
        }
        canvas.Fill(Capsule(114, 70, 124, 70, 4), Palette.BrownDark);
    }
}
