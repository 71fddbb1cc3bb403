/*
 * Paints one picture for each shop item and names it after the item's id. Pack passes a drawing
 * method to Icon, which runs it on a blank canvas and returns the result with a shadow beneath.
 * The drawing methods work from back to front, so moving a call changes what hides what. Details
 * are often intersected with the shape they lie on, which keeps them inside its edge.
 */
using Sward.AssetGen.Imaging;
using static Sward.AssetGen.Imaging.Shapes;

namespace Sward.AssetGen.Sprites;

/// <summary>The shop items' pictures: "ShopN" for item id N, in the "UI" set beside the pets and skins.</summary>
public static class ShopItemSprites
{
    private const int IconSize = 128;

    public static SpritePack Pack() => new("UI",
        "Shop item pictures (ShopN for item id N), 128x128 with a soft shadow baked in.",
        [
            new("Shop1", "straw hat with a red band", Icon(StrawHat)),
            new("Shop2", "pair of green garden gloves", Icon(Gloves)),
            new("Shop3", "bronze trophy cup", Icon(c => Trophy(c, Color.Hex("#D08A4E"), Color.Hex("#F2B27A")))),
            new("Shop4", "silver trophy cup", Icon(c => Trophy(c, Color.Hex("#AEB8C6"), Color.Hex("#EEF2F7")))),
            new("Shop5", "golden garden gnome", Icon(Gnome)),
            new("Shop6", "blue sun visor", Icon(Visor)),
            new("Shop7", "crown woven of grass clippings", Icon(Crown)),
        ]);

    /// <summary>
    /// The shadow has to come last, since it is made from the finished art.
    /// </summary>
    private static Canvas Icon(Action<Canvas> draw)
    {
        var canvas = new Canvas(IconSize, IconSize);
        draw(canvas);
        return SpriteStyle.Shadowed(canvas);
    }

    private static void StrawHat(Canvas canvas)
    {
        SpriteStyle.Part(canvas, Ellipse(64, 80, 56, 22), Palette.Wicker);
        var crown = RoundedRect(34, 34, 60, 48, 22);
        SpriteStyle.Part(canvas, crown, Palette.Wicker);
        // The band is a strip across the whole canvas, cut to the crown so its ends follow the
        // crown's sides.
        canvas.Fill(crown & Rect(0, 62, 128, 12), Palette.Red);
        canvas.Fill(crown & Ellipse(54, 44, 16, 6), Color.White.WithAlpha(0.35f));
    }

    private static void Gloves(Canvas canvas)
    {
        foreach (var (x, tilt) in ((float, float)[])[(44, -8), (84, 8)])
        {
            // Tilt moves the fingertips but not their roots, so the fingers lean. For the left
            // glove, x 44 and tilt -8, the first finger runs from (30, 52) up to (22, 30).
            var palm = RoundedRect(x - 20, 46, 40, 50, 14) | Capsule(x - 14 + tilt, 30, x - 14, 52, 6) | Capsule(x - 4 + tilt, 24, x - 4, 50, 6)
                | Capsule(x + 6 + tilt, 26, x + 6, 50, 6) | Capsule(x + 22, 54, x + 30 + tilt, 42, 6);
            SpriteStyle.Part(canvas, palm, Palette.Green);
            canvas.Fill(RoundedRect(x - 22, 90, 44, 16, 6), Palette.GreenDark);
        }
    }

    private static void Trophy(Canvas canvas, Color metal, Color shine)
    {
        // The handles go first so that the cup covers their inner parts and only the outer curves
        // show.
        SpriteStyle.Part(canvas, LowerArc(34, 48, 16, 7) | LowerArc(94, 48, 16, 7), metal);
        var cup = Polygon((30, 24), (98, 24), (88, 70), (40, 70)) | Ellipse(64, 68, 24, 10);
        SpriteStyle.Part(canvas, cup, metal);
        canvas.Fill(cup & Polygon((38, 28), (52, 28), (50, 64), (44, 64)), shine.WithAlpha(0.8f));
        // The stem spans y 76 to 96, overlapping the cup's bottom at 78 and the base's top at 94
        // by 2 px each, so no gap opens between them.
        SpriteStyle.Part(canvas, Rect(58, 76, 12, 20), metal);
        SpriteStyle.Part(canvas, RoundedRect(38, 94, 52, 16, 4), Palette.BrownDark);
        canvas.Fill(Star(64, 44, 12, 5), shine);
    }

    private static void Gnome(Canvas canvas)
    {
        SpriteStyle.Part(canvas, Polygon((64, 6), (92, 52), (36, 52)), Palette.Red);
        SpriteStyle.Part(canvas, RoundedRect(38, 60, 52, 52, 18), Palette.Gold);
        SpriteStyle.Part(canvas, Circle(64, 58, 16), Palette.Cream);
        // The beard must follow the face and coat it overlaps, and the nose must follow the beard,
        // whose top edge at y 64 crosses it.
        SpriteStyle.Part(canvas, Polygon((48, 64), (80, 64), (64, 96)), Color.White);
        canvas.Fill(Circle(58, 54, 2.5f) | Circle(70, 54, 2.5f), Palette.Ink);
        canvas.Fill(Circle(64, 62, 4), Palette.RedLight);
        canvas.Fill(RoundedRect(42, 100, 44, 10, 4), Palette.GoldDark);
    }

    private static void Visor(Canvas canvas)
    {
        // The cut-out is 6 px higher than the outer ellipse, so the band is 2 px thick at the top
        // and 14 at the bottom, like a loop seen from slightly above.
        var band = Ellipse(64, 58, 46, 26) - Ellipse(64, 52, 36, 18);
        SpriteStyle.Part(canvas, band, Palette.Blue);
        var brim = Ellipse(64, 80, 50, 20) & Below(70) & Above(100);
        SpriteStyle.Part(canvas, brim, Palette.BlueDark);
        canvas.Fill(Circle(96, 30, 12), Palette.GoldLight);
    }

    private static void Crown(Canvas canvas)
    {
        var crown = Polygon((18, 96), (18, 40), (42, 66), (64, 28), (86, 66), (110, 40), (110, 96));
        SpriteStyle.Part(canvas, crown, Palette.Green);
        foreach (var x in (float[])[30, 48, 64, 80, 98])
            canvas.Fill(crown & Capsule(x, 44, x - 6, 96, 2.5f), Palette.GreenLight);
        // Covers the crown's bottom edge at y 96 and the feet of the blades. The dots that follow
        // are centred on it, at y 86 + 16 / 2 = 94.
        SpriteStyle.Part(canvas, RoundedRect(14, 86, 100, 16, 6), Palette.GreenDark);
        canvas.Fill(Circle(64, 94, 5) | Circle(36, 94, 4) | Circle(92, 94, 4), Palette.GoldLight);
    }
}
