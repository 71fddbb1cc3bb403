using System.Numerics;

namespace Sward.Game.Content;

/// <summary>
/// The largest field the world is measured on: a long island packed with grass of all three levels, the way the
/// last levels are, with no obstacles in the mower's lanes.
/// </summary>
public static class BenchField
{
    public const float Length = 120f;
    public const float Width = 24f;

    public static LevelLayout Layout()
    {
        var grass = new List<GrassPatch>();
        for (float z = LevelLayout.StartZ + 4f; z < LevelLayout.StartZ + Length - 2f; z += 4.4f)
            for (float x = -9.6f; x <= 9.6f; x += 4.8f)
                grass.Add(new GrassPatch(new Vector2(x, z), GrassShape.Patch, new Vector2(4.4f, 4.4f), 1 + (int)(z / 30f) % 3));
        return Level1.Layout with { Length = Length, Width = Width, Grass = grass, Obstacles = [], Walls = [], Fruit = [], SellMarkers = [] };
    }
}
