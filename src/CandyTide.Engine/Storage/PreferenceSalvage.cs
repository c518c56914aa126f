using Microsoft.Data.Sqlite;

namespace CandyTide.Engine.Storage;

/// <summary>
/// Reads what still reads from a damaged preference file into a sound store: every row it can reach, one at a
/// time, so a damaged page costs only the values on it. The damaged file itself is never written.
/// </summary>
public static class PreferenceSalvage
{
    /// <summary>Copies the readable rows of the file at <paramref name="damagedPath"/>; returns how many were copied and lost.</summary>
    public static (int Copied, int Lost) CopyInto(string damagedPath, PreferenceStore target)
    {
        using var source = OpenSource(damagedPath);
        if (source is null)
        {
            return (0, 0);
        }

        var keys = new SortedSet<string>(StringComparer.Ordinal);
        ScanKeys(source, "SELECT key FROM prefs", keys);

        // The key index may reach rows that a damaged table page hides from the scan, and the other way round.
        ScanKeys(source, "SELECT key FROM prefs INDEXED BY sqlite_autoindex_prefs_1 ORDER BY key", keys);

        int copied = 0;
        int lost = 0;
        foreach (string key in keys)
        {
            try
            {
                using var c = source.CreateCommand();
                c.CommandText = "SELECT kind, typeof(value), value, CAST(value AS BLOB) FROM prefs WHERE key = $key";
                c.Parameters.AddWithValue("$key", key);
                using var r = c.ExecuteReader();
                if (!r.Read())
                {
                    lost++;
                    continue;
                }

                string kind = r.GetString(0);
                string type = r.GetString(1);
                object value = type is "text" or "blob" ? (byte[])r.GetValue(3) : r.GetValue(2);
                target.Import(key, kind, value, bytesAsText: type == "text");
                copied++;
            }
            catch (SqliteException e)
            {
                Common.Log.Warning("The preference \"" + key + "\" could not be read from the damaged file: " + e.Message);
                lost++;
            }
        }

        return (copied, lost);
    }

    private static SqliteConnection? OpenSource(string path)
    {
        // Read-only: with its log applied when one lies beside it (that needs side files), else the file as it lies.
        string asItLies = new Uri(path).AbsoluteUri + "?immutable=1";
        var sources = File.Exists(path + "-wal") ? new[] { path, asItLies } : new[] { asItLies };
        foreach (string source in sources)
        {
            var c = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = source,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
                DefaultTimeout = 2,
            }.ToString());
            try
            {
                c.Open();
                using var probe = c.CreateCommand();
                probe.CommandText = "SELECT count(*) FROM sqlite_master";
                probe.ExecuteScalar();
                return c;
            }
            catch (SqliteException)
            {
                c.Dispose();
            }
        }

        return null;
    }

    private static void ScanKeys(SqliteConnection source, string sql, SortedSet<string> keys)
    {
        try
        {
            using var c = source.CreateCommand();
            c.CommandText = sql;
            using var r = c.ExecuteReader();
            while (r.Read())
            {
                if (!r.IsDBNull(0))
                {
                    keys.Add(r.GetValue(0) as string ?? Convert.ToString(r.GetValue(0), System.Globalization.CultureInfo.InvariantCulture)!);
                }
            }
        }
        catch (SqliteException)
        {
            // A damaged page ends the walk; the keys found before it are kept.
        }
    }
}
