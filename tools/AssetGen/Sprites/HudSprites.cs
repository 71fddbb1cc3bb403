/*
 * Draws the HUD stars, the small coin and the upgrade and bonus icons, and returns them as one
 * pack. Icon creates the 128 px canvas, hands it to a drawing method and adds the shadow once the
 * drawing is done. The stars and the coin bypass Icon, so they get no shadow from here. Drawing
 * methods paint back to front on the canvas they are given, with Disc and Basket as shared pieces
 * that several of them build on.
 */
using System.Numerics;
using Sward.AssetGen.Imaging;
using static Sward.AssetGen.Imaging.Shapes;

namespace Sward.AssetGen.Sprites;

/// <summary>The HUD's stars and flying coin, one icon per upgrade row and the prop bonus icons.</summary>
public static class HudSprites
{
    private const int IconSize = 128;

    public static SpritePack Pack() => new("UI",
        "HUD and window art loaded by name. starUnchoose is light grey so the HUD's dark tint shows; the rest are drawn as they are.",
        [
            new("starChoose", "gold faceted star, earned", EarnedStar()),
            new("starUnchoose", "light grey star with a pale inside, not earned yet", StarArt.Outlined(Color.Grey(0.92f).WithAlpha(0.55f), Color.Grey(0.97f))),
            new("coin_32", "small gold coin for the coin flights", SmallCoin()),
            new("Upgrade1000", "steel blade with a shine: sharper blades", Icon(SharpBlade)),
            new("Upgrade1001", "wide red cutting deck seen from above", Icon(CuttingDeck)),
            new("Upgrade1002", "orange cog with a stage number", Icon(MachineStage)),
            new("Upgrade1003", "green disc with arrows pointing outwards: wider reach", Icon(WiderReach)),
            new("Upgrade1004", "spinning blade with motion arcs: turbo spin", Icon(TurboSpin)),
            new("Upgrade2001", "wicker basket heaped with grass", Icon(BiggerBasket)),
            new("Upgrade2002", "blue running shoe with speed lines", Icon(RunningShoe)),
            new("Upgrade3001", "press with a piston and a down arrow", Icon(FastPress)),
            new("iconADBasket", "basket full of grass on a teal disc", Icon(BonusBasket)),
            new("iconADMagnet", "red horseshoe magnet on a purple disc", Icon(BonusMagnet)),
            new("iconADPower", "yellow bolt on a blue disc", Icon(BonusPower)),
        ]);

    /// <summary>
    /// The shadow is made from the finished art, so draw must run first; anything painted
    /// afterwards would cast none.
    /// </summary>
    private static Canvas Icon(Action<Canvas> draw)
    {
        var canvas = new Canvas(IconSize, IconSize);
        draw(canvas);
        return SpriteStyle.Shadowed(canvas);
    }

    private static Canvas EarnedStar()
    {
        var canvas = StarArt.Faceted();
        canvas.Fill(Circle(36, 36, 5), Color.White.WithAlpha(0.8f));
        return canvas;
    }

    private static Canvas SmallCoin()
    {
        var canvas = new Canvas(32, 32);
        canvas.Fill(Circle(16, 17, 15), Palette.GoldRim);
        canvas.Fill(Circle(16, 15.5f, 15), Palette.GoldDark);
        canvas.Fill(Circle(16, 15.5f, 12.5f), Paint.Vertical(Palette.GoldLight, Palette.Gold, 3, 28));
        canvas.Fill(Star(16, 16, 6.5f, 2.8f).Grow(0.8f), Palette.GoldDark.WithAlpha(0.85f));
        canvas.Fill(Circle(16, 15.5f, 10.5f).Outline(1.6f) & Circle(8, 7, 10), Color.White.WithAlpha(0.8f));
        return canvas;
    }

    /// <summary>
    /// Backdrop for the round icons, to be called before any foreground. The 56 and 52 radii leave
    /// a 4 px border in the outline colour.
    /// </summary>
    private static void Disc(Canvas canvas, Color color)
    {
        canvas.Fill(Circle(64, 64, 56), Palette.OutlineOf(color));
        canvas.Fill(Circle(64, 64, 52), Paint.Vertical(color.Lighter(0.3f), color, 14, 112));
        canvas.Fill(Circle(64, 64, 46).Outline(3) & Circle(40, 34, 40), Color.White.WithAlpha(0.35f));
    }

    private static void SharpBlade(Canvas canvas)
    {
        var blade = Polygon((18, 96), (92, 22), (110, 18), (106, 36), (32, 110)).Grow(2);
        SpriteStyle.Part(canvas, blade, Palette.Silver);
        canvas.Fill(blade & Polygon((18, 96), (92, 22), (110, 18), (60, 84)), Color.White.WithAlpha(0.7f));
        var grip = Capsule(14, 114, 34, 94, 10);
        SpriteStyle.Part(canvas, grip, Palette.Red);
        canvas.Fill(Capsule(16, 108, 28, 96, 3), Palette.RedLight);
        canvas.Fill(Star(96, 50, 12, 3, 4) | Star(70, 30, 7, 2, 4), Color.White);
    }

    private static void CuttingDeck(Canvas canvas)
    {
        var deck = RoundedRect(10, 36, 108, 64, 28);
        SpriteStyle.Part(canvas, deck, Palette.Red);
        canvas.Fill(deck & Above(56), Palette.RedLight.WithAlpha(0.6f));
        // Centres are 26 px apart and the wells 30 px wide, so neighbours overlap by 4 px and the
        // one on the right is on top.
        foreach (var x in (float[])[38, 64, 90])
        {
            canvas.Fill(Circle(x, 68, 15), Palette.RedDark);
            canvas.Fill(Capsule(x - 11, 68, x + 11, 68, 3) | Capsule(x, 57, x, 79, 3), Palette.Silver);
            canvas.Fill(Circle(x, 68, 4), Palette.Charcoal);
        }
        SpriteStyle.Part(canvas, RoundedRect(52, 14, 24, 26, 6), Palette.Charcoal, 3);
        SpriteStyle.Part(canvas, Circle(22, 104, 10) | Circle(106, 104, 10), Palette.Charcoal, 3);
    }

    private static void MachineStage(Canvas canvas)
    {
        var centre = new Vector2(64, 64);
        var tooth = RoundedRect(54, 6, 20, 26, 5);
        var gear = Circle(64, 64, 40);
        for (var i = 0; i < 8; i++) gear |= tooth.Rotate(i * 45f, centre);
        // Teeth and hub are joined first, so Part treats the cog as one shape and adds no seam at
        // the roots.
        SpriteStyle.Part(canvas, gear, Palette.GoldDark);
        canvas.Fill(Circle(64, 64, 36), Paint.Vertical(Palette.Gold, Palette.GoldDark, 28, 100));
        canvas.Fill(Circle(64, 64, 24), Palette.Cream);
        var arrow = Polygon((64, 46), (80, 64), (70, 64), (70, 82), (58, 82), (58, 64), (48, 64)).Grow(1.5f);
        canvas.Fill(arrow, Palette.Green);
    }

    private static void WiderReach(Canvas canvas)
    {
        Disc(canvas, Palette.Green);
        var centre = new Vector2(64, 64);
        var arrow = Polygon((64, 18), (80, 36), (70, 36), (70, 50), (58, 50), (58, 36), (48, 36)).Grow(1.5f);
        // The 45 degree offset turns the upright arrow towards the corners: 45, 135, 225 and 315.
        for (var i = 0; i < 4; i++) canvas.Fill(arrow.Rotate(i * 90f + 45f, centre), Color.White);
        canvas.Fill(Circle(64, 64, 9), Palette.GreenDark);
    }

    private static void TurboSpin(Canvas canvas)
    {
        var centre = new Vector2(64, 64);
        // Above(40) and Below(88) keep the top and bottom of the ring and drop the sides between
        // those heights, which leaves two arcs.
        canvas.Fill((Circle(64, 64, 54).Outline(6) & (Above(40) | Below(88))) & Circle(64, 64, 60), Palette.BlueLight);
        var blade = Polygon((58, 64), (70, 64), (76, 18), (52, 22)).Grow(3);
        var rotor = blade | blade.Rotate(120f, centre) | blade.Rotate(240f, centre);
        SpriteStyle.Part(canvas, rotor, Palette.Silver);
        // This triangle holds the points where x + y is under 128, so only the upper left half of
        // the rotor is lightened.
        canvas.Fill(rotor & Polygon((0, 0), (128, 0), (0, 128)), Color.White.WithAlpha(0.5f));
        SpriteStyle.Part(canvas, Circle(64, 64, 12), Palette.Red, 3);
    }

    /// <summary>
    /// A triangle standing on groundY; a tipX away from baseX makes the blade lean, and the growth
    /// rounds its corners. Basket puts groundY at 62, where the rim hides the flat foot.
    /// </summary>
    private static Shape Blade(float baseX, float baseWidth, float tipX, float tipY, float groundY) =>
        Polygon((baseX - baseWidth / 2, groundY), (baseX + baseWidth / 2, groundY), (tipX, tipY)).Grow(2);

    /// <summary>
    /// Draws the full-size basket, dy pixels lower than its base position. The order matters: the
    /// body covers the feet of the grass, the weave lies on the body, and the rim goes last to hide
    /// the joint.
    /// </summary>
    private static void Basket(Canvas canvas, float dy)
    {
        var grass = Blade(36, 20, 26, 22, 62) | Blade(56, 22, 58, 12, 62) | Blade(78, 22, 86, 18, 62) | Blade(96, 18, 106, 30, 62);
        var body = Polygon((18, 58), (110, 58), (98, 112), (30, 112)).Grow(3);
        var rim = RoundedRect(10, 50, 108, 16, 8);
        Shape Place(Shape s) => s.Translate(0, dy);
        SpriteStyle.Part(canvas, Place(grass), Palette.Green, 3);
        SpriteStyle.Part(canvas, Place(body), Palette.Wicker);
        // Each strip is clipped to the body before Place moves the result, so weave and basket
        // shift together. Rows fall at y 74, 87 and 100.
        for (var row = 0; row < 3; row++)
            canvas.Fill(Place(body & Rect(0, 74 + row * 13, 128, 3)), Palette.Brown.WithAlpha(0.6f));
        // Spacing is 13 px at the top but 11.2 at the foot, so the staves lean in with the
        // tapering sides: the last runs from x 97 to 92.
        for (var col = 0; col < 6; col++)
            canvas.Fill(Place(body & Capsule(32 + col * 13, 64, 36 + col * 11.2f, 114, 1.5f)), Palette.Brown.WithAlpha(0.35f));
        SpriteStyle.Part(canvas, Place(rim), Palette.Brown, 3);
    }

    private static void BiggerBasket(Canvas canvas)
    {
        Basket(canvas, 4);
        canvas.Fill(Capsule(100, 14, 100, 36, 4) | Capsule(89, 25, 111, 25, 4), Palette.Green);
    }

    private static void RunningShoe(Canvas canvas)
    {
        canvas.Fill(Capsule(6, 54, 26, 54, 4) | Capsule(2, 72, 26, 72, 4) | Capsule(8, 90, 26, 90, 4), Palette.BlueLight);
        var shoe = Polygon((34, 44), (62, 40), (84, 62), (116, 74), (118, 96), (34, 96)).Grow(4);
        SpriteStyle.Part(canvas, shoe, Palette.Blue);
        canvas.Fill(shoe & Above(60), Palette.BlueLight.WithAlpha(0.5f));
        SpriteStyle.Part(canvas, RoundedRect(30, 94, 92, 14, 7), Palette.Cream, 3);
        canvas.Fill(Capsule(56, 56, 66, 50, 2.5f) | Capsule(62, 64, 72, 58, 2.5f) | Capsule(68, 72, 78, 66, 2.5f), Color.White);
        canvas.Fill(Polygon((86, 70), (110, 78), (112, 90), (90, 86)), Palette.Gold);
    }

    /// <summary>
    /// Painted from the frame forwards: the head overlaps the end of the piston, and the base goes
    /// last to cover the feet of the posts and the block.
    /// </summary>
    private static void FastPress(Canvas canvas)
    {
        SpriteStyle.Part(canvas, Rect(20, 14, 12, 98) | Rect(96, 14, 12, 98), Palette.Charcoal.Lighter(0.3f), 3);
        SpriteStyle.Part(canvas, RoundedRect(14, 8, 100, 18, 5), Palette.Charcoal.Lighter(0.2f), 3);
        SpriteStyle.Part(canvas, Rect(56, 26, 16, 22), Palette.Silver, 3);
        SpriteStyle.Part(canvas, RoundedRect(34, 46, 60, 18, 4), Palette.Red, 3);
        SpriteStyle.Part(canvas, RoundedRect(36, 86, 56, 26, 6), Palette.Green, 3);
        canvas.Fill(Polygon((64, 82), (52, 68), (76, 68)).Grow(1.5f), Palette.Gold);
        SpriteStyle.Part(canvas, RoundedRect(10, 110, 108, 10, 4), Palette.Brown, 3);
    }

    private static void BonusBasket(Canvas canvas)
    {
        Disc(canvas, Color.Hex("#2FB8A8"));
        // Basket draws at fixed full-size coordinates, so it goes on a spare canvas that can be
        // shrunk and then laid over the disc.
        var small = new Canvas(IconSize, IconSize);
        Basket(small, 0);
        canvas.Draw(Shrunk(small, 0.72f));
    }

    private static void BonusMagnet(Canvas canvas)
    {
        Disc(canvas, Palette.Purple);
        var pivot = new Vector2(64, 64);
        // Legs span x 34 to 52 and 76 to 94, the same 12 to 30 px from x 64 as the half ring, so
        // they continue it without a step.
        var arch = (Circle(64, 56, 30) - Circle(64, 56, 12)) & Above(56);
        var legs = Rect(34, 56, 18, 26) | Rect(76, 56, 18, 26);
        var tips = Rect(34, 80, 18, 14) | Rect(76, 80, 18, 14);
        SpriteStyle.Part(canvas, (arch | legs | tips).Rotate(-25f, pivot), Palette.Red, 3);
        // The tips were part of the red shape, so they share its outline; repainting them needs
        // the same angle and pivot to line up.
        canvas.Fill(tips.Rotate(-25f, pivot), Palette.Silver);
        canvas.Fill(Capsule(92, 92, 102, 98, 2.5f) | Capsule(98, 82, 108, 86, 2.5f), Palette.GoldLight);
    }

    private static void BonusPower(Canvas canvas)
    {
        Disc(canvas, Palette.Blue);
        var bolt = Polygon((72, 18), (38, 70), (60, 70), (50, 110), (92, 54), (70, 54), (82, 18)).Grow(2.5f);
        SpriteStyle.Part(canvas, bolt, Palette.Gold, 3);
        // The slanted edge from (128, 0) to (20, 128) splits the bolt, and the part to its left is
        // lightened.
        canvas.Fill(bolt & Polygon((60, 0), (128, 0), (20, 128), (0, 128), (0, 60)), Palette.GoldLight.WithAlpha(0.6f));
    }

    /// <summary>The art scaled down about the centre, nearest sample of a 2x2 supersample.</summary>
    private static Canvas Shrunk(Canvas art, float scale)
    {
        var result = new Canvas(art.Width, art.Height);
        var src = art.Premultiplied;
        var dst = result.Premultiplied;
        float cx = art.Width / 2f, cy = art.Height / 2f;
        for (var y = 0; y < art.Height; y++)
        {
            for (var x = 0; x < art.Width; x++)
            {
                var sum = new Vector4();
                for (var s = 0; s < 4; s++)
                {
                    // Maps one of four points in the target pixel back to the source: offsets are
                    // 0.25 and 0.75, and distance from the centre is divided by scale. At scale
                    // 0.72 on a 128 px canvas, x 0 gives about -24.5, which lies outside the art.
                    // Scale must not be zero.
                    float sx = cx + (x + 0.25f + 0.5f * (s % 2) - cx) / scale;
                    float sy = cy + (y + 0.25f + 0.5f * (s / 2) - cy) / scale;
                    int ix = (int)sx, iy = (int)sy;
                    // A skipped sample adds nothing while the divisor stays 4, so the pixel there
                    // fades out. Averaging premultiplied values means transparent samples do not
                    // tint the result.
                    if (ix < 0 || iy < 0 || ix >= art.Width || iy >= art.Height) continue;
                    int i = (iy * art.Width + ix) * 4;
                    sum += new Vector4(src[i], src[i + 1], src[i + 2], src[i + 3]);
                }
                int o = (y * art.Width + x) * 4;
                dst[o] = sum.X / 4; dst[o + 1] = sum.Y / 4; dst[o + 2] = sum.Z / 4; dst[o + 3] = sum.W / 4;
            }
        }
        return result;
    }
}
