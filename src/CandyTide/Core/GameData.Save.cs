using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;

namespace CandyTide.Core;

public sealed partial class GameData
{
    /// <summary>
    /// Stores the tutorial record, the daily counters with their day markers and the whole saved game in one
    /// transaction. The text that was current moves to the backup key, and the new text is read back before the
    /// commit. Nothing is written before <see cref="LoadData"/> has finished: the player's progress is not loaded
    /// yet, and a new game must not overwrite it.
    /// </summary>
    public void SaveData()
    {
        if (!IsLoaded)
        {
            Log.Warning("Save skipped: the saved game is not loaded yet");
            return;
        }

        try
        {
            userModel.SaveDataGame = AssembleSaveData();
            string json = RecordJson.ToJson(userModel);
            using (var scope = PlayerPrefs.BeginTransaction())
            {
                WriteLocalData();
                Wallet.WritePending();
                if (storedTextReadable)
                {
                    string previous = PlayerPrefs.GetString(SaveKeys.SaveData);
                    if (previous.Length > 0)
                    {
                        PlayerPrefs.SetString(SaveKeys.Backup, previous);
                    }
                }

                PlayerPrefs.SetString(SaveKeys.SaveData, json);
                string back = PlayerPrefs.GetString(SaveKeys.SaveData);
                if (!string.Equals(back, json, StringComparison.Ordinal))
                {
                    throw new InvalidOperationException("the stored text reads back differently");
                }

                RecordJson.FromJson<UserModel>(back);
                scope.Commit();
            }

            storedTextReadable = true;
            DeferredPrefs.Committed();
        }
        catch (Exception e)
        {
            // The transaction rolled back: the store still holds the previous save whole.
            Log.Error("The game could not be saved: " + e.Message);
        }
    }

    /// <summary>The tutorial record and the four daily counters (with the day markers they belong to).</summary>
    public void SaveLocalData()
    {
        using (var scope = PlayerPrefs.BeginTransaction())
        {
            WriteLocalData();
            scope.Commit();
        }

        if (PlayerPrefs.Store is { InTransaction: false })
        {
            DeferredPrefs.Committed();
        }
    }

    private void WriteLocalData()
    {
        tutorialModel.SaveData();
        DeferredPrefs.WritePending();
        PlayerPrefs.SetInt(SaveKeys.CountShowAdsInShop, Module.CountShowAdsInShop);
        PlayerPrefs.SetInt(SaveKeys.CountShowAdsInTreePot, Module.CountShowAdsInTreePot);
        PlayerPrefs.SetInt(SaveKeys.CountShowAdsInTreaSure, Module.CountShowAdsInTreaSure);
        PlayerPrefs.SetInt(SaveKeys.CountChestInDay, Module.CountChestInDay);
    }

    /// <summary>The saved record, filled by reference from the live models (no copies).</summary>
    private SaveData AssembleSaveData() => new()
    {
        Cats = catModel.Cats,
        Skins = skinModel.Skins,
        Maps = mapModel.Maps,
        IvSkins = inventoryModel.Skins,
        IvFlowers = inventoryModel.Flowers,
        IvSeeds = inventoryModel.Seeds,
        MapNow = mapModel.MapNow,
        Ships = shipModel.Ships,
        TreePots = treeModel.TreePots,
        Quests = questModel.Quests,
        TreaSure = questModel.TreaSures,
        SpecialDeal = packEventModel.SpecialDeal,
        PackEvents = packEventModel.PackEvents,
        DailyQuests = questModel.DailyQuests_InDay,
        Achivements = questModel.Achievements,
        AchivementCountDown = questModel.AchivementCountDown,
        user_Data = userModel.DBUser,
    };
}
