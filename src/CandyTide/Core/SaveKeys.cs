namespace CandyTide.Core;

/// <summary>Preference keys of the saved game and the daily counters.</summary>
public static class SaveKeys
{
    public const string SaveData = "SaveData";

    /// <summary>The text that was current before the last save, kept in case the current one cannot be read.</summary>
    public const string Backup = "SaveDataBackup";

    /// <summary>A stored saved game that could not be loaded, kept aside for recovery by hand.</summary>
    public const string Unreadable = "SaveDataUnreadable";

    public const string CountShowAdsInShop = "CountShowAdsInShop";
    public const string CountShowAdsInTreePot = "CountShowAdsInTreePot";
    public const string CountShowAdsInTreaSure = "CountShowAdsInTreaSure";
    public const string CountChestInDay = "CountChestInDay";
}
