using System.Security.Cryptography;
using System.Text;
using CandyTide.Engine.Storage;

namespace CandyTide.Core;

/// <summary>
/// The saved game's texts in the store: the current one, the backups of the last saves and of the last days,
/// each with a digest under a key of its own, so a text changed by anything but a save reads as unreadable.
/// A text without a digest (written before digests) is taken on its content alone.
/// </summary>
internal static class SaveSlots
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Where a saved game may be found, in the order they are tried.</summary>
    public static IEnumerable<string> Backups()
    {
        yield return SaveKeys.Backup;
        foreach (string k in SaveKeys.OlderBackups)
        {
            yield return k;
        }

        foreach (string k in SaveKeys.DailyBackups)
        {
            yield return k;
        }
    }

    public static string Digest(ReadOnlySpan<byte> utf8) => Convert.ToHexStringLower(SHA256.HashData(utf8));

    /// <summary>Reads the text under the key with every check that needs no parsing. Never throws.</summary>
    public static SlotText Read(string key)
    {
        StoredValue? stored;
        try
        {
            stored = PlayerPrefs.Require().GetStored(key);
        }
        catch (Exception e)
        {
            return SlotText.Unreadable("the store cannot read it (" + e.Message + ")", null);
        }

        if (stored is null)
        {
            return SlotText.Absent;
        }

        byte[] bytes = stored.Bytes;
        if (!stored.IsText)
        {
            return SlotText.Unreadable("it is stored as " + stored.Kind + " " + stored.StorageType + ", not as text", bytes);
        }

        if (IsBlank(bytes))
        {
            return bytes.Length == 0 ? SlotText.Blank(bytes) : SlotText.Unreadable("it holds only blanks", bytes);
        }

        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return SlotText.Unreadable("it is not valid UTF-8 text", bytes);
        }

        string? digest;
        try
        {
            var d = PlayerPrefs.Require().GetStored(SaveKeys.DigestOf(key));
            digest = d is { IsText: true } ? Encoding.ASCII.GetString(d.Bytes) : d is null ? null : "";
        }
        catch (Exception e)
        {
            return SlotText.Unreadable("its digest cannot be read (" + e.Message + ")", bytes);
        }

        if (digest is not null && !string.Equals(digest, Digest(bytes), StringComparison.Ordinal))
        {
            return SlotText.Unreadable("it does not match its digest", bytes);
        }

        return SlotText.Readable(text, bytes);
    }

    /// <summary>
    /// Inside the save's transaction, before the new text: the current text becomes the backup and the backups move
    /// one generation down; on the first save of a new day the current text also becomes the newest daily backup.
    /// </summary>
    public static void ShiftGenerations(DateTime utcNow)
    {
        var store = PlayerPrefs.Require();
        if (!store.HasKey(SaveKeys.SaveData))
        {
            return;
        }

        var savedAt = DateTimeText.Parse(store.GetString(SaveKeys.SavedAt));
        if (savedAt is not { } at || at.Date != utcNow.Date)
        {
            Shift(store, SaveKeys.DailyBackups, SaveKeys.SaveData);
        }

        string[] recent = [SaveKeys.Backup, .. SaveKeys.OlderBackups];
        Shift(store, recent, SaveKeys.SaveData);
    }

    /// <summary>Writes the new text and its digest; reads the text back byte for byte before the commit.</summary>
    public static void WriteCurrent(byte[] utf8, int length, string digest, DateTime utcNow)
    {
        var store = PlayerPrefs.Require();
        store.SetStringBytes(SaveKeys.SaveData, utf8, length);
        store.SetString(SaveKeys.DigestOf(SaveKeys.SaveData), digest);
        store.SetString(SaveKeys.SavedAt, DateTimeText.Format(utcNow));
        if (!store.StoredTextEquals(SaveKeys.SaveData, utf8, length))
        {
            throw new InvalidOperationException("the stored text reads back differently");
        }
    }

    /// <summary>The digest stored beside the current text, or null.</summary>
    public static string? CurrentDigest()
    {
        var d = PlayerPrefs.Require().GetStored(SaveKeys.DigestOf(SaveKeys.SaveData));
        return d is { IsText: true } ? Encoding.ASCII.GetString(d.Bytes) : null;
    }

    private static void Shift(PreferenceStore store, string[] slots, string source)
    {
        for (int i = slots.Length - 1; i >= 0; i--)
        {
            string from = i == 0 ? source : slots[i - 1];
            if (!store.HasKey(from))
            {
                continue;
            }

            store.CopyValue(from, slots[i]);
            if (!store.CopyValue(SaveKeys.DigestOf(from), SaveKeys.DigestOf(slots[i])))
            {
                store.DeleteKey(SaveKeys.DigestOf(slots[i]));
            }
        }
    }

    private static bool IsBlank(byte[] bytes)
    {
        foreach (byte b in bytes)
        {
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
            {
                return false;
            }
        }

        return true;
    }
}
