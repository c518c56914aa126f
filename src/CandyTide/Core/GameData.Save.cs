using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;

namespace CandyTide.Core;

public sealed partial class GameData
{
    static GameData() => GameStatics.Register(static () =>
    {
        SaveStarting = null;
        SaveEnded = null;
    });

    /// <summary>The saved text's bytes, kept from save to save so a save makes no new copy of the whole game.</summary>
    private byte[] saveText = new byte[64 * 1024];

    /// <summary>A save is about to write what the models hold now.</summary>
    public static event Action? SaveStarting;

    /// <summary>A save ended: true when it was committed, false when it failed and changed nothing.</summary>
    public static event Action<bool>? SaveEnded;

    /// <summary>
    /// Raised inside every save's transaction, after the pending rewards: what must be kept together with the saved
    /// game (the store's granted transactions) writes its keys here, and lands in the same commit.
    /// </summary>
    public event Action? Saving;

    /// <summary>
    /// Stores the tutorial record, the daily counters with their day markers and the whole saved game in one
    /// transaction. The text that was current moves to the backups, the new one is written with its digest and
    /// read back byte for byte before the commit. Nothing is written before <see cref="LoadData"/> has finished:
    /// the player's progress is not loaded yet, and a new game must not overwrite it. A failure leaves the store as
    /// it was and is reported; the next save tries again.
    /// </summary>
    public void SaveData()
    {
        if (!IsLoaded)
        {
            Log.Warning("Save skipped: the saved game is not loaded yet");
            return;
        }

        lastSaveTime = Engine.Timing.Time.UnscaledTime;
        saveRequested = false;
        SaveStarting?.Invoke();
        try
        {
            userModel.SaveDataGame = AssembleSaveData();
            int length = RecordJson.ToUtf8(userModel, ref saveText);
            string digest = SaveSlots.Digest(saveText.AsSpan(0, length));
            var now = Engine.Timing.WallClock.UtcNow;
            var store = PlayerPrefs.Require();
            if (store.IsReadOnly && !store.TryBecomeWritable())
            {
                throw new InvalidOperationException("the data folder cannot be written");
            }

            using (var scope = PlayerPrefs.BeginTransaction())
            {
                WriteLocalData();
                Wallet.WritePending();
                Saving?.Invoke();

                // The same text again (a second save with nothing changed) keeps the backups as they are.
                if (!storedTextReadable || !string.Equals(SaveSlots.CurrentDigest(), digest, StringComparison.Ordinal))
                {
                    if (storedTextReadable)
                    {
                        SaveSlots.ShiftGenerations(now);
                    }

                    SaveSlots.WriteCurrent(saveText, length, digest, now);
                }

                scope.Commit();
            }

            storedTextReadable = true;
            DeferredPrefs.Committed();
            SaveHealth.SaveWorked();
            SaveEnded?.Invoke(true);
        }
        catch (Exception e)
        {
            // The transaction rolled back: the store still holds the previous save whole.
            Log.Error("The game could not be saved: " + e.Message);
            SaveHealth.SaveFailed();
            SaveEnded?.Invoke(false);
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
