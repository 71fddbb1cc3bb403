/*
 * Checks what is logged when a data file exists but can't be used, with real files in a temporary
 * folder. Each test writes its bad file first, then creates a `Game` over that folder and loads
 * through the asset or table managers. The game is disposed when the test method ends, before
 * `Dispose` deletes the folder.
 */
namespace Sward.Game.Tests.Data;

using Sward.Engine.Assets;
using Sward.Engine.Logging;
using Sward.Game.Data;

/// <summary>A data file that is there but damaged is named with the reason, next to the loader's own error.</summary>
public sealed class DamagedAssetTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sward-assets-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Wrapping the base class, instead of deriving the tests from it, lets a test fill the folder
    /// before the game starts.
    /// </summary>
    private sealed class Game(string folder) : GameTestBase(new AssetStore(folder))
    {
        public CaptureSink Log => Captured;
    }

    [Fact]
    public void ADamagedPictureIsNamedAsDamagedAndAMissingOneOnlyAsFailed()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Atlas", "Common"));
        // Five bytes are too few even for the eight-byte PNG signature, so the file is found but
        // can't be read.
        File.WriteAllBytes(Path.Combine(folder, "Atlas", "Common", "panel.png"), [1, 2, 3, 4, 5]);
        using var game = new Game(folder);

        Assert.Null(LocalAssetMgr.Instance.Load_UISprite("Common", "panel"));
        Assert.Null(LocalAssetMgr.Instance.Load_UISprite("Common", "gone"));

        // Both pictures give the loader's error; the warning that follows is only for the one that
        // exists.
        Assert.Equal(["Load_UISprite: sprite = Atlas/Common/panel, failed!", "Load_UISprite: sprite = Atlas/Common/gone, failed!"],
            game.Log.Messages(LogLevel.Error));
        Assert.Equal(["Asset 'Atlas/Common/panel' is there but is not a readable Sprite: the file is damaged or of another kind."],
            game.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ATableOfRandomBytesLoadsNoRowsAndSaysSo()
    {
        Directory.CreateDirectory(Path.Combine(folder, "refdata"));
        File.WriteAllBytes(Path.Combine(folder, "refdata", "sign.txt"), [0xFF, 0xFE, 0x00, 0x09, 0x0A, 0xC3, 0x28, 0x0A]);
        using var game = new Game(folder);
        var table = new Dictionary<int, RefSign>();

        // The file name "sign" follows from the row type RefSign. Rows would go to this local
        // dictionary instead of the shared `RefSign.cacheMap`.
        BaseRefDataMgr<RefDataMgr>.LoadGeneric(table);

        Assert.Empty(table);
        Assert.Contains("ParseTable no rows, name:sign", game.Log.Messages(LogLevel.Warning));
    }
}
