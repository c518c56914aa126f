using CandyTide.Catalog;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Garden;
using CandyTide.Services;

namespace CandyTide.Core;

/// <summary>
/// The one entry to game state: holds every model, loads the saved game once at boot and writes it back when the
/// app loses focus or quits.
/// </summary>
public sealed partial class GameData : Singleton<GameData>
{
    public GameAssetModel GameAssetModel = new();
    public UserModel userModel = new();
    public ElementModel elementModel = new();
    public CatModel catModel = new();
    public MapModel mapModel = new();
    public InventoryModel inventoryModel = new();
    public SkinModel skinModel = new();
    public DeepModel deepModel = new();
    public ShipModel shipModel = new();
    public TreeModel treeModel = new();
    public QuestModel questModel = new();
    public PackEventModel packEventModel = new();
    public TutorialModel tutorialModel = new();

    /// <summary>The store products the game sells and grants by, with the local store's listing.</summary>
    public ProductCatalog productCatalog = new();
    public string PathJson = "/_Main/Resources/Data/SaveData.txt";

    public GameData()
    {
        Wallet = new Wallet(this);
    }

    /// <summary>The one place the player's holdings change, and the rewards still to be received.</summary>
    public Wallet Wallet { get; }

    /// <summary>Day of the month (local) of the last daily reset; -1 when never set. Stored at the next save.</summary>
#pragma warning disable IDE1006
    public int lastDay
    {
        get => DeferredPrefs.LastDay;
        set => DeferredPrefs.LastDay = value;
    }
#pragma warning restore IDE1006

    /// <summary>True once <see cref="LoadData"/> has finished; saving waits for it.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Builds the game data object from the authored content (fresh models), registered and kept alive.</summary>
    public static GameData Create(GameContent content) => Create(content.CreateModels());

    public static GameData Create(GameModels models)
    {
        if (Instance is { IsDestroyed: false } existing)
        {
            Log.Warning("The game data object already exists; the new one is not made");
            return existing;
        }

        var data = new GameObject("GameData").AddComponent<GameData>();
        data.Assign(models);
        return data;
    }

    /// <summary>Loads an authored text resource (under Content/); a missing one logs and gives "".</summary>
    public string LoadFile(string pPath)
    {
        string root = GameContent.ResourceFolder;
        foreach (string candidate in new[] { pPath, pPath + ".json", pPath + ".txt" })
        {
            string path = Path.Combine(root, candidate.TrimStart('/'));
            if (File.Exists(path))
            {
                return File.ReadAllText(path);
            }
        }

        Log.Error("File " + pPath + " not found");
        return "";
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            SaveData();
        }
    }

    protected override void OnApplicationQuit() => SaveData();

    private void Assign(GameModels m)
    {
        GameAssetModel = m.Assets;
        userModel = m.User;
        elementModel = m.Elements;
        catModel = m.Cats;
        mapModel = m.Maps;
        inventoryModel = m.Inventory;
        skinModel = m.Skins;
        deepModel = m.Deeps;
        shipModel = m.Ships;
        treeModel = m.Trees;
        questModel = m.Quests;
        packEventModel = m.Packs;
        tutorialModel = m.Tutorial;
        productCatalog = m.Products;
    }
}
