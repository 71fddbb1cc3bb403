/*
 * Draws the white, tintable shapes and the small coloured symbols of the shared interface, each by
 * its own method on a fresh canvas. Pack calls these methods and pairs each image with a file
 * name, a description and, for stretchable pieces, a 9-slice border. Later fills cover earlier
 * ones, so the order inside a method is the stacking order from back to front. Positions are
 * pixels from the top left, with y growing downwards.
 */
using System.Numerics;
using Sward.AssetGen.Imaging;
using static Sward.AssetGen.Imaging.Shapes;

namespace Sward.AssetGen.Sprites;

/// <summary>Panels, buttons, bars and small HUD symbols.</summary>
public static class CommonSprites
{
    /// <summary>
    /// Neutral grey, so that tinting a white piece turns this part into a darker shade of the same
    /// tint.
    /// </summary>
    private static readonly Color LipShade = Color.Grey(0.82f);

    /// <summary>
    /// Borders must follow the drawing methods: they have to cover corners and lips, or stretching
    /// distorts them. The button's bottom border is 30, its corner radius of 24 plus the 6 px lip,
    /// while the panel's 32 is just its radius.
    /// </summary>
    public static SpritePack Pack() => new("Common",
        "Shared UI pieces. panel, button, bar_bg, bar_fill, circle, mask, gear and the arrows are white for tinting.",
        [
            new("panel", "white rounded rectangle, corner radius 32", Panel(), NineSlice.Uniform(32)),
            new("button", "white rounded button with a grey lip along the bottom 6 px", Button(), new NineSlice(24, 24, 24, 30)),
            new("close", "red round button with a white X", Close()),
            new("mask", "solid white, for clipping and flat quads", Mask()),
            new("bar_bg", "white rounded bar, radius 16", BarBackground(), NineSlice.Uniform(16)),
            new("bar_fill", "white rounded bar, radius 16, shading to grey in the bottom 12 px", BarFill(), NineSlice.Uniform(16)),
            new("circle", "white disc", Disc()),
            new("coin", "gold coin with rim and shine", Coin()),
            new("star", "gold faceted five-point star", StarArt.Faceted()),
            new("star_empty", "grey outlined star, half-transparent inside", StarArt.Outlined(Color.Grey(0.78f).WithAlpha(0.5f), Color.Hex("#9B9EA4"))),
            new("ad", "purple 'AD' badge with a play button", AdBadge()),
            new("lock", "gold padlock with silver shackle", Padlock()),
            new("gear", "white settings cog", Gear()),
            new("arrow", "white arrow pointing right", Arrow()),
            new("arrow_down_right", "the arrow turned to point down and right", Arrow(45f)),
            new("arrow_down", "the arrow turned to point down", Arrow(90f)),
            new("arrow_down_left", "the arrow turned to point down and left", Arrow(135f)),
            new("arrow_left", "the arrow turned to point left", Arrow(180f)),
            new("arrow_up_left", "the arrow turned to point up and left", Arrow(225f)),
            new("arrow_up", "the arrow turned to point up", Arrow(270f)),
            new("arrow_up_right", "the arrow turned to point up and right", Arrow(315f)),
        ]);

    private static Canvas Panel()
    {
        var canvas = new Canvas(128, 128);
        canvas.Fill(RoundedRect(0, 0, 128, 128, 32), Color.White);
        return canvas;
    }

    private static Canvas Button()
    {
        var canvas = new Canvas(128, 64);
        canvas.Fill(RoundedRect(0, 0, 128, 64, 24), LipShade);
        // The face is 58 high over a 64 high base, which leaves the lower 6 px of grey showing as
        // the lip.
        canvas.Fill(RoundedRect(0, 0, 128, 58, 24), Color.White);
        return canvas;
    }

    private static Canvas Close()
    {
        var canvas = new Canvas(96, 96);
        canvas.Fill(Circle(48, 51, 44), Palette.RedDark);
        // The face sits 5 px above the dark disc of the same radius, so the dark one shows only as
        // a crescent below, reaching y 95 where the face ends at 90.
        canvas.Fill(Circle(48, 46, 44), Paint.Vertical(Palette.RedLight, Palette.Red, 4, 88));
        canvas.Fill(Circle(48, 46, 40).Outline(3), Color.White.WithAlpha(0.35f));
        // Both strokes have their midpoint at (48, 46), the centre of the face, so moving the face
        // means moving them too.
        var cross = Capsule(33, 31, 63, 61, 7) | Capsule(63, 31, 33, 61, 7);
        canvas.Fill(cross.Translate(0, 3), Palette.RedDark.WithAlpha(0.6f));
        canvas.Fill(cross, Color.White);
        return canvas;
    }

    private static Canvas Mask()
    {
        var canvas = new Canvas(4, 4);
        // The rectangle reaches 1 px past the 4x4 canvas on each side, which keeps its edge off
        // the image and the border pixels as solid as the inner ones.
        canvas.Fill(Rect(-1, -1, 6, 6), Color.White);
        return canvas;
    }

    private static Canvas BarBackground()
    {
        var canvas = new Canvas(96, 40);
        canvas.Fill(RoundedRect(0, 0, 96, 40, 16), Color.White);
        return canvas;
    }

    private static Canvas BarFill()
    {
        var canvas = new Canvas(96, 40);
        // Shading starts at y 28, inside the bottom border of 16 that begins at y 24, so
        // stretching the bar in height leaves the shading's depth alone.
        canvas.Fill(RoundedRect(0, 0, 96, 40, 16), Paint.Vertical(Color.White, LipShade, 28, 40));
        return canvas;
    }

    private static Canvas Disc()
    {
        var canvas = new Canvas(128, 128);
        canvas.Fill(Circle(64, 64, 63), Color.White);
        return canvas;
    }

    private static Canvas Coin()
    {
        var canvas = new Canvas(96, 96);
        canvas.Fill(Circle(48, 51, 43), Palette.GoldRim);
        canvas.Fill(Circle(48, 47, 43), Palette.GoldDark);
        canvas.Fill(Circle(48, 47, 38), Paint.Vertical(Palette.GoldLight, Palette.Gold, 10, 84));
        canvas.Fill(Circle(48, 47, 27).Outline(4), Palette.GoldDark.WithAlpha(0.7f));
        canvas.Fill(Star(48, 48, 16, 7).Grow(2), Palette.GoldDark.WithAlpha(0.8f));
        // Intersecting the ring with a circle placed towards the upper left keeps just an arc of
        // it, which reads as a glint.
        var shine = Circle(48, 47, 32).Outline(5) & Circle(22, 20, 30);
        canvas.Fill(shine, Color.White.WithAlpha(0.75f));
        return canvas;
    }

    private static Canvas AdBadge()
    {
        var canvas = new Canvas(96, 64);
        canvas.Fill(RoundedRect(2, 6, 92, 56, 16), Palette.PurpleDark);
        canvas.Fill(RoundedRect(2, 2, 92, 56, 16), Paint.Vertical(Palette.PurpleLight, Palette.Purple, 2, 58));
        canvas.Fill(Circle(26, 30, 16), Color.White);
        // The triangle's centroid is the disc's centre: (21 + 21 + 36) / 3 = 26 across and 30
        // down. Centring its bounding box instead would make it look shifted to the left.
        canvas.Fill(Polygon((21, 21), (21, 39), (36, 30)).Grow(1.5f), Palette.Purple);
        var letterA = Capsule(46, 43, 54, 17, 2.8f) | Capsule(54, 17, 62, 43, 2.8f) | Capsule(49, 34, 59, 34, 2.5f);
        // The plain rectangle squares off the two left corners, leaving the right ones round. The
        // outline is taken after the union, so no stroke appears where the two shapes overlap.
        var letterD = (RoundedRect(70, 17, 20, 26, 12) | Rect(70, 17, 10, 26)).Outline(5.5f);
        canvas.Fill(letterA | letterD, Color.White);
        return canvas;
    }

    private static Canvas Padlock()
    {
        var canvas = new Canvas(96, 96);
        // The ring is cut to its upper half at y 38, and straight legs carry on from its sides at
        // x 28 and 68, which is 48 minus and plus 20. Their radius of 4.5 matches the ring's width
        // of 9. They end at y 52, below the body's top at 44, so the body drawn next hides their
        // ends.
        var shackle = (Circle(48, 38, 20).Outline(9) & Above(38)) | Capsule(28, 38, 28, 52, 4.5f) | Capsule(68, 38, 68, 52, 4.5f);
        SpriteStyle.Part(canvas, shackle, Palette.Silver, 3);
        var body = RoundedRect(18, 44, 60, 44, 11);
        // Grown by the same 3 px as the body's outline and moved down 3, so a gold edge still
        // shows beneath that outline.
        canvas.Fill(body.Translate(0, 3).Grow(3), Palette.GoldRim);
        canvas.FillOutlined(body, SpriteStyle.TopLit(Palette.Gold, 44, 88), Palette.GoldDark, 3);
        var keyhole = Circle(48, 61, 7) | Polygon((44.5f, 62), (51.5f, 62), (53.5f, 77), (42.5f, 77)).Grow(1);
        canvas.Fill(keyhole, Palette.BrownDark);
        canvas.Fill(RoundedRect(24, 49, 8, 24, 4), Color.White.WithAlpha(0.45f));
        return canvas;
    }

    private static Canvas Gear()
    {
        var canvas = new Canvas(96, 96);
        var centre = new Vector2(48, 48);
        // The tooth spans y 3 to 25 and the disc starts at y 17, so it sticks out 14 px and
        // overlaps by 8, which leaves no gap when the eight copies are joined at 45 degree steps.
        var tooth = RoundedRect(40, 3, 16, 22, 4);
        var gear = Circle(48, 48, 31);
        for (var i = 0; i < 8; i++)
            gear |= tooth.Rotate(i * 45f, centre);
        canvas.Fill(gear - Circle(48, 48, 13), Color.White);
        return canvas;
    }

    // Turned clockwise on screen by whole eighths, for pointers that cannot be rotated when drawn.
    private static Canvas Arrow(float degrees = 0f)
    {
        var canvas = new Canvas(64, 64);
        // The corner farthest from the pivot (32, 32) is (10, 26), about 22.8 px away. With the
        // growth of 3 that makes about 25.8, under the 32 px to the canvas edge, so no rotation
        // clips the arrow.
        var arrow = Polygon((10, 26), (32, 26), (32, 13), (53, 32), (32, 51), (32, 38), (10, 38)).Grow(3);
        if (degrees != 0f) arrow = arrow.Rotate(degrees, new Vector2(32f, 32f));
        canvas.Fill(arrow, Color.White);
        return canvas;
    }
}
