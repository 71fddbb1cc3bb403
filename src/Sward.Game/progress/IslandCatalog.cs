namespace Sward.Game.Progress;

using Sward.Game.Content;

/// <summary>One island: the number of its level template and layout file ("Level" + this) and the picture the map shows for it.</summary>
public sealed record IslandRow(int Template, int MapPicture);

/// <summary>
/// The islands, in the order the chain of levels goes round them: level n is built on island (n − 1) mod count
/// + 1. The list sets the island count; a new island is a row here plus its layout file
/// (<see cref="LevelLayoutFile"/>) and a map picture.
/// </summary>
public static class IslandCatalog
{
    public static readonly IReadOnlyList<IslandRow> Rows =
    [
        new(Template: 1, MapPicture: 1),
        new(Template: 2, MapPicture: 2),
        new(Template: 3, MapPicture: 3),
        new(Template: 4, MapPicture: 4),
        new(Template: 5, MapPicture: 1),
        new(Template: 6, MapPicture: 2),
        new(Template: 7, MapPicture: 3),
        new(Template: 8, MapPicture: 4),
        new(Template: 9, MapPicture: 1),
    ];

    public static int Count => Rows.Count;

    /// <summary>The island a level is built on: the islands repeat along the chain.</summary>
    public static IslandRow ForLevel(int levelID)
    {
        int r = levelID % Count;
        if (r < 0) r += Count;
        return Rows[(r == 0 ? Count : r) - 1];
    }
}
