namespace Sward.Game.Progress;

using Sward.Game.Content;

/// <summary>One island: the layout its level template is built from and the picture the map shows for it.</summary>
public sealed record IslandRow(LevelLayout Layout, int MapPicture)
{
    /// <summary>The number of the level template, "Level/Level" + this.</summary>
    public int Template => Layout.Number;
}

/// <summary>
/// The islands, in the order the chain of levels goes round them: level n is built on island (n − 1) mod count
/// + 1. The list sets the island count; a new island is a row here plus its layout (and a map picture).
/// </summary>
public static class IslandCatalog
{
    public static readonly IReadOnlyList<IslandRow> Rows =
    [
        new(Level1.Layout, 1),
        new(Level2.Layout, 2),
        new(Level3.Layout, 3),
        new(Level4.Layout, 4),
        new(Level5.Layout, 1),
        new(Level6.Layout, 2),
        new(Level7.Layout, 3),
        new(Level8.Layout, 4),
        new(Level9.Layout, 1),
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
