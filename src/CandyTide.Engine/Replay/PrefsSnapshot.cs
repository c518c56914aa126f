using System.Globalization;
using CandyTide.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CandyTide.Engine.Replay;

/// <summary>The rows of a preference store, read beside the game's own connection, and written into a new store.</summary>
public static class PrefsSnapshot
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>Every row of the store in <paramref name="folder"/>, by key; none when there is no store.</summary>
    public static List<PrefRow> Read(string folder)
    {
        var rows = new List<PrefRow>();
        string path = Path.Combine(folder, PreferenceStore.FileName);
        if (!File.Exists(path))
        {
            return rows;
        }

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            rows.Add(Row(reader.GetString(0), reader.GetString(1), reader.GetValue(2)));
        }

        return rows;
    }

    /// <summary>Every row of a store the game holds open (it keeps the file to itself while it runs).</summary>
    public static List<PrefRow> Read(PreferenceStore store)
    {
        var rows = new List<PrefRow>();
        foreach (var (key, kind, value) in store.Rows())
        {
            rows.Add(Row(key, kind, value));
        }

        return rows;
    }

    private static PrefRow Row(string key, string kind, object value)
    {
        string text = value switch
        {
            long l => l.ToString(C),
            double d => d.ToString("R", C),
            string s => s,
            _ => Convert.ToString(value, C) ?? string.Empty,
        };
        return new PrefRow(key, kind, text);
    }

    /// <summary>Writes the rows into the (new) store of <paramref name="folder"/>, in one transaction.</summary>
    public static void Write(string folder, IEnumerable<PrefRow> rows)
    {
        using var store = new PreferenceStore(folder);
        using var tx = store.BeginTransaction();
        foreach (var row in rows)
        {
            switch (row.Kind)
            {
                case "int":
                    store.SetInt(row.Key, int.Parse(row.Value, NumberStyles.Integer, C));
                    break;
                case "float":
                    store.SetFloat(row.Key, row.Value == "NaN" ? float.NaN : (float)double.Parse(row.Value, NumberStyles.Float, C));
                    break;
                case "string":
                    store.SetString(row.Key, row.Value);
                    break;
                default:
                    throw new FormatException("a preference of unknown kind '" + row.Kind + "'");
            }
        }

        tx.Commit();
    }

    /// <summary>A hash of the rows, leaving out the keys in <paramref name="ignore"/>.</summary>
    public static ulong Hash(IEnumerable<PrefRow> rows, IReadOnlyCollection<string> ignore)
    {
        ulong v = 14695981039346656037UL;
        foreach (var row in rows)
        {
            if (ignore.Contains(row.Key))
            {
                continue;
            }

            foreach (string part in new[] { row.Key, row.Kind, row.Value })
            {
                foreach (char ch in part)
                {
                    v = (v ^ ch) * 1099511628211UL;
                }

                v = (v ^ 0xffff) * 1099511628211UL;
            }
        }

        return v;
    }
}
