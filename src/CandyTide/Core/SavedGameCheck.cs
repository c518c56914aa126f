/*
 * Tests a loaded SaveData in stages and returns a text for the first failure, or null when it
 * passes. FindMisfit checks the map index first, because FindImpossible uses it to look up the
 * current map. FindImpossible then covers balances, login day, duplicates and item counts across
 * the whole save. Last comes a loop over the maps that resolves each one's cats and ship parts
 * against the saved lists. Later steps index without checking again, so the order must stay.
 */
using CandyTide.Catalog;

namespace CandyTide.Core;

/// <summary>
/// What a saved game must satisfy before the load may use it: everything the load and the map switch index or
/// look up without checking, and no value that play can never produce (a negative balance, a locked current map,
/// the same cat or part twice). Returns the first misfit found, or null.
/// </summary>
public static class SavedGameCheck
{
    public static string? FindMisfit(SaveData s, DeepModel deeps)
    {
        // Also turns away a save without maps, since 0 >= 0 holds for MapNow 0.
        if (s.MapNow < 0 || s.MapNow >= s.Maps.Count)
        {
            return "MapNow " + s.MapNow + " is outside the " + s.Maps.Count + " saved maps";
        }

        string? impossible = FindImpossible(s);
        if (impossible is not null)
        {
            return impossible;
        }

        // More quest entries than maps are accepted; fewer would leave some map without one at its
        // position.
        if (s.Quests.Count < s.Maps.Count)
        {
            return "only " + s.Quests.Count + " quest entries for " + s.Maps.Count + " maps";
        }

        for (int i = 0; i < s.Maps.Count; i++)
        {
            var map = s.Maps[i];
            // A map without an ID is named by its zero-based position, such as "map #2".
            string where = "map " + (map.ID.Length > 0 ? map.ID : "#" + i);
            // IndexMap counts from one in list order, so the map at position 2 must hold 3; a
            // reordered list fails here.
            if (map.IndexMap != i + 1)
            {
                return where + " has IndexMap " + map.IndexMap + " at position " + i;
            }

            int cats = 0;
            foreach (string id in map.IDCats)
            {
                // An empty ID is a vacant place: it is allowed but not counted, so a map with only
                // vacant places fails the test after the loop.
                if (id.Length == 0)
                {
                    continue;
                }

                if (!HasCat(s.Cats, id))
                {
                    return where + " names the cat " + id + " that the saved cats do not hold";
                }

                cats++;
            }

            if (cats == 0)
            {
                return where + " has no cat";
            }

            // The chain stops at the first part that fails, so the later ones are not examined.
            string? part = CheckPart(s.Ships, map.IDShip, ShipElementType.Ship, where)
                ?? CheckPart(s.Ships, map.IDHook, ShipElementType.Hook, where)
                ?? CheckPart(s.Ships, map.IDAnchor, ShipElementType.Anchor, where)
                ?? CheckPart(s.Ships, map.IDCrowNest, ShipElementType.CrowNest, where)
                ?? CheckPart(s.Ships, map.IDTreePot, ShipElementType.TreePot, where);
            if (part is not null)
            {
                return part;
            }

            // Cannot be null: CheckPart has just found this ID, and has ruled out a negative
            // level. What remains is the upper bound, so with 5 colours the levels 0 to 4 pass.
            var anchor = FindShip(s.Ships, map.IDAnchor)!;
            if (anchor.Level >= deeps.Colors.Count)
            {
                return where + ": anchor level " + anchor.Level + " has no colour";
            }
        }

        return null;
    }

    private static string? FindImpossible(SaveData s)
    {
        var u = s.user_Data;
        if (u.NCoin < 0 || u.NGem < 0)
        {
            return "the balances are negative (" + u.NCoin + " coins, " + u.NGem + " gems)";
        }

        if (u.dayLogin is < 0 or > 7)
        {
            return "dayLogin " + u.dayLogin + " is outside 0 to 7";
        }

        // Indexes without a check of its own; FindMisfit must have tested MapNow before calling.
        if (!s.Maps[s.MapNow].Unlock)
        {
            return "the current map " + s.Maps[s.MapNow].ID + " is locked";
        }

        // Each helper returns null when its list passes, which lets the chain move on to the next
        // list.
        return Duplicate(s.Cats, static c => c.ID, "cat")
            ?? Duplicate(s.Ships, static p => p.ID, "ship part")
            ?? Duplicate(s.Maps, static m => m.ID, "map")
            ?? Duplicate(s.Skins, static k => k.ID, "skin")
            ?? Duplicate(s.TreePots, static t => t.ID, "tree pot")
            ?? Inventory(s.IvSkins, "skin item")
            ?? Inventory(s.IvFlowers, "flower")
            ?? Inventory(s.IvSeeds, "seed");
    }

    private static string? Inventory(List<Inventory> items, string what)
    {
        foreach (var item in items)
        {
            // A count of zero is allowed; only a negative one is a misfit.
            if (item.Number < 0)
            {
                return "the " + what + " " + item.ID + " has a count of " + item.Number;
            }
        }

        return Duplicate(items, static i => i.ID, what);
    }

    private static string? Duplicate<T>(List<T> list, Func<T, string> id, string what)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in list)
        {
            string key = id(item);
            // Empty IDs are skipped and may repeat. Add returns false for a key already seen, and
            // the ordinal comparison treats IDs that differ in case as different.
            if (key.Length > 0 && !seen.Add(key))
            {
                return "the " + what + " " + key + " is saved twice";
            }
        }

        return null;
    }

    private static string? CheckPart(List<Ship> ships, string id, ShipElementType type, string where)
    {
        var part = FindShip(ships, id);
        if (part is null)
        {
            return where + " names the " + type + " part '" + id + "' that the saved parts do not hold";
        }

        if (part.Type != type)
        {
            return where + ": part " + id + " is a " + part.Type + ", not a " + type;
        }

        // Level is an index into Levels: with 3 entries, 0 to 2 pass, and a part with no entries
        // fails at any level.
        if (part.Level < 0 || part.Level >= part.Levels.Count)
        {
            return where + ": part " + id + " is at level " + part.Level + " of " + part.Levels.Count;
        }

        return null;
    }

    private static Ship? FindShip(List<Ship> ships, string id)
    {
        // Takes the first match; FindImpossible has already refused repeated non-empty part IDs,
        // so such an ID has no second one.
        foreach (var s in ships)
        {
            if (string.Equals(s.ID, id, StringComparison.Ordinal))
            {
                return s;
            }
        }

        return null;
    }

    private static bool HasCat(List<Cat> cats, string id)
    {
        foreach (var c in cats)
        {
            if (string.Equals(c.ID, id, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
