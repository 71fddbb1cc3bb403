using Microsoft.Data.Sqlite;
using Sward.Engine.Storage;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>
/// Quitting while another process holds the save's write lock: the game tries for a few seconds, keeps what it could
/// not write beside the save, exits with the not-saved code, and the next start saves it.
/// </summary>
public sealed class QuitWhileLockedTests : IDisposable
{
    private const int ExitNotSaved = 3;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sward-quitlock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string StorePath => Path.Combine(folder, "prefs.db");

    [Fact]
    public void SIGTERM_with_the_save_locked_keeps_the_progress_beside_it_and_the_next_start_saves_it()
    {
        Assert.Equal(0, Program.Main(["--headless", "--frames", "5", "--data-dir", folder]));

        using (var holder = HoldLock())
        using (var game = new GameProcess(folder, "--autoplay"))
        {
            Thread.Sleep(2000);
            game.Signal("TERM");
            Assert.Equal(ExitNotSaved, game.WaitForExit());
        }
        string side = StorePath + ".unsaved";
        Assert.True(File.Exists(side));
        Assert.Contains("changed keys are kept in '" + side + "' and saved at the next start.", File.ReadAllText(Path.Combine(folder, "sward.log")));

        var kept = KeptInts(side);
        Assert.NotEmpty(kept);

        Assert.Equal(0, Program.Main(["--headless", "--frames", "1", "--data-dir", folder]));

        Assert.False(File.Exists(side));
        using var store = PreferenceStore.Open(StorePath);
        // Keys the one frame of the second run writes anew may differ; the rest are the kept values.
        int same = kept.Count(p => store.GetInt(p.Key, int.MinValue) == p.Value);
        Assert.True(same > kept.Count / 2, $"{same} of {kept.Count} kept values are in the save");
    }

    private static Dictionary<string, int> KeptInts(string side)
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(side));
        var kept = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var key in document.RootElement.GetProperty("keys").EnumerateObject())
            if (key.Value.ValueKind == System.Text.Json.JsonValueKind.Array && key.Value[0].GetString() == "int") kept[key.Name] = key.Value[1].GetInt32();
        return kept;
    }

    private SqliteConnection HoldLock()
    {
        var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString());
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = "BEGIN EXCLUSIVE";
        command.ExecuteNonQuery();
        return other;
    }
}
