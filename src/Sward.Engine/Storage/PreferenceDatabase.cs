using Microsoft.Data.Sqlite;

namespace Sward.Engine.Storage;

/// <summary>
/// The SQLite side of the preference store: one open connection, the table read once at open,
/// and prepared statements that write a batch of changes in one transaction.
/// </summary>
/// <remarks>
/// WAL with synchronous=NORMAL: a committed transaction is in the OS before Commit returns, so a killed
/// process loses nothing it committed, and WAL never leaves a half-written transaction visible.
/// Only a power cut can drop the last commits, never corrupt the file.
/// Another process holding the file's lock gets a short busy wait, then the write fails and is tried again later,
/// so a frame is never held up for long.
/// A batch is written through SQLite's own prepared statements, its texts bound straight from the strings: play
/// commits a few keys on most frames, and the command layer makes a reader and a byte copy of every text per key.
/// </remarks>
internal sealed class PreferenceDatabase : IDisposable
{
    // Compared verbatim with the file's schema: anything else at this path is not ours to write into.
    private const string TableDefinition =
        "CREATE TABLE prefs (" +
        "key TEXT PRIMARY KEY NOT NULL, " +
        "type INTEGER NOT NULL CHECK (type IN (1, 2, 3)), " +
        "ivalue INTEGER CHECK (ivalue BETWEEN -2147483648 AND 2147483647), " +
        "svalue TEXT, " +
        "CHECK ((type = 3) = (svalue IS NOT NULL) AND (type = 3) = (ivalue IS NULL))" +
        ") WITHOUT ROWID";

    /// <summary>How long a write waits for another process's lock before giving up for now.</summary>
    public const int BusyTimeoutMilliseconds = 50;

    private readonly SqliteConnection connection;
    // Taken straight to SQLite: the command layer would retry a locked file for its whole command timeout.
    private SQLitePCL.sqlite3_stmt? begin;
    private SQLitePCL.sqlite3_stmt? commit;
    private SQLitePCL.sqlite3_stmt? upsert;
    private SQLitePCL.sqlite3_stmt? delete;
    private SQLitePCL.sqlite3_stmt? deleteAll;

    private PreferenceDatabase(SqliteConnection connection) => this.connection = connection;

    /// <summary>Opens or creates the file and fills <paramref name="values"/> with every stored preference.</summary>
    /// <exception cref="UnusableDatabaseException">The file exists but is not a sound preferences database.</exception>
    public static PreferenceDatabase Open(string path, Dictionary<string, PreferenceValue> values) =>
        Open(path, SqliteOpenMode.ReadWriteCreate, path, values);

    /// <summary>
    /// Opens an existing file for reading only, for a file SQLite cannot open to write (a read-only folder, where not
    /// even its side files can be made); fills <paramref name="values"/>. Its commits fail until it is opened anew.
    /// </summary>
    public static PreferenceDatabase OpenReadOnly(string path, Dictionary<string, PreferenceValue> values)
    {
        try
        {
            return Open(path, SqliteOpenMode.ReadOnly, path, values);
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xff) is SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_IOERR)
        {
            // A WAL file in a folder that cannot take its shared-memory file (read-only, or a full disk) opens only as
            // unchanging; it is read once.
            values.Clear();
            string uri = new Uri(path).AbsoluteUri + "?immutable=1";
            return Open(uri, SqliteOpenMode.ReadOnly, path, values);
        }
    }

    private static PreferenceDatabase Open(string dataSource, SqliteOpenMode mode, string path, Dictionary<string, PreferenceValue> values)
    {
        bool readOnly = mode == SqliteOpenMode.ReadOnly;
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            // A pooled handle would keep the file open after Dispose and block moving a damaged file aside.
            Pooling = false,
            // The command layer's own retry on a locked file; the real limit is the short busy timeout below.
            DefaultTimeout = 1,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            SQLitePCL.raw.sqlite3_busy_timeout(connection.Handle, BusyTimeoutMilliseconds);
            // Checked before anything is written, so a file that is not ours is moved aside byte for byte.
            CheckIntegrity(connection);
            EnsureSchema(connection, readOnly);
            if (!readOnly)
            {
                Execute(connection, "PRAGMA journal_mode = WAL");
                Execute(connection, "PRAGMA synchronous = NORMAL");
            }
            Load(connection, values);
            var database = new PreferenceDatabase(connection)
            {
                IsReadOnly = readOnly || SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1,
            };
            database.Prepare();
            return database;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT)
        {
            connection.Dispose();
            throw new UnusableDatabaseException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True when SQLite could open the file for reading only (no write permission).</summary>
    public bool IsReadOnly { get; private init; }

    /// <summary>
    /// Writes a batch in one transaction: optionally clears the table, then upserts or deletes each changed key.
    /// Throws <see cref="SqliteException"/> when it cannot; nothing of the batch is then written.
    /// </summary>
    public void Write(bool clearAll, HashSet<string> changedKeys, Dictionary<string, PreferenceValue> values)
    {
        // The write lock is taken up front through SQLite itself, which waits only the short busy timeout; the
        // command layer would retry a locked file for its whole command timeout.
        Step(begin!);
        try
        {
            WriteChanges(clearAll, changedKeys, values);
            Step(commit!);
        }
        catch
        {
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0) SQLitePCL.raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
    }

    private void WriteChanges(bool clearAll, HashSet<string> changedKeys, Dictionary<string, PreferenceValue> values)
    {
        if (clearAll) Step(deleteAll!);
        foreach (string key in changedKeys)
        {
            if (values.TryGetValue(key, out var value))
            {
                var statement = upsert!;
                BindText(statement, 1, key);
                Check(SQLitePCL.raw.sqlite3_bind_int64(statement, 2, (long)value.Type));
                if (value.Text is string text)
                {
                    Check(SQLitePCL.raw.sqlite3_bind_null(statement, 3));
                    BindText(statement, 4, text);
                }
                else
                {
                    Check(SQLitePCL.raw.sqlite3_bind_int64(statement, 3, value.Bits));
                    Check(SQLitePCL.raw.sqlite3_bind_null(statement, 4));
                }
                Step(statement);
            }
            // A key deleted after a DeleteAll in the same batch is already gone.
            else if (!clearAll)
            {
                BindText(delete!, 1, key);
                Step(delete!);
            }
        }
    }

    // SQLite copies a bound text at once, so the string's own characters serve; an empty string's span still points
    // into the string, so it binds an empty text, not NULL.
    private void BindText(SQLitePCL.sqlite3_stmt statement, int index, string text) =>
        Check(SQLitePCL.raw.sqlite3_bind_text16(statement, index, text.AsSpan()));

    private void Check(int rc)
    {
        if (rc != SQLitePCL.raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    private void Step(SQLitePCL.sqlite3_stmt statement)
    {
        int rc = SQLitePCL.raw.sqlite3_step(statement);
        SQLitePCL.raw.sqlite3_reset(statement);
        if (rc != SQLitePCL.raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    private SQLitePCL.sqlite3_stmt PrepareRaw(string sql)
    {
        int rc = SQLitePCL.raw.sqlite3_prepare_v2(connection.Handle, sql, out var statement);
        if (rc != SQLitePCL.raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, connection.Handle);
        return statement;
    }

    public void Dispose()
    {
        begin?.Dispose();
        commit?.Dispose();
        upsert?.Dispose();
        delete?.Dispose();
        deleteAll?.Dispose();
        connection.Dispose();
    }

    private void Prepare()
    {
        begin = PrepareRaw("BEGIN IMMEDIATE");
        commit = PrepareRaw("COMMIT");
        upsert = PrepareRaw("INSERT OR REPLACE INTO prefs (key, type, ivalue, svalue) VALUES (?1, ?2, ?3, ?4)");
        delete = PrepareRaw("DELETE FROM prefs WHERE key = ?1");
        deleteAll = PrepareRaw("DELETE FROM prefs");
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        string result = command.ExecuteScalar() as string ?? "no result";
        if (result != "ok") throw new UnusableDatabaseException("integrity check failed: " + result);
    }

    private static void EnsureSchema(SqliteConnection connection, bool readOnly)
    {
        using var command = connection.CreateCommand();
        // SQLite's own objects (like the primary-key index) are named sqlite_*; everything else must be our one table.
        command.CommandText = "SELECT type, name, sql FROM sqlite_schema WHERE substr(name, 1, 7) <> 'sqlite_'";
        int objects = 0;
        bool ours = false;
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                objects++;
                ours = reader.GetString(0) == "table" && reader.GetString(1) == "prefs"
                    && !reader.IsDBNull(2) && reader.GetString(2) == TableDefinition;
            }
        }

        if (objects == 0 && readOnly)
            throw new SqliteException("the read-only file holds no preferences table", SQLitePCL.raw.SQLITE_CANTOPEN);
        if (objects == 0)
            Execute(connection, TableDefinition);
        else if (objects > 1 || !ours)
            throw new UnusableDatabaseException("the file holds a different schema than the preferences table");
    }

    private static void Load(SqliteConnection connection, Dictionary<string, PreferenceValue> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, ivalue, svalue FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // The table's CHECK constraints guarantee the type and the matching column.
            var type = (PreferenceType)reader.GetInt32(1);
            values[reader.GetString(0)] = type == PreferenceType.String
                ? PreferenceValue.OfString(reader.GetString(3))
                : new PreferenceValue(type, reader.GetInt32(2), null);
        }
    }
}
