using System.Globalization;
using Microsoft.Data.Sqlite;

namespace CandyTide.Engine.Storage;

/// <summary>
/// Opens the preference store of a data folder whatever state the folder is in. A damaged file is kept aside
/// under a name of its own and what still reads from it is copied into a fresh one; a folder the game may not
/// write to is read as it is (saves then fail and say so); when nothing can be opened at all, the game plays from
/// a temporary store and says that its progress will not be kept. Never deletes or overwrites a file.
/// </summary>
public static class PreferenceStoreOpener
{
    // SQLite's primary result codes that mean the file's content is damaged, not that it cannot be reached.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int Format = 24;

    public static OpenedPreferences Open(string folder)
    {
        string path = Path.Combine(folder, PreferenceStore.FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return Temporary("The data folder " + folder + " cannot be created (" + e.Message + ")");
        }

        string? note = null;
        if (Directory.Exists(path))
        {
            string? aside = SetAside(path, "unusable");
            if (aside is null)
            {
                return Temporary(path + " is a folder, not the preference file, and cannot be moved aside");
            }

            note = path + " was a folder, not the preference file; it is kept as " + aside + " and a fresh store starts";
        }

        PreferenceStore store;
        try
        {
            store = new PreferenceStore(folder);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return Salvage(folder, path, e.Message);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return OpenReadOnly(folder, path, e.Message);
        }

        string? fault;
        try
        {
            fault = store.CheckIntegrity();
        }
        catch (SqliteException e)
        {
            fault = e.Message;
        }

        if (fault is null)
        {
            return new OpenedPreferences(store, note);
        }

        store.Dispose();
        return Salvage(folder, path, fault);
    }

    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xff) is Corrupt or NotADatabase or Format;

    /// <summary>The folder cannot be written: play from the file as it is when there is one, else from a temporary store.</summary>
    private static OpenedPreferences OpenReadOnly(string folder, string path, string reason)
    {
        if (File.Exists(path))
        {
            try
            {
                var store = new PreferenceStore(folder, readOnly: true);
                if (store.CheckIntegrity() is null)
                {
                    return new OpenedPreferences(store, "The data folder " + folder + " cannot be written (" + reason +
                        "): the saved game is loaded, but progress cannot be saved until the folder can be written");
                }

                store.Dispose();
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                reason += "; read-only: " + e.Message;
            }
        }

        return Temporary("The preference store " + path + " cannot be opened (" + reason + ")", File.Exists(path) ? path : null);
    }

    /// <summary>Keeps the damaged file aside and carries what still reads into a fresh store in its place.</summary>
    private static OpenedPreferences Salvage(string folder, string path, string reason)
    {
        string? aside = SetAside(path, "damaged");
        if (aside is null)
        {
            return Temporary("The preference store " + path + " is damaged (" + reason + ") and cannot be moved aside", path);
        }

        PreferenceStore fresh;
        try
        {
            fresh = new PreferenceStore(folder);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return Temporary("The preference store " + path + " is damaged (" + reason + ") and no fresh one can be made (" + e.Message + ")", aside);
        }

        var (copied, lost) = PreferenceSalvage.CopyInto(aside, fresh);
        string problem = "The preference store was damaged (" + reason + "); it is kept as " + aside + ", and " + copied +
            " values were read from it into a fresh one" + (lost > 0 ? " (" + lost + " could not be read)" : "");
        return new OpenedPreferences(fresh, problem);
    }

    /// <summary>A store in a folder of its own under the system's temporary folder, seeded from the file if one reads.</summary>
    private static OpenedPreferences Temporary(string reason, string? readableFrom = null)
    {
        string folder = Directory.CreateTempSubdirectory("candytide-unsaved-").FullName;
        var store = new PreferenceStore(folder);
        if (readableFrom is not null)
        {
            PreferenceSalvage.CopyInto(readableFrom, store);
        }

        string problem = reason + ": this game plays from a temporary store, and its progress will not be kept";
        return new OpenedPreferences(store, problem, folder);
    }

    /// <summary>Renames an SQLite file (and its journal or log) to a name of its own; null when it cannot be moved.</summary>
    public static string? SetAside(string path, string why)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string aside = path + "." + why + "-" + stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = path + "." + why + "-" + stamp + "-" + n;
        }

        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
                return aside;
            }

            File.Move(path, aside);
            foreach (string suffix in new[] { "-wal", "-journal", "-shm" })
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, aside + suffix);
                }
            }

            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
