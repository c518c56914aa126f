using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;

namespace CandyTide.Core;

public sealed partial class GameData
{
    // The stored "SaveData" text loaded cleanly (or was written by us), so the next save may move it to the backup.
    private bool storedTextReadable;

    /// <summary>
    /// Loads the saved game into every model, or starts a new game. A stored text that does not parse or does not
    /// fit the data is kept aside and the backup is tried; a new game starts only when neither loads.
    /// </summary>
    public void LoadData()
    {
        IsLoaded = false;
        string current = PlayerPrefs.GetString(SaveKeys.SaveData);
        if (string.IsNullOrWhiteSpace(current))
        {
            storedTextReadable = false;
            LoadNewGame();
        }
        else
        {
            var snapshot = new ModelSnapshot(this);
            if (TryLoadSaved(current, "The saved game", snapshot))
            {
                storedTextReadable = true;
            }
            else
            {
                storedTextReadable = false;
                KeepAside(current);
                string backup = PlayerPrefs.GetString(SaveKeys.Backup);
                if (!string.IsNullOrWhiteSpace(backup) && TryLoadSaved(backup, "The backup saved game", snapshot))
                {
                    Log.Warning("The backup saved game was loaded in place of the unreadable one");
                }
                else
                {
                    Log.Error("Neither the saved game nor its backup can be loaded: a new game starts");
                    LoadNewGame();
                }
            }
        }

        LoadLocalData();
        Wallet.LoadPending();
        CheckBonusNewDay();
        DeferredPrefs.EndLoad();
        IsLoaded = true;
    }

    /// <summary>The daily counters (reset on a new UTC day) and the tutorial record.</summary>
    public void LoadLocalData()
    {
        bool newDay = DeferredPrefs.StampedSinceLoad || !DeferredPrefs.AdsTimeIsToday();
        if (newDay)
        {
            Module.CountShowAdsInShop = 3;
            Module.CountShowAdsInTreePot = 5;
            Module.CountShowAdsInTreaSure = 12;
            Module.CountChestInDay = 1;
            DeferredPrefs.StampAdsTime();
        }
        else
        {
            Module.CountShowAdsInShop = PlayerPrefs.GetInt(SaveKeys.CountShowAdsInShop);
            Module.CountShowAdsInTreePot = PlayerPrefs.GetInt(SaveKeys.CountShowAdsInTreePot);
            Module.CountShowAdsInTreaSure = PlayerPrefs.GetInt(SaveKeys.CountShowAdsInTreaSure);
            Module.CountChestInDay = PlayerPrefs.GetInt(SaveKeys.CountChestInDay);
        }

        tutorialModel.LoadData();
    }

    /// <summary>A new local day of the month makes the daily-login reward collectable again.</summary>
    public void CheckBonusNewDay()
    {
        int d = Engine.Timing.WallClock.Now.Day;
        if (d != lastDay)
        {
            userModel.DBUser.ResetNewDay();
            lastDay = d;
        }
    }

    private void LoadNewGame()
    {
        DeferredPrefs.BeginLoad();
        elementModel.LoadDataUser();
        catModel.LoadDataUser(null);
        inventoryModel.LoadDataUser(null, null, null);
        skinModel.LoadDataUser(null);
        deepModel.LoadDataUser();
        shipModel.LoadDataUser(shipModel.Ship_Defaults);
        treeModel.LoadDataUser(null);
        questModel.LoadDataUser(null, null, null, null, null);
        packEventModel.LoadDataUser(null, null);
        mapModel.LoadDataUser(0, null);
        userModel.DBUser.ResetData();
    }

    private bool TryLoadSaved(string text, string what, ModelSnapshot snapshot)
    {
        DeferredPrefs.BeginLoad();
        var candidate = snapshot.AuthoredUser();
        try
        {
            RecordJson.FromJsonOverwrite(text, candidate);
        }
        catch (RecordJsonException e)
        {
            Log.Error(what + " cannot be read: " + e.Message);
            return false;
        }

        string? misfit = SavedGameCheck.FindMisfit(candidate.SaveDataGame, deepModel);
        if (misfit is not null)
        {
            Log.Error(what + " does not fit the game's data: " + misfit);
            return false;
        }

        try
        {
            userModel.DBUser = candidate.DBUser;
            userModel.Friends = candidate.Friends;
            userModel.SaveDataGame = candidate.SaveDataGame;
            LoadSavedModels(candidate.SaveDataGame);
            return true;
        }
        catch (Exception e)
        {
            Log.Error(what + " could not be loaded: " + e);
            snapshot.Restore(this);
            return false;
        }
    }

    private void LoadSavedModels(SaveData s)
    {
        elementModel.LoadDataUser();
        deepModel.LoadDataUser();
        catModel.LoadDataUser(s.Cats);
        inventoryModel.LoadDataUser(s.IvSkins, s.IvFlowers, s.IvSeeds);
        skinModel.LoadDataUser(s.Skins);
        shipModel.LoadDataUser(s.Ships);
        treeModel.LoadDataUser(s.TreePots);
        questModel.LoadDataUser(s.Quests, s.TreaSure, s.DailyQuests, s.Achivements, s.AchivementCountDown);
        packEventModel.LoadDataUser(s.PackEvents, s.SpecialDeal);
        mapModel.LoadDataUser(s.MapNow, s.Maps);
        userModel.DBUser.LoadData(s.user_Data);
    }

    /// <summary>Keeps a stored text that could not be loaded under a key of its own; nothing is ever deleted.</summary>
    private static void KeepAside(string text)
    {
        string key = SaveKeys.Unreadable;
        if (PlayerPrefs.HasKey(key) && PlayerPrefs.GetString(key) != text)
        {
            key += "-" + Engine.Timing.WallClock.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        }

        try
        {
            PlayerPrefs.SetString(key, text);
            Log.Warning("The unreadable saved game is kept under \"" + key + "\"");
        }
        catch (Exception e)
        {
            Log.Error("The unreadable saved game could not be kept aside: " + e.Message);
        }
    }
}
