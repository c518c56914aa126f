/*
 * Holds the cats as three lists and looks them up by ID. LoadDataUser sets Cats and has to run
 * before LoadDataMap, which picks the map's cats out of it. CatsOnMap then holds the same Cat
 * objects as Cats, not copies, so a cat unlocked through UnlockCatID also shows up as unlocked on
 * the map.
 */
namespace CandyTide.Catalog;

/// <summary>The cats: authored, the player's, and the current map's (the player's own records).</summary>
public sealed class CatModel
{
    public List<Cat> Cat_Defaults = new();
    public List<Cat> CatsOnMap = new();
    public List<Cat> Cats = new();

    public Cat? FindByID(string? ID) => Find(CatsOnMap, ID);

    public List<Cat> FindAllCatUnlock() => Unlocked(CatsOnMap);

    public List<Cat> FindAllCatUnlockOnMap() => Unlocked(CatsOnMap);

    public void UnlockCatID(string? ID)
    {
        if (Find(Cats, ID) is { } cat)
        {
            cat.Unlock = true;
        }
    }

    public void LoadDataUser(List<Cat>? Cat_Unlock)
    {
        if (Cat_Unlock is not null)
        {
            Cats = Cat_Unlock;
            return;
        }

        // With no saved list, Cats becomes the authored list itself, so later unlocks change those
        // same records.
        Cats = Cat_Defaults;
        if (Cats.Count > 0)
        {
            Cats[0].Unlock = true;
        }
    }

    /// <summary>The map's cats in its order; its first cat always comes aboard.</summary>
    public void LoadDataMap(List<string> IDs)
    {
        CatsOnMap = new List<Cat>();
        foreach (string id in IDs)
        {
            // Empty and unknown IDs are skipped, so positions in CatsOnMap can differ from those
            // in IDs.
            if (id.Length > 0 && Find(Cats, id) is { } cat)
            {
                CatsOnMap.Add(cat);
            }
        }

        if (CatsOnMap.Count > 0)
        {
            CatsOnMap[0].Unlock = true;
        }
    }

    /// <summary>
    /// Returns a detached copy with its own element list and no skin; it joins no list here.
    /// </summary>
    public Cat AddNewCat(Cat cat) => new()
    {
        ID = cat.ID,
        Name = cat.Name,
        IDElement = new List<string>(cat.IDElement),
        Unlock = cat.Unlock,
        IDSkin = Cat.NoSkin,
    };

    private static Cat? Find(List<Cat> list, string? id)
    {
        foreach (var c in list)
        {
            if (string.Equals(c.ID, id, StringComparison.Ordinal))
            {
                return c;
            }
        }

        return null;
    }

    private static List<Cat> Unlocked(List<Cat> list)
    {
        var result = new List<Cat>();
        foreach (var c in list)
        {
            if (c.Unlock)
            {
                result.Add(c);
            }
        }

        return result;
    }
}
