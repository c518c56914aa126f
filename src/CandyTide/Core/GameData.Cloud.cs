using CandyTide.Catalog;
using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;

namespace CandyTide.Core;

// What the cloud copy needs of the game data: the record as the models hold it, and taking a cloud record over.
public sealed partial class GameData
{
    /// <summary>This computer's saved game, kept aside when a cloud copy replaces it.</summary>
    public const string BeforeCloudKey = "SaveDataBeforeCloud";

    // The models as authored, taken by the load: a record taken over later is loaded into fresh ones.
    private ModelSnapshot? authored;

    /// <summary>The load found no saved game that could be loaded and started a new game.</summary>
    public bool LoadedNewGame { get; private set; }

    /// <summary>The saved record assembled from the models now, as a save does (by reference, nothing written).</summary>
    public SaveData CurrentRecord() => userModel.SaveDataGame = AssembleSaveData();

    /// <summary>
    /// Makes a cloud copy of the saved record (its JSON) the game: checked like a saved game, loaded into fresh models
    /// and saved at once. What this computer had stored is kept under <see cref="BeforeCloudKey"/> first. Null when
    /// it worked, else why not; then nothing changed.
    /// </summary>
    public string? TakeOverRecord(string recordJson)
    {
        if (!IsLoaded || authored is null)
        {
            return "the game is not loaded yet";
        }

        var record = new SaveData();
        string? misfit;
        try
        {
            RecordJson.FromJsonOverwrite(recordJson, record);
            misfit = SavedGameCheck.FindMisfit(record, deepModel);
        }
        catch (Exception e)
        {
            return "it cannot be read: " + e.Message;
        }

        if (misfit is not null)
        {
            return "it does not fit the game's data: " + misfit;
        }

        KeepLocalAside();
        var before = HeldModels();
        try
        {
            var friends = userModel.Friends;
            authored.Restore(this);
            userModel.DBUser = new User_Data();
            userModel.Friends = friends;
            userModel.SaveDataGame = record;
            LoadSavedModels(record);
        }
        catch (Exception e)
        {
            Assign(before);
            return "it could not be loaded: " + e.Message;
        }

        LoadedNewGame = false;
        bool saved = false;
        void Ended(bool ok) => saved = ok;
        SaveEnded += Ended;
        try
        {
            SaveData();
        }
        finally
        {
            SaveEnded -= Ended;
        }

        if (!saved)
        {
            Log.Warning("The cloud copy is played but could not be saved on this computer yet; the next save tries again");
        }

        return null;
    }

    private GameModels HeldModels() => new()
    {
        Assets = GameAssetModel,
        User = userModel,
        Elements = elementModel,
        Cats = catModel,
        Maps = mapModel,
        Inventory = inventoryModel,
        Skins = skinModel,
        Deeps = deepModel,
        Ships = shipModel,
        Trees = treeModel,
        Quests = questModel,
        Packs = packEventModel,
        Tutorial = tutorialModel,
    };

    /// <summary>The saved game stored now, copied byte for byte under a key of its own (a new one when that is taken).</summary>
    private static void KeepLocalAside()
    {
        try
        {
            var store = PlayerPrefs.Require();
            if (!store.HasKey(SaveKeys.SaveData))
            {
                return;
            }

            string key = BeforeCloudKey;
            for (int n = 2; store.HasKey(key); n++)
            {
                key = BeforeCloudKey + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            store.CopyValue(SaveKeys.SaveData, key);
            Log.Info("This computer's saved game is kept under \"" + key + "\" before the cloud copy replaces it");
        }
        catch (Exception e)
        {
            Log.Error("This computer's saved game could not be kept aside: " + e.Message);
        }
    }
}
