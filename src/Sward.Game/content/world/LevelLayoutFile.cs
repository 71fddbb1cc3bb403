namespace Sward.Game.Content;

using System.Globalization;
using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Logging;

/// <summary>
/// Reads an island's layout from its text file, "islands/Level" + number (the format is in the README there). An
/// island is read when its level is first built, so the start reads only the island it opens on. Records keep
/// their file order, which is the order the built items are numbered in (the save marks cut and sold items by it).
/// </summary>
public static class LevelLayoutFile
{
    public const string Folder = "islands/";

    public static string PathOf(int number) => Folder + "Level" + number;

    /// <summary>The island's layout.</summary>
    /// <exception cref="FileNotFoundException">There is no such file; the level cannot be built.</exception>
    /// <exception cref="InvalidDataException">The file gives no length or width; the level cannot be built.</exception>
    public static LevelLayout Load(AssetStore assets, int number)
    {
        string path = PathOf(number);
        var text = assets.Load<TextAsset>(path) ?? throw new FileNotFoundException("No island layout at " + path + ".", path);
        return Parse(path, number, text.Text);
    }

    /// <summary>
    /// The layout in <paramref name="text"/>. A line that does not read is logged with its number and left out,
    /// so a slip in one line still leaves a playable island.
    /// </summary>
    public static LevelLayout Parse(string path, int number, string text)
    {
        float length = 0f, width = 0f;
        var grass = new List<GrassPatch>();
        var obstacles = new List<ObstaclePlace>();
        var walls = new List<WallPlace>();
        var fruit = new List<Vector2>();
        var sellMarkers = new List<Vector2>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int comment = line.IndexOf('#', StringComparison.Ordinal);
            var words = (comment < 0 ? line : line[..comment]).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            bool read = words[0] switch
            {
                "length" => TryNumber(words, 2, out length),
                "width" => TryNumber(words, 2, out width),
                "grass" => TryGrass(words, grass),
                "obstacle" => TryObstacle(words, obstacles),
                "wall" => TryWall(words, walls),
                "fruit" => TryPoint(words, fruit),
                "sell" => TryPoint(words, sellMarkers),
                _ => false,
            };
            if (!read) Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} line {1} does not read, left out: {2}", path, i + 1, line.Trim()));
        }
        if (length <= 0f || width <= 0f) throw new InvalidDataException("The island layout " + path + " gives no length or width.");
        return new LevelLayout(number, length, width, grass, obstacles, walls, fruit, sellMarkers);
    }

    private static bool TryNumber(string[] words, int count, out float value)
    {
        value = 0f;
        return words.Length == count && TryFloat(words[1], out value);
    }

    // grass x z shape width length grassLevel
    private static bool TryGrass(string[] words, List<GrassPatch> grass)
    {
        if (words.Length != 7 || !TryVector(words, 1, out var centre) || !TryName(words[3], out GrassShape shape)
            || !TryVector(words, 4, out var size)
            || !int.TryParse(words[6], NumberStyles.None, CultureInfo.InvariantCulture, out int grassLevel)) return false;
        grass.Add(new GrassPatch(centre, shape, size, grassLevel));
        return true;
    }

    // obstacle x z kind width length
    private static bool TryObstacle(string[] words, List<ObstaclePlace> obstacles)
    {
        if (words.Length != 6 || !TryVector(words, 1, out var centre) || !TryName(words[3], out ObstacleKind kind)
            || !TryVector(words, 4, out var size)) return false;
        obstacles.Add(new ObstaclePlace(centre, kind, size));
        return true;
    }

    // wall x z width
    private static bool TryWall(string[] words, List<WallPlace> walls)
    {
        if (words.Length != 4 || !TryVector(words, 1, out var centre) || !TryFloat(words[3], out float wallWidth)) return false;
        walls.Add(new WallPlace(centre, wallWidth));
        return true;
    }

    // fruit x z, sell x z
    private static bool TryPoint(string[] words, List<Vector2> points)
    {
        if (words.Length != 3 || !TryVector(words, 1, out var point)) return false;
        points.Add(point);
        return true;
    }

    private static bool TryVector(string[] words, int first, out Vector2 value)
    {
        value = default;
        if (!TryFloat(words[first], out float x) || !TryFloat(words[first + 1], out float y)) return false;
        value = new Vector2(x, y);
        return true;
    }

    // By name only, in any letter case: the enum parser would also take numbers and lists of names.
    private static bool TryName<TEnum>(string word, out TEnum value) where TEnum : struct, Enum
    {
        foreach (var candidate in Enum.GetValues<TEnum>())
        {
            if (!string.Equals(candidate.ToString(), word, StringComparison.OrdinalIgnoreCase)) continue;
            value = candidate;
            return true;
        }
        value = default;
        return false;
    }

    private static bool TryFloat(string word, out float value) =>
        float.TryParse(word, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value);
}
