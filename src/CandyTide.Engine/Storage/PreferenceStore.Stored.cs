using Microsoft.Data.Sqlite;

namespace CandyTide.Engine.Storage;

// Values as they lie in the file: exact bytes in and out, copies and comparisons inside SQLite, the file's check.
public sealed partial class PreferenceStore
{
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
    public bool StoredTextEquals(string key, byte[] expected) => StoredTextEquals(key, expected, expected.Length);

    /// <summary>As <see cref="StoredTextEquals(string, byte[])"/>, with the first <paramref name="length"/> bytes of a reused buffer.</summary>
    public bool StoredTextEquals(string key, byte[] expected, int length)
    {
        ThrowIfUnusable(key);
        sameTextKey.Value = key;
        Bind(sameTextValue, expected, length);
        return sameText.ExecuteScalar() is long same && same == 1;
    }

    /// <summary>Stores these bytes as the key's text, exactly (for keeping a damaged text as it was).</summary>
    public void SetStringBytes(string key, byte[] utf8) => SetStringBytes(key, utf8, utf8.Length);

    /// <summary>Stores the first <paramref name="length"/> bytes of a reused buffer as the key's text, exactly.</summary>
    public void SetStringBytes(string key, byte[] utf8, int length)
    {
        BeforeWrite(key);
        setTextBytesKey.Value = key;
        Bind(setTextBytesValue, utf8, length);
        setTextBytes.ExecuteNonQuery();
    }

    /// <summary>A blob parameter bound to the head of a buffer: a save reuses one buffer instead of making its text anew.</summary>
    private static void Bind(SqliteParameter parameter, byte[] bytes, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, bytes.Length);

        // A size of 0 would mean "all of it": an empty head is bound as an empty value instead.
        parameter.Value = length == 0 ? Array.Empty<byte>() : bytes;
        parameter.Size = length;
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

    /// <summary>Every row as SQLite hands it back (key, kind, value), in key order: the store as a whole, read on its own connection.</summary>
    public List<(string Key, string Kind, object Value)> Rows()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var rows = new List<(string, string, object)>();
        using var c = connection.CreateCommand();
        c.CommandText = "SELECT key, kind, value FROM prefs ORDER BY key";
        using var reader = c.ExecuteReader();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetString(1), reader.GetValue(2)));
        }

        return rows;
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
}
