using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;

namespace CandyTide.Core;

public sealed partial class GameData
{
    // The stored "SaveData" text loaded cleanly (or was written by us), so the next save may move it to the backup.
    private bool storedTextReadable;

    /// <summary>
    /// Loads the saved game into every model, or starts a new game. The current text is tried first, then the
    /// backups of the last saves and of the last days; a text that cannot be read, does not match its digest, does
    /// not parse or does not fit the data is kept aside as it lies. A new game starts only when none loads, and
    /// whatever fails, the load ends with the models usable.
    /// </summary>
    public void LoadData()
    {
        IsLoaded = false;
        LoadedNewGame = false;
        var snapshot = new ModelSnapshot(this);
        authored = snapshot;
        try
        {
            LoadFirstReadable(snapshot);
        }
        catch (Exception e)
        {
            Log.Error("The saved game could not be loaded: " + e);
            storedTextReadable = false;
            snapshot.Restore(this);
            LoadNewGame();
        }

        try
        {
            LoadLocalData();
        }
        catch (Exception e)
        {
            Log.Error("The daily counters or the tutorial record could not be read; today's counters start afresh: " + e.Message);
            Module.CountShowAdsInShop = 3;
            Module.CountShowAdsInTreePot = 5;
            Module.CountShowAdsInTreaSure = 12;
            Module.CountChestInDay = 1;
        }

        try
        {
            Wallet.LoadPending();
        }
        catch (Exception e)
        {
            Log.Error("The pending rewards could not be read: " + e.Message);
        }

        try
        {
            CheckBonusNewDay();
        }
        catch (Exception e)
        {
            Log.Error("The daily reset could not be checked: " + e.Message);
        }

        DeferredPrefs.EndLoad();
        IsLoaded = true;
    }

    /// <summary>The daily counters (reset on a new UTC day) and the tutorial record.</summary>
    public void LoadLocalData()
    {
        // A stamp made earlier in this load already makes AdsTime today's, so the date test alone
        // would miss the new day and keep the old counters.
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
        // The stored day starts at -1, which matches no day of the month, so a first run resets.
        // This uses local time, unlike the UTC counters above.
        int d = Engine.Timing.WallClock.Now.Day;
        if (d != lastDay)
        {
            userModel.DBUser.ResetNewDay();
            lastDay = d;
        }
    }

    private void LoadNewGame()
    {
        LoadedNewGame = true;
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
        string? misfit;
        try
        {
            RecordJson.FromJsonOverwrite(text, candidate);
            misfit = SavedGameCheck.FindMisfit(candidate.SaveDataGame, deepModel);
        }
        catch (Exception e)
        {
            // Whatever the text holds, it only ever makes this one candidate unreadable.
            Log.Error(what + " cannot be read: " + e.Message);
            return false;
        }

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

    /// <summary>Keeps a stored text that could not be loaded under a key of its own, byte for byte; nothing is ever deleted.</summary>
    private static void KeepAside(byte[] bytes)
    {
        string key = SaveKeys.Unreadable;
        try
        {
            var store = PlayerPrefs.Require();
            if (store.HasKey(key) && !store.StoredTextEquals(key, bytes))
            {
                string stamp = SafeStamp();
                key += "-" + stamp;
                for (int n = 2; store.HasKey(key) && !store.StoredTextEquals(key, bytes); n++)
                {
                    key = SaveKeys.Unreadable + "-" + stamp + "-" + n;
                }
            }

            store.SetStringBytes(key, bytes);
            Log.Warning("The unreadable saved game is kept under \"" + key + "\"");
        }
        catch (Exception e)
        {
            Log.Error("The unreadable saved game could not be kept aside: " + e.Message);
        }
    }

    private static string SafeStamp()
    {
        try
        {
            return Engine.Timing.WallClock.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (ArgumentOutOfRangeException)
        {
            return "later";
        }
    }
}
