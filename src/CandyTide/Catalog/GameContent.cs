using CandyTide.Core;
using CandyTide.Engine.Storage;
using CandyTide.Garden;
using CandyTide.Services;

namespace CandyTide.Catalog;

/// <summary>
/// The authored catalogue data: one JSON file per data object under Content/Data (copied beside the game). Each
/// file is the JSON of its model with the authored lists filled in; editing a file changes the game without code
/// changes. Every <see cref="CreateModels"/> gives fresh objects, so a game never changes the loaded text.
/// </summary>
public sealed class GameContent
{
    public const string UserFile = "UserModel.json";
    public const string TutorialFile = "TutorialModel.json";
    public const string ElementFile = "ElementModel.json";
    public const string DeepFile = "DeepModel.json";
    public const string AssetFile = "GameAssetModel.json";
    public const string ShipFile = "ShipModel.json";
    public const string MapFile = "MapModel.json";
    public const string CatFile = "CatModel.json";
    public const string SkinFile = "SkinModel.json";
    public const string InventoryFile = "InventoryModel.json";
    public const string TreeFile = "TreeModel.json";
    public const string QuestFile = "QuestModel.json";
    public const string PackFile = "PackEventModel.json";
    public const string ProductFile = "StoreProducts.json";

    public static readonly string[] Files =
    [
        UserFile, TutorialFile, ElementFile, DeepFile, AssetFile, ShipFile, MapFile, CatFile, SkinFile,
        InventoryFile, TreeFile, QuestFile, PackFile, ProductFile,
    ];

    private static GameContent? defaultContent;

    private readonly Dictionary<string, string> texts;

    private GameContent(string folder, Dictionary<string, string> texts)
    {
        Folder = folder;
        this.texts = texts;
    }

    /// <summary>Content/Data beside the game's assembly.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content", "Data");

    /// <summary>Content/ beside the game's assembly: the root of the authored resources.</summary>
    public static string ResourceFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    public string Folder { get; }

    /// <summary>The text of one data file as loaded.</summary>
    public string this[string file] => texts[file];

    /// <summary>
    /// Reads every data file of <paramref name="folder"/> (the default folder when none) and checks that each
    /// parses; debug builds also run the validator. Throws <see cref="GameContentException"/> naming the file or entry.
    /// </summary>
    public static GameContent Load(string? folder = null)
    {
        folder ??= DefaultFolder;
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string file in Files)
        {
            string path = Path.Combine(folder, file);
            if (!File.Exists(path))
            {
                throw new GameContentException("Data file " + path + " is missing");
            }

            texts[file] = File.ReadAllText(path);
        }

        var content = new GameContent(folder, texts);
#if DEBUG
        ContentValidator.ThrowIfInvalid(content.CreateModels());
#else
        content.CreateModels();
#endif
        return content;
    }

    /// <summary>The default folder's content, loaded once.</summary>
    public static GameContent LoadDefault() => defaultContent ??= Load();

    /// <summary>Content from texts in memory (tests and tools); files not given are empty objects.</summary>
    public static GameContent FromTexts(IReadOnlyDictionary<string, string> files)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string file in Files)
        {
            texts[file] = files.TryGetValue(file, out string? t) ? t : "{}";
        }

        return new GameContent("(memory)", texts);
    }

    /// <summary>A copy of this content with some files replaced (tests of broken data).</summary>
    public GameContent With(string file, string text)
    {
        var copy = new Dictionary<string, string>(texts, StringComparer.Ordinal) { [file] = text };
        return new GameContent(Folder, copy);
    }

    public GameModels CreateModels() => new()
    {
        User = Read<UserModel>(UserFile),
        Tutorial = Read<TutorialModel>(TutorialFile),
        Elements = Read<ElementModel>(ElementFile),
        Deeps = Read<DeepModel>(DeepFile),
        Assets = Read<GameAssetModel>(AssetFile),
        Ships = Read<ShipModel>(ShipFile),
        Maps = Read<MapModel>(MapFile),
        Cats = Read<CatModel>(CatFile),
        Skins = Read<SkinModel>(SkinFile),
        Inventory = Read<InventoryModel>(InventoryFile),
        Trees = Read<TreeModel>(TreeFile),
        Quests = Read<QuestModel>(QuestFile),
        Packs = Read<PackEventModel>(PackFile),
        Products = Read<ProductCatalog>(ProductFile),
    };

    private T Read<T>(string file)
        where T : new()
    {
        try
        {
            return RecordJson.FromJson<T>(texts[file]);
        }
        catch (RecordJsonException e)
        {
            throw new GameContentException("Data file " + file + " cannot be read: " + e.Message, e);
        }
    }
}
