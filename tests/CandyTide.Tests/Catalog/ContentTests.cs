/*
 * Checks the authored game data and the tools that judge it. GameFixture.Authored supplies the
 * data, and CreateModels turns it into models that ContentValidator and EconomySheet read. The
 * intact data must pass; a copy damaged by Break must fail with a message that names the damaged
 * entry. The economy tests then check how many dives each map needs and what the printed sheet
 * says.
 */
using CandyTide.Catalog;

namespace CandyTide.Tests.Catalog;

public class ContentTests
{
    /// <summary>
    /// Pairs a breakage, which must match a case label in Break, with text the error has to
    /// contain. A new rule needs an entry in both places: Break ignores an unknown name, so the
    /// data stays valid and the test fails because nothing is thrown.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "duplicate element", "Element KDM001Cd0002: the ID is used twice" },
        { "candy id without digits", "Element KDM001CdXX: a candy id must end in two digits" },
        { "band missing", "Map KDM002Mp0001: 4 depth bands for 5 anchor levels" },
        { "band gap", "Deep KDM001Dp0003: DeepMin 50 (must be 45" },
        { "anchor off its band", "Deep KDM003Dp0002: DeepMax 65 but anchor KDM003An0001 reaches 66 at level 1" },
        { "shallow anchor", "Ship KDM001An0001: reaches only 10 at level 0" },
        { "level numbering", "Ship KDM001Hk0001 level 2: Level 7 (must be 3)" },
        { "four levels", "Ship KDM002Cn0001: 4 levels (must be 5)" },
        { "few seeds", "InventoryModel: 9 seeds" },
        { "first cat", "Map KDM003Mp0001: no first cat" },
        { "sprite name", "GameAssetModel.sprIconCats: no sprite named KDM002Ca0004" },
        { "flag digit", "crow nest KDM009Cn0001 must carry the map number 1 at index 5" },
        { "missing pack", "Pack 'kdb0017' does not exist" },
        { "pack product", "Pack kdb0010 product 'SeedPackOne' does not exist" },
        { "achievement chain", "Achievement KDMAC152: IDRqm 'KDMAC999' names no achievement" },
        { "insect before its stage", "Tree KDM001Tr0001 stage Full Bloom: Time 600 must be at least 602" },
        { "chain backwards", "Achievement KDMAC002: IDRqm 'KDMAC003' must name an earlier tier" },
        { "chain branches", "Achievement KDMAC157: 'KDMAC151' is already followed by another tier" },
        { "candy off its chain", "Element KDM001Cd0011: achievements 51 to 55 must be one chain of five tiers of map 1" },
    };

    [Fact]
    public void The_authored_data_keeps_every_rule()
    {
        // Breaking a copy proves something only while the untouched data reports no error.
        Assert.Empty(ContentValidator.Validate(GameFixture.Authored.CreateModels()));
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_copy_fails_naming_the_entry(string breakage, string message)
    {
        // Break edits the models in place, so each case asks for its own.
        var m = GameFixture.Authored.CreateModels();
        Break(m, breakage);

        var e = Assert.Throws<GameContentException>(() => ContentValidator.ThrowIfInvalid(m));

        // Only part of the message is compared, which leaves room for other errors the same damage
        // may cause.
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_file_that_does_not_parse_is_named()
    {
        // This is well-formed JSON, but the ID is a number where the model has text, so reading it
        // fails and the error must name the file.
        var content = GameFixture.Authored.With(GameContent.CatFile, "{\"Cat_Defaults\":[{\"ID\":3}]}");
        var e = Assert.Throws<GameContentException>(() => content.CreateModels());
        Assert.Contains("CatModel.json", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_playable_map_takes_60_to_200_dives_to_earn_the_next()
    {
        var sheet = EconomySheet.Compute(GameFixture.Authored.CreateModels());

        Assert.Equal(new[] { 1, 2, 3 }, sheet.Select(m => m.Map.IndexMap));
        Assert.All(sheet, m => Assert.InRange(m.DivesToNextMap, 60, 200));
        // The total for a map must equal the sum of its plan's steps.
        Assert.All(sheet, m => Assert.Equal(m.DivesToNextMap, m.Plan.Sum(s => s.Dives)));

        // Deeper dives and bigger hooks pay more, and every map pays more than the one before.
        Assert.All(sheet, m => Assert.True(m.Pay[4, 4] > m.Pay[0, 0] * 10));
        Assert.True(sheet[1].Pay[0, 0] > sheet[0].Pay[0, 0] && sheet[2].Pay[0, 0] > sheet[1].Pay[0, 0]);
    }

    [Fact]
    public void The_sheet_prints_prices_pay_and_dives_per_map()
    {
        var output = new StringWriter();
        EconomySheet.Print(output, GameFixture.Authored.CreateModels());
        string text = output.ToString();

        Assert.Contains("Map 2 \"Gumdrop Reef\"", text, StringComparison.Ordinal);
        Assert.Contains("anchor L5  100 m", text, StringComparison.Ordinal);
        // Split gives one piece more than there are matches, so taking one away counts the line:
        // once for each of the three maps.
        Assert.Equal(3, text.Split("Dives to max the ship, crow nest and tree pot:").Length - 1);
    }

    /// <summary>
    /// Makes one small edit per case, by list position or by ID, aimed at a single rule.
    /// </summary>
    private static void Break(GameModels m, string breakage)
    {
        var elements = m.Elements.Element_Defaults;
        switch (breakage)
        {
            case "duplicate element": elements[2].ID = "KDM001Cd0002"; break;
            case "candy id without digits": elements[0].ID = "KDM001CdXX"; break;
            // Takes away one of map 2's five bands, while its anchor still has five levels.
            case "band missing": m.Deeps.Deep_Defaults.RemoveAll(d => d.ID == "KDM002Dp0005"); break;
            // The band has to begin at 45, so starting at 50 leaves a hole in the depths.
            case "band gap": m.Deeps.Deep_Defaults.Single(d => d.ID == "KDM001Dp0003").DeepMin = 50; break;
            // Level index 1 belongs to the second band, which ends at 65, so 66 is one too deep.
            case "anchor off its band": Part(m, "KDM003An0001").Levels[1].Deep = 66; break;
            case "shallow anchor": Part(m, "KDM001An0001").Levels[0].Deep = 10; break;
            // Level numbers count from 1 and list positions from 0, so position 2 must hold level
            // 3.
            case "level numbering": Part(m, "KDM001Hk0001").Levels[2].Level = 7; break;
            case "four levels": Part(m, "KDM002Cn0001").Levels.RemoveAt(4); break;
            // Keeps positions 0 to 8, one short of the positions 4 to 9 that the random login
            // seeds come from.
            case "few seeds": m.Inventory.Seed_Defaults.RemoveRange(9, m.Inventory.Seed_Defaults.Count - 9); break;
            case "first cat": m.Maps.Map_Defaults[2].IDCats[0] = ""; break;
            case "sprite name": m.Assets.sprIconCats.Remove("KDM002Ca0004"); break;
            case "flag digit":
                // The part and the map's reference to it are renamed together, so the reference
                // still resolves and the wrong digit at index 5 is what remains to be found.
                Part(m, "KDM001Cn0001").ID = "KDM009Cn0001";
                m.Maps.Map_Defaults[0].IDCrowNest = "KDM009Cn0001";
                break;
            case "missing pack": m.Packs.PackEvent_Default.RemoveAll(p => p.ID == "kdb0017"); break;
            case "pack product": m.Packs.PackEvent_Default[0].Name = "SeedPackOne"; break;
            // Achievement numbers are one above their list position: 151 holds KDMAC152.
            case "achievement chain": m.Quests.Achievement_Defaults[151].IDRqm = "KDMAC999"; break;
            // The message asks the Full Bloom stage for at least 602, twice the 301 set here, and
            // its 600 falls short.
            case "insect before its stage": m.Trees.Tree_Defaults[0].Levels[1].Time = 301; break;
            // Makes tier 2 require tier 3, which comes after it.
            case "chain backwards": m.Quests.Achievement_Defaults[1].IDRqm = "KDMAC003"; break;
            // KDMAC151 is already followed by KDMAC152, so KDMAC157 would be a second follower.
            case "chain branches": m.Quests.Achievement_Defaults[156].IDRqm = "KDMAC151"; break;
            // The last two digits of a candy ID choose its five achievements, n * 5 - 4 to n * 5:
            // 11 leads to 51 to 55, where 01 led to 1 to 5.
            case "candy off its chain": elements.Single(e => e.ID == "KDM001Cd0001").ID = "KDM001Cd0011"; break;
        }
    }

    /// <summary>
    /// Returns the part held in the models, so edits to it change them. Single throws when the ID
    /// is missing or doubled, so a renamed part cannot turn a case into a silent no-op.
    /// </summary>
    private static Ship Part(GameModels m, string id) => m.Ships.Ship_Defaults.Single(s => s.ID == id);
}
