/*
 * Feeds layout text to LevelLayoutFile and checks both the records it yields and the messages it
 * logs. A bad record costs only its own line and logs an error, while a missing file or size costs
 * the whole level and logs a warning. Cases run against a temporary asset folder, except the
 * shipped islands, which are read from the assets beside the test binaries.
 */
namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Logging;
using Sward.Game.Content;
using Sward.Game.Data;
using Sward.Game.Progress;

/// <summary>How an island's layout file reads, and what a damaged or missing one does.</summary>
public sealed class LevelLayoutFileTests : IDisposable
{
    /// <summary>
    /// Hides System.IO.Path inside this class, which is why that type is written out in full below.
    /// </summary>
    private const string Path = "islands/Level7";

    /// <summary>
    /// Covers what the reader must tolerate: a comment line, a trailing comment, extra spaces, a
    /// blank line, negative and fractional numbers, and a shape name in lower case.
    /// </summary>
    private const string Island = """
        # a comment line
        length 40   # and one after a record
        width 20

        grass -5 22 Patch 4 4 1
        grass 5.5 30 ring 4.4 4.4 2
        obstacle 0 -1.5 Fence 8 0.3
        wall -7 61.5 5
        fruit -9 38
        sell 0 40.5
        sell 1 41
        """;

    /// <summary>
    /// The test framework creates a new instance for each case, so each gets its own folder and
    /// Dispose removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sward-islands-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed class Game(string folder) : GameTestBase(new AssetStore(folder))
    {
        public CaptureSink Log => Captured;
    }

    [Fact]
    public void EveryRecordReadsInFileOrder()
    {
        using var game = new Game(folder);
        // Windows line endings are forced, so a stray carriage return at the end of a record would
        // show up here.
        var layout = LevelLayoutFile.Parse(Path, 7, Island.ReplaceLineEndings("\r\n"));

        Assert.Equal((7, 40f, 20f), (layout.Number, layout.Length, layout.Width));
        Assert.Equal([new GrassPatch(new Vector2(-5f, 22f), GrassShape.Patch, new Vector2(4f), 1),
            new GrassPatch(new Vector2(5.5f, 30f), GrassShape.Ring, new Vector2(4.4f), 2)], layout.Grass);
        Assert.Equal([new ObstaclePlace(new Vector2(0f, -1.5f), ObstacleKind.Fence, new Vector2(8f, 0.3f))], layout.Obstacles);
        Assert.Equal([new WallPlace(new Vector2(-7f, 61.5f), 5f)], layout.Walls);
        Assert.Equal([new Vector2(-9f, 38f)], layout.Fruit);
        Assert.Equal([new Vector2(0f, 40.5f), new Vector2(1f, 41f)], layout.SellMarkers);
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }

    public static TheoryData<int> Islands => new(IslandCatalog.Rows.Select(r => r.Template));

    // A shipped line left out would renumber the island's items under the saves that mark them.
    [Theory]
    [MemberData(nameof(Islands))]
    public void EveryShippedIslandReadsWholeWithoutADiagnostic(int number)
    {
        using var game = new Game(System.IO.Path.Combine(AppContext.BaseDirectory, "assets"));
        var layout = LevelLayoutFile.Load(Sward.Engine.Core.World.Assets, number);

        Assert.Equal(number, layout.Number);
        Assert.Empty(game.Log.Lines);
    }

    /// <summary>
    /// Besides unknown words and wrong field counts, these rows refuse what a lenient parser would
    /// let through: an enum given as a number, two enum names joined by a comma, and a decimal
    /// comma.
    /// </summary>
    [Theory]
    [InlineData("grass 1 2 Blob 4 4 1")]
    [InlineData("grass 1 2 1 4 4 1")]
    [InlineData("grass 1 2 Patch 4 4")]
    [InlineData("obstacle 1 x Rock 1 1")]
    [InlineData("obstacle 1 2 Rock,Tree 1 1")]
    [InlineData("fruit 1 2 3")]
    [InlineData("sell 1,5 2")]
    [InlineData("bush 1 2")]
    public void ALineThatDoesNotReadIsNamedAndLeftOutAndTheRestStays(string damaged)
    {
        using var game = new Game(folder);
        var layout = LevelLayoutFile.Parse(Path, 7, "length 40\nwidth 20\ngrass -5 22 Patch 4 4 1\n" + damaged + "\nsell 0 40.5\n");

        Assert.Equal(["islands/Level7 line 4 does not read, left out: " + damaged], game.Log.Messages(LogLevel.Error));
        Assert.Single(layout.Grass);
        Assert.Empty(layout.Obstacles);
        Assert.Empty(layout.Fruit);
        Assert.Equal([new Vector2(0f, 40.5f)], layout.SellMarkers);
    }

    /// <summary>
    /// The null row writes no file. A length of 0 must be treated like a missing one, so it shares
    /// the message of the row without a length.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("width 20\ngrass -5 22 Patch 4 4 1\n")]
    [InlineData("length 0\nwidth 20\n")]
    public void AMissingFileOrOneWithoutItsSizeBuildsNoLevelAndSaysWhy(string? text)
    {
        if (text != null)
        {
            Directory.CreateDirectory(System.IO.Path.Combine(folder, "islands"));
            File.WriteAllText(System.IO.Path.Combine(folder, "islands", "Level1.txt"), text);
        }
        using var game = new Game(folder);
        WorldTemplates.Register(Sward.Engine.Core.World.Assets);

        Assert.Null(LocalAssetMgr.Instance.Load_Template("Level/Level1"));
        string why = text == null ? "No island layout at islands/Level1." : "The island layout islands/Level1 gives no length or width.";
        Assert.Equal(["Asset 'Templates/Level/Level1' cannot be read: " + why], game.Log.Messages(LogLevel.Warning));
    }
}
