/*
 * Draws the 128 px icons for the Icon pack. Pack passes each drawing method to Finish, which
 * supplies an empty canvas, runs the method and then adds the shadow. Drawing methods paint back
 * to front, so later shapes cover earlier ones, and each call to Pack draws again. Bolt, Blade,
 * UpgradeBadge and CoinStack are shared pieces: the first two only build shapes, the other two
 * paint onto the caller's canvas.
 */
using System.Numerics;
using Sward.AssetGen.Imaging;
using static Sward.AssetGen.Imaging.Shapes;

namespace Sward.AssetGen.Sprites;

/// <summary>128 px icons for upgrades, shop tabs and pickups.</summary>
public static class IconSprites
{
    private const int Size = 128;

    public static SpritePack Pack() => new("Icon",
        "Coloured 128x128 icons with a soft shadow baked in; the three upgrade icons carry a green up-arrow badge.",
        [
            new("upgrade_power", "lightning bolt with up badge", Finish(UpgradePower)),
            new("upgrade_speed", "red boot with speed lines and up badge", Finish(UpgradeSpeed)),
            new("upgrade_capacity", "cardboard box with up badge", Finish(UpgradeCapacity)),
            new("grass", "tuft of grass blades", Finish(GrassTuft)),
            new("map", "folded map with island and route", Finish(FoldedMap)),
            new("pet", "pink paw print", Finish(Paw)),
            new("skin", "striped T-shirt", Finish(Shirt)),
            new("basket", "wicker basket full of grass", Finish(Basket)),
            new("magnet", "red horseshoe magnet", Finish(Magnet)),
            new("power", "yellow bolt on a blue disc", Finish(PowerDisc)),
            new("gold_pile", "stacks of gold coins", Finish(GoldPile)),
        ]);

    private static Canvas Finish(Action<Canvas> draw)
    {
        var canvas = new Canvas(Size, Size);
        draw(canvas);
        return SpriteStyle.Shadowed(canvas);
    }

    /// <summary>
    /// Scales the corners about the origin and then shifts them, so (70, 8) at scale 0.66 with a
    /// shift of 22 becomes (68.2, 27.28). The growth scales too, which keeps the rounding in
    /// proportion.
    /// </summary>
    private static Shape Bolt(float scale, float dx, float dy)
    {
        (float X, float Y) At(float x, float y) => (x * scale + dx, y * scale + dy);
        return Polygon(At(70, 8), At(26, 70), At(56, 70), At(44, 120), At(102, 48), At(70, 48), At(86, 8)).Grow(3 * scale);
    }

    /// <summary>
    /// Call this last in an upgrade icon, since it must cover the art. The badge grown by 4 px
    /// reaches x 125 and y 123, so it still fits the 128 px canvas.
    /// </summary>
    private static void UpgradeBadge(Canvas canvas)
    {
        var badge = Circle(102, 100, 19);
        canvas.Fill(badge.Grow(4), Color.White);
        canvas.FillOutlined(badge, SpriteStyle.TopLit(Palette.Green, 81, 119), Palette.GreenDark, 2);
        var arrow = Polygon((102, 87), (113, 100), (106, 100), (106, 111), (98, 111), (98, 100), (91, 100)).Grow(1.5f);
        canvas.Fill(arrow, Color.White);
    }

    private static void UpgradePower(Canvas canvas)
    {
        SpriteStyle.Part(canvas, Bolt(0.92f, 0, 4), Palette.Gold);
        canvas.Fill(Bolt(0.92f, 0, 4) & Polygon((60, 0), (128, 0), (20, 128), (0, 128), (0, 60)), Palette.GoldLight.WithAlpha(0.6f));
        UpgradeBadge(canvas);
    }

    private static void UpgradeSpeed(Canvas canvas)
    {
        var speedLines = Capsule(8, 50, 26, 50, 4) | Capsule(4, 68, 26, 68, 4) | Capsule(10, 86, 26, 86, 4);
        canvas.Fill(speedLines, Palette.BlueLight);
        var boot = RoundedRect(38, 22, 38, 70, 10) | RoundedRect(38, 64, 70, 34, 16);
        SpriteStyle.Part(canvas, boot, Palette.Red);
        // Below means greater y, so Below(64) and Above(80) together keep the band from y 64 to
        // 80.
        canvas.Fill(boot & Below(64) & Above(80) & Circle(60, 160, 100).Outline(200), Palette.RedLight.WithAlpha(0.5f));
        SpriteStyle.Part(canvas, RoundedRect(34, 94, 78, 12, 6), Palette.Cream, 3);
        SpriteStyle.Part(canvas, RoundedRect(34, 16, 46, 14, 7), Palette.Cream, 3);
        canvas.Fill(Capsule(58, 50, 68, 46, 2.5f) | Capsule(58, 60, 68, 56, 2.5f), Palette.Cream);
        UpgradeBadge(canvas);
    }

    private static void UpgradeCapacity(Canvas canvas)
    {
        var cardboard = Color.Hex("#D9A066");
        var front = Polygon((16, 48), (88, 48), (88, 114), (16, 114));
        var top = Polygon((16, 48), (88, 48), (110, 30), (38, 30));
        var side = Polygon((88, 48), (110, 30), (110, 94), (88, 114));
        var box = front | top | side;
        canvas.Fill(box.Grow(SpriteStyle.OutlineWidth), Palette.OutlineOf(cardboard));
        canvas.Fill(front, cardboard);
        canvas.Fill(top, cardboard.Lighter(0.25f));
        canvas.Fill(side, cardboard.Darker(0.18f));
        var tape = Color.Hex("#F2D49B");
        // The strip moves 22 px right over the depth of the lid, as the lid's own sides do, and
        // its front end at x 52 to 66 meets the strip on the front face.
        canvas.Fill(top & Polygon((52, 48), (66, 48), (88, 30), (74, 30)), tape);
        canvas.Fill(front & Rect(52, 48, 14, 24), tape);
        canvas.Fill(box.Outline(1.5f), Palette.OutlineOf(cardboard));
        UpgradeBadge(canvas);
    }

    /// <summary>
    /// The base is centred on baseX at groundY, and moving tipX sideways makes the blade lean. The
    /// flat foot is left for a later shape to cover.
    /// </summary>
    private static Shape Blade(float baseX, float baseWidth, float tipX, float tipY, float groundY) =>
        Polygon((baseX - baseWidth / 2, groundY), (baseX + baseWidth / 2, groundY), (tipX, tipY)).Grow(2);

    private static void GrassTuft(Canvas canvas)
    {
        var back = Blade(38, 22, 18, 26, 108) | Blade(66, 24, 64, 10, 108) | Blade(92, 22, 112, 28, 108);
        var front = Blade(50, 22, 40, 40, 110) | Blade(80, 22, 90, 36, 110) | Blade(64, 20, 70, 50, 112);
        SpriteStyle.Part(canvas, back, Palette.GreenDark.Lighter(0.1f));
        SpriteStyle.Part(canvas, front, Palette.Green);
        canvas.Fill(front & Polygon((0, 0), (64, 0), (64, 128), (0, 128)), Palette.GreenLight.WithAlpha(0.45f));
        // Goes last so that the mound hides the flat feet of the blades at y 108 to 112.
        SpriteStyle.Part(canvas, Ellipse(64, 112, 46, 9), Color.Hex("#8E6A3E"));
    }

    private static void FoldedMap(Canvas canvas)
    {
        // Neighbouring panels share an edge, at x 46 and x 82, and the slant flips there, which
        // gives the folded look. They stay separate because the shading below treats the middle
        // one differently.
        var panels = new[]
        {
            Polygon((12, 26), (46, 16), (46, 104), (12, 114)),
            Polygon((46, 16), (82, 26), (82, 114), (46, 104)),
            Polygon((82, 26), (116, 16), (116, 104), (82, 114)),
        };
        var map = panels[0] | panels[1] | panels[2];
        var paper = Color.Hex("#F7E7BE");
        canvas.Fill(map.Grow(SpriteStyle.OutlineWidth), Palette.OutlineOf(paper));
        canvas.Fill(map, Palette.BlueLight);
        var island = Ellipse(56, 62, 34, 26) | Ellipse(86, 80, 22, 18) | Circle(30, 88, 10);
        // The same island grown by 4 px goes under the green and shows as a pale shore; clipping
        // to the map keeps both on the paper.
        canvas.Fill(map & island.Grow(4), paper);
        canvas.Fill(map & island, Palette.Green);
        canvas.Fill(Circle(50, 56, 9) | Circle(62, 50, 7), Palette.GreenDark);
        for (var i = 0; i < 4; i++)
            canvas.Fill(Capsule(30 + i * 11, 92 - i * 6, 35 + i * 11, 89 - i * 6, 2.5f), Palette.Red);
        canvas.Fill(Capsule(80, 70, 92, 82, 3.5f) | Capsule(92, 70, 80, 82, 3.5f), Palette.Red);
        // Shaded after the island and route so that they darken along with the middle panel.
        canvas.Fill(panels[1], Palette.Ink.WithAlpha(0.16f));
        canvas.Fill(panels[0].Outline(1.5f) | panels[2].Outline(1.5f), Palette.OutlineOf(paper).WithAlpha(0.6f));
    }

    private static void Paw(Canvas canvas)
    {
        var centre = new Vector2(64, 64);
        var pad = Ellipse(64, 84, 30, 25) | Ellipse(64, 96, 22, 16);
        var toe = Ellipse(64, 28, 12, 15);
        // Each toe is turned about the centre before it is shifted; the other order would swing
        // the shift round as well. The mirror axis, x 64, is also the middle of the pad.
        var toes = toe.Rotate(-48, centre).Translate(-12, 12).MirroredAcross(64) | toe.Rotate(-16, centre).Translate(-5, 4).MirroredAcross(64);
        SpriteStyle.Part(canvas, pad | toes, Palette.Pink);
        canvas.Fill(Ellipse(54, 76, 10, 6).Rotate(-25, centre) | Ellipse(44, 32, 4, 6), Color.White.WithAlpha(0.45f));
    }

    private static void Shirt(Canvas canvas)
    {
        // The neck is cut after the growth, so its radius stays 16 instead of shrinking by 3.
        var shirt = Polygon((38, 20), (90, 20), (120, 48), (102, 66), (92, 58), (92, 114), (36, 114), (36, 58), (26, 66), (8, 48)).Grow(3)
            - Circle(64, 14, 16);
        SpriteStyle.Part(canvas, shirt, Palette.Blue);
        canvas.Fill(shirt & Rect(0, 62, 128, 16), Palette.GoldLight);
        canvas.Fill(shirt & Rect(0, 86, 128, 8), Palette.GoldLight);
        canvas.Fill(Circle(64, 14, 16).Outline(6) & Below(24) & shirt.Grow(2), Palette.BlueDark);
        canvas.Fill(shirt & Polygon((0, 0), (48, 0), (48, 128), (0, 128)), Color.White.WithAlpha(0.15f));
    }

    private static void Basket(Canvas canvas)
    {
        // Cut at y 56, where the rim painted later, from y 50 to 66, hides the open ends.
        var handle = Circle(64, 58, 38).Outline(9) & Above(56);
        SpriteStyle.Part(canvas, handle, Palette.Brown, 3);
        var grass = Blade(36, 20, 28, 30, 60) | Blade(56, 22, 58, 22, 60) | Blade(78, 22, 84, 26, 60) | Blade(96, 18, 104, 36, 60);
        SpriteStyle.Part(canvas, grass, Palette.Green, 3);
        var body = Polygon((18, 58), (110, 58), (98, 114), (30, 114)).Grow(3);
        SpriteStyle.Part(canvas, body, Palette.Wicker);
        for (var row = 0; row < 3; row++)
            canvas.Fill(body & Rect(0, 74 + row * 14, 128, 3), Palette.Brown.WithAlpha(0.6f));
        for (var col = 0; col < 6; col++)
            canvas.Fill(body & Capsule(32 + col * 13, 64, 36 + col * 11.2f, 116, 1.5f), Palette.Brown.WithAlpha(0.35f));
        SpriteStyle.Part(canvas, RoundedRect(10, 50, 108, 16, 8), Palette.Brown, 3);
        canvas.Fill(RoundedRect(16, 53, 60, 4, 2), Color.White.WithAlpha(0.35f));
    }

    private static void Magnet(Canvas canvas)
    {
        var pivot = new Vector2(64, 64);
        const float tilt = -30f;
        // The half ring spans 16 to 40 px from x 64, which matches legs at x 24 to 48 and 80 to
        // 104. The magnet is built upright and turned at the end; pieces repainted later need the
        // same tilt and pivot to line up.
        var arch = (Circle(64, 54, 40) - Circle(64, 54, 16)) & Above(54);
        var legs = Rect(24, 54, 24, 36) | Rect(80, 54, 24, 36);
        var tips = Rect(24, 90, 24, 20) | Rect(80, 90, 24, 20);
        SpriteStyle.Part(canvas, (arch | legs | tips).Rotate(tilt, pivot), Palette.Red);
        canvas.Fill(tips.Rotate(tilt, pivot), Palette.Silver);
        canvas.Fill((Circle(64, 54, 31).Outline(5) & Above(54) & Polygon((0, 0), (64, 0), (64, 54), (0, 54))).Rotate(tilt, pivot),
            Color.White.WithAlpha(0.4f));
        // These sparks are placed directly on the canvas and do not follow tilt.
        canvas.Fill(Capsule(92, 112, 104, 120, 2.5f) | Capsule(108, 100, 120, 104, 2.5f) | Capsule(104, 110, 116, 116, 2.5f),
            Palette.GoldLight);
    }

    private static void PowerDisc(Canvas canvas)
    {
        var disc = Circle(64, 64, 54);
        SpriteStyle.Part(canvas, disc, Palette.Blue);
        canvas.Fill(Circle(64, 64, 46), Paint.Vertical(Palette.BlueLight, Palette.Blue, 18, 110));
        var bolt = Bolt(0.66f, 22, 22);
        SpriteStyle.Part(canvas, bolt, Palette.Gold, 3);
        canvas.Fill(bolt & Polygon((60, 0), (128, 0), (20, 128), (0, 128), (0, 60)), Palette.GoldLight.WithAlpha(0.6f));
    }

    /// <summary>
    /// Stacks upwards from bottom: each coin is 12 px high and sits 10 px above the last, so it
    /// covers 2 px of it. With bottom 96 the first coin spans y 85 to 97 and its light top ends at
    /// 89. Zero coins draw nothing.
    /// </summary>
    private static void CoinStack(Canvas canvas, float left, float bottom, int coins)
    {
        for (var i = 0; i < coins; i++)
        {
            var coin = RoundedRect(left, bottom - 11 - i * 10, 40, 12, 6);
            SpriteStyle.Part(canvas, coin, Palette.Gold, 3);
            canvas.Fill(coin & Above(bottom - 7 - i * 10), Palette.GoldLight);
        }
    }

    private static void GoldPile(Canvas canvas)
    {
        // The tall stack goes first because the side stacks overlap it by 10 and 12 px and must be
        // in front.
        CoinStack(canvas, 44, 96, 7);
        CoinStack(canvas, 14, 110, 4);
        CoinStack(canvas, 72, 112, 3);
        var faceCoin = Circle(96, 84, 20);
        SpriteStyle.Part(canvas, faceCoin, Palette.Gold, 3);
        canvas.Fill(Circle(96, 84, 13).Outline(3), Palette.GoldDark);
        canvas.Fill(Circle(96, 84, 17).Outline(3) & Circle(84, 72, 12), Color.White.WithAlpha(0.7f));
        canvas.Fill(Star(26, 40, 10, 3, 4) | Star(108, 46, 7, 2, 4), Color.White);
    }
}
