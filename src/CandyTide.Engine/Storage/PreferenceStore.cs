using Microsoft.Data.Sqlite;

namespace CandyTide.Engine.Storage;

/// <summary>
/// Key-value preferences in <c>prefs.db</c>. Each value has a kind (int, float or string); reading a key with
/// another getter than the one that wrote it gives that getter's default, as does a missing key. Writes outside a
/// <see cref="BeginTransaction"/> scope are committed one by one. Main thread only: not thread-safe.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.db";

    /// <summary>The file's one table. The file and this schema are the save format: do not change them.</summary>
    public const string Schema =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL CHECK (kind IN ('int','float','string')), value NOT NULL)";

    private const string Upsert = " ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    // NaN cannot be stored as REAL (SQLite turns it into NULL), so a NaN float is kept as this text.
    private const string NaNText = "NaN";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand setInt;
    private readonly SqliteCommand setFloat;
    private readonly SqliteCommand setText;
    private readonly SqliteCommand get;
    private readonly SqliteCommand has;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commit;
    private readonly SqliteCommand rollback;
    private readonly SqliteCommand savepoint;
    private readonly SqliteCommand release;
    private readonly SqliteCommand rollbackTo;
    private readonly SqliteParameter setIntKey;
    private readonly SqliteParameter setIntValue;
    private readonly SqliteParameter setFloatKey;
    private readonly SqliteParameter setFloatValue;
    private readonly SqliteParameter setTextKey;
    private readonly SqliteParameter setTextKind;
    private readonly SqliteParameter setTextValue;
    private readonly SqliteParameter getKey;
    private readonly SqliteParameter hasKey;
    private readonly SqliteParameter deleteKey;
    private int depth;
    private bool disposed;

    /// <summary>Opens (or creates) <c>prefs.db</c> in <paramref name="folder"/>, creating the folder if needed.</summary>
    public PreferenceStore(string folder)
    {
        Directory.CreateDirectory(folder);
        Path = System.IO.Path.Combine(folder, FileName);

        // No pooling: disposing the store must really close the file.
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();

            // Rollback journal with full sync: a commit is on disk when it returns, and a write cut off by a crash
            // is undone at the next open. Measured on ext4, a save of eight keys (one of 200 KB) takes about 1.5 ms
            // this way against 0.6 ms with WAL; saves come on focus loss and quit, so that does not matter, and in
            // return prefs.db stays one self-contained file (no -wal/-shm beside it) that also works on a network
            // home folder, where WAL's shared memory does not.
            Execute("PRAGMA journal_mode=DELETE");
            Execute("PRAGMA synchronous=FULL");
            Execute(Schema);

            setInt = Prepare("INSERT INTO prefs(key, kind, value) VALUES($key, 'int', $value)" + Upsert);
            setIntKey = AddParameter(setInt, "$key", SqliteType.Text);
            setIntValue = AddParameter(setInt, "$value", SqliteType.Integer);

            setFloat = Prepare("INSERT INTO prefs(key, kind, value) VALUES($key, 'float', $value)" + Upsert);
            setFloatKey = AddParameter(setFloat, "$key", SqliteType.Text);
            setFloatValue = AddParameter(setFloat, "$value", SqliteType.Real);

            setText = Prepare("INSERT INTO prefs(key, kind, value) VALUES($key, $kind, $value)" + Upsert);
            setTextKey = AddParameter(setText, "$key", SqliteType.Text);
            setTextKind = AddParameter(setText, "$kind", SqliteType.Text);
            setTextValue = AddParameter(setText, "$value", SqliteType.Text);

            get = Prepare("SELECT kind, value FROM prefs WHERE key = $key");
            getKey = AddParameter(get, "$key", SqliteType.Text);

            has = Prepare("SELECT 1 FROM prefs WHERE key = $key");
            hasKey = AddParameter(has, "$key", SqliteType.Text);

            delete = Prepare("DELETE FROM prefs WHERE key = $key");
            deleteKey = AddParameter(delete, "$key", SqliteType.Text);

            deleteAll = Prepare("DELETE FROM prefs");

            // The write lock is taken at BEGIN so a save never fails half-way on a lock upgrade.
            begin = Prepare("BEGIN IMMEDIATE");
            commit = Prepare("COMMIT");
            rollback = Prepare("ROLLBACK");

            // Nested scopes are savepoints; one name serves every level because SQLite matches the innermost.
            savepoint = Prepare("SAVEPOINT scope");
            release = Prepare("RELEASE scope");
            rollbackTo = Prepare("ROLLBACK TO scope");
        }
        catch
        {
            // Not a database, locked, or unreadable: do not keep the file open.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Full path of the database file.</summary>
    public string Path { get; }

    /// <summary>True while at least one transaction scope is open.</summary>
    public bool InTransaction => depth > 0;

    public int GetInt(string key, int defaultValue = 0)
    {
        object? value = Read(key, "int");
        return value is long l && l >= int.MinValue && l <= int.MaxValue ? (int)l : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        BeforeWrite(key);
        setIntKey.Value = key;
        setIntValue.Value = (long)value;
        setInt.ExecuteNonQuery();
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        return Read(key, "float") switch
        {
            double d => (float)d,
            long l => l,
            string s when s == NaNText => float.NaN,
            _ => defaultValue,
        };
    }

    /// <summary>Stores the float exactly (as a double REAL, which holds every float); NaN is kept as well.</summary>
    public void SetFloat(string key, float value)
    {
        BeforeWrite(key);
        if (float.IsNaN(value))
        {
            WriteText(key, "float", NaNText);
            return;
        }

        setFloatKey.Value = key;
        setFloatValue.Value = (double)value;
        setFloat.ExecuteNonQuery();
    }

    public string GetString(string key, string defaultValue = "")
    {
        return Read(key, "string") is string s ? s : defaultValue;
    }

    /// <summary>Stores the text; null is stored as the empty string.</summary>
    public void SetString(string key, string? value)
    {
        BeforeWrite(key);
        WriteText(key, "string", value ?? "");
    }

    public bool HasKey(string key)
    {
        ThrowIfUnusable(key);
        hasKey.Value = key;
        return has.ExecuteScalar() is not null;
    }

    public void DeleteKey(string key)
    {
        BeforeWrite(key);
        deleteKey.Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll()
    {
        BeforeWrite("");
        deleteAll.ExecuteNonQuery();
    }

    /// <summary>
    /// Opens a scope whose writes land together on <see cref="PreferenceTransaction.Commit"/>; disposing it
    /// uncommitted undoes them. Scopes nest: an inner commit only counts once the outer one commits.
    /// </summary>
    public PreferenceTransaction BeginTransaction()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ThrowIfTransactionLost();
        (depth == 0 ? begin : savepoint).ExecuteNonQuery();
        depth++;
        return new PreferenceTransaction(this, depth);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        if (depth > 0)
        {
            EndTo(1);
        }

        disposed = true;
        foreach (var c in new[] { setInt, setFloat, setText, get, has, delete, deleteAll, begin, commit, rollback, savepoint, release, rollbackTo })
        {
            c.Dispose();
        }

        connection.Dispose();
    }

    internal bool IsOpen(int level) => !disposed && depth >= level;

    internal void CommitLevel(int level)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (level != depth)
        {
            throw new InvalidOperationException("Only the innermost open preference transaction can be committed.");
        }

        ThrowIfTransactionLost();
        (level == 1 ? commit : release).ExecuteNonQuery();
        depth--;
    }

    /// <summary>Rolls back every open scope from the innermost down to <paramref name="level"/>.</summary>
    internal void RollbackLevel(int level)
    {
        if (!disposed && depth >= level)
        {
            EndTo(level);
        }
    }

    private void EndTo(int level)
    {
        try
        {
            // SQLite ends the transaction by itself after some failures (disk full, I/O error); then there is
            // nothing left to roll back.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0)
            {
                depth = 0;
                return;
            }

            if (level == 1)
            {
                rollback.ExecuteNonQuery();
            }
            else
            {
                for (; depth >= level; depth--)
                {
                    rollbackTo.ExecuteNonQuery();
                    release.ExecuteNonQuery();
                }
            }

            depth = level - 1;
        }
        catch (SqliteException e)
        {
            // Rolling back runs from Dispose, often while another exception is on its way: do not mask it.
            depth = 0;
            Common.Log.Error("Preference rollback failed: " + e.Message);
        }
    }

    private object? Read(string key, string kind)
    {
        ThrowIfUnusable(key);
        getKey.Value = key;
        using var reader = get.ExecuteReader();
        if (!reader.Read() || reader.GetString(0) != kind)
        {
            return null;
        }

        return reader.GetValue(1);
    }

    private void WriteText(string key, string kind, string value)
    {
        setTextKey.Value = key;
        setTextKind.Value = kind;
        setTextValue.Value = value;
        setText.ExecuteNonQuery();
    }

    private void BeforeWrite(string key)
    {
        ThrowIfUnusable(key);
        ThrowIfTransactionLost();
    }

    private void ThrowIfUnusable(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
    }

    // After SQLite dropped an open transaction, further writes would each commit alone and break the scope's
    // all-or-nothing promise; refuse them instead.
    private void ThrowIfTransactionLost()
    {
        if (depth > 0 && SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0)
        {
            throw new InvalidOperationException(
                "The open preference transaction was ended by an earlier failure; dispose the scope and save again.");
        }
    }

    private void Execute(string sql)
    {
        using var c = connection.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql)
    {
        var c = connection.CreateCommand();
        c.CommandText = sql;

        // Compiled once here; later calls only rebind the values.
        c.Prepare();
        return c;
    }

    private static SqliteParameter AddParameter(SqliteCommand command, string name, SqliteType type)
    {
        return command.Parameters.Add(name, type);
    }
}
