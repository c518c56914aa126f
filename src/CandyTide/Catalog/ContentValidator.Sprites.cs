/*
 * Compares the sprite name lists of the asset model with the authored content and adds a message
 * to the shared problem list for each gap. Lists tied to entries go through Named, which wants a
 * sprite called exactly like each ID. Lists sized by maps, levels or tree stages go through
 * AtLeast, which checks the count and rejects empty names.
 */
namespace CandyTide.Catalog;

public static partial class ContentValidator
{
    private static void CheckSprites(GameModels m, List<string> p)
    {
        var a = m.Assets;
        int maps = m.Maps.Map_Defaults.Count;
        if (a.sprElements.Count == 0)
        {
            p.Add("GameAssetModel.sprElements: empty (its first sprite is the x2 item)");
        }

        Named(a.sprElements, m.Elements.Element_Defaults.ConvertAll(x => x.ID), "sprElements", p);
        Named(a.sprIconSkins, m.Skins.Skin_Defaults.ConvertAll(x => x.ID), "sprIconSkins", p);
        Named(a.sprIconCats, m.Cats.Cat_Defaults.ConvertAll(x => x.ID), "sprIconCats", p);
        Named(a.sprIconFlowers, m.Inventory.Flower_Defaults.ConvertAll(x => x.ID), "sprIconFlowers", p);
        Named(a.sprIconFlowerWithPots, m.Inventory.Flower_Defaults.ConvertAll(x => x.ID), "sprIconFlowerWithPots", p);
        Named(a.sprIconSeeds, m.Inventory.Seed_Defaults.ConvertAll(x => x.ID), "sprIconSeeds", p);
        Named(a.sprIconMaps, m.Maps.Map_Defaults.ConvertAll(x => x.ID), "sprIconMaps", p);

        // Five sprites per map, one for each part level: three maps need 15 entries in each of
        // these lists.
        int blocks = maps * LevelsPerPart;
        AtLeast(a.sprIconShips, blocks, "sprIconShips", p);
        AtLeast(a.sprIconAnchors, blocks, "sprIconAnchors", p);
        AtLeast(a.sprIconTreePots, blocks, "sprIconTreePots", p);
        AtLeast(a.sprIconCrowNests, blocks, "sprIconCrowNests", p);
        AtLeast(a.sprTrees, blocks, "sprTrees", p);
        AtLeast(a.sprPots, blocks, "sprPots", p);
        AtLeast(a.sprAnchors, blocks, "sprAnchors", p);
        AtLeast(a.sprCrowNests, blocks, "sprCrowNests", p);
        AtLeast(a.sprFlag, blocks, "sprFlag", p);
        // Hook sprites do not grow with the number of maps, so five are enough for the whole game.
        AtLeast(a.sprIconHooks, LevelsPerPart, "sprIconHooks", p);
        AtLeast(a.sprHooks, LevelsPerPart, "sprHooks", p);
        // The tree with the most stages sets the need: trees of 3 and 4 stages ask for 4 icons.
        int stages = 0;
        foreach (var t in m.Trees.Tree_Defaults)
        {
            stages = Math.Max(stages, t.Levels.Count);
        }

        AtLeast(a.sprIconTree, stages, "sprIconTree", p);
        AtLeast(a.sprSkys, maps, "sprSkys", p);
        AtLeast(a.sprSuns, maps, "sprSuns", p);
        AtLeast(a.sprIslands, maps, "sprIslands", p);
        AtLeast(a.sprMaps, maps, "sprMaps", p);
    }

    private static void Named(List<string> names, List<string> ids, string list, List<string> p)
    {
        // The search runs from IDs to sprites, so surplus sprites and their order are not
        // reported.
        foreach (string id in ids)
        {
            if (!names.Contains(id))
            {
                p.Add("GameAssetModel." + list + ": no sprite named " + id);
            }
        }
    }

    private static void AtLeast(List<string> names, int count, string list, List<string> p)
    {
        if (names.Count < count)
        {
            p.Add("GameAssetModel." + list + ": " + names.Count + " sprites (needs " + count + ")");
        }

        foreach (string n in names)
        {
            // The first empty name ends the loop, so a list with several gets a single message.
            if (n.Length == 0)
            {
                p.Add("GameAssetModel." + list + ": an empty sprite name");
                break;
            }
        }
    }
}
