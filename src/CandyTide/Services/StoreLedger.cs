using System.Globalization;
using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CandyTide.Services;

/// <summary>
/// The local store's own record of payments: <c>store.db</c> in the data folder, beside the preference store, one
/// row per transaction, written with a full sync so a row committed survives a kill or a power cut. It is opened
/// like the preference store: a damaged file is kept aside under a name of its own and the rows that still read go
/// into a fresh one; a folder that cannot be written is read as it is (no new payment can be taken then); nothing
/// is ever deleted.
/// </summary>
public sealed class StoreLedger : IDisposable
{
    public const string FileName = "store.db";

    private const string Schema =
        "CREATE TABLE IF NOT EXISTS transactions(id TEXT PRIMARY KEY, product TEXT NOT NULL, " +
        "state TEXT NOT NULL CHECK (state IN ('pending','complete')), created TEXT NOT NULL)";

    private const string Select = "SELECT id, product, state, created FROM transactions ORDER BY rowid";

    private readonly List<StoreTransaction> rows = new();
    private SqliteConnection? connection;

    private StoreLedger(string path)
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>Open for reading and writing: new payments can be recorded.</summary>
    public bool IsWritable { get; private set; }

    /// <summary>Open at all (read-only included); an unusable ledger holds nothing and records nothing.</summary>
    public bool IsUsable => connection is not null;

    /// <summary>What was wrong with the file or its folder when it was opened, or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>Every transaction, in the order they were taken.</summary>
    public IReadOnlyList<StoreTransaction> Transactions => rows;

    /// <summary>Opens the ledger of <paramref name="folder"/> whatever state it is in; never throws.</summary>
    public static StoreLedger Open(string? folder)
    {
        if (folder is null)
        {
            return new StoreLedger("") { Problem = "the store has no data folder" };
        }

        string path = System.IO.Path.Combine(folder, FileName);
        var ledger = new StoreLedger(path);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            ledger.Problem = "the data folder " + folder + " cannot be made (" + e.Message + "): nothing can be bought";
            Log.Warning("The store's ledger: " + ledger.Problem);
            return ledger;
        }

        if (Directory.Exists(path))
        {
            string? aside = PreferenceStoreOpener.SetAside(path, "unusable");
            ledger.Problem = aside is null
                ? path + " is a folder, not the store's ledger, and cannot be moved aside"
                : path + " was a folder, not the store's ledger; it is kept as " + aside;
            if (aside is null)
            {
                return ledger;
            }
        }

        try
        {
            ledger.Connect(readOnly: false);
            string? fault = ledger.QuickCheck();
            if (fault is null)
            {
                ledger.Load();
            }
            else
            {
                ledger.Disconnect();
                ledger.Salvage(fault);
            }
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            ledger.Disconnect();
            ledger.Salvage(e.Message);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            ledger.Disconnect();
            ledger.OpenReadOnly(e.Message);
        }

        if (ledger.Problem is { } problem)
        {
            Log.Warning("The store's ledger: " + problem);
        }

        return ledger;
    }

    /// <summary>The rows of the ledger in <paramref name="folder"/> as record JSON, read beside the game; "" without one.</summary>
    public static string Snapshot(string folder)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return "";
        }

        var found = new StoreLedgerRows();
        using (var c = new SqliteConnection(ConnectionString(path, readOnly: true)))
        {
            c.Open();
            found.Rows.AddRange(ReadRows(c));
        }

        return found.Rows.Count == 0 ? "" : RecordJson.ToJson(found);
    }

    /// <summary>Writes the rows of a <see cref="Snapshot"/> into a new ledger in <paramref name="folder"/>.</summary>
    public static void Restore(string folder, string snapshot)
    {
        if (snapshot.Length == 0)
        {
            return;
        }

        var found = RecordJson.FromJson<StoreLedgerRows>(snapshot);
        using var ledger = Open(folder);
        foreach (var row in found.Rows)
        {
            ledger.Insert(row);
        }
    }

    /// <summary>Records a payment as pending; false when it could not be written (then it must not be taken).</summary>
    public bool Record(StoreTransaction t)
    {
        t.State = StoreTransaction.Pending;
        if (!IsWritable || !Insert(t))
        {
            return false;
        }

        return true;
    }

    /// <summary>Closes a pending transaction; false when the ledger could not be written (it stays pending).</summary>
    public bool Complete(string id)
    {
        var t = rows.Find(r => r.ID == id);
        if (t is null || !t.IsPending)
        {
            return t is not null;
        }

        if (!IsWritable)
        {
            return false;
        }

        try
        {
            using var c = connection!.CreateCommand();
            c.CommandText = "UPDATE transactions SET state = 'complete' WHERE id = $id";
            c.Parameters.AddWithValue("$id", id);
            c.ExecuteNonQuery();
            t.State = StoreTransaction.Complete;
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error("The store could not close the transaction " + id + ": " + e.Message);
            return false;
        }
    }

    public void Dispose() => Disconnect();

    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xff) is 11 or 24 or 26;

    private static string ConnectionString(string path, bool readOnly) => new SqliteConnectionStringBuilder
    {
        DataSource = readOnly ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
        Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
        DefaultTimeout = 2,
    }.ToString();

    private static List<StoreTransaction> ReadRows(SqliteConnection c)
    {
        var list = new List<StoreTransaction>();
        using var command = c.CreateCommand();
        command.CommandText = Select;
        using var r = command.ExecuteReader();
        while (r.Read())
        {
            list.Add(new StoreTransaction { ID = r.GetString(0), Product = r.GetString(1), State = r.GetString(2), Created = r.GetString(3) });
        }

        return list;
    }

    private void Connect(bool readOnly)
    {
        connection = new SqliteConnection(ConnectionString(Path, readOnly));
        connection.Open();
        IsWritable = !readOnly;
        if (!readOnly)
        {
            Execute("PRAGMA synchronous=FULL");
            Execute(Schema);
        }
    }

    private void Disconnect()
    {
        connection?.Dispose();
        connection = null;
        IsWritable = false;
    }

    private void Execute(string sql)
    {
        using var c = connection!.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    private string? QuickCheck()
    {
        using var c = connection!.CreateCommand();
        c.CommandText = "PRAGMA quick_check";
        string result = Convert.ToString(c.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
        return result == "ok" ? null : result;
    }

    private void Load()
    {
        rows.Clear();
        rows.AddRange(ReadRows(connection!));
    }

    private bool Insert(StoreTransaction t)
    {
        if (connection is null)
        {
            return false;
        }

        try
        {
            using var c = connection!.CreateCommand();
            c.CommandText = "INSERT INTO transactions(id, product, state, created) VALUES($id, $product, $state, $created)";
            c.Parameters.AddWithValue("$id", t.ID);
            c.Parameters.AddWithValue("$product", t.Product);
            c.Parameters.AddWithValue("$state", t.State == StoreTransaction.Complete ? StoreTransaction.Complete : StoreTransaction.Pending);
            c.Parameters.AddWithValue("$created", t.Created);
            c.ExecuteNonQuery();
            rows.Add(t);
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error("The store could not record the transaction " + t.ID + ": " + e.Message);
            return false;
        }
    }

    /// <summary>The folder cannot be written: read the file as it lies when there is one.</summary>
    private void OpenReadOnly(string reason)
    {
        if (File.Exists(Path))
        {
            try
            {
                Connect(readOnly: true);
                Load();
                Problem = "the folder cannot be written (" + reason + "): earlier payments are read, but no new one can be taken";
                return;
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                Disconnect();
                reason += "; read-only: " + e.Message;
            }
        }

        Problem = Path + " cannot be opened (" + reason + "): nothing can be bought";
    }

    /// <summary>Keeps the damaged file aside and carries the rows that still read into a fresh ledger.</summary>
    private void Salvage(string reason)
    {
        string? aside = PreferenceStoreOpener.SetAside(Path, "damaged");
        if (aside is null)
        {
            Problem = Path + " is damaged (" + reason + ") and cannot be moved aside: nothing can be bought";
            return;
        }

        var saved = new List<StoreTransaction>();
        try
        {
            using var old = new SqliteConnection(ConnectionString(aside, readOnly: true));
            old.Open();
            saved.AddRange(ReadRows(old));
        }
        catch (SqliteException)
        {
            // Nothing of it reads.
        }

        try
        {
            Connect(readOnly: false);
            foreach (var t in saved)
            {
                Insert(t);
            }

            Problem = "it was damaged (" + reason + "); it is kept as " + aside + ", and " + saved.Count + " transactions were read from it";
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Disconnect();
            Problem = Path + " is damaged (" + reason + ") and no fresh one can be made (" + e.Message + "): nothing can be bought";
        }
    }
}
