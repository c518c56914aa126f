using Microsoft.Data.Sqlite;

namespace CandyTide.Engine.Storage;

/// <summary>
/// Key-value preferences in <c>prefs.db</c>. Each value has a kind (int, float or string); reading a key with
/// another getter than the one that wrote it gives that getter's default, as does a missing key. Writes outside a
/// <see cref="BeginTransaction"/> scope are committed one by one. Main thread only: not thread-safe.
/// </summary>
public sealed partial class PreferenceStore : IDisposable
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
