/*
 * Draws the same mower once per skin, coloured from the game's own skin table. Static
 * initialisation turns Names into Schemes by looking up each id, and Pack then paints each scheme
 * and adds a shadow. The ids and descriptions are kept here, but the colours are not.
 */
using Sward.AssetGen.Imaging;
using static Sward.AssetGen.Imaging.Shapes;

namespace Sward.AssetGen.Sprites;

/// <summary>The cutter drawn side-on in each skin's colours; skin_N matches skin id N.</summary>
public static class SkinSprites
{
    private const int Size = 128;

    private sealed record Scheme(int Id, string Name, Color Body, Color Accent);

    /// <summary>
    /// Must stay above Schemes: static fields are initialised in textual order, so Schemes would
    /// otherwise read a null array and fail.
    /// </summary>
    private static readonly (int Id, string Name)[] Names =
    [
        (1001, "classic red with yellow trim"),
        (1002, "ocean blue with white trim"),
        (1003, "meadow green with lemon trim"),
        (1004, "bumblebee yellow with charcoal trim"),
        (1005, "berry purple with pink trim"),
        (1006, "sunset orange with cream trim"),
        (1007, "mint teal with gold trim"),
        (1008, "midnight navy with neon trim"),
    ];

    // The game's own skin colours, the ones the machine is painted in, so a card always shows the machine it gives.
    private static readonly Scheme[] Schemes = Array.ConvertAll(Names, n =>
    {
        // Throwing here fails the type's initialisation, so an id unknown to the game stops the
        // run instead of producing a wrongly coloured card.
        if (!Sward.Game.Meta.SkinColours.TryGet(n.Id, out var look)) throw new InvalidOperationException($"The game has no colours for skin {n.Id}.");
        return new Scheme(n.Id, n.Name, Of(look.Body), Of(look.Accent));
    });

    private static Color Of(Sward.Engine.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// CollectionSprites strips the "skin_" prefix by its length and puts "Skin" in its place, so
    /// skin_1001 is written as Skin1001. Change the prefix in both places.
    /// </summary>
    public static SpritePack Pack() => new("Skin",
        "128x128 cutter swatches, one per skin, with a soft shadow baked in.",
        Array.ConvertAll(Schemes, s => new Sprite($"skin_{s.Id}", s.Name, SpriteStyle.Shadowed(Mower(s)))));

    private static Canvas Mower(Scheme scheme)
    {
        var canvas = new Canvas(Size, Size);
        var tyre = Palette.Charcoal;

        // The handle is drawn first so that the body hides its lower end at (46, 70).
        SpriteStyle.Part(canvas, Capsule(46, 70, 24, 22, 4.5f), Palette.Silver, 3);
        SpriteStyle.Part(canvas, Capsule(14, 24, 32, 16, 6), scheme.Accent, 3);

        var deck = RoundedRect(24, 82, 96, 12, 6);
        SpriteStyle.Part(canvas, deck, scheme.Body.Darker(0.3f));
        var body = RoundedRect(28, 60, 88, 30, 13) | Ellipse(76, 62, 38, 19);
        SpriteStyle.Part(canvas, body, scheme.Body);
        canvas.Fill(body & Rect(0, 72, 128, 7), scheme.Accent);
        canvas.Fill(body & Ellipse(68, 52, 28, 7), Color.White.WithAlpha(0.35f));

        var engine = RoundedRect(62, 34, 30, 14, 6);
        SpriteStyle.Part(canvas, engine, scheme.Accent, 3);
        canvas.Fill(Rect(72, 48, 10, 8), scheme.Accent.Darker(0.3f));

        // The wheels come last because they overlap the deck: their tops are at y 83 and the deck
        // ends at 94.
        foreach (var x in new[] { 44f, 100f })
        {
            SpriteStyle.Part(canvas, Circle(x, 98, 15), tyre, 3);
            canvas.Fill(Circle(x, 98, 7.5f), Palette.Silver);
            canvas.Fill(Circle(x, 98, 4), scheme.Accent);
        }
        return canvas;
    }
}
