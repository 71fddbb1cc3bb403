/*
 * Holds the island list to its template order, to picture files that exist in the output folder,
 * and to wrapping round for levels outside the list.
 */
namespace Sward.Game.Tests.Progress;

using Sward.Game.Progress;

/// <summary>The island list sets the count, the template of each level and its map picture; they must agree.</summary>
public sealed class IslandCatalogTests
{
    [Fact]
    public void RowsAreInTemplateOrderSoEveryTemplateIsReached()
    {
        // Rows count from 0 and templates from 1, hence the i + 1.
        for (int i = 0; i < IslandCatalog.Count; i++) Assert.Equal(i + 1, IslandCatalog.Rows[i].Template);
        Assert.Equal(IslandCatalog.Count, LevelMgr.MaxLevel);
    }

    [Fact]
    public void EveryMapPictureIsShipped()
    {
        foreach (var row in IslandCatalog.Rows)
        {
            string path = Path.Combine(AppContext.BaseDirectory, "assets", "Atlas", "UI", "map_" + row.MapPicture + ".png");
            Assert.True(File.Exists(path), path);
        }
    }

    /// <summary>
    /// Nine islands repeat: level 28 is three rounds past 1, level 0 falls on the last island and
    /// -1 on the one before it.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(-1, 8)]
    [InlineData(27, 9)]
    [InlineData(28, 1)]
    public void LevelsOutsideOneRunStillLandOnAnIsland(int level, int template) =>
        Assert.Equal(template, IslandCatalog.ForLevel(level).Template);
}
