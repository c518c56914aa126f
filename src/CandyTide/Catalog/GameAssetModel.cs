using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;

namespace CandyTide.Catalog;

/// <summary>
/// The sprite lookup. Each list holds sprite names: identifier lists name sprites after the identifier they
/// show; per-map picture lists are laid out map after map, one block of as many names as the part has levels.
/// A name whose art is not loaded gets a plain stand-in of that name, so a lookup never comes back empty-handed
/// for a listed name.
/// </summary>
public sealed class GameAssetModel
{
    /// <summary>World size of a stand-in picture.</summary>
    public const float StandInSize = 0.64f;

    private static readonly Dictionary<string, Sprite> StandIns = new(StringComparer.Ordinal);

    public List<string> sprElements = new();
    public List<string> sprIconSkins = new();
    public List<string> sprIconCats = new();
    public List<string> sprIconFlowers = new();
    public List<string> sprIconFlowerWithPots = new();
    public List<string> sprIconSeeds = new();
    public List<string> sprIconMaps = new();
    public List<string> sprIconShips = new();
    public List<string> sprIconHooks = new();
    public List<string> sprIconAnchors = new();
    public List<string> sprIconTreePots = new();
    public List<string> sprIconCrowNests = new();
    public List<string> sprIconFlag = new();
    public List<string> sprIconTree = new();
    public List<string> sprTrees = new();
    public List<string> sprAnchors = new();
    public List<string> sprCrowNests = new();
    public List<string> sprFlag = new();
    public List<string> sprPots = new();
    public List<string> sprHooks = new();
    public List<string> sprSkys = new();
    public List<string> sprSuns = new();
    public List<string> sprIslands = new();
    public List<string> sprMaps = new();

    private static readonly Dictionary<(string Folder, string Name), Sprite> Found = new(512);
    private static int foundVersion = -1;

    /// <summary>The loaded sprite of that name, else its stand-in.</summary>
    public static Sprite Resolve(string name)
    {
        if (Sprites.TryGet(name, out var sprite))
        {
            return sprite;
        }

        if (!StandIns.TryGetValue(name, out sprite!))
        {
            float ppu = 1f / StandInSize;
            sprite = new Sprite(name, Texture.White, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), ppu);
            StandIns.Add(name, sprite);
        }

        return sprite;
    }

    /// <summary>With no identifier, the first sprite (the x2 item has none).</summary>
    public Sprite? GetImageElementByID(string? ID) =>
        string.IsNullOrEmpty(ID) ? ByIndex("Elements", sprElements, 0) : ByName("Elements", sprElements, ID);

    public Sprite? GetImageIconSkinByID(string? ID) => ByName("IconSkins", sprIconSkins, ID);

    public Sprite? GetImageIconCatByID(string? ID) => ByName("IconCats", sprIconCats, ID);

    public Sprite? GetImageIconFlowerByID(string? ID) => ByName("IconFlowers", sprIconFlowers, ID);

    public Sprite? GetImageIconFlowerWithPotsByID(string? ID) => ByName("IconFlowerWithPots", sprIconFlowerWithPots, ID);

    public Sprite? GetImageIconSeedByID(string? ID) => ByName("IconSeeds", sprIconSeeds, ID);

    public Sprite? GetImageIconMapByID(string? ID) => ByName("IconMaps", sprIconMaps, ID);

    public Sprite? GetImageIconShipByID(int Level) => ByIndex("IconShips", sprIconShips, Block(Parts?.ShipOnMap) + Level);

    public Sprite? GetImageIconHookByID(int Level) => ByIndex("IconHooks", sprIconHooks, Level);

    public Sprite? GetImageIconAnchorByID(int Level) => ByIndex("IconAnchors", sprIconAnchors, Block(Parts?.AnchorOnMap) + Level);

    public Sprite? GetImageIconTreePotByID(int Level) => ByIndex("IconTreePots", sprIconTreePots, Block(Parts?.TreePotOnMap) + Level);

    public Sprite? GetImageIconCrowNestByID(int Level) => ByIndex("IconCrowNests", sprIconCrowNests, Block(Parts?.CrowNestOnMap) + Level);

    public Sprite? GetImageIconTree(int Level) => ByIndex("IconTree", sprIconTree, Level);

    public Sprite? GetImageTree(int Level) => ByIndex("Trees", sprTrees, Block(Parts?.TreePotOnMap) + Level);

    public Sprite? GetImagePot(int Level) => ByIndex("Pots", sprPots, Block(Parts?.TreePotOnMap) + Level);

    public Sprite? GetImageAnchor(int Level) => ByIndex("Anchors", sprAnchors, Block(Parts?.AnchorOnMap) + Level);

    public Sprite? GetImageCrowNest(int Level) => ByIndex("CrowNests", sprCrowNests, Block(Parts?.CrowNestOnMap) + Level);

    public Sprite? GetImageFlag(int Level) => ByIndex("Flags", sprFlag, Block(Parts?.CrowNestOnMap) + Level);

    public Sprite? GetImageHook(int Level) => ByIndex("Hooks", sprHooks, Level);

    public Sprite? GetSprSky() => ByIndex("Skys", sprSkys, MapNow);

    public Sprite? GetSprSun() => ByIndex("Suns", sprSuns, MapNow);

    public Sprite? GetSprIsland() => ByIndex("Islands", sprIslands, MapNow);

    public Sprite? GetSprIconMap(int Index) => ByIndex("Maps", sprMaps, Index);

    private static ShipModel? Parts => GameData.Instance?.shipModel;

    private static int MapNow => GameData.Instance?.mapModel.MapNow ?? 0;

    /// <summary>Where the current map's block starts: MapNow times the part's level count.</summary>
    private static int Block(Ship? part) => MapNow * (part?.Levels.Count ?? 0);

    // Each list's pictures live in an art folder of their own: the same identifier names a flower icon and its potted
    // picture, so the registry name is the folder and the identifier.
    private static Sprite? ByName(string folder, List<string> names, string? id)
    {
        if (id is null)
        {
            return null;
        }

        foreach (string name in names)
        {
            if (string.Equals(name, id, StringComparison.Ordinal))
            {
                return InFolder(folder, name);
            }
        }

        return null;
    }

    private static Sprite? ByIndex(string folder, List<string> names, int index) =>
        index >= 0 && index < names.Count ? InFolder(folder, names[index]) : null;

    // Runs look pictures up for every element they spawn: the found sprite is kept by folder and name, so the lookup
    // builds no name, until the registry changes.
    private static Sprite InFolder(string folder, string name)
    {
        if (foundVersion != Sprites.Version)
        {
            Found.Clear();
            foundVersion = Sprites.Version;
        }

        if (!Found.TryGetValue((folder, name), out var sprite))
        {
            sprite = Resolve(folder + "/" + name);
            Found[(folder, name)] = sprite;
        }

        return sprite;
    }
}
