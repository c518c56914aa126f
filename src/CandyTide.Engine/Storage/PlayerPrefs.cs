namespace CandyTide.Engine.Storage;

/// <summary>The game's preference store, reachable from anywhere once the host has set <see cref="Store"/>.</summary>
public static class PlayerPrefs
{
    /// <summary>The open store; the host sets it at start and clears it before disposing the store.</summary>
    public static PreferenceStore? Store { get; set; }

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetString(string key, string? value) => Current.SetString(key, value);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    public static PreferenceTransaction BeginTransaction() => Current.BeginTransaction();

    /// <summary>The open store itself, for what the facade does not offer (exact bytes, copies inside the file).</summary>
    public static PreferenceStore Require() => Current;

    private static PreferenceStore Current =>
        Store ?? throw new InvalidOperationException("PlayerPrefs.Store is not set: the host must open a PreferenceStore first.");
}
