/*
 * Checks the authored catalogue entry by entry: elements, cats and skins, inventory and trees,
 * quests, shop and tutorial. Each check reads the whole set of models, because most rules tie an
 * entry of one model to an id in another. A broken rule adds a line of text to the shared list p
 * and the check goes on, so one pass can report many faults. The checks hand each other nothing
 * but that list.
 */
using CandyTide.Garden;
using CandyTide.Services;

namespace CandyTide.Catalog;

public static partial class ContentValidator
{
    /// <summary>
    /// Walks the elements once with rules chosen by type, then walks the maps to see that the
    /// treasure chests they rely on exist.
    /// </summary>
    private static void CheckElements(GameModels m, List<string> p)
    {
        Unique(m.Elements.Element_Defaults, x => x.ID, "Element", p);
        if (m.Elements.ElementScale <= 0)
        {
            p.Add("ElementModel: ElementScale must be above 0");
        }

        foreach (var e in m.Elements.Element_Defaults)
        {
            string w = "Element " + e.ID;
            // The map is found by its IndexMap, not by its place in the list. The type rules below
            // read its cats, so an element without a map is reported once and skipped.
            var map = m.Maps.Map_Defaults.Find(x => x.IndexMap == e.IndexInMap);
            if (map is null)
            {
                p.Add(w + ": IndexInMap " + e.IndexInMap + " names no map");
                continue;
            }

            switch (e.Type)
            {
                // The length is tested first, since e.ID[^2] would throw on an id of one
                // character.
                case ElementType.None:
                    // The achievement number of a candy is read from the last two digits of its id.
                    if (e.ID.Length < 2 || !char.IsAsciiDigit(e.ID[^1]) || !char.IsAsciiDigit(e.ID[^2]))
                    {
                        p.Add(w + ": a candy id must end in two digits");
                    }

                    if (e.Coin <= 0)
                    {
                        p.Add(w + ": a candy must be worth coins");
                    }

                    if (!map.IDCats.Contains(e.IDElementCat))
                    {
                        p.Add(w + ": IDElementCat '" + e.IDElementCat + "' is not a cat of map " + map.ID);
                    }

                    break;
                case ElementType.Cat:
                    // The first cat of a map is refused although the map lists it: with cats A and
                    // B, only B may be an element.
                    if (!map.IDCats.Contains(e.IDCat) || (map.IDCats.Count > 0 && map.IDCats[0] == e.IDCat))
                    {
                        p.Add(w + ": IDCat '" + e.IDCat + "' must be a cat of map " + map.ID + " other than its first");
                    }

                    break;
                case ElementType.Chest:
                    var c = e.Chest;
                    // Equal ends pass, giving a fixed amount; only a minimum above its maximum is
                    // reported.
                    if (c.CoinMin > c.CoinMax || c.TotalSeedMin > c.TotalSeedMax || c.TotalFlowerMin > c.TotalFlowerMax)
                    {
                        p.Add(w + ": a chest range has its minimum above its maximum");
                    }

                    break;
                case ElementType.x2:
                    p.Add(w + ": the x2 item is made by the spawner, not authored");
                    break;
            }
        }

        // The treasure of map index i takes the chest of "KDM00{i+1}TC"; maps past the last such map take its chest.
        for (int i = 0; i < m.Maps.Map_Defaults.Count; i++)
        {
            var map = m.Maps.Map_Defaults[i];
            if (!IsPlayable(m, map))
            {
                continue;
            }

            // The list index i counts from 0 but IndexInMap from 1, so the chest for i = 0 must
            // have IndexInMap 1. Past LastChestMap the owner stays at that map, and the message
            // then also names the map that borrows the chest.
            int owner = Math.Min(i, QuestModel.LastChestMap);
            string id = QuestModel.TreasureChestID(i);
            var tc = m.Elements.Element_Defaults.Find(x => x.ID == id);
            if (tc is null || tc.Type != ElementType.Chest || tc.Chest.Type != ChestType.Box || tc.IndexInMap != owner + 1)
            {
                p.Add("Element " + id + ": the treasure chest box of map " + (owner + 1) + " is missing"
                    + (owner < i ? " (map " + map.IndexMap + " takes it)" : ""));
            }
        }
    }

    private static void CheckCatsAndSkins(GameModels m, List<string> p)
    {
        Unique(m.Cats.Cat_Defaults, x => x.ID, "Cat", p);
        Unique(m.Skins.Skin_Defaults, x => x.ID, "Skin", p);
        foreach (var c in m.Cats.Cat_Defaults)
        {
            // NoSkin is a marker rather than a skin id, so looking it up would report each cat
            // that wears nothing.
            if (c.IDSkin != Cat.NoSkin)
            {
                Exists(m.Skins.Skin_Defaults, x => x.ID, c.IDSkin, "Cat " + c.ID + " skin", p);
            }
        }

        // These ids are named in code rather than by a data entry, so no other check here would
        // notice their skins missing.
        foreach (string ev in new[] { "KDEvSk004", SkinModel.AlwaysListedSkin })
        {
            Exists(m.Skins.Skin_Defaults, x => x.ID, ev, "Event skin", p);
        }

        if (m.Skins.SkinInShop_Defaults.Count == 0)
        {
            p.Add("SkinModel: no skin for sale (the special deal offers the first)");
        }

        foreach (var s in m.Skins.SkinInShop_Defaults)
        {
            string w = "SkinInShop " + s.ID;
            Exists(m.Skins.Skin_Defaults, x => x.ID, s.ID, w + " skin", p);
            FlowerPrice(m, s.Flowers, s.NumberFlowersRqm, w, p);
        }
    }

    /// <summary>
    /// Seeds and trees must pair off one to one: each tree names an existing seed, no two trees
    /// share one, and each seed has a tree.
    /// </summary>
    private static void CheckInventoryAndTrees(GameModels m, List<string> p)
    {
        var inv = m.Inventory;
        Unique(inv.Skin_Defaults, x => x.ID, "Skin item", p);
        Unique(inv.Flower_Defaults, x => x.ID, "Flower", p);
        Unique(inv.Seed_Defaults, x => x.ID, "Seed", p);
        if (inv.Seed_Defaults.Count < MinimumSeeds)
        {
            p.Add("InventoryModel: " + inv.Seed_Defaults.Count + " seeds (the daily login needs at least " + MinimumSeeds + ")");
        }

        foreach (var s in inv.Skin_Defaults)
        {
            Exists(m.Skins.Skin_Defaults, x => x.ID, s.ID, "Skin item " + s.ID + " skin", p);
        }

        Unique(m.Trees.Tree_Defaults, x => x.ID, "Tree", p);
        Unique(m.Trees.Tree_Defaults, x => x.IDSeed, "Tree seed", p);
        foreach (var seed in inv.Seed_Defaults)
        {
            if (!m.Trees.Tree_Defaults.Exists(t => t.IDSeed == seed.ID))
            {
                p.Add("Seed " + seed.ID + ": no tree grows from it");
            }
        }

        foreach (var t in m.Trees.Tree_Defaults)
        {
            string w = "Tree " + t.ID;
            Exists(inv.Seed_Defaults, x => x.ID, t.IDSeed, w + " seed", p);
            Exists(inv.Flower_Defaults, x => x.ID, t.IDFlower, w + " flower", p);
            if (t.Levels.Count < 3 || t.Levels.Count > 5)
            {
                p.Add(w + ": " + t.Levels.Count + " stages (3 to 5)");
            }

            // Starting from 0 makes the first stage need a time of at least 1. Times must rise
            // strictly: 10, 20, 20 fails at the third stage. CheckInsectMoments asks for more: 10,
            // 15 passes here but fails there, as 15 is below twice 10.
            int previous = 0;
            foreach (var stage in t.Levels)
            {
                if (stage.Time <= previous || stage.Rate < 0 || stage.Rate > 100)
                {
                    p.Add(w + " stage " + stage.Name + ": times must rise from planting and rates lie in 0 to 100");
                }

                previous = stage.Time;
            }
        }
    }

    private static void CheckQuests(GameModels m, List<string> p)
    {
        var q = m.Quests;
        Unique(q.Quest_Defaults, x => x.ID, "Quest", p);
        foreach (var quest in q.Quest_Defaults)
        {
            string w = "Quest " + quest.ID;
            Exists(m.Maps.Map_Defaults, x => x.ID, quest.IDMap, w + " map", p);
            Exists(m.Skins.Skin_Defaults, x => x.ID, quest.IDSkin, w + " skin", p);
            FlowerPrice(m, quest.IDFlower, quest.NumberFlower, w, p);
            if (quest.Time <= 0)
            {
                p.Add(w + ": needs a duration in hours");
            }
        }

        // The opposite direction of the loop above: quests must name real maps, and each playable
        // map must be named by a quest.
        foreach (var map in m.Maps.Map_Defaults)
        {
            if (IsPlayable(m, map) && !q.Quest_Defaults.Exists(x => x.IDMap == map.ID))
            {
                p.Add("Map " + map.ID + ": no trade quest for its bottles");
            }
        }

        Unique(q.DailyQuest_Defaults, x => x.ID, "Daily quest", p);
        // Requires the fixed ids KDMDQ01 to KDMDQ12; further daily quests are allowed.
        for (int i = 1; i <= 12; i++)
        {
            Exists(q.DailyQuest_Defaults, x => x.ID, "KDMDQ" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), "Daily quest", p);
        }

        foreach (var d in q.DailyQuest_Defaults)
        {
            Reward(d, "Daily quest " + d.ID, p);
        }

        var a = q.Achievement_Defaults;
        int candyChains = 0;
        foreach (var map in m.Maps.Map_Defaults)
        {
            if (IsPlayable(m, map))
            {
                candyChains++;
            }
        }

        // Fifty achievements for each playable map and 20 more, but never under 170: three maps
        // need 170, four need 220.
        int needed = Math.Max(170, candyChains * 50 + 20);
        if (a.Count < needed)
        {
            p.Add("QuestModel: " + a.Count + " achievements (needs " + needed + ")");
        }

        for (int i = 0; i < a.Count; i++)
        {
            string w = "Achievement " + a[i].ID;
            // The number in the id must be the list position plus one, because CheckCandyChains
            // reads achievement n straight from a[n - 1].
            if (a[i].ID != "KDMAC" + Number3(i + 1))
            {
                p.Add(w + ": at position " + i + " (its number must be " + (i + 1) + ")");
            }

            // Only existence is tested here. CheckAchievementChains tests the order, but an
            // unknown name gives it index -1, which it lets pass, so this is the check that
            // catches a misspelt tier.
            if (a[i].IDRqm != DailyQuest.FirstTier && !a.Exists(x => x.ID == a[i].IDRqm))
            {
                p.Add(w + ": IDRqm '" + a[i].IDRqm + "' names no achievement");
            }

            Reward(a[i], w, p);
        }
    }

    /// <summary>
    /// Serves daily quests and achievements alike. One kind of reward is enough: 0 coins and 5 gems
    /// passes.
    /// </summary>
    private static void Reward(DailyQuest d, string w, List<string> p)
    {
        if (d.NumberRqm <= 0 || (d.NumberCoinCollect <= 0 && d.NumberGemCollect <= 0) || d.Name.Length == 0)
        {
            p.Add(w + ": needs a name, a target and a reward");
        }
    }

    private static void CheckShop(GameModels m, List<string> p)
    {
        var products = m.Products.productIAP;
        Unique(products, x => x.Name, "Product", p);
        // Goes through the enum itself, so a newly added ModificationType is reported until a
        // product grants it.
        foreach (ModificationType type in Enum.GetValues<ModificationType>())
        {
            if (!products.Exists(x => x.Type == type))
            {
                p.Add("Product: none grants " + type);
            }
        }

        // The local store lists each store identifier once, with a title and the price its buttons show.
        var listing = m.Products.storeListing;
        Unique(listing, x => x.ID, "Store listing", p);
        foreach (var product in products)
        {
            // The pattern also fails on null, so a product with no listing gets the same message
            // as one with an empty title or price.
            if (m.Products.ListingOf(product.ID) is not { Title.Length: > 0, Price.Length: > 0 })
            {
                p.Add("Product " + product.Name + ": the store lists no title and price for " + product.ID);
            }
        }

        var packs = m.Packs.PackEvent_Default;
        Unique(packs, x => x.ID, "Pack", p);
        // Requires the ids kdb0010 to kdb0019.
        for (int i = 10; i <= 19; i++)
        {
            Exists(packs, x => x.ID, "kdb00" + i, "Pack", p);
        }

        foreach (var pack in packs)
        {
            string w = "Pack " + pack.ID;
            // A pack is tied to its product by Name, not by store identifier, which is why product
            // names must be unique.
            Exists(products, x => x.Name, pack.Name, w + " product", p);
            if (pack.Type == PackType.Box)
            {
                var b = pack.Box;
                // End is left out of the draw, so seeds from 3 to 4 give 3, and equal seed ends
                // would leave nothing to draw. Gem and coin ranges may have equal ends.
                if (b.BeginSeed >= b.EndSeed || b.BeginGem > b.EndGem || b.BeginCoin > b.EndCoin)
                {
                    p.Add(w + ": each range must run from Begin up to a larger End");
                }
            }
            else if (pack.Type == PackType.Skin)
            {
                Exists(m.Skins.Skin_Defaults, x => x.ID, pack.Skin.IDSkin, w + " skin", p);
            }
        }
    }

    /// <summary>
    /// The two lists run in parallel, numbers[i] being the count for flowers[i], so they must be
    /// equally long and not empty. Shop skins and trade quests share this rule.
    /// </summary>
    private static void FlowerPrice(GameModels m, List<string> flowers, List<int> numbers, string w, List<string> p)
    {
        if (flowers.Count == 0 || flowers.Count != numbers.Count)
        {
            p.Add(w + ": needs flowers with one count each");
        }

        foreach (string f in flowers)
        {
            Exists(m.Inventory.Flower_Defaults, x => x.ID, f, w + " flower", p);
        }
    }

    private static void CheckTutorial(GameModels m, List<string> p)
    {
        var t = m.Tutorial;
        // The order of this array sets the expected ids, KDT01 for the first to KDT06 for the
        // last, so moving an entry changes the id it must have.
        var all = new[] { t.tut_StartGame, t.tut_PickHook, t.tut_HookDownCandy, t.tut_Upgrade, t.tut_NextMap, t.tut_TreePot };
        for (int i = 0; i < all.Length; i++)
        {
            string id = "KDT0" + (i + 1);
            if (all[i].ID != id)
            {
                p.Add("TutorialModel: tutorial " + (i + 1) + " has the ID '" + all[i].ID + "' (must be " + id + ")");
            }
        }
    }
}
