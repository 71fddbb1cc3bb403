using System.Globalization;
using Sward.Engine.Logging;

namespace Sward.Engine.Storage;

/// <summary>
/// The game's persistent key-value preferences. Reads come from memory; writes change memory at once and are
/// collected until <see cref="Commit"/> writes them all in one transaction. Main thread only.
/// </summary>
/// <remarks>
/// A key holds one type at a time: writing another type replaces value and type, and reading it as a different
/// type returns the default. Floats are stored as their 32-bit pattern, so every value round-trips exactly.
/// A commit that fails (disk full, file locked, read-only file) keeps the changes and is tried again after a pause
/// that grows with each failure, so a broken file costs one short attempt now and then, not one per frame. A file
/// opened read-only is opened again for writing at each try, so it is saved once it can be. What still cannot be
/// written when the store closes is kept in a side file (<see cref="UnsavedChangesFile"/>) and saved by the next open.
/// </remarks>
public sealed class PreferenceStore : IDisposable
{
    private readonly Dictionary<string, PreferenceValue> values;
    private readonly HashSet<string> changedKeys = new(StringComparer.Ordinal);
    private PreferenceDatabase? database;
    private readonly CommitRetry retry;
    private bool clearAllPending;
    private bool unsavedFileMerged;
    private bool disposed;

    private PreferenceStore(string? filePath, PreferenceDatabase? database, Dictionary<string, PreferenceValue> values, TimeProvider clock)
    {
        FilePath = filePath;
        this.database = database;
        this.values = values;
        retry = new CommitRetry(clock);
    }

    /// <summary>
    /// Opens the SQLite file at <paramref name="filePath"/>, creating it and its folder when missing. A file that is not
    /// a sound preferences database is moved aside under a time-stamped name, and the store starts empty. A file that
    /// cannot be opened at all (a folder of that name, no permission, locked) is left alone and throws
    /// <see cref="IOException"/>.
    /// </summary>
    /// <param name="clock">Times the pauses between failed commits; the system clock when null.</param>
    public static PreferenceStore Open(string filePath, TimeProvider? clock = null)
    {
        try
        {
            var store = OpenOrQuarantine(filePath, clock ?? TimeProvider.System);
            if (store.database!.IsReadOnly) store.retry.StartReadOnly(store.FilePath!);
            store.MergeUnsaved();
            return store;
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            throw new IOException($"The preferences file '{Path.GetFullPath(filePath)}' cannot be opened: {e.Message}", e);
        }
    }

    private static PreferenceStore OpenOrQuarantine(string filePath, TimeProvider clock)
    {
        string fullPath = Path.GetFullPath(filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);

        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        PreferenceDatabase database;
        try
        {
            database = PreferenceDatabase.Open(fullPath, values);
        }
        catch (UnusableDatabaseException e)
        {
            values.Clear();
            string movedTo = DamagedFileQuarantine.MoveAside(fullPath, DateTime.Now);
            Log.Error($"Preferences file '{fullPath}' could not be used ({e.Message}); moved it to '{movedTo}' and started with empty preferences.");
            database = PreferenceDatabase.Open(fullPath, values);
        }
        catch (Microsoft.Data.Sqlite.SqliteException e) when (IsNotWritable(e) && File.Exists(fullPath))
        {
            // A read-only folder: the progress is read and played on; writing is tried again now and then.
            values.Clear();
            database = PreferenceDatabase.OpenReadOnly(fullPath, values);
        }
        return new PreferenceStore(fullPath, database, values, clock);
    }

    private static bool IsNotWritable(Microsoft.Data.Sqlite.SqliteException e) =>
        (e.SqliteErrorCode & 0xff) is SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_PERM or SQLitePCL.raw.SQLITE_IOERR;

    /// <summary>A store with the same behaviour that keeps everything in memory only.</summary>
    public static PreferenceStore InMemory() => new(null, null, new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), TimeProvider.System);

    /// <summary>The full path of the backing file; null for an in-memory store.</summary>
    public string? FilePath { get; }

    public bool HasPendingChanges => clearAllPending || changedKeys.Count > 0;

    /// <summary>True from a failed commit (or the open of a read-only file) until a commit works again.</summary>
    public bool IsFailing => retry.IsFailing;

    /// <summary>
    /// Called just before a commit writes, with whether it first clears every key and the keys it writes (removed ones
    /// included): lets a host record what each commit saves. Null, the default, costs nothing.
    /// </summary>
    public Action<bool, IReadOnlyCollection<string>>? Committing { get; set; }

    /// <summary>A key's type and value as one text ("int:5", "float:1.5", "string:abc"); null when the key is absent.</summary>
    public string? Describe(string key)
    {
        if (!values.TryGetValue(key, out var value)) return null;
        return value.Type switch
        {
            PreferenceType.Int => "int:" + value.Bits.ToString(CultureInfo.InvariantCulture),
            PreferenceType.Float => "float:" + value.AsFloat.ToString("R", CultureInfo.InvariantCulture),
            _ => "string:" + value.Text,
        };
    }

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var value) && value.Type == PreferenceType.Int ? value.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var value) && value.Type == PreferenceType.Float ? value.AsFloat : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var value) && value.Type == PreferenceType.String ? value.Text! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.OfString(value));
    }

    /// <summary>
    /// Makes room for <paramref name="newKeys"/> keys not written yet, so that writing them later, in play, does not
    /// grow the tables.
    /// </summary>
    public void Reserve(int newKeys)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (newKeys <= 0) return;
        values.EnsureCapacity(values.Count + newKeys);
    }

    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (values.Remove(key)) changedKeys.Add(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (values.Count == 0) return;
        values.Clear();
        changedKeys.Clear();
        clearAllPending = true;
    }

    /// <summary>
    /// Writes every pending change in one transaction; does nothing when nothing changed. If the write fails the
    /// changes stay pending and are tried again by a commit after the retry pause; commits before it do nothing.
    /// Never throws for a failed write.
    /// </summary>
    public void Commit()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!HasPendingChanges || !retry.IsDue) return;
        TryWrite();
    }

    /// <summary>Commits what is pending (one try, whatever the retry pause), then closes the file. Never throws.</summary>
    public void Dispose() => Close(TimeSpan.Zero);

    /// <summary>
    /// Commits what is pending, trying again for up to <paramref name="retryFor"/> while it fails (a lock another
    /// process holds for a moment), then closes the file. What still cannot be written is kept in the side file for
    /// the next open. True when every change is in the store's file; false when it is only in the side file, or lost.
    /// Never throws.
    /// </summary>
    public bool Close(TimeSpan retryFor)
    {
        if (disposed) return !HasPendingChanges;
        disposed = true;
        try
        {
            long until = Environment.TickCount64 + (long)retryFor.TotalMilliseconds;
            bool saved = !HasPendingChanges || TryWrite();
            while (!saved && Environment.TickCount64 < until)
            {
                Thread.Sleep(CloseRetryPause);
                saved = TryWrite();
            }
            if (!saved) KeepUnsaved();
            return saved;
        }
        finally
        {
            try { database?.Dispose(); }
            catch (Exception e) { Log.Error("Closing the preferences file failed: " + e.Message); }
        }
    }

    private static readonly TimeSpan CloseRetryPause = TimeSpan.FromMilliseconds(100);

    private string? UnsavedPath => FilePath == null ? null : UnsavedChangesFile.PathFor(FilePath);

    private void KeepUnsaved()
    {
        if (UnsavedPath is not string path)
        {
            Log.Error($"Preferences could not be saved before closing; {changedKeys.Count} changed keys are lost.");
            return;
        }
        try
        {
            UnsavedChangesFile.Write(path, clearAllPending, changedKeys, values);
            Log.Error($"Preferences could not be saved before closing; {changedKeys.Count} changed keys are kept in '{path}' and saved at the next start.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved before closing, nor kept beside the file ({e.Message}); {changedKeys.Count} changed keys are lost.");
        }
    }

    /// <summary>Takes in the changes an earlier run kept in the side file; they are newer than the file's.</summary>
    private void MergeUnsaved()
    {
        if (UnsavedPath is not string path) return;
        var changes = new Dictionary<string, PreferenceValue?>(StringComparer.Ordinal);
        bool clearAll;
        try
        {
            if (!UnsavedChangesFile.TryRead(path, out clearAll, changes)) return;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            try
            {
                string movedTo = DamagedFileQuarantine.MoveAside(path, DateTime.Now);
                Log.Error($"Unsaved changes file '{path}' could not be used ({e.Message}); moved it to '{movedTo}'.");
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Unsaved changes file '{path}' could not be used ({e.Message}) nor moved aside ({moveFailure.Message}).");
            }
            return;
        }
        if (clearAll)
        {
            values.Clear();
            clearAllPending = true;
        }
        foreach (var (key, value) in changes)
        {
            if (value is PreferenceValue v) values[key] = v;
            else values.Remove(key);
            changedKeys.Add(key);
        }
        unsavedFileMerged = true;
        Log.Warning($"The last run could not save {changes.Count} changed keys; taken from '{path}' and saved now.");
        TryWrite();
    }

    private bool TryWrite()
    {
        if (database is { IsReadOnly: true } && !TryReopenForWriting()) return false;
        Committing?.Invoke(clearAllPending, changedKeys);
        try
        {
            database?.Write(clearAllPending, changedKeys, values);
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            retry.Failed(e.Message);
            return false;
        }
        changedKeys.Clear();
        clearAllPending = false;
        retry.Succeeded();
        if (unsavedFileMerged) DeleteUnsavedFile();
        return true;
    }

    /// <summary>A file that was read-only may have become writable: a new connection finds out.</summary>
    private bool TryReopenForWriting()
    {
        PreferenceDatabase? writable = null;
        try
        {
            writable = PreferenceDatabase.Open(FilePath!, new Dictionary<string, PreferenceValue>(StringComparer.Ordinal));
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or UnusableDatabaseException or IOException or UnauthorizedAccessException)
        {
            retry.Failed(e.Message);
            return false;
        }
        if (writable.IsReadOnly)
        {
            writable.Dispose();
            retry.Failed("the file is read-only");
            return false;
        }
        database!.Dispose();
        database = writable;
        return true;
    }

    private void DeleteUnsavedFile()
    {
        unsavedFileMerged = false;
        try { UnsavedChangesFile.Delete(UnsavedPath!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Merged again at the next start: its changes are older than the file's then, so keep trying to remove it.
            unsavedFileMerged = true;
            Log.Warning($"Unsaved changes file '{UnsavedPath}' is saved but could not be removed: {e.Message}");
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        // Writing the value a key already has changes nothing, so a frame that does it needs no commit.
        if (values.TryGetValue(key, out var current) && current == value) return;
        values[key] = value;
        changedKeys.Add(key);
    }
}
