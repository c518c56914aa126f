/*
 * Runs one full garden state through a quit and a relaunch, once within the same day and once two
 * days later. Growth, quest and treasure times are worked out from the clock after the load, so
 * the expected values follow from the hours away. Daily quests keep their progress at 3 hours and
 * are back at 0 after 48.
 */
using CandyTide.Core;
using static CandyTide.Tests.Garden.GardenKit;

namespace CandyTide.Tests.Garden;

public class GardenRestartTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(48)]
    public void A_game_with_a_growing_tree_a_treasure_a_quest_and_progress_is_restored_after_hours_and_days(int hours)
    {
        using var game = new GameFixture();
        var pot = Plant(game, (3600, 0), (7200, 100), (14400, 0));
        pot.Water();
        var q = game.Data.questModel;
        q.AddNewTreeSure();
        q.AddNewQuest();
        var daily = q.DailyQuests_InDay[0];
        // A requirement of 50 keeps one report from finishing the quest, so unfinished progress is
        // what gets saved.
        daily.NumberRqm = 50;
        q.CheckCollect(daily.ID, 1);
        int progress = daily.Number;
        var dailyIds = q.DailyQuests_InDay.Select(d => d.ID).ToList();
        for (int i = 0; i < 3; i++)
        {
            Module.Action_Admods();
        }

        game.QuitAndRelaunch(TimeSpan.FromHours(hours));

        q = game.Data.questModel;
        pot = game.Data.treeModel.TreePots[0];
        // Watering moved the planting time back by 20% of 3600 s, hence the extra 720: 3 hours
        // count as 11520 s.
        int elapsed = (hours * 3600) + 720;
        var steps = new List<int>();
        for (int s = 0; s < 4; s++)
        {
            // Each call moves at most one stage and returns the time left in the stage it lands
            // on. At 11520 s the first call lands on stage 1, over at 7200 + 2160 = 9360, and the
            // second on stage 2 with 2880 s left.
            steps.Add(pot.UpdateGrowth());
        }

        if (hours < 24)
        {
            // Stages 0 and 1 (its insect came and lengthened it by 2160 s) are over; stage 2 runs.
            Assert.Equal(new[] { 0, 14400 - elapsed, 14400 - elapsed, 14400 - elapsed }, steps);
            Assert.Equal((2, false, true), (pot.Level, pot.IsHarvest, pot.HaveInsect));
            Assert.Equal(dailyIds, q.DailyQuests_InDay.Select(d => d.ID));
            Assert.Equal(progress, q.DailyQuests_InDay[0].Number);
            Assert.Equal(86400 - (hours * 3600), q.QuestOnMap!.GetTime());
        }
        else
        {
            Assert.Equal(new[] { 0, 0, 0, 0 }, steps);
            Assert.True(pot.IsHarvest);
            Assert.All(q.DailyQuests_InDay, d => Assert.Equal(0, d.Number));
            Assert.True(q.QuestOnMap!.GetTime() <= 0);
        }

        Assert.Equal("Test Rose", pot.Tree.Name);
        Assert.Equal(("adasdasdas", 40), (q.TreaSures.ID, q.TreaSures.RqmGem));
        Assert.True(q.TreaSures.GetTime() <= 0);
        Assert.Equal(2000, q.TreaSures.chest.CoinMin);
        Assert.Equal("KDM001Qu0001", q.QuestOnMap.ID);
        Assert.Equal(3, q.Achievements.Single(a => a.ID == "KDMAC151").Number);
        Assert.Equal("Tovark", game.Data.packEventModel.SpecialDeal.ID);
    }
}
