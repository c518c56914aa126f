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

    private SqliteConnection connection = null!;
    private SqliteCommand setInt = null!;
    private SqliteCommand setFloat = null!;
    private SqliteCommand setText = null!;
    private SqliteCommand setTextBytes = null!;
    private SqliteCommand copy = null!;
    private SqliteCommand get = null!;
    private SqliteCommand getStored = null!;
    private SqliteCommand sameText = null!;
    private SqliteCommand has = null!;
    private SqliteCommand delete = null!;
    private SqliteCommand deleteAll = null!;
    private SqliteCommand begin = null!;
    private SqliteCommand commit = null!;
    private SqliteCommand rollback = null!;
    private SqliteCommand savepoint = null!;
    private SqliteCommand release = null!;
    private SqliteCommand rollbackTo = null!;
    private SqliteParameter setIntKey = null!;
    private SqliteParameter setIntValue = null!;
    private SqliteParameter setFloatKey = null!;
    private SqliteParameter setFloatValue = null!;
    private SqliteParameter setTextKey = null!;
    private SqliteParameter setTextKind = null!;
    private SqliteParameter setTextValue = null!;
    private SqliteParameter setTextBytesKey = null!;
    private SqliteParameter setTextBytesValue = null!;
    private SqliteParameter copyFrom = null!;
    private SqliteParameter copyTo = null!;
    private SqliteParameter getKey = null!;
    private SqliteParameter getStoredKey = null!;
    private SqliteParameter sameTextKey = null!;
    private SqliteParameter sameTextValue = null!;
    private SqliteParameter hasKey = null!;
    private SqliteParameter deleteKey = null!;
    private int depth;
    private bool disposed;

    /// <summary>Opens (or creates) <c>prefs.db</c> in <paramref name="folder"/>, creating the folder if needed.</summary>
    public PreferenceStore(string folder)
        : this(folder, readOnly: false)
    {
    }

    /// <summary>
    /// Opens <c>prefs.db</c> in <paramref name="folder"/>. Read-only, the file is read as it lies (no lock, no
    /// journal, nothing created), for a folder the game may not write to; every write then fails.
    /// </summary>
    public PreferenceStore(string folder, bool readOnly)
    {
        if (!readOnly)
        {
            Directory.CreateDirectory(folder);
        }

        Path = System.IO.Path.Combine(folder, FileName);
        IsReadOnly = readOnly;
        Connect();
    }

    /// <summary>Full path of the database file.</summary>
    public string Path { get; }

    /// <summary>Opened read-only: the folder could not be written when it was opened.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>
    /// Opens the file again for writing after a read-only start (the folder may have become writable). Returns
    /// whether the store can now write; on failure it stays read-only as it was.
    /// </summary>
    public bool TryBecomeWritable()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!IsReadOnly)
        {
            return true;
        }

        Disconnect();
        IsReadOnly = false;
        try
        {
            Connect();

            // The write lock and the journal are what fail in a folder that cannot be written.
            BeginTransaction().Commit();
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Disconnect();
            IsReadOnly = true;
            Connect();
            return false;
        }
    }

    private void Connect()
    {
        // No pooling: disposing the store must really close the file. A lock held by another program is waited
        // for briefly, never the 30 s default, so a start never seems to hang.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = IsReadOnly ? new Uri(Path).AbsoluteUri + "?immutable=1" : Path,
            Mode = IsReadOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 2,
        };
        connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            if (!IsReadOnly)
            {
                // One writer holds the file for as long as it is open (so the write-ahead log needs no shared
                // memory, which network home folders lack), and a commit costs one sync of the log: it is on disk
                // when it returns, and a write cut off by a crash or a power cut is simply not there at the next
                // open. Checkpoints fold the log into the file now and then and at close, which leaves prefs.db one
                // self-contained file again.
                Execute("PRAGMA locking_mode=EXCLUSIVE");
                Execute("PRAGMA journal_mode=WAL");
                Execute("PRAGMA synchronous=FULL");
                Execute(Schema);
            }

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

            // Bytes bound as a blob and stored as text unchanged: no decoding on the way, whatever they hold.
            setTextBytes = Prepare("INSERT INTO prefs(key, kind, value) VALUES($key, 'string', CAST($value AS TEXT))" + Upsert);
            setTextBytesKey = AddParameter(setTextBytes, "$key", SqliteType.Text);
            setTextBytesValue = AddParameter(setTextBytes, "$value", SqliteType.Blob);

            // WHERE is needed before ON CONFLICT in an INSERT that selects.
            copy = Prepare("INSERT INTO prefs(key, kind, value) SELECT $to, kind, value FROM prefs WHERE key = $from" + Upsert);
            copyFrom = AddParameter(copy, "$from", SqliteType.Text);
            copyTo = AddParameter(copy, "$to", SqliteType.Text);

            get = Prepare("SELECT kind, value FROM prefs WHERE key = $key");
            getKey = AddParameter(get, "$key", SqliteType.Text);

            getStored = Prepare("SELECT kind, typeof(value), CAST(value AS BLOB) FROM prefs WHERE key = $key");
            getStoredKey = AddParameter(getStored, "$key", SqliteType.Text);

            sameText = Prepare("SELECT kind = 'string' AND typeof(value) = 'text' AND CAST(value AS BLOB) = $value FROM prefs WHERE key = $key");
            sameTextKey = AddParameter(sameText, "$key", SqliteType.Text);
            sameTextValue = AddParameter(sameText, "$value", SqliteType.Blob);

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

    private void Disconnect()
    {
        foreach (var c in new[] { setInt, setFloat, setText, setTextBytes, copy, get, getStored, sameText, has, delete, deleteAll, begin, commit, rollback, savepoint, release, rollbackTo })
        {
            c?.Dispose();
        }

        connection.Dispose();
        depth = 0;
    }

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

    /// <summary>
    /// The value under the key exactly as stored: its kind, its SQLite type and its bytes (a text's bytes as they
    /// lie in the file, valid UTF-8 or not, NULs included). Null when the key is absent.
    /// </summary>
    public StoredValue? GetStored(string key)
    {
        ThrowIfUnusable(key);
        getStoredKey.Value = key;
        using var reader = getStored.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        string kind = reader.GetString(0);
        string type = reader.GetString(1);
        byte[] bytes = reader.IsDBNull(2) ? [] : (byte[])reader.GetValue(2);
        return new StoredValue(kind, type, bytes);
    }

    /// <summary>True when the text under the key is exactly these bytes (compared inside SQLite, nothing copied out).</summary>
    public bool StoredTextEquals(string key, byte[] expected)
    {
        ThrowIfUnusable(key);
        sameTextKey.Value = key;
        sameTextValue.Value = expected;
        return sameText.ExecuteScalar() is long same && same == 1;
    }

    /// <summary>Stores these bytes as the key's text, exactly (for keeping a damaged text as it was).</summary>
    public void SetStringBytes(string key, byte[] utf8)
    {
        BeforeWrite(key);
        setTextBytesKey.Value = key;
        setTextBytesValue.Value = utf8;
        setTextBytes.ExecuteNonQuery();
    }

    /// <summary>Copies the value under one key to another inside the file, byte for byte; false when the first is absent.</summary>
    public bool CopyValue(string fromKey, string toKey)
    {
        BeforeWrite(fromKey);
        ArgumentNullException.ThrowIfNull(toKey);
        copyFrom.Value = fromKey;
        copyTo.Value = toKey;
        return copy.ExecuteNonQuery() > 0;
    }

    /// <summary>Writes a value read from another file as it was, a text's bytes as text (the salvage of a damaged store).</summary>
    internal void Import(string key, string kind, object value, bool bytesAsText)
    {
        BeforeWrite(key);
        using var c = connection.CreateCommand();
        c.CommandText = value is byte[] && bytesAsText
            ? "INSERT INTO prefs(key, kind, value) VALUES($key, $kind, CAST($value AS TEXT))" + Upsert
            : "INSERT INTO prefs(key, kind, value) VALUES($key, $kind, $value)" + Upsert;
        c.Parameters.AddWithValue("$key", key);
        c.Parameters.AddWithValue("$kind", kind);
        c.Parameters.AddWithValue("$value", value);
        c.ExecuteNonQuery();
    }

    /// <summary>Every key, in key order.</summary>
    public List<string> Keys()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var keys = new List<string>();
        using var c = connection.CreateCommand();
        c.CommandText = "SELECT key FROM prefs ORDER BY key";
        using var reader = c.ExecuteReader();
        while (reader.Read())
        {
            keys.Add(reader.GetString(0));
        }

        return keys;
    }

    /// <summary>SQLite's check of the whole file's structure: null when sound, else what it found first.</summary>
    public string? CheckIntegrity()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        using var c = connection.CreateCommand();
        c.CommandText = "PRAGMA quick_check(1)";
        string? result = c.ExecuteScalar() as string;
        return result == "ok" ? null : result ?? "no answer";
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
        Disconnect();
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
