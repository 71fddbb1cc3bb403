namespace Sward.Game.Content;

using System.Numerics;

/// <summary>How a grass tool lays out its items.</summary>
public enum GrassShape
{
    /// <summary>A filled rectangle, <see cref="GrassPatch.Size"/> wide and long.</summary>
    Patch,

    /// <summary>Concentric rings filling a disc of diameter <see cref="GrassPatch.Size"/>.X.</summary>
    Ring,

    /// <summary>Two rows along z.</summary>
    Row,
}

/// <param name="Centre">x and z on the island.</param>
public sealed record GrassPatch(Vector2 Centre, GrassShape Shape, Vector2 Size, int GrassLevel);

public enum ObstacleKind
{
    Rock,
    Tree,
    Fence,
}

public sealed record ObstaclePlace(Vector2 Centre, ObstacleKind Kind, Vector2 Size);

public sealed record WallPlace(Vector2 Centre, float Width);

/// <summary>
/// One island as data: its length and width (it starts at <see cref="StartZ"/> and runs towards +z), the grass
/// tools, obstacles, walls, fruit and sell point markers. The islands' layouts are read from their files
/// (<see cref="LevelLayoutFile"/>); the builder turns one into a level template.
/// </summary>
public sealed record LevelLayout(
    int Number,
    float Length,
    float Width,
    IReadOnlyList<GrassPatch> Grass,
    IReadOnlyList<ObstaclePlace> Obstacles,
    IReadOnlyList<WallPlace> Walls,
    IReadOnlyList<Vector2> Fruit,
    IReadOnlyList<Vector2> SellMarkers)
{
    /// <summary>Where islands begin, just past the gangway.</summary>
    public const float StartZ = 16f;

    /// <summary>Spacing of grass items in a patch: dense enough to read as a lawn, apart enough not to touch.</summary>
    public const float ItemSpacing = 0.4f;

    public string TemplatePath => TemplatePathOf(Number);

    public static string TemplatePathOf(int number) => "Templates/Level/Level" + number;
}
