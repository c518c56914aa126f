/*
 * Checks how a tree pot is added, planted, grown, watered, harvested and cleared. The helper Plant
 * fills a pot with stages given as pairs: the stage's end in seconds, and 0 for no insect or 100
 * for a certain one. Each end is counted from the planting time, not from the stage before, so
 * (100, 0), (400, 0) means ends at 100 and 400 seconds. Tests step game.Clock, then call GetTime
 * to read the time left or UpdateGrowth, which also moves the pot on by at most one stage.
 */
using CandyTide.Core;
using CandyTide.Garden;
using static CandyTide.Tests.Garden.GardenKit;

namespace CandyTide.Tests.Garden;

public class TreePotTests
{
    /// <summary>
    /// The slot number is the total wanted, not a number to add, and pots are never taken away: 0
    /// slots still leaves the first one. In the second case the pot made on map 0 keeps its name
    /// while the new ones carry map 1.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "0|T0,0|T1,0|T2,0|T3")]
    [InlineData(1, 3, "0|T0,1|T1,1|T2")]
    [InlineData(0, 1, "0|T0")]
    [InlineData(0, 0, "0|T0")]
    public void Upgrades_add_the_missing_pots_named_by_map_and_slot(int mapNow, int slots, string ids)
    {
        using var game = new GameFixture();
        var trees = game.Data.treeModel;
        Assert.Equal("0|T0", Assert.Single(trees.TreePots).ID);
        game.Data.mapModel.MapNow = mapNow;

        // Two upgrades show that the cuts add up, 4 + 8 = 12, and that a later, smaller slot count
        // adds and removes nothing.
        trees.UpgradeTreePot(slots, 4);
        trees.UpgradeTreePot(1, 8);

        Assert.Equal(ids, string.Join(",", trees.TreePots.Select(p => p.ID)));
        Assert.All(trees.TreePots, p => Assert.False(p.HaveTree));
        Assert.Equal(12, trees.ReduceCD);
    }

    [Fact]
    public void Planting_draws_each_stage_and_counts_once_for_the_daily_quest_and_the_five_achievements()
    {
        using var game = new GameFixture();
        var quests = game.Data.questModel;
        var daily = quests.DailyQuest_Defaults.Single(q => q.ID == "KDMDQ07");
        // The day's quests are drawn at random, so the one under test is put among them by hand
        // and reset to start from 0.
        quests.DailyQuests_InDay[0] = daily;
        daily.Reset();
        game.Data.inventoryModel.AddInventory("KDM001Se0001", 2, 2);

        var pot = game.Data.treeModel.TreePots[0];
        pot.PlantTree("KDM001Se0001");

        Assert.Equal((true, true, false, false, 0), (pot.HaveTree, pot.HasSpray, pot.HaveInsect, pot.IsHarvest, pot.Level));
        Assert.Equal("KDM001Tr0001", pot.Tree.ID);
        Assert.Equal("2027-03-10 09:30:00", pot.PlantTime);
        Assert.Equal(new[] { 150, 300, 600 }, pot.Elements.Select(e => e.TimeLife));
        // Watering is worth a fifth of the stage's TimeLife: 30 of 150, 60 of 300, 120 of 600.
        Assert.Equal(new[] { 30, 60, 120 }, pot.Elements.Select(e => e.TimeWater));
        Assert.Equal(1, game.Data.inventoryModel.GetNumberInventorysByID("KDM001Se0001", 2));
        Assert.Equal(1, daily.Number);
        // Index 165 is KDMAC166, so this range covers 166 to 170; the one below covers 161 to 165,
        // which planting must not touch.
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, quests.Achievement_Defaults.GetRange(165, 5).Select(a => a.Number));
        Assert.All(quests.Achievement_Defaults.GetRange(160, 5), a => Assert.Equal(0, a.Number));
    }

    [Fact]
    public void A_seed_no_tree_grows_from_is_spent_and_counted_but_the_pot_stays_empty()
    {
        using var game = new GameFixture();
        // With its tree gone from the catalogue the seed can still be owned and planted, but
        // nothing can be drawn for it.
        game.Data.treeModel.Tree_Defaults.RemoveAll(t => t.IDSeed == "KDM001Se0002");
        game.Data.inventoryModel.AddInventory("KDM001Se0002", 2, 1);

        var pot = game.Data.treeModel.TreePots[0];
        pot.PlantTree("KDM001Se0002");

        Assert.False(pot.HaveTree);
        Assert.Equal("", pot.Tree.ID);
        Assert.Equal(0, game.Data.inventoryModel.GetNumberInventorysByID("KDM001Se0002", 2));
        Assert.Equal(1, game.Data.questModel.Achievement_Defaults[165].Number);
    }

    /// <summary>
    /// The time left is 100 less the cut in percent less the seconds passed, never below 0: 100 -
    /// 10 - 30 = 60, while 90 - 95 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(10, 0, 90)]
    [InlineData(10, 30, 60)]
    [InlineData(10, 95, 0)]
    public void A_100_second_stage_without_insect_counts_down_from_planting_less_the_pots_cut(int cut, int seconds, int left)
    {
        using var game = new GameFixture();
        SetCut(game, cut);
        var pot = Plant(game, (100, 0));
        var e = pot.Elements[0];
        Assert.Equal((100, 20, 0, 0), (e.TimeLife, e.TimeWater, e.TimeBug, e.TimeShowBug));

        // The extra 0.9 second must not show, since only whole seconds are taken off.
        game.Clock.AdvanceSeconds(seconds + 0.9);

        Assert.Equal(left, pot.GetTime());
        Assert.Equal(100 - cut, pot.GetTotalTime());
        Assert.False(pot.HaveInsect);
    }

    [Fact]
    public void An_insect_shows_at_its_moment_lengthens_the_stage_by_30_and_catching_it_takes_the_delay_away()
    {
        using var game = new GameFixture();
        var pot = Plant(game, (100, 100));
        var e = pot.Elements[0];
        Assert.Equal(30, e.TimeBug);
        // The insect's moment is drawn between half and three quarters of the stage, so the checks
        // below are written relative to it.
        Assert.InRange(e.TimeShowBug, 50, 75);
        int moment = e.TimeShowBug;

        game.Clock.AdvanceSeconds(moment - 1);
        // With a moment of 60, for example, 41 seconds are left at second 59, 70 at second 60 when
        // the insect adds its 30, and 40 once it is caught.
        Assert.Equal(101 - moment, pot.GetTime());
        Assert.False(pot.HaveInsect);
        Assert.Equal(100, pot.GetTotalTime());

        game.Clock.AdvanceSeconds(1);
        Assert.Equal(130 - moment, pot.GetTime());
        Assert.True(pot.HaveInsect);
        // The moment is replaced by a marker once the insect has come, so it cannot come a second
        // time.
        Assert.Equal(TreePot.InsectShown, e.TimeShowBug);
        Assert.Equal(130, pot.GetTotalTime());

        pot.Catching();
        Assert.Equal(100 - moment, pot.GetTime());
        Assert.Equal((false, 0, 0), (pot.HaveInsect, e.TimeBug, e.TimeShowBug));
        Assert.Equal(100, pot.GetTotalTime());
    }

    [Fact]
    public void An_insect_due_after_the_cut_stage_has_ended_never_comes()
    {
        // With 60 % off, the 100-second stage is over at 40 s, before the insect's moment (50 to 75 s).
        using var game = new GameFixture();
        SetCut(game, 60);
        var pot = Plant(game, (100, 100), (400, 0));

        game.Clock.AdvanceSeconds(90);

        // GetTime reports the finished stage as 0 without leaving it; the UpdateGrowth call below
        // makes the move.
        Assert.Equal(0, pot.GetTime());
        Assert.False(pot.HaveInsect);
        // The second stage ends at 400 less 60 percent, which is 160 seconds after planting, and
        // 90 of them have passed, so 70 are left.
        Assert.Equal(400 - 240 - 90, pot.UpdateGrowth());
        Assert.Equal(1, pot.Level);
    }

    [Fact]
    public void An_uncaught_insect_stays_shown_into_the_next_stage_which_keeps_its_own_length()
    {
        using var game = new GameFixture();
        var pot = Plant(game, (100, 100), (400, 0));
        // The latest possible moment is second 75, so at 80 the insect is certainly there and 100
        // + 30 - 80 = 50 seconds are left.
        game.Clock.AdvanceSeconds(80);
        Assert.Equal(50, pot.UpdateGrowth());
        Assert.True(pot.HaveInsect);

        game.Clock.AdvanceSeconds(50);
        // The delay ends with its own stage: at second 130 the next one has 400 - 130 = 270 left,
        // without the 30.
        Assert.Equal(270, pot.UpdateGrowth());

        Assert.Equal((1, true, true), (pot.Level, pot.HaveInsect, pot.HasSpray));
        Assert.Equal(400, pot.GetTotalTime());
        pot.Catching();
        Assert.False(pot.HaveInsect);
        // Catching a carried-over insect gives no time back, because the new stage was never
        // lengthened by it.
        Assert.Equal(270, pot.GetTime());
    }

    [Fact]
    public void Catching_an_insect_carried_over_leaves_the_new_stages_own_insect_to_come_at_its_moment()
    {
        using var game = new GameFixture();
        var pot = Plant(game, (100, 100), (400, 100));
        int moment = pot.Elements[1].TimeShowBug;
        Assert.InRange(moment, 200, 300);
        game.Clock.AdvanceSeconds(130);
        Assert.Equal(270, pot.UpdateGrowth());
        Assert.Equal((1, true), (pot.Level, pot.HaveInsect));

        pot.Catching();
        // Catching clears only the insect on show; the new stage's own moment must survive, or its
        // insect would be lost.
        Assert.Equal((false, moment), (pot.HaveInsect, pot.Elements[1].TimeShowBug));
        // Moments too are counted from planting, and 130 seconds have already passed.
        game.Clock.AdvanceSeconds(moment - 130);

        // The delay is 30 percent of the stage, 120 of 400, so a moment of 250 would leave 270
        // seconds.
        Assert.Equal(400 + 120 - moment, pot.GetTime());
        Assert.True(pot.HaveInsect);
    }

    [Fact]
    public void Watering_takes_20_off_a_100_second_stage_and_the_gain_stays_in_the_next_stage()
    {
        using var game = new GameFixture();
        var pot = Plant(game, (100, 0), (200, 0));

        pot.Water();

        Assert.False(pot.HasSpray);
        // Watering moves the planting time back by 20 seconds. Since each stage end is measured
        // from it, the gain carries over: after 80 real seconds 100 count as passed, and the next
        // stage has 200 - 100 left.
        Assert.Equal("2027-03-10 09:29:40", pot.PlantTime);
        Assert.Equal(80, pot.GetTime());
        game.Clock.AdvanceSeconds(80);
        Assert.Equal(100, pot.UpdateGrowth());
        Assert.Equal((1, true), (pot.Level, pot.HasSpray));
    }

    [Theory]
    [InlineData(7200, 3600)]
    [InlineData(3000, 0)]
    public void Buying_an_hour_takes_3600_seconds_off_floored_at_0(int stage, int left)
    {
        using var game = new GameFixture();
        var pot = Plant(game, (stage, 0), (stage * 2, 0));

        // No pot has this identifier, so the call must change nothing.
        game.Data.treeModel.ReduceTimeByID("0|T9");
        Assert.Equal(stage, pot.GetTime());
        game.Data.treeModel.ReduceTimeByID("0|T0");

        Assert.Equal(left, pot.GetTime());
        // Buying time never changes the stage itself; that is left to the next UpdateGrowth.
        Assert.Equal(0, pot.Level);
    }

    [Fact]
    public void After_a_long_absence_each_step_moves_one_stage_until_the_pot_is_ready()
    {
        using var game = new GameFixture();
        var pot = Plant(game, (100, 100), (200, 100), (400, 100));
        game.Clock.AdvanceSeconds(5000);

        var seen = new List<(int, int, bool)>();
        for (int second = 0; second < 4; second++)
        {
            // The tuple is filled from left to right, so the level and the ready flag are those
            // after the step.
            seen.Add((pot.UpdateGrowth(), pot.Level, pot.IsHarvest));
        }

        Assert.Equal(new[] { (0, 1, false), (0, 2, false), (0, 2, true), (0, 2, true) }, seen);
        Assert.True(pot.HaveInsect);
    }

    [Fact]
    public void A_ready_pot_is_still_ready_after_a_restart_and_its_harvest_hands_one_flower_to_the_rewards_dialog()
    {
        using var game = new GameFixture();
        var pot = Plant(game, (100, 0));
        game.Clock.AdvanceSeconds(100);
        pot.UpdateGrowth();
        Assert.True(pot.IsHarvest);

        game.QuitAndRelaunch(TimeSpan.FromDays(3));
        // The pot is fetched again, because the old reference belongs to the game before the
        // restart.
        pot = game.Data.treeModel.TreePots[0];
        Assert.Equal((true, true, "Test Rose"), (pot.HaveTree, pot.IsHarvest, pot.Tree.Name));
        var quests = game.Data.questModel;
        var daily = quests.DailyQuest_Defaults.Single(q => q.ID == "KDMDQ04");
        quests.DailyQuests_InDay[0] = daily;
        daily.Reset();
        var shown = RecordRewards(game);

        pot.Harvest();
        // The second harvest finds an empty pot and must give neither another flower nor more
        // quest progress.
        pot.Harvest();

        Assert.Equal("Flower 1 " + Flower, Text(Assert.Single(shown)[0..]));
        Assert.Equal(1, daily.Number);
        Assert.Equal((false, false, false, false, 0, "", ""), (pot.HaveTree, pot.HasSpray, pot.HaveInsect, pot.IsHarvest, pot.Level, pot.Tree.ID, pot.PlantTime));
        Assert.Single(pot.Elements);
    }

    [Fact]
    public void Without_the_rewards_dialog_a_harvest_still_empties_the_pot_and_its_flower_waits_for_the_dialog()
    {
        using var game = new GameFixture();
        var pot = Plant(game, (100, 0));
        int flowers = game.Data.inventoryModel.GetNumberInventorysByID(Flower, 1);
        // A harvest before the pot is ready is ignored.
        pot.Harvest();
        Assert.True(pot.HaveTree);

        game.Clock.AdvanceSeconds(100);
        pot.UpdateGrowth();
        pot.Harvest();

        Assert.False(pot.HaveTree);
        // The flower is credited by the dialog, so the inventory stays as it was while the reward
        // is pending.
        Assert.Equal(flowers, game.Data.inventoryModel.GetNumberInventorysByID(Flower, 1));
        Assert.Equal("Flower 1 " + Flower, Text(game.Data.Wallet.Pending));
    }

    [Fact]
    public void Removing_a_growing_tree_empties_the_pot_and_gives_nothing_back()
    {
        using var game = new GameFixture();
        var shown = RecordRewards(game);
        var pot = Plant(game, (100, 0));

        pot.CancelTree();

        Assert.False(pot.HaveTree);
        Assert.Equal(0, pot.GetTime());
        Assert.Empty(shown);
    }

    [Fact]
    public void A_damaged_saved_pot_still_grows_an_unreadable_planting_time_restarts_and_a_stage_past_the_last_is_ready()
    {
        using var game = new GameFixture();
        var pot = Plant(game, (100, 0), (200, 0));
        pot.PlantTime = "last tuesday";
        // A planting time that cannot be parsed is replaced by the present one, so the stage
        // starts over with its full 100 seconds.
        Assert.Equal(100, pot.UpdateGrowth());
        Assert.Equal("2027-03-10 09:30:00", pot.PlantTime);
        Assert.True(game.Logged.Contains("unreadable planting time"));

        // The pot has two stages, so level 7 lies past the end and is treated as ripe rather than
        // failing.
        pot.Level = 7;
        Assert.Equal(0, pot.UpdateGrowth());
        Assert.True(pot.IsHarvest);
    }
}
