/*
 * Draws six pet faces and packs them with their descriptions. Pack passes each drawing method to
 * Finish, which supplies the canvas and adds the shadow once the face is done. Paired features are
 * written for the left half and mirrored across Centre, while small helpers draw the common eyes,
 * cheeks and mouth. Later fills cover earlier ones, so the order within a face decides whether the
 * ears sit behind or in front of the head.
 */
using System.Numerics;
using Sward.AssetGen.Imaging;
using static Sward.AssetGen.Imaging.Shapes;

namespace Sward.AssetGen.Sprites;

/// <summary>Round, flat-shaded pet faces; pet_N matches pet id N.</summary>
public static class PetSprites
{
    private const int Size = 128;
    private const float Centre = Size / 2f;

    public static SpritePack Pack() => new("Pet",
        "128x128 pet portraits on a transparent background with a soft shadow baked in.",
        [
            new("pet_1", "orange cat", Finish(Cat)),
            new("pet_2", "brown dog", Finish(Dog)),
            new("pet_3", "white rabbit", Finish(Rabbit)),
            new("pet_4", "red fox", Finish(Fox)),
            new("pet_5", "yellow chick", Finish(Chick)),
            new("pet_6", "panda", Finish(Panda)),
        ]);

    private static Canvas Finish(Action<Canvas> draw)
    {
        var canvas = new Canvas(Size, Size);
        draw(canvas);
        return SpriteStyle.Shadowed(canvas);
    }

    /// <summary>
    /// The glint is shifted before mirroring, so both glints lean towards the nose. For Cat (offset
    /// 20, radius 6.5) the eyes sit at x 44 and 84 and the glints at about 46.3 and 81.7.
    /// </summary>
    private static void Eyes(Canvas canvas, float offsetX, float y, float radius, Color iris)
    {
        canvas.Fill(Ellipse(Centre - offsetX, y, radius, radius * 1.2f).MirroredAcross(Centre), iris);
        canvas.Fill(Circle(Centre - offsetX + radius * 0.35f, y - radius * 0.4f, radius * 0.38f).MirroredAcross(Centre), Color.White);
    }

    private static void Cheeks(Canvas canvas, float offsetX, float y) =>
        canvas.Fill(Ellipse(Centre - offsetX, y, 8, 5).MirroredAcross(Centre), Palette.Pink.WithAlpha(0.55f));

    /// <summary>The little "w" mouth under the nose.</summary>
    private static void Mouth(Canvas canvas, float y, Color ink) =>
        canvas.Fill(LowerArc(Centre - 5, y, 5, 2.5f).MirroredAcross(Centre), ink);

    /// <summary>
    /// Takes the left ear's corners and returns the pair unpainted, so that Fox can reuse the shape
    /// to cut out its dark tips.
    /// </summary>
    private static Shape TriangleEar((float X, float Y) inner, (float X, float Y) tip, (float X, float Y) outer) =>
        Polygon(inner, tip, outer).Grow(4).MirroredAcross(Centre);

    private static void Cat(Canvas canvas)
    {
        var fur = Color.Hex("#F6A24A");
        SpriteStyle.Part(canvas, TriangleEar((30, 56), (28, 14), (64, 36)), fur);
        canvas.Fill(Polygon((34, 48), (33, 26), (52, 38)).Grow(2).MirroredAcross(Centre), Palette.Pink);
        var head = Ellipse(Centre, 74, 48, 40);
        SpriteStyle.Part(canvas, head, fur);
        // The middle stripe starts at y 30.5 but the head only at 34, so the stripes are clipped
        // to the head.
        canvas.Fill(head & (Capsule(64, 34, 64, 48, 3.5f) | Capsule(52, 36, 54, 46, 3) | Capsule(76, 36, 74, 46, 3)), fur.Darker(0.2f));
        canvas.Fill(Ellipse(Centre, 92, 22, 14), Palette.Cream);
        Eyes(canvas, 20, 72, 6.5f, Palette.Ink);
        Cheeks(canvas, 32, 88);
        canvas.Fill(Polygon((58, 82), (70, 82), (64, 88)).Grow(2), Palette.Pink.Darker(0.15f));
        Mouth(canvas, 90, Palette.Ink);
        var whiskers = Capsule(12, 84, 34, 88, 1.3f) | Capsule(14, 96, 34, 94, 1.3f);
        canvas.Fill(whiskers.MirroredAcross(Centre), Palette.Ink.WithAlpha(0.7f));
    }

    private static void Dog(Canvas canvas)
    {
        var fur = Color.Hex("#D9A066");
        var earColour = Palette.Brown;
        var head = Ellipse(Centre, 70, 42, 40);
        SpriteStyle.Part(canvas, head, fur);
        // Painted after the head so the ears hang over it. The pivot is near the ear's top, so the
        // angle mostly swings the lower end.
        var ear = Ellipse(28, 64, 13, 28).Rotate(14, new Vector2(28, 40)).MirroredAcross(Centre);
        SpriteStyle.Part(canvas, ear, earColour);
        // A one-sided patch around the right eye at x 84; it has to come before Eyes or it would
        // cover that eye.
        canvas.Fill(head & Circle(86, 62, 14), earColour.Lighter(0.15f));
        canvas.Fill(Ellipse(Centre, 90, 24, 17), Palette.Cream);
        // The capsule starts at y 94; cutting it at 98 gives the tongue a flat top.
        canvas.Fill(Capsule(64, 100, 64, 104, 6) & Below(98), Palette.Pink.Darker(0.1f));
        Eyes(canvas, 20, 64, 6.5f, Palette.Ink);
        Cheeks(canvas, 30, 84);
        canvas.Fill(Ellipse(Centre, 80, 9, 6.5f), Palette.Ink);
        canvas.Fill(Circle(61, 78, 2.2f), Color.White.WithAlpha(0.8f));
        Mouth(canvas, 90, Palette.Ink);
    }

    private static void Rabbit(Canvas canvas)
    {
        var fur = Color.Hex("#F4F1F7");
        var ear = Ellipse(46, 36, 12, 27).Rotate(-12, new Vector2(46, 62)).MirroredAcross(Centre);
        // The fur is almost white, so the rim is a chosen grey-violet instead of the shade Part
        // would derive from the fill.
        canvas.FillOutlined(ear, fur, Color.Hex("#B9B2C6"), SpriteStyle.OutlineWidth);
        // Same angle and pivot as the outer ear, which keeps the pink lined up inside it; change
        // both together.
        canvas.Fill(Ellipse(46, 38, 6, 19).Rotate(-12, new Vector2(46, 62)).MirroredAcross(Centre), Palette.Pink);
        var head = Ellipse(Centre, 82, 42, 36);
        canvas.FillOutlined(head, fur, Color.Hex("#B9B2C6"), SpriteStyle.OutlineWidth);
        Eyes(canvas, 18, 78, 6, Palette.Ink);
        Cheeks(canvas, 29, 94);
        canvas.Fill(Ellipse(Centre, 89, 5, 3.5f), Palette.Pink.Darker(0.15f));
        Mouth(canvas, 95, Palette.Ink);
        canvas.FillOutlined(RoundedRect(60, 98, 8, 8, 2), Color.White, Color.Hex("#B9B2C6"), 1.5f);
    }

    private static void Fox(Canvas canvas)
    {
        var fur = Color.Hex("#F27A2E");
        var ear = TriangleEar((24, 58), (27, 15), (56, 38));
        SpriteStyle.Part(canvas, ear, fur);
        canvas.Fill(ear & Above(30), Palette.Ink);
        canvas.Fill(Polygon((31, 50), (31, 32), (47, 40)).Grow(2).MirroredAcross(Centre), Palette.Cream);
        var head = Ellipse(Centre, 74, 48, 38);
        SpriteStyle.Part(canvas, head, fur);
        // The brackets matter: & binds tighter than |, so without them only the triangle would be
        // clipped, and the side ellipses, which start at x 14, would spill past the head's edge at
        // 16.
        var muzzle = (Ellipse(40, 94, 26, 16).MirroredAcross(Centre) | Polygon((44, 80), (84, 80), (64, 112))) & head;
        canvas.Fill(muzzle, Palette.Cream);
        Eyes(canvas, 20, 70, 6, Palette.Ink);
        Cheeks(canvas, 32, 84);
        canvas.Fill(Ellipse(Centre, 93, 7, 5), Palette.Ink);
        Mouth(canvas, 100, Palette.Ink);
    }

    private static void Chick(Canvas canvas)
    {
        var feathers = Color.Hex("#FFD43B");
        var tuft = Ellipse(58, 22, 5, 12).Rotate(-20, new Vector2(58, 34)) | Ellipse(70, 22, 5, 12).Rotate(25, new Vector2(70, 34));
        SpriteStyle.Part(canvas, tuft, feathers);
        // Wings and tuft go down before the body, which hides their inner ends.
        var wing = Ellipse(20, 84, 12, 20).Rotate(25, new Vector2(20, 84)).MirroredAcross(Centre);
        SpriteStyle.Part(canvas, wing, feathers.Darker(0.06f));
        var body = Circle(Centre, 72, 44);
        SpriteStyle.Part(canvas, body, feathers);
        // The highlight circle reaches about 53 px from the body's centre, past its 44 px radius,
        // so it is clipped to the body.
        canvas.Fill(body & Circle(Centre - 16, 56, 30), feathers.Lighter(0.3f).WithAlpha(0.5f));
        Eyes(canvas, 18, 66, 6, Palette.Ink);
        Cheeks(canvas, 30, 82);
        var beak = Polygon((54, 78), (74, 78), (64, 92)).Grow(2.5f);
        SpriteStyle.Part(canvas, beak, Color.Hex("#FF9A2E"), 2.5f);
        canvas.Fill(beak & Above(81), Color.Hex("#FFB85C"));
    }

    private static void Panda(Canvas canvas)
    {
        var fur = Color.Hex("#FBFAF7");
        var black = Palette.Charcoal;
        SpriteStyle.Part(canvas, Circle(28, 36, 16).MirroredAcross(Centre), black, 3);
        var head = Ellipse(Centre, 74, 48, 40);
        canvas.FillOutlined(head, fur, Color.Hex("#B8B4AE"), SpriteStyle.OutlineWidth);
        canvas.Fill(Ellipse(44, 72, 12, 16).Rotate(35, new Vector2(44, 72)).MirroredAcross(Centre), black);
        // Eyes paints no white around the iris, which would be lost on the dark patch, so the
        // panda gets a white disc with a pupil set 1 px lower.
        canvas.Fill(Circle(Centre - 18, 70, 5.5f).MirroredAcross(Centre), Color.White);
        canvas.Fill(Circle(Centre - 18, 71, 3.2f).MirroredAcross(Centre), black);
        Cheeks(canvas, 34, 90);
        canvas.Fill(Ellipse(Centre, 86, 8, 5.5f), black);
        Mouth(canvas, 94, black);
    }
}
