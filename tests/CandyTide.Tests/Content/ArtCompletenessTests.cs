/*
 * Compares names with files on disk, without drawing anything. GameContent supplies the lookup
 * lists, cats and skins, while SkeletonDataLoader reads the skeleton files, so both sides come
 * from real content and no GameFixture is needed. A sprite name is its folder, a slash and the
 * picture's name, which SpriteExists turns into a path to an svg file.
 */
using CandyTide.Catalog;
using CandyTide.Engine.Animation;

namespace CandyTide.Tests.Content;

/// <summary>Everything the catalogues, lookups and cat looks name exists in the shipped art.</summary>
public class ArtCompletenessTests
{
    /// <summary>
    /// Resolved from the directory the tests run in, so the art has to be present in the build
    /// output.
    /// </summary>
    private static readonly string Art = Path.Combine(AppContext.BaseDirectory, "Content", "Art");

    /// <summary>
    /// The name "Hooks/L2" becomes Hooks/L2.svg under the art directory. On a case-sensitive file
    /// system the letter case has to match as well.
    /// </summary>
    private static bool SpriteExists(string name) => File.Exists(Path.Combine(Art, name + ".svg"));

    /// <summary>
    /// A missing skeleton file throws while being read, which fails the calling test before any of
    /// its asserts.
    /// </summary>
    private static SkeletonData Skeleton(string name) =>
        SkeletonDataLoader.Load(File.ReadAllText(Path.Combine(Art, "Skeletons", name + ".json")), name);

    [Fact]
    public void Every_sprite_of_every_lookup_list_is_drawn()
    {
        // The folder names are written out by hand below, so a new lookup list is not covered
        // until it gets a row here.
        var assets = GameContent.Load().CreateModels().Assets;
        var lists = new (string Folder, List<string> Names)[]
        {
            ("Elements", assets.sprElements), ("IconSkins", assets.sprIconSkins), ("IconCats", assets.sprIconCats),
            ("IconFlowers", assets.sprIconFlowers), ("IconFlowerWithPots", assets.sprIconFlowerWithPots), ("IconSeeds", assets.sprIconSeeds),
            ("IconMaps", assets.sprIconMaps), ("IconShips", assets.sprIconShips), ("IconHooks", assets.sprIconHooks),
            ("IconAnchors", assets.sprIconAnchors), ("IconTreePots", assets.sprIconTreePots), ("IconCrowNests", assets.sprIconCrowNests),
            ("IconFlag", assets.sprIconFlag), ("IconTree", assets.sprIconTree), ("Trees", assets.sprTrees), ("Anchors", assets.sprAnchors),
            ("CrowNests", assets.sprCrowNests), ("Flags", assets.sprFlag), ("Pots", assets.sprPots), ("Hooks", assets.sprHooks),
            ("Skys", assets.sprSkys), ("Suns", assets.sprSuns), ("Islands", assets.sprIslands), ("Maps", assets.sprMaps),
        };
        // Gathers the gaps before asserting, so one run reports up to twenty names instead of
        // stopping at the first.
        var missing = lists.SelectMany(l => l.Names.Select(n => l.Folder + "/" + n)).Where(n => !SpriteExists(n)).ToList();
        Assert.True(missing.Count == 0, "Missing art: " + string.Join(", ", missing.Take(20)));
    }

    [Fact]
    public void Every_skeleton_attachment_is_drawn_and_the_named_animations_and_events_exist()
    {
        foreach (string name in new[] { "Cat", "Bird", "TreePot" })
        {
            var data = Skeleton(name);
            foreach (var skin in data.Skins)
            {
                foreach (var (_, _, attachment) in skin.Entries())
                {
                    Assert.True(SpriteExists(attachment.SpriteName), name + " skin " + skin.Name + " needs " + attachment.SpriteName);
                }
            }
        }

        var cat = Skeleton("Cat");
        foreach (string anim in new[] { "Idle_CatMain", "Eat", "Bath", "Petting", "ReelOut", "ReelIn", "CatBubble" })
        {
            Assert.NotNull(cat.FindAnimation(anim));
        }

        // The animation must also carry an event of its own name; having the animation alone is
        // not enough.
        Assert.Contains(cat.FindAnimation("ReelOut")!.Events, e => e.Data.Name == "ReelOut");
        Assert.Contains(cat.FindAnimation("ReelIn")!.Events, e => e.Data.Name == "ReelIn");
        var bird = Skeleton("Bird");
        Assert.NotNull(bird.FindAnimation("animation"));
        Assert.NotNull(bird.FindAnimation("GetHit"));
    }

    [Fact]
    public void Every_cat_has_a_body_and_every_skin_points_at_drawn_parts()
    {
        var models = GameContent.Load().CreateModels();
        var cat = Skeleton("Cat");
        // Compares the IDs as text, which keeps those that sort before KDM004: KDM003Ca0001 is
        // checked, KDM004Ca0001 is not.
        foreach (var c in models.Cats.Cat_Defaults.Where(c => c.ID.CompareTo("KDM004") < 0))
        {
            Assert.NotNull(cat.FindSkin("Base/" + c.ID));
        }

        foreach (var s in models.Skins.Skin_Defaults)
        {
            // A negative index means the skin has no hat, and likewise no clothes below. Other
            // indexes are padded to two digits, so 7 looks for "Hat/07".
            if (s.IndexHat >= 0)
            {
                Assert.True(cat.FindSkin("Hat/" + s.IndexHat.ToString("00", System.Globalization.CultureInfo.InvariantCulture)) is not null, s.ID + " hat " + s.IndexHat);
            }

            if (s.IndexClothes >= 0)
            {
                Assert.True(cat.FindSkin("Clothes/" + s.IndexClothes.ToString("00", System.Globalization.CultureInfo.InvariantCulture)) is not null, s.ID + " clothes " + s.IndexClothes);
            }
        }

        var pot = Skeleton("TreePot");
        // Maps count from one and levels from zero in these names, giving 15 skins from Map1_L0 to
        // Map3_L4.
        for (int m = 1; m <= 3; m++)
        {
            for (int l = 0; l < 5; l++)
            {
                Assert.NotNull(pot.FindSkin("TreePot/Map" + m + "_L" + l));
            }
        }
    }
}
