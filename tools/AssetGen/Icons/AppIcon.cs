using Sward.AssetGen.Imaging;
using Sward.AssetGen.Sprites;
using static Sward.AssetGen.Imaging.Shapes;

namespace Sward.AssetGen.Icons;

/// <summary>
/// The game's icon: a red mower on a striped, freshly cut lawn under a blue sky. Drawn on a 256 unit grid and
/// scaled, so every size is painted at its own resolution instead of shrunk from a large one.
/// </summary>
public static class AppIcon
{
    private const float Grid = 256f;

    public static Canvas Render(int size)
    {
        var canvas = new Canvas(size, size);
        float k = size / Grid;
        float P(float units) => units * k;

        var tile = RoundedRect(P(8), P(8), P(240), P(240), P(52));
        canvas.Fill(tile, Paint.Vertical(Palette.BlueLight, Palette.Blue, P(8), P(120)));

        // The lawn: alternating light and dark stripes, the look of a mowed path.
        var lawn = tile & Below(P(118));
        canvas.Fill(lawn, Palette.Green);
        for (int stripe = 0; stripe < 5; stripe++)
        {
            float x = P(-40 + stripe * 72);
            canvas.Fill(lawn & Polygon((x, P(248)), (x + P(36), P(248)), (x + P(96), P(118)), (x + P(60), P(118))), Palette.GreenLight);
        }

        // Uncut tufts on the right, the grass still to mow.
        for (int i = 0; i < 4; i++)
        {
            float x = P(176 + i * 16);
            SpriteStyle.Part(canvas, Polygon((x - P(9), P(150)), (x, P(96 + (i % 2) * 10)), (x + P(9), P(150))), Palette.GreenDark, P(3));
        }

        // The mower: a red body with a handle, two wheels.
        SpriteStyle.Part(canvas, Capsule(P(96), P(160), P(64), P(70), P(7)), Palette.Charcoal, P(3));
        SpriteStyle.Part(canvas, Capsule(P(52), P(70), P(86), P(70), P(9)), Palette.Charcoal, P(3));
        SpriteStyle.Part(canvas, RoundedRect(P(72), P(146), P(112), P(54), P(18)), Palette.Red, P(5));
        canvas.Fill(RoundedRect(P(86), P(154), P(60), P(12), P(6)), Palette.RedLight);
        foreach (float wheelX in new[] { P(92), P(164) })
        {
            SpriteStyle.Part(canvas, Circle(wheelX, P(206), P(20)), Palette.Ink, P(4));
            canvas.Fill(Circle(wheelX, P(206), P(8)), Palette.Silver);
        }
        return canvas;
    }
}
