/*
 * Paints four island tiles and packs them with their names. Pack passes a drawing method to Tile,
 * which lays down the sea and the waves before running it. Each drawing method starts with Island,
 * because its sand and grass would cover details painted earlier.
 */
using Sward.AssetGen.Imaging;
using static Sward.AssetGen.Imaging.Shapes;

namespace Sward.AssetGen.Sprites;

/// <summary>The four island pictures of the world map window, one look per level in each run of four.</summary>
public static class MapSprites
{
    private const int Size = 176;
    private static readonly Color Sea = Color.Hex("#5BB8E8");
    private static readonly Color SeaDeep = Color.Hex("#3A8FD0");
    private static readonly Color Sand = Color.Hex("#F2DCA0");
    private static readonly Color Rock = Color.Hex("#9A9AA6");

    public static SpritePack Pack() => new("UI",
        "World map pictures: 176x176 islands in a rounded sea tile, drawn from above.",
        [
            new("map_1", "round grassy island with one tree", Tile(RoundIsland)),
            new("map_2", "long island with grey rocks", Tile(LongIsland)),
            new("map_3", "two islets joined by a wooden bridge", Tile(TwinIslands)),
            new("map_4", "crescent island around a lagoon with hay bales", Tile(CrescentIsland)),
        ]);

    private static Canvas Tile(Action<Canvas> draw)
    {
        var canvas = new Canvas(Size, Size);
        canvas.Fill(RoundedRect(0, 0, Size, Size, 24), Paint.Vertical(Sea, SeaDeep, 0, Size));
        // Small wave marks so the sea does not read as a flat colour.
        canvas.Fill(Capsule(20, 24, 38, 24, 2) | Capsule(130, 150, 150, 150, 2) | Capsule(140, 30, 156, 30, 2), Color.White.WithAlpha(0.5f));
        draw(canvas);
        return canvas;
    }

    /// <summary>
    /// The sand is the land shape grown by 7 px and goes down first, so what the grass leaves
    /// uncovered becomes the beach. The light runs from y 20 to 160 whatever the shape, so the
    /// islands share one shading.
    /// </summary>
    private static void Island(Canvas canvas, Shape land)
    {
        canvas.Fill(land.Grow(7), Sand);
        canvas.FillOutlined(land, SpriteStyle.TopLit(Palette.Green, 20, 160), Palette.GreenDark, SpriteStyle.OutlineWidth);
    }

    private static void Tree(Canvas canvas, float x, float y)
    {
        canvas.Fill(Circle(x + 3, y + 5, 15), Palette.GreenDark.WithAlpha(0.5f));
        SpriteStyle.Part(canvas, Circle(x, y, 14), Palette.GreenDark, 2);
        canvas.Fill(Circle(x - 4, y - 4, 5), Palette.GreenLight.WithAlpha(0.7f));
    }

    private static void RoundIsland(Canvas canvas)
    {
        Island(canvas, Ellipse(88, 92, 58, 50));
        Tree(canvas, 70, 80);
        canvas.Fill(Capsule(96, 110, 122, 104, 6), Palette.GreenLight);
    }

    private static void LongIsland(Canvas canvas)
    {
        Island(canvas, Capsule(36, 130, 140, 46, 30));
        SpriteStyle.Part(canvas, Circle(64, 104, 10), Rock, 2);
        SpriteStyle.Part(canvas, Circle(112, 72, 13), Rock, 2);
        Tree(canvas, 92, 90);
    }

    private static void TwinIslands(Canvas canvas)
    {
        Island(canvas, Circle(52, 110, 34) | Circle(126, 62, 32));
        // The gap between the islets is about 22 px (centres 88 apart, radii 34 and 32), and both
        // ends of the bridge reach past it onto grass.
        var bridge = Polygon((68, 84), (78, 94), (112, 70), (102, 60));
        SpriteStyle.Part(canvas, bridge, Palette.Wicker, 2);
        Tree(canvas, 128, 58);
    }

    private static void CrescentIsland(Canvas canvas)
    {
        // The cut-out reaches 65 px from the centre of the 62 px disc, so it breaks through the
        // upper right rim and leaves a crescent, not a ring.
        Island(canvas, Circle(88, 88, 62) - Circle(106, 70, 40));
        // Land ends 40 px from this centre and its sand reaches in to 33, so a 34 px lagoon leaves
        // a 6 px beach.
        canvas.Fill(Circle(106, 70, 34), Sea.Lighter(0.2f));
        SpriteStyle.Part(canvas, Circle(48, 96, 10), Palette.Gold, 2);
        SpriteStyle.Part(canvas, Circle(76, 132, 10), Palette.Gold, 2);
    }
}
