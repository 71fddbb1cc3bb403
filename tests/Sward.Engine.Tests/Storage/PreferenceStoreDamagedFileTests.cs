/*
 * Gives PreferenceStore.Open files it cannot use and checks what is left on disk, in the log and
 * in the store. MakeDamagedFile puts one of four kinds of damage at StorePath, and the theory
 * compares the file's bytes before and after the move. A path that cannot be opened at all ends in
 * an exception instead. The log sink is added in the constructor and must be removed in Dispose,
 * because the log outlives the test.
 */
using Microsoft.Data.Sqlite;
using Sward.Engine.Logging;
using Sward.Engine.Storage;

namespace Sward.Engine.Tests.Storage;

/// <summary>A file the store cannot trust is moved aside intact, the error is logged, and play goes on with fresh preferences.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class PreferenceStoreDamagedFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CaptureSink log = new();

    public PreferenceStoreDamagedFileTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        folder.Dispose();
    }

    private string StorePath => folder.File("prefs.db");

    public static TheoryData<string> Damages => new() { "garbage", "truncated header", "truncated half", "foreign schema" };

    [Fact]
    public void A_file_that_cannot_be_opened_at_all_is_left_alone_and_reported_as_an_io_error()
    {
        // A directory under the store's name makes opening fail although there is no damaged file
        // to move.
        Directory.CreateDirectory(StorePath);

        var error = Assert.Throws<IOException>(() => PreferenceStore.Open(StorePath));

        Assert.Contains(StorePath, error.Message);
        Assert.True(Directory.Exists(StorePath));
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*"));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_empty(string damage)
    {
        MakeDamagedFile(damage);
        // Read before Open, which moves the file away.
        byte[] original = File.ReadAllBytes(StorePath);

        using (var store = PreferenceStore.Open(StorePath))
        {
            // All the damaged databases were made with a key0, so its absence shows that nothing
            // was carried over.
            Assert.False(store.HasKey("key0"));
            store.SetInt("fresh", 1);
        }

        string moved = Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*"));
        Assert.Matches(@"prefs\.db\.corrupt-\d{8}-\d{6}$", moved);
        Assert.Equal(original, File.ReadAllBytes(moved));
        string error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains(StorePath, error);
        Assert.Contains(moved, error);

        using var reopened = PreferenceStore.Open(StorePath);
        Assert.Equal(1, reopened.GetInt("fresh", 0));
        // Still one error: the fresh file opens normally and is not moved aside again.
        Assert.Single(log.Messages(LogLevel.Error));
    }

    private void MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(StorePath, Garbage(8192));
                break;
            case "truncated header":
            case "truncated half":
                // 400 values of 200 characters fill many pages, so half the file loses real data.
                // The store is closed before the cut, and 60 bytes is less than SQLite's 100-byte
                // header.
                using (var store = PreferenceStore.Open(StorePath))
                    for (int i = 0; i < 400; i++) store.SetString("key" + i, new string('x', 200));
                long length = damage == "truncated header" ? 60 : new FileInfo(StorePath).Length / 2;
                using (var file = new FileStream(StorePath, FileMode.Open)) file.SetLength(length);
                break;
            case "foreign schema":
                // Without pooling, disposing the connection really closes the file, so it can be
                // moved afterwards.
                using (var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    // A sound SQLite database whose prefs table does not have the store's layout,
                    // so the bytes are valid and only the schema is wrong.
                    command.CommandText = "CREATE TABLE prefs (key TEXT, value TEXT); INSERT INTO prefs VALUES ('key0', 'x')";
                    command.ExecuteNonQuery();
                }
                break;
        }
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on each run.
        new Random(1).NextBytes(bytes);
        return bytes;
    }
}
