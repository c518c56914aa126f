/*
 * Collects broken rules as messages in one list instead of stopping at the first. Validate creates
 * the list and hands it to the check methods in turn; ThrowIfInvalid turns a list with entries
 * into one GameContentException. CheckMaps looks up the IDs a map refers to, sends its ship parts
 * through Part, and uses the returned anchor and crow nest for further tests, among them
 * CheckBands for playable maps. Unique and Exists are the shared helpers for IDs, and both report
 * by adding to the same list.
 */
using System.Globalization;

namespace CandyTide.Catalog;

/// <summary>
/// Checks the authored data against the rules the code relies on without checking (ids that exist and are unique,
/// bands laid out under the anchor's levels, enough seeds, sprite names...). Each problem names its entry.
/// </summary>
public static partial class ContentValidator
{
    /// <summary>Every part has this many levels: the map requirements and the flag positions count on it.</summary>
    public const int LevelsPerPart = 5;

    /// <summary>The depth the climb stops at; the first band starts here.</summary>
    public const int SurfaceDepth = 10;

    /// <summary>The daily login draws seeds at positions 4 to 9.</summary>
    public const int MinimumSeeds = 10;

    /// <summary>
    /// Puts all messages into a single exception, so an author can see and mend them in one pass.
    /// Returns quietly when the list is empty.
    /// </summary>
    public static void ThrowIfInvalid(GameModels m)
    {
        var problems = Validate(m);
        if (problems.Count > 0)
        {
            throw new GameContentException("The authored data breaks " + problems.Count + " rule(s):\n  " + string.Join("\n  ", problems));
        }
    }

    /// <summary>
    /// An empty result means that no check found a problem. The calls run in a fixed order, which
    /// keeps the messages grouped by subject.
    /// </summary>
    public static List<string> Validate(GameModels m)
    {
        var p = new List<string>();
        CheckMaps(m, p);
        CheckElements(m, p);
        CheckCatsAndSkins(m, p);
        CheckInventoryAndTrees(m, p);
        CheckQuests(m, p);
        CheckGardenRules(m, p);
        CheckShop(m, p);
        CheckSprites(m, p);
        CheckTutorial(m, p);
        return p;
    }

    /// <summary>A map is playable when it has elements; later maps only show their tile and requirements.</summary>
    public static bool IsPlayable(GameModels m, Map map)
    {
        foreach (var e in m.Elements.Element_Defaults)
        {
            if (e.IndexInMap == map.IndexMap)
            {
                return true;
            }
        }

        return false;
    }

    private static void CheckMaps(GameModels m, List<string> p)
    {
        var maps = m.Maps.Map_Defaults;
        // An empty map list ends the method here, so ships and bands are not tested for unique IDs
        // in that case.
        if (maps.Count == 0)
        {
            p.Add("MapModel: no maps");
            return;
        }

        Unique(maps, x => x.ID, "Map", p);
        Unique(m.Ships.Ship_Defaults, x => x.ID, "Ship", p);
        Unique(m.Deeps.Deep_Defaults, x => x.ID, "Deep", p);
        // Collects the largest level count among the maps' anchors, for the comparison with the
        // colours after the loop.
        int maxAnchorLevels = 0;
        for (int i = 0; i < maps.Count; i++)
        {
            var map = maps[i];
            string w = "Map " + map.ID;
            // IndexMap counts from 1 while the list counts from 0: the map at position 2 must
            // carry 3.
            if (map.IndexMap != i + 1)
            {
                p.Add(w + ": IndexMap " + map.IndexMap + " at position " + i + " (must be " + (i + 1) + ")");
            }

            // The count is tested first, because reading entry 0 of an empty list would throw. The
            // empty name needs its own test since Exists lets empty IDs pass.
            if (map.IDCats.Count == 0 || map.IDCats[0].Length == 0)
            {
                p.Add(w + ": no first cat");
            }

            foreach (string id in map.IDCats)
            {
                Exists(m.Cats.Cat_Defaults, x => x.ID, id, w + " cat", p);
            }

            foreach (string id in map.IDSkins)
            {
                Exists(m.Skins.Skin_Defaults, x => x.ID, id, w + " skin", p);
                // A skin must be present twice, once in the skin table and once as an inventory
                // item.
                Exists(m.Inventory.Skin_Defaults, x => x.ID, id, w + " skin item", p);
            }

            foreach (string id in map.IDFlowers)
            {
                Exists(m.Inventory.Flower_Defaults, x => x.ID, id, w + " flower", p);
            }

            foreach (string id in map.IDInventorySeeds)
            {
                Exists(m.Inventory.Seed_Defaults, x => x.ID, id, w + " seed", p);
            }

            foreach (string id in map.IDTrees)
            {
                Exists(m.Trees.Tree_Defaults, x => x.ID, id, w + " tree", p);
            }

            foreach (string id in map.IDDeeps)
            {
                Exists(m.Deeps.Deep_Defaults, x => x.ID, id, w + " band", p);
            }

            foreach (string id in map.IDElements)
            {
                Exists(m.Elements.Element_Defaults, x => x.ID, id, w + " element", p);
            }

            // Part is called for its reports here; only the anchor and the crow nest are kept,
            // because later checks read them.
            Part(m, map.IDShip, ShipElementType.Ship, w, p);
            Part(m, map.IDHook, ShipElementType.Hook, w, p);
            var anchor = Part(m, map.IDAnchor, ShipElementType.Anchor, w, p);
            var crowNest = Part(m, map.IDCrowNest, ShipElementType.CrowNest, w, p);
            Part(m, map.IDTreePot, ShipElementType.TreePot, w, p);
            if (crowNest is not null)
            {
                // The flag's place is picked by the map digit of the crow nest's id, five places per map.
                char digit = crowNest.ID.Length > 5 ? crowNest.ID[5] : '?';
                // Subtracting '0' turns the character into its value, so a '3' at index 5 matches
                // map 3.
                if (digit - '0' != map.IndexMap)
                {
                    p.Add(w + ": crow nest " + crowNest.ID + " must carry the map number " + map.IndexMap + " at index 5 (flag positions)");
                }
            }

            if (anchor is not null)
            {
                maxAnchorLevels = Math.Max(maxAnchorLevels, anchor.Levels.Count);
                // A map without elements is spared the band check, so it may name an anchor before
                // its bands are authored.
                if (IsPlayable(m, map))
                {
                    CheckBands(m, map, anchor, p);
                }
            }
        }

        // Each anchor level needs a colour. Anchors of maps that are not playable yet count here
        // too.
        if (m.Deeps.Colors.Count < maxAnchorLevels)
        {
            p.Add("DeepModel: " + m.Deeps.Colors.Count + " colours for " + maxAnchorLevels + " anchor levels");
        }
    }

    /// <summary>
    /// Returns the part even when it breaks rules, so the caller can go on checking it; null comes
    /// back only when the ID is unknown.
    /// </summary>
    private static Ship? Part(GameModels m, string id, ShipElementType type, string w, List<string> p)
    {
        var part = m.Ships.Ship_Defaults.Find(s => s.ID == id);
        if (part is null)
        {
            p.Add(w + ": " + type + " part '" + id + "' does not exist");
            return null;
        }

        string pw = "Ship " + id;
        if (part.Type != type)
        {
            p.Add(pw + ": is a " + part.Type + " but " + w + " uses it as its " + type);
        }

        if (part.Levels.Count != LevelsPerPart)
        {
            p.Add(pw + ": " + part.Levels.Count + " levels (must be " + LevelsPerPart + ")");
        }

        // An empty level table fails for any start level, since even 0 is not below a count of 0.
        if (part.Level < 0 || part.Level >= part.Levels.Count)
        {
            p.Add(pw + ": starts at level " + part.Level + " outside its table");
        }

        // Runs over the levels that are really there, so a table of the wrong length is still
        // checked without reading past its end.
        for (int i = 0; i < part.Levels.Count; i++)
        {
            var l = part.Levels[i];
            if (l.Level != i + 1)
            {
                p.Add(pw + " level " + i + ": Level " + l.Level + " (must be " + (i + 1) + ")");
            }

            // Level 0 is where the price table starts and is not bought, so only the entries after
            // it must cost something.
            if (i > 0 && l.RequirementCoin <= 0)
            {
                p.Add(pw + " level " + i + ": no price");
            }

            if (type == ShipElementType.Hook && l.Capacity <= 0)
            {
                p.Add(pw + " level " + i + ": capacity " + l.Capacity);
            }

            // The reduction must stay below 100: 99 passes, 100 is reported.
            if (type == ShipElementType.TreePot && (l.PlantSlot <= 0 || l.CDPlant < 0 || l.CDPlant >= 100))
            {
                p.Add(pw + " level " + i + ": needs a slot count above 0 and a reduction of 0 to 99 percent");
            }
        }

        return part;
    }

    /// <summary>Bands follow each other from the surface down; band L ends where the anchor reaches at level L.</summary>
    private static void CheckBands(GameModels m, Map map, Ship anchor, List<string> p)
    {
        // FindAll keeps the authored order, and the loop below pairs band i with anchor level i,
        // so bands have to be listed from the surface down.
        var bands = m.Deeps.Deep_Defaults.FindAll(d => d.IndexInMap == map.IndexMap);
        string w = "Map " + map.ID;
        if (bands.Count < anchor.Levels.Count)
        {
            p.Add(w + ": " + bands.Count + " depth bands for " + anchor.Levels.Count + " anchor levels");
        }

        // The first band must start at 10. If it ends at 30, the next one must start at 30, which
        // leaves neither gap nor overlap.
        int expectedTop = SurfaceDepth;
        for (int i = 0; i < bands.Count; i++)
        {
            var b = bands[i];
            string bw = "Deep " + b.ID;
            if (b.DeepMin != expectedTop)
            {
                p.Add(bw + ": DeepMin " + b.DeepMin + " (must be " + expectedTop + ", where the band above ends)");
            }

            if (b.DeepMax <= b.DeepMin)
            {
                p.Add(bw + ": DeepMax " + b.DeepMax + " not below DeepMin " + b.DeepMin);
            }

            // More bands than anchor levels are allowed, and the extra ones have no reach to
            // compare with. The index test keeps them from reading past the level table.
            if (i < anchor.Levels.Count && anchor.Levels[i].Deep != b.DeepMax)
            {
                p.Add(bw + ": DeepMax " + b.DeepMax + " but anchor " + anchor.ID + " reaches " + anchor.Levels[i].Deep + " at level " + i);
            }

            // Continues from the authored end even after a report, so one wrong edge does not mark
            // all the bands below it.
            expectedTop = b.DeepMax;
            foreach (var row in b.deepElements)
            {
                var e = m.Elements.Element_Defaults.Find(x => x.ID == row.IDElement);
                // Knowing the ID is not enough: an element that belongs to another map is reported
                // as well.
                if (e is null || e.IndexInMap != map.IndexMap)
                {
                    p.Add(bw + ": row element '" + row.IDElement + "' is not an element of map " + map.IndexMap);
                }

                if (row.Rate < 0 || row.Rate > 100 || row.Number < 0)
                {
                    p.Add(bw + ": row " + row.IDElement + " needs a rate of 0 to 100 and a number of 0 or more");
                }
            }
        }

        // DeepModel gives a band a spawn list only if it starts above the anchor's reach. With the
        // first band at 10, a reach of 10 or less would produce an empty dive.
        if (anchor.Levels.Count > 0 && anchor.Levels[0].Deep <= SurfaceDepth)
        {
            p.Add("Ship " + anchor.ID + ": reaches only " + anchor.Levels[0].Deep + " at level 0 (must be below " + SurfaceDepth + ")");
        }
    }

    /// <summary>
    /// IDs are compared by ordinal value, so a difference in case makes two IDs. An ID used three
    /// times gives two messages, one for each repeat.
    /// </summary>
    private static void Unique<T>(List<T> list, Func<T, string> id, string kind, List<string> p)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var x in list)
        {
            string key = id(x);
            if (key.Length == 0)
            {
                p.Add(kind + ": an entry has no ID");
            }
            else if (!seen.Add(key))
            {
                p.Add(kind + " " + key + ": the ID is used twice");
            }
        }
    }

    /// <summary>
    /// An empty wanted ID means that nothing is referred to and passes without a message.
    /// </summary>
    private static void Exists<T>(List<T> list, Func<T, string> id, string wanted, string what, List<string> p)
    {
        if (wanted.Length > 0 && !list.Exists(x => id(x) == wanted))
        {
            p.Add(what + " '" + wanted + "' does not exist");
        }
    }

    private static string Number3(int n) => n.ToString("000", CultureInfo.InvariantCulture);
}
