/*
 * Keeps item records and answers lookups, counts and changes by identifier and kind code.
 * LoadDataUser sets the player's lists and LoadDataMap then picks the current map's entries out of
 * them, so it must run second, and again whenever those lists are replaced. Both sets share their
 * Inventory objects, so a count changed through AddInventory or UseInventoryByID shows in either.
 * A skin counts as held by its Unlock flag, a flower or seed by its Number.
 */
using CandyTide.Core;

namespace CandyTide.Catalog;

/// <summary>
/// Skin items (kind 0), flowers (kind 1) and seeds (kind 2): authored, the player's, and the current map's (the
/// player's own records). Any other kind code selects nothing.
/// </summary>
public sealed class InventoryModel
{
    public const int KindSkin = 0;
    public const int KindFlower = 1;
    public const int KindSeed = 2;

    public List<Inventory> Skin_Defaults = new();
    public List<Inventory> Flower_Defaults = new();
    public List<Inventory> Seed_Defaults = new();
    public List<Inventory> Skins = new();
    public List<Inventory> Flowers = new();
    public List<Inventory> Seeds = new();
    public List<Inventory> SkinsOnMap = new();
    public List<Inventory> FlowersOnMap = new();
    public List<Inventory> SeedsOnMap = new();
    public bool HaveNotiCat;
    public bool HaveNotiFlower;
    public bool HaveNotiSeed;

    public Inventory? FindByID(string? ID, int Type) => Find(PlayerList(Type), ID);

    /// <summary>
    /// An unknown identifier or kind gives 0, the same as an item the player has run out of.
    /// </summary>
    public int GetNumberInventorysByID(string? ID, int Type) => Find(PlayerList(Type), ID)?.Number ?? 0;

    public int GetNumberInventoryOnMapByID(string? ID, int Type) => Find(MapList(Type), ID)?.Number ?? 0;

    public List<Inventory> GetAllInvenorysByNumber(int Type) => Held(PlayerList(Type), Type);

    public List<Inventory> GetAllInvenoryOnMapByNumber(int Type) => Held(MapList(Type), Type);

    /// <summary>
    /// For a skin this sets Unlock; for a flower or seed it adds one to Number and leaves Unlock as
    /// it was.
    /// </summary>
    public void UnlockInventory(string? ID, int Type) => AddInventory(ID, Type, 1);

    /// <summary>
    /// Skins ignore Number, since owning one is a flag. The kind's notice flag is raised even when
    /// the identifier matches no record.
    /// </summary>
    public void AddInventory(string? ID, int Type, int Number)
    {
        var item = FindByID(ID, Type);
        switch (Type)
        {
            case KindSkin:
                HaveNotiCat = true;
                if (item is not null)
                {
                    item.Unlock = true;
                }

                break;
            case KindFlower:
                HaveNotiFlower = true;
                if (item is not null)
                {
                    item.Number += Number;
                }

                break;
            case KindSeed:
                HaveNotiSeed = true;
                if (item is not null)
                {
                    item.Number += Number;
                }

                break;
        }
    }

    /// <summary>Takes flowers or seeds without checking the count (callers check first).</summary>
    public void UseInventoryByID(string? ID, int Type, int Number)
    {
        if ((Type == KindFlower || Type == KindSeed) && FindByID(ID, Type) is { } item)
        {
            item.Number -= Number;
        }
    }

    /// <summary>The daily login's random seeds: n picks among authored seeds 4 to 9, counted per seed.</summary>
#pragma warning disable IDE1006
    public List<Inventory> listRandomSeed(int _numberRandom)
#pragma warning restore IDE1006
    {
        // Needs at least ten authored seeds, or the index runs past the list. Repeated picks merge
        // into one entry: picks 5, 5 and 7 give two entries with Number 2 and 1, provided their
        // identifiers differ. The entries are new objects, so the authored seeds and the player's
        // counts stay untouched.
        var result = new List<Inventory>();
        for (int i = 0; i < _numberRandom; i++)
        {
            var seed = Seed_Defaults[Module.EasyRandom(4, 10)];
            var entry = Find(result, seed.ID);
            if (entry is null)
            {
                result.Add(new Inventory { ID = seed.ID, Name = seed.Name, Desc = seed.Desc, Number = 1 });
            }
            else
            {
                entry.Number++;
            }
        }

        return result;
    }

    /// <summary>
    /// A null list makes the player's list the same object as the authored one, so later counts and
    /// unlocks are written into those default records too.
    /// </summary>
    public void LoadDataUser(List<Inventory>? _Skin, List<Inventory>? _Flower, List<Inventory>? _Seed)
    {
        Skins = _Skin ?? Skin_Defaults;
        Flowers = _Flower ?? Flower_Defaults;
        Seeds = _Seed ?? Seed_Defaults;
    }

    public void LoadDataMap(List<string> IDCats, List<string> IDFlowers, List<string> IDSeeds)
    {
        SkinsOnMap = Pick(Skins, IDCats);
        FlowersOnMap = Pick(Flowers, IDFlowers);
        SeedsOnMap = Pick(Seeds, IDSeeds);
    }

    /// <summary>
    /// Unlocks all the player's items of one kind: skins get Number 1 and the skin model is told as
    /// well, while flowers and seeds gain 10 on top of what they have.
    /// </summary>
    public void HackGame(int Type)
    {
        switch (Type)
        {
            case KindSkin:
                HaveNotiCat = true;
                foreach (var s in Skins)
                {
                    s.Unlock = true;
                    s.Number = 1;
                }

                GameData.Instance?.skinModel.HackGame();
                break;
            case KindFlower:
                HaveNotiFlower = true;
                foreach (var f in Flowers)
                {
                    f.Unlock = true;
                    f.Number += 10;
                }

                break;
            case KindSeed:
                HaveNotiSeed = true;
                foreach (var s in Seeds)
                {
                    s.Unlock = true;
                    s.Number += 10;
                }

                break;
        }
    }

    /// <summary>
    /// Keeps the identifier, name and unlock state but starts with a count of zero and no
    /// description.
    /// </summary>
    public Inventory AddNewInventory(Inventory inventory) =>
        new() { ID = inventory.ID, Name = inventory.Name, Unlock = inventory.Unlock, Number = 0, Desc = "" };

    private List<Inventory> PlayerList(int type) => type switch
    {
        KindSkin => Skins,
        KindFlower => Flowers,
        KindSeed => Seeds,
        _ => [],
    };

    private List<Inventory> MapList(int type) => type switch
    {
        KindSkin => SkinsOnMap,
        KindFlower => FlowersOnMap,
        KindSeed => SeedsOnMap,
        _ => [],
    };

    /// <summary>
    /// Skins are tested by Unlock because AddInventory never raises their Number; an unlocked skin
    /// with Number 0 is still listed, an unlocked seed with Number 0 is not.
    /// </summary>
    private static List<Inventory> Held(List<Inventory> list, int type)
    {
        var result = new List<Inventory>();
        foreach (var i in list)
        {
            if (type == KindSkin ? i.Unlock : i.Number > 0)
            {
                result.Add(i);
            }
        }

        return result;
    }

    /// <summary>
    /// The result follows the order of the identifiers, not of the source, and holds the source's
    /// own records. Blank and unknown identifiers are skipped.
    /// </summary>
    private static List<Inventory> Pick(List<Inventory> source, List<string> ids)
    {
        var result = new List<Inventory>();
        foreach (string id in ids)
        {
            if (id.Length > 0 && Find(source, id) is { } item)
            {
                result.Add(item);
            }
        }

        return result;
    }

    private static Inventory? Find(List<Inventory> list, string? id)
    {
        foreach (var i in list)
        {
            if (string.Equals(i.ID, id, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return null;
    }
}
