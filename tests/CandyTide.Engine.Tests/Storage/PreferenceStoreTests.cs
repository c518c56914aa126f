/*
 * Tests the normal contract of PreferenceStore and of the static PlayerPrefs facade in front of
 * it. Most tests write through a store in a fresh temporary folder and read back through the same
 * API, several after closing and reopening, so that the values come from disk and not from memory.
 * One test goes round the store with a plain SQLite connection to pin down the file's exact schema
 * and value types. The transaction tests rely on a scope that is disposed without Commit being
 * rolled back.
 */
using CandyTide.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CandyTide.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    /// <summary>
    /// Pooling is off so that disposing the connection really closes the file; a pooled one would
    /// keep it open while the folder is being removed. The caller disposes the connection.
    /// </summary>
    private static SqliteConnection OpenRaw(string dbPath)
    {
        var c = new SqliteConnection("Data Source=" + dbPath + ";Pooling=False");
        c.Open();
        return c;
    }

    /// <summary>
    /// Flattens each row to one string with cells joined by "|", so a whole result can be compared
    /// as a list, for example "f|float|real|0.5".
    /// </summary>
    private static List<string> Rows(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        using var r = cmd.ExecuteReader();
        var rows = new List<string>();
        while (r.Read())
        {
            var cells = new string[r.FieldCount];
            for (int i = 0; i < cells.Length; i++)
            {
                // The invariant culture keeps 0.5 from becoming "0,5" on machines with another
                // locale.
                cells[i] = r.IsDBNull(i) ? "NULL" : Convert.ToString(r.GetValue(i), System.Globalization.CultureInfo.InvariantCulture)!;
            }

            rows.Add(string.Join("|", cells));
        }

        return rows;
    }

    [Fact]
    public void Values_keep_their_kind_exactly_across_reopening_and_other_kinds_read_as_the_default()
    {
        using var dir = new TempFolder();
        // Covers values with no exact decimal form, both ends of the range, negative zero, and the
        // values that are not finite numbers.
        float[] floats = [0.1f, 1f / 3f, float.MaxValue, float.Epsilon, -0f, float.NegativeInfinity, float.NaN];
        using (var store = new PreferenceStore(dir.Path))
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            for (int i = 0; i < floats.Length; i++)
            {
                store.SetFloat("f" + i, floats[i]);
            }

            // Has a character outside the basic plane, an embedded zero, and quotes followed by
            // SQL. It survives only if the text is passed as a bound value with its full length.
            store.SetString("text", "Kelp 😀 \0 'quoted'; DROP TABLE prefs");
            store.SetString("empty", "");
            // Null is stored as an empty string, so the key exists and later reads as "" and not
            // as the getter's default.
            store.SetString("null", null);
            store.SetString("kind-changes", "first a string");
            // Replaces both the kind and the value, since a key has just one row. The old string
            // must not be readable afterwards.
            store.SetInt("kind-changes", 5);
        }

        using (var store = new PreferenceStore(dir.Path))
        {
            Assert.Equal(int.MinValue, store.GetInt("min"));
            Assert.Equal(int.MaxValue, store.GetInt("max", 1));
            for (int i = 0; i < floats.Length; i++)
            {
                // Compares bits because -0f and 0f count as equal as numbers, which would hide a
                // lost sign.
                Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(store.GetFloat("f" + i)));
            }

            Assert.Equal("Kelp 😀 \0 'quoted'; DROP TABLE prefs", store.GetString("text"));
            Assert.Equal("", store.GetString("empty", "default"));
            Assert.Equal("", store.GetString("null", "default"));
            Assert.Equal(5, store.GetInt("kind-changes"));

            // Another kind, or no key at all, gives the getter's default.
            Assert.Equal(-1, store.GetInt("text", -1));
            Assert.Equal(-1, store.GetInt("f0", -1));
            Assert.Equal(2.5f, store.GetFloat("min", 2.5f));
            Assert.Equal("d", store.GetString("kind-changes", "d"));
            Assert.Equal(0, store.GetInt("absent"));
            Assert.Equal(0f, store.GetFloat("absent"));
            Assert.Equal("", store.GetString("absent"));
        }
    }

    [Fact]
    public void Has_key_and_deleting()
    {
        using var dir = new TempFolder();
        using var store = new PreferenceStore(dir.Path);
        store.SetInt("a", 1);
        store.SetString("b", "");
        store.SetFloat("c", 0f);

        Assert.True(store.HasKey("a"));
        Assert.True(store.HasKey("b")); // an empty string is still a key
        // Keys are case-sensitive.
        Assert.False(store.HasKey("A"));

        store.DeleteKey("a");
        // Deleting an absent key does nothing and does not throw.
        store.DeleteKey("never there");
        Assert.False(store.HasKey("a"));
        Assert.Equal(7, store.GetInt("a", 7));
        Assert.True(store.HasKey("c"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
    }

    [Fact]
    public void A_committed_scope_writes_all_its_keys_and_an_abandoned_one_none()
    {
        using var dir = new TempFolder();
        using (var store = new PreferenceStore(dir.Path))
        {
            store.SetInt("coins", 10);
            store.SetString("save", "old");

            using (var tx = store.BeginTransaction())
            {
                store.SetInt("coins", 20);
                store.SetString("save", "new");
                store.SetFloat("added", 1f);
                tx.Commit();
            }

            // Not given a name because it is never committed: disposal alone must undo the writes,
            // the single delete and the DeleteAll.
            using (store.BeginTransaction())
            {
                store.SetInt("coins", 999);
                store.DeleteKey("save");
                store.DeleteAll();
                store.SetString("stray", "x");
            }

            Assert.False(store.InTransaction);
            store.SetInt("after", 1); // committed at once again, outside any scope
        }

        // Reopened so that the checks see what reached the disk: coins is 20 from the committed
        // scope, neither the earlier 10 nor the abandoned 999.
        using (var store = new PreferenceStore(dir.Path))
        {
            Assert.Equal(20, store.GetInt("coins"));
            Assert.Equal("new", store.GetString("save"));
            Assert.Equal(1f, store.GetFloat("added"));
            Assert.False(store.HasKey("stray"));
            Assert.Equal(1, store.GetInt("after"));
        }
    }

    [Fact]
    public void Scopes_nest_an_inner_commit_lands_only_with_the_outer_one()
    {
        using var dir = new TempFolder();
        using var store = new PreferenceStore(dir.Path);

        using (var outer = store.BeginTransaction())
        {
            store.SetInt("outer", 1);
            using (var inner = store.BeginTransaction())
            {
                store.SetInt("kept", 1);
                inner.Commit();
            }

            // Abandoning an inner scope undoes only its own write. The outer scope stays usable,
            // and "outer" and "kept" survive.
            using (store.BeginTransaction())
            {
                store.SetInt("dropped", 1);
            }

            // The outer scope cannot commit while an inner one is open. The exception leaves the
            // lambda and disposes "again" on the way, so the commit on the next line finds no
            // inner scope open.
            Assert.Throws<InvalidOperationException>(() => { using var again = store.BeginTransaction(); outer.Commit(); });
            outer.Commit();
            // A scope can be committed only once.
            Assert.Throws<InvalidOperationException>(outer.Commit);
        }

        Assert.Equal((1, 1, false), (store.GetInt("outer"), store.GetInt("kept"), store.HasKey("dropped")));

        // The inner commit writes 2, but the outer scope ends without a commit, so "kept" goes
        // back to the 1 saved earlier.
        using (var outer = store.BeginTransaction())
        {
            using (var inner = store.BeginTransaction())
            {
                store.SetInt("kept", 2);
                inner.Commit();
            }
        }

        Assert.Equal(1, store.GetInt("kept"));
        Assert.False(store.InTransaction);
    }

    [Fact]
    public void The_file_holds_exactly_the_prefs_table_with_typed_values_and_alone_once_closed()
    {
        using var dir = new TempFolder();
        using (var store = new PreferenceStore(dir.Path))
        {
            store.SetInt("i", 3);
            store.SetFloat("f", 0.5f);
            store.SetString("s", "t");
            store.SetFloat("nan", float.NaN);
            Assert.Equal(dir.File("prefs.db"), store.Path);
        }

        // Checked before the raw connection opens, because opening a database in write-ahead mode
        // can create its companion files again.
        Assert.Equal(["prefs.db"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
        using var c = OpenRaw(dir.File("prefs.db"));
        // Descending type order puts the table before its index. SQLite makes that index itself
        // for the text primary key, so it has no SQL of its own and shows as NULL.
        Assert.Equal(
            [
                "table|prefs|prefs|CREATE TABLE prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL CHECK (kind IN ('int','float','string')), value NOT NULL)",
                "index|sqlite_autoindex_prefs_1|prefs|NULL",
            ],
            Rows(c, "SELECT type, name, tbl_name, sql FROM sqlite_master ORDER BY type DESC, name"));
        // NaN is kept as text because SQLite turns a NaN real into NULL, which the value column
        // forbids. The kind column still says float, which is how it reads back as one.
        Assert.Equal(
            ["f|float|real|0.5", "i|int|integer|3", "nan|float|text|NaN", "s|string|text|t"],
            Rows(c, "SELECT key, kind, typeof(value), value FROM prefs ORDER BY key"));
        // The write-ahead log is folded back in at close.
        Assert.Equal(["wal"], Rows(c, "PRAGMA journal_mode"));
    }

    [Fact]
    public void The_facade_forwards_to_the_host_store_and_says_clearly_when_there_is_none()
    {
        // The property is static, so the test sets its starting state itself and clears it again
        // in the finally block.
        PlayerPrefs.Store = null;
        // Passing a default does not hide the missing store: the call throws instead of returning
        // -1.
        var e = Assert.Throws<InvalidOperationException>(() => PlayerPrefs.GetInt("LastDay", -1));
        Assert.Contains("PlayerPrefs.Store", e.Message, StringComparison.Ordinal);

        using var dir = new TempFolder();
        using var store = new PreferenceStore(dir.Path);
        PlayerPrefs.Store = store;
        try
        {
            Assert.Equal(-1, PlayerPrefs.GetInt("LastDay", -1));
            using (var tx = PlayerPrefs.BeginTransaction())
            {
                PlayerPrefs.SetInt("LastDay", 22);
                PlayerPrefs.SetString("SaveData", "{}");
                PlayerPrefs.SetFloat("Volume", 0.25f);
                tx.Commit();
            }

            // Reads from the store directly, proving that the facade's writes and its transaction
            // reached this instance.
            Assert.Equal((22, "{}", 0.25f), (store.GetInt("LastDay"), store.GetString("SaveData"), store.GetFloat("Volume")));
            Assert.True(PlayerPrefs.HasKey("Volume"));
            PlayerPrefs.DeleteKey("Volume");
            Assert.Equal(0f, PlayerPrefs.GetFloat("Volume"));
            PlayerPrefs.DeleteAll();
            Assert.Equal("", PlayerPrefs.GetString("SaveData"));
        }
        finally
        {
            PlayerPrefs.Store = null;
        }
    }
}
