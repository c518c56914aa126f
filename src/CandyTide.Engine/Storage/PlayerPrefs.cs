namespace CandyTide.Engine.Storage;

/// <summary>
/// The game's preference store, reachable from anywhere once the host has set <see cref="Store"/>. A write that
/// fails on its own (a folder that cannot be written, a full disk) is logged and play goes on without it; inside a
/// transaction it throws, so the scope's owner can roll back and report.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The open store; the host sets it at start and clears it before disposing the store.</summary>
    public static PreferenceStore? Store { get; set; }

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static void SetInt(string key, int value)
    {
        var store = Current;
        if (store.InTransaction)
        {
            store.SetInt(key, value);
            return;
        }

        try
        {
            store.SetInt(key, value);
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            WriteFailed(key, e);
        }
    }

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value)
    {
        var store = Current;
        if (store.InTransaction)
        {
            store.SetFloat(key, value);
            return;
        }

        try
        {
            store.SetFloat(key, value);
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            WriteFailed(key, e);
        }
    }

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetString(string key, string? value)
    {
        var store = Current;
        if (store.InTransaction)
        {
            store.SetString(key, value);
            return;
        }

        try
        {
            store.SetString(key, value);
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            WriteFailed(key, e);
        }
    }

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    public static PreferenceTransaction BeginTransaction() => Current.BeginTransaction();

    /// <summary>The open store itself, for what the facade does not offer (exact bytes, copies inside the file).</summary>
    public static PreferenceStore Require() => Current;

    private static bool IsStoreFailure(Exception e) =>
        e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException;

    private static void WriteFailed(string key, Exception e) =>
        Common.Log.Warning("The preference \"" + key + "\" could not be written (" + e.Message + "); play goes on without it");

    private static PreferenceStore Current =>
        Store ?? throw new InvalidOperationException("PlayerPrefs.Store is not set: the host must open a PreferenceStore first.");
}
