namespace CandyTide.Core;

/// <summary>Preference keys of the saved game and the daily counters.</summary>
public static class SaveKeys
{
    public const string SaveData = "SaveData";

    /// <summary>The text that was current before the last save, kept in case the current one cannot be read.</summary>
    public const string Backup = "SaveDataBackup";

    /// <summary>A stored saved game that could not be loaded, kept aside for recovery by hand.</summary>
    public const string Unreadable = "SaveDataUnreadable";

    /// <summary>The saves before the backup, newest first.</summary>
    public static readonly string[] OlderBackups = ["SaveDataBackup2", "SaveDataBackup3"];

    /// <summary>The last save of each of the last days before the current save's, newest first.</summary>
    public static readonly string[] DailyBackups = ["SaveDataDay1", "SaveDataDay2", "SaveDataDay3"];

    /// <summary>UTC date-time text of the current save, so the first save of a new day keeps the last one of the old.</summary>
    public const string SavedAt = "SaveDataSavedAt";

    /// <summary>The key that holds the digest of the text under <paramref name="key"/>.</summary>
    public static string DigestOf(string key) => key + "Digest";

    public const string CountShowAdsInShop = "CountShowAdsInShop";
    public const string CountShowAdsInTreePot = "CountShowAdsInTreePot";
    public const string CountShowAdsInTreaSure = "CountShowAdsInTreaSure";
    public const string CountChestInDay = "CountChestInDay";
}
