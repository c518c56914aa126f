using Microsoft.Data.Sqlite;

namespace CandyTide.Engine.Storage;

// Opening the file (read-write with its log, or read-only as it lies), closing it, and reopening it for writing.
public sealed partial class PreferenceStore
{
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
}
