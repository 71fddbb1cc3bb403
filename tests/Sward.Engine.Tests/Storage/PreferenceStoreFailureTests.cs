/*
 * Makes saves fail for real, through a second SQLite connection that holds the lock or through
 * write-protected paths, and checks what PreferenceStore keeps, reports and later writes. Retry
 * pauses are measured on a ManualClock, so a test moves past a pause without sleeping. A
 * CaptureSink on the process-wide Log collects the reports that the tests count. Several tests end
 * by opening a fresh store on the same file, which proves that the values reached the disk and not
 * just the first store's memory.
 */
using Microsoft.Data.Sqlite;
using Sward.Engine.Logging;
using Sward.Engine.Storage;

namespace Sward.Engine.Tests.Storage;

/// <summary>
/// Commits that fail because another process holds the file's lock: the changes are kept, retried after a growing
/// pause, reported once per spell of failures and once on recovery, and closing never throws.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class PreferenceStoreFailureTests : IDisposable
{
    /// <summary>
    /// Only the fixed start of the line; FailureReports matches it as a prefix because the text
    /// after the colon depends on the error.
    /// </summary>
    private const string FailedLine = "Saving preferences failed, will retry: ";
    private const string RecoveredLine = "Saving preferences works again; the kept changes are saved.";

    private readonly TempFolder folder = new();
    private readonly CaptureSink log = new();
    private readonly ManualClock clock = new();

    public PreferenceStoreFailureTests() => Log.AddSink(log);

    /// <summary>
    /// The log outlives the test, so the sink has to be taken out again or it would go on
    /// collecting lines from later tests.
    /// </summary>
    public void Dispose()
    {
        Log.RemoveSink(log);
        folder.Dispose();
    }

    private string StorePath => folder.File("prefs.db");

    /// <summary>Another connection on the same file holding its write lock until disposed.</summary>
    private SqliteConnection HoldLock()
    {
        // With pooling off, Dispose really closes the SQLite handle, which rolls back the open
        // transaction and frees the lock. A pooled handle could stay open and keep it.
        var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString());
        other.Open();
        using var command = other.CreateCommand();
        // EXCLUSIVE takes the lock at once. A plain BEGIN is deferred and would lock nothing until
        // the first read or write.
        command.CommandText = "BEGIN EXCLUSIVE";
        command.ExecuteNonQuery();
        return other;
    }

    private int FailureReports() => log.Messages(LogLevel.Error).Count(m => m.StartsWith(FailedLine, StringComparison.Ordinal));

    [Fact]
    public void A_locked_file_keeps_the_changes_and_a_later_commit_saves_them()
    {
        using (var store = PreferenceStore.Open(StorePath, clock))
        {
            var holder = HoldLock();
            store.SetInt("level", 4);
            store.Commit();

            Assert.True(store.IsFailing);
            Assert.True(store.HasPendingChanges);
            // The failed commit must not cost the running game its value: the store still answers
            // 4 although the file does not have it.
            Assert.Equal(4, store.GetInt("level", 0));

            holder.Dispose();
            // Moves exactly to the end of the first pause; a commit made before that would be
            // skipped and the store would go on failing.
            clock.Advance(CommitRetry.FirstPause.TotalSeconds);
            store.Commit();

            Assert.False(store.IsFailing);
            Assert.False(store.HasPendingChanges);
        }
        using var reopened = PreferenceStore.Open(StorePath);
        Assert.Equal(4, reopened.GetInt("level", 0));
        Assert.Equal(1, FailureReports());
        Assert.Equal(1, log.Count(RecoveredLine));
    }

    [Fact]
    public void Retries_wait_a_growing_pause_and_a_spell_of_failures_is_reported_once()
    {
        using var store = PreferenceStore.Open(StorePath, clock);
        var holder = HoldLock();
        store.SetInt("gold", 10);
        store.Commit();                                     // fails; next try after 0.5 s
        clock.Advance(0.5);
        store.SetInt("gold", 11);
        store.Commit();                                     // fails again; next try after 1 s
        // The lock goes before the early commit below, so only the pause can be what keeps that
        // commit from succeeding.
        holder.Dispose();

        // 0.9 s is longer than the first pause of 0.5 s, so a store still failing here shows that
        // the pause has grown. Another 0.1 s completes the full second and the next commit is
        // tried.
        clock.Advance(0.9);
        store.Commit();                                     // too early: not even tried
        Assert.True(store.IsFailing);

        clock.Advance(0.1);
        store.Commit();
        Assert.False(store.IsFailing);
        Assert.Equal(1, FailureReports());
        Assert.Equal(1, log.Count(RecoveredLine));
    }

    [Fact]
    public void Each_spell_of_failures_is_reported_on_its_own()
    {
        using var store = PreferenceStore.Open(StorePath, clock);
        for (int spell = 0; spell < 2; spell++)
        {
            var holder = HoldLock();
            store.SetInt("spell", spell);
            store.Commit();
            holder.Dispose();
            // One second is past the first pause of 0.5 s, so the commit below succeeds and ends
            // the spell. The next round's failure then counts as a new one and is reported again.
            clock.Advance(1);
            store.Commit();
        }
        Assert.Equal(2, FailureReports());
        Assert.Equal(2, log.Count(RecoveredLine));
    }

    [Fact]
    public void Closing_while_the_file_stays_locked_keeps_the_changes_beside_it_and_the_next_open_saves_them()
    {
        using (var first = PreferenceStore.Open(StorePath, clock))
        {
            // Saved by Dispose without a Commit, so that the later DeleteKey has a stored key to
            // remove.
            first.SetInt("kept", 7);
        }
        var store = PreferenceStore.Open(StorePath, clock);
        using (HoldLock())
        {
            store.SetInt("a", 1);
            store.SetFloat("speed", -0f);
            store.SetString("name", "Ann \"quoted\"");
            // A deletion counts as a change too: a, speed, name and kept make the 4 keys named in
            // the log line.
            store.DeleteKey("kept");

            // The lock is held for the whole 300 ms allowed, so Close gives up and returns false
            // instead of throwing.
            Assert.False(store.Close(TimeSpan.FromMilliseconds(300)));
        }
        string side = StorePath + ".unsaved";
        Assert.True(File.Exists(side));
        Assert.Contains($"Preferences could not be saved before closing; 4 changed keys are kept in '{side}' and saved at the next start.", log.Messages(LogLevel.Error));

        using (var next = PreferenceStore.Open(StorePath, clock))
        {
            // Opening alone has already written the side file's changes to the database and
            // removed the file; no Commit is called here.
            Assert.False(next.HasPendingChanges);
            Assert.False(File.Exists(side));
        }
        using var reopened = PreferenceStore.Open(StorePath);
        Assert.Equal(1, reopened.GetInt("a", 0));
        // Compared by bits because -0f == 0f is true, so a lost sign would otherwise go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(reopened.GetFloat("speed", 1f)));
        Assert.Equal("Ann \"quoted\"", reopened.GetString("name", ""));
        Assert.False(reopened.HasKey("kept"));
    }

    [Fact]
    public async Task Closing_tries_again_for_a_while_so_a_lock_held_for_a_moment_costs_nothing()
    {
        var store = PreferenceStore.Open(StorePath, clock);
        var holder = HoldLock();
        store.SetInt("gold", 9);
        // Frees the lock after 400 ms of real time. The manual clock stands still meanwhile, so
        // the retries inside Close cannot depend on it; the 20 s is only an upper limit.
        var release = Task.Run(() =>
        {
            Thread.Sleep(400);
            holder.Dispose();
        });

        Assert.True(store.Close(TimeSpan.FromSeconds(20)));
        await release;
        Assert.False(File.Exists(StorePath + ".unsaved"));
        using var reopened = PreferenceStore.Open(StorePath);
        Assert.Equal(9, reopened.GetInt("gold", 0));
    }

    [Fact]
    public void A_damaged_side_file_is_moved_aside_and_the_store_opens_with_what_it_holds()
    {
        using (var first = PreferenceStore.Open(StorePath, clock)) first.SetInt("gold", 5);
        // JSON cut off in the middle of an entry: gold has a type but no value. The store must
        // fall back on the 5 in the database and keep the damaged file under a new name.
        File.WriteAllText(StorePath + ".unsaved", "{\"clear\":false,\"keys\":{\"gold\":[\"int\"");

        using var store = PreferenceStore.Open(StorePath, clock);

        Assert.Equal(5, store.GetInt("gold", 0));
        Assert.False(File.Exists(StorePath + ".unsaved"));
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.unsaved.corrupt-*"));
    }

    [Fact]
    public void A_read_only_file_that_becomes_writable_is_saved_by_the_next_try()
    {
        using (var first = PreferenceStore.Open(StorePath, clock)) first.SetInt("level", 3);
        var locked = ReadOnlyPath.Make(StorePath);
        using var store = PreferenceStore.Open(StorePath, clock);
        // Failing from the moment it is opened, before any commit has been tried.
        Assert.True(store.IsFailing);
        store.SetInt("level", 4);
        store.Commit();
        Assert.True(store.HasPendingChanges);

        locked.Dispose();
        // Waiting the longest pause makes the next try due however far the pause has grown.
        clock.Advance(CommitRetry.LongestPause.TotalSeconds);
        store.Commit();

        Assert.False(store.HasPendingChanges);
        Assert.False(store.IsFailing);
        using var reopened = PreferenceStore.Open(StorePath);
        Assert.Equal(4, reopened.GetInt("level", 0));
    }

    [Fact]
    public void A_read_only_file_in_a_read_only_folder_is_read_played_on_and_saved_once_the_folder_can_be_written()
    {
        using (var first = PreferenceStore.Open(StorePath, clock)) first.SetInt("level", 3);
        var file = ReadOnlyPath.Make(StorePath);
        var dir = ReadOnlyPath.Make(folder.Path);
        using var store = PreferenceStore.Open(StorePath, clock);
        Assert.Equal(3, store.GetInt("level", 0));
        // Here the folder is write-protected too. The store reports that with a single warning,
        // and the check for errors further down shows that the failed commit adds none.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("is read-only", StringComparison.Ordinal));
        store.SetInt("level", 5);
        store.Commit();

        dir.Dispose();
        file.Dispose();
        clock.Advance(CommitRetry.LongestPause.TotalSeconds);
        store.Commit();

        Assert.False(store.HasPendingChanges);
        Assert.Empty(log.Messages(LogLevel.Error));
        using var reopened = PreferenceStore.Open(StorePath);
        Assert.Equal(5, reopened.GetInt("level", 0));
    }

    [Fact]
    public void A_log_that_fails_too_while_saving_fails_does_not_take_the_game_down()
    {
        // A full disk fails the store and the log file alike; the store's report of its failure must not throw.
        var fullDisk = new FullDiskSink();
        // Added after the capturing sink, and throws on every line. The one failure report counted
        // below shows that the capturing sink still gets its line.
        Log.AddSink(fullDisk);
        try
        {
            using var store = PreferenceStore.Open(StorePath, clock);
            // Declared after the store, so it is disposed first and the store's own closing save
            // finds the file unlocked.
            using var holder = HoldLock();
            store.SetInt("gold", 3);

            store.Commit();
            clock.Advance(1);
            store.Commit();

            Assert.True(store.IsFailing);
            Assert.Equal(1, FailureReports());
        }
        finally
        {
            // In a finally block because the log is shared: a throwing sink left behind by a
            // failed assertion would disturb later tests.
            Log.RemoveSink(fullDisk);
        }
    }

    private sealed class FullDiskSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new IOException("No space left on device");
    }
}
