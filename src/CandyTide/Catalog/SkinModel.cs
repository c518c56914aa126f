/*
 * Keeps the player's skins and the current map's copies of them in step. LoadDataUser has to run
 * before LoadDataMap, which looks up each entry in the player's list and copies its lock state at
 * that moment. UnlockSkinID later writes to both lists, while SortSkinUnLock reorders only the
 * map's.
 */
namespace CandyTide.Catalog;

/// <summary>The skins: authored, the player's, copies for the current map's dressing screen, and those for sale.</summary>
public sealed class SkinModel
{
    /// <summary>Always offered in the dressing screen when the player has it.</summary>
    public const string AlwaysListedSkin = "KDEvSk007";

    public List<Skin> Skin_Defaults = new();
    public List<Skin> Skins = new();
    public List<Skin> SkinsOnMap = new();
    public List<SkinInShop> SkinInShop_Defaults = new();

    public Skin? FindByID(string? ID)
    {
        foreach (var s in Skins)
        {
            if (string.Equals(s.ID, ID, StringComparison.Ordinal))
            {
                return s;
            }
        }

        return null;
    }

    public SkinInShop? GetSkinInShopByID(string? ID)
    {
        foreach (var s in SkinInShop_Defaults)
        {
            if (string.Equals(s.ID, ID, StringComparison.Ordinal))
            {
                return s;
            }
        }

        return null;
    }

    public List<Skin> FindAllSkinUnlock() => Unlocked(Skins);

    public List<Skin> FindAllSkinUnlockOnMap() => Unlocked(SkinsOnMap);

    /// <summary>Unlocks the skin and every copy of it on the current map (a skin can be listed twice there).</summary>
    public void UnlockSkinID(string? ID)
    {
        if (FindByID(ID) is { } skin)
        {
            skin.Unlock = true;
        }

        // The map holds separate objects, so the change above does not reach them. There is no
        // early exit, because duplicates must change too.
        foreach (var copy in SkinsOnMap)
        {
            if (string.Equals(copy.ID, ID, StringComparison.Ordinal))
            {
                copy.Unlock = true;
            }
        }
    }

    /// <summary>Unlocked skins first, each group in its previous order.</summary>
    public List<Skin> SortSkinUnLock()
    {
        var unlocked = new List<Skin>();
        var locked = new List<Skin>();
        foreach (var s in SkinsOnMap)
        {
            (s.Unlock ? unlocked : locked).Add(s);
        }

        // Both groups are complete before the list they came from is emptied. Locked A, unlocked
        // B, locked C, unlocked D becomes B, D, A, C. The caller gets the live list, not a copy.
        SkinsOnMap.Clear();
        SkinsOnMap.AddRange(unlocked);
        SkinsOnMap.AddRange(locked);
        return SkinsOnMap;
    }

    public void LoadDataUser(List<Skin>? Skin_Unlock)
    {
        // A saved list is adopted as it is, even when empty; only null falls back to the authored
        // skins.
        Skins = Skin_Unlock ?? new List<Skin>(Skin_Defaults);
    }

    public void LoadDataMap(List<string> IDs)
    {
        // Starts from an empty list, so nothing of the previous map remains. Ids the player's list
        // lacks are skipped silently.
        SkinsOnMap = new List<Skin>();
        foreach (string id in IDs)
        {
            if (id.Length > 0 && FindByID(id) is { } s)
            {
                SkinsOnMap.Add(AddNewSkin(s));
            }
        }

        foreach (var shop in SkinInShop_Defaults)
        {
            if (shop.ID.Length > 0 && FindByID(shop.ID) is { } s)
            {
                SkinsOnMap.Add(AddNewSkin(s));
            }
        }

        // No check for duplicates: if the map's ids already name this skin, it is listed twice.
        if (FindByID(AlwaysListedSkin) is { } ev)
        {
            SkinsOnMap.Add(AddNewSkin(ev));
        }
    }

    public Skin AddNewSkin(Skin cat) => new() { ID = cat.ID, Name = cat.Name, Unlock = cat.Unlock };

    public void HackGame()
    {
        foreach (var s in Skins)
        {
            s.Unlock = true;
        }
    }

    private static List<Skin> Unlocked(List<Skin> list)
    {
        var result = new List<Skin>();
        foreach (var s in list)
        {
            if (s.Unlock)
            {
                result.Add(s);
            }
        }

        return result;
    }
}
