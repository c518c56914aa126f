/*
 * Checks how many elements a spawn row yields and how rows build up the lists of a dive.
 * GetNumberElementSpawn takes a row's Rate and Number, but map membership, cats already unlocked,
 * tutorial states and active quests can override the roll. Deep.GetElements expands the rows of
 * one band, and GetAllElementOnMap collects one such list per reachable band. Rates of 0 and 100
 * keep most cases free of chance.
 */
using CandyTide.Catalog;
using CandyTide.Core;

namespace CandyTide.Tests.Catalog;

public class SpawnRollTests
{
    [Theory]
    [InlineData(100, 4, 4)]
    [InlineData(0, 4, 0)]
    [InlineData(100, 0, 0)]
    [InlineData(100, -2, 0)]
    public void A_row_rolls_its_number_of_attempts_at_its_rate(int rate, int number, int expected)
    {
        using var game = new GameFixture();
        var row = new DeepElement { IDElement = "KDM001Cd0003", Rate = rate, Number = number };
        Assert.Equal(expected, row.GetNumberElementSpawn());
    }

    [Fact]
    public void A_rate_between_spawns_about_its_share_and_an_unknown_element_never()
    {
        using var game = new GameFixture();
        var row = new DeepElement { IDElement = "KDM001Cd0003", Rate = 30, Number = 1000 };
        // 1000 attempts at 30 percent average 300. Independent attempts have a standard deviation
        // of about 14.5, so a margin of 60 makes a chance failure very unlikely.
        Assert.InRange(row.GetNumberElementSpawn(), 240, 360);
        Assert.Equal(0, new DeepElement { IDElement = "KDM002Cd0003", Rate = 100, Number = 3 }.GetNumberElementSpawn());
    }

    [Fact]
    public void A_cat_already_on_the_ship_is_never_spawned_again()
    {
        using var game = new GameFixture();
        var row = new DeepElement { IDElement = "KDM001Rc0002", Rate = 100, Number = 2 };
        Assert.Equal(2, row.GetNumberElementSpawn());

        // The row names an Rc element while the unlocked cat has a Ca ID, so the rule has to
        // connect the two. The row itself is unchanged between the two asserts.
        game.Data.catModel.UnlockCatID("KDM001Ca0002");

        Assert.Equal(0, row.GetNumberElementSpawn());
    }

    /// <summary>
    /// A locked upgrade tutorial gives 0 even at rate 100. Once it is done and the tree pot
    /// tutorial is still locked, the row gives exactly 1, even at rate 0, unless a treasure (for
    /// TC) or a quest (for Bt) is active, which gives 0. With both tutorials done, or the upgrade
    /// tutorial still in progress, the ordinary roll applies: 2 attempts at rate 100 give 2.
    /// </summary>
    [Theory]
    [InlineData(STATE_TUT.Locked, STATE_TUT.Done, false, false, "KDM001TC", 100, 0)]
    [InlineData(STATE_TUT.Done, STATE_TUT.Locked, false, false, "KDM001TC", 0, 1)]
    [InlineData(STATE_TUT.Done, STATE_TUT.Locked, false, false, "KDM001Bt0001", 0, 1)]
    [InlineData(STATE_TUT.Done, STATE_TUT.Locked, true, false, "KDM001TC", 100, 0)]
    [InlineData(STATE_TUT.Done, STATE_TUT.Locked, false, true, "KDM001Bt0001", 100, 0)]
    [InlineData(STATE_TUT.Done, STATE_TUT.Done, true, false, "KDM001Bt0001", 100, 2)]
    [InlineData(STATE_TUT.Done, STATE_TUT.Done, false, false, "KDM001TC", 100, 2)]
    [InlineData(STATE_TUT.Doing, STATE_TUT.Locked, false, false, "KDM001TC", 100, 2)]
    public void Chests_and_bottles_follow_the_treasure_quest_and_tutorial_gates(
        STATE_TUT upgrade, STATE_TUT treePot, bool treasure, bool quest, string element, int rate, int expected)
    {
        using var game = new GameFixture();
        var d = game.Data;
        d.tutorialModel.tut_Upgrade.State = upgrade;
        d.tutorialModel.tut_TreePot.State = treePot;
        d.questModel.TreaSures.ID = treasure ? "adasdasdas" : "";
        d.questModel.QuestOnMap!.ID = quest ? "KDM001Qu0001" : "";

        var row = new DeepElement { IDElement = element, Rate = rate, Number = 2 };

        Assert.Equal(expected, row.GetNumberElementSpawn());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    public void A_dive_spawns_one_list_per_band_above_the_anchor_reach(int anchorLevel, int lists)
    {
        // Band L starts where band L-1 ends, which is the anchor's reach at level L-1: that band is left out.
        using var game = new GameFixture();
        var d = game.Data;
        d.shipModel.AnchorOnMap!.Level = anchorLevel;

        d.deepModel.GetAllElementOnMap();

        Assert.Equal(lists, d.deepModel.ElementsOnMap.Count);
        // List i belongs to band i, so its elements must come from that band's rows.
        for (int i = 0; i < lists; i++)
        {
            var rows = d.deepModel.DeepsOnMap[i].deepElements.Select(r => r.IDElement).ToHashSet();
            Assert.All(d.deepModel.ElementsOnMap[i], e => Assert.Contains(e.ID, rows));
        }

        // Assert.All passes on an empty list, so this makes sure that at least the first band
        // spawned something.
        Assert.NotEmpty(d.deepModel.ElementsOnMap[0]);
    }

    [Fact]
    public void A_band_repeats_the_same_element_record_row_by_row()
    {
        using var game = new GameFixture();
        var band = new Deep
        {
            deepElements =
            {
                new DeepElement { IDElement = "KDM001Cd0001", Rate = 100, Number = 2 },
                new DeepElement { IDElement = "KDM001Cd0002", Rate = 100, Number = 1 },
            },
        };

        var list = band.GetElements();

        Assert.Equal(new[] { "KDM001Cd0001", "KDM001Cd0001", "KDM001Cd0002" }, list.Select(e => e.ID));
        // Repeated entries share one catalogue record, so writing to one of them would change the
        // others and the catalogue too.
        Assert.Same(list[0], list[1]);
        Assert.Same(game.Data.elementModel.FindByID("KDM001Cd0001"), list[0]);
    }
}
