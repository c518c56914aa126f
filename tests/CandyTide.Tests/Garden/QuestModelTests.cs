/*
 * Exercises the quest model: daily quests, tiered achievements, the timed treasure and the flower
 * trades of each map. Each test builds its own GameFixture, takes questModel from game.Data,
 * drives it through its report, add and claim methods and checks the lists and rewards that
 * result. Achievement progress is kept on the catalogue objects themselves, so assertions on
 * Achievement_Defaults see what the model counted. A claimed reward goes to the rewards dialog,
 * whose input RecordRewards captures; with no dialog it waits in Wallet.Pending. Timed results are
 * read after stepping game.Clock.
 */
using CandyTide.Core;
using CandyTide.Engine.Storage;
using CandyTide.Garden;
using static CandyTide.Tests.Garden.GardenKit;

namespace CandyTide.Tests.Garden;

public class QuestModelTests
{
    [Fact]
    public void A_new_game_has_placeholder_quests_no_treasure_three_drawn_daily_quests_and_every_first_tier()
    {
        using var game = new GameFixture();
        var q = game.Data.questModel;

        // Quests holds one entry more than there are maps, and before any bottle is caught each
        // entry is a placeholder.
        Assert.Equal(game.Data.mapModel.Map_Defaults.Count + 1, q.Quests.Count);
        Assert.All(q.Quests, x => Assert.Equal("", x.ID));
        Assert.Equal("", q.QuestOnMap!.ID);
        Assert.Equal("", q.TreaSures.ID);
        Assert.Equal(3, q.DailyQuests_InDay.Distinct().Count());
        Assert.All(q.DailyQuests_InDay, d => Assert.Contains(d, q.DailyQuest_Defaults));
        // An IDRqm of "None" marks a tier that needs no earlier one, so only the first tier of
        // each achievement is on show at the start.
        Assert.Equal(q.Achievement_Defaults.Where(a => a.IDRqm == "None"), q.Achievements);
        Assert.Equal(34, q.Achievements.Count);
        Assert.Equal((0, 0), (q.CountDailyQuestIsClaim(), q.CountAchievementIsClaim()));
    }

    [Fact]
    public void Fewer_than_three_daily_quests_in_the_catalogue_leave_the_day_without_any()
    {
        using var game = new GameFixture();
        var q = game.Data.questModel;
        // Keeps the first two entries, one short of the three a day needs.
        q.DailyQuest_Defaults.RemoveRange(2, q.DailyQuest_Defaults.Count - 2);

        q.AddDailyQuestInDay();

        // The fixture had already drawn three quests at start, so an empty list shows that the
        // call drops the old day before it finds the catalogue too small.
        Assert.Empty(q.DailyQuests_InDay);
        Assert.True(game.Logged.Contains("Check Data Daily Quest Default"));
    }

    [Fact]
    public void A_daily_quest_of_10_given_4_three_times_is_done_at_12_and_its_claim_pays_once()
    {
        using var game = new GameFixture();
        var q = game.Data.questModel;
        var daily = q.DailyQuests_InDay[1];
        (daily.NumberRqm, daily.NumberCoinCollect, daily.NumberGemCollect) = (10, 3000, 0);
        int notices = 0;
        Module.Event_Notice += () => notices++;

        var seen = new List<(int, bool)>();
        // The fourth report comes after the target of 10 was passed at 12; a finished quest takes
        // no more progress, so the number stays 12 instead of reaching 16.
        for (int i = 0; i < 4; i++)
        {
            q.CheckCollect(daily.ID, 4);
            seen.Add((daily.Number, daily.IsDone));
        }

        // An identifier that is not among today's quests must be ignored without an error or a
        // further notice.
        q.CheckCollect("KDMDQ99", 4);
        Assert.Equal(new[] { (4, false), (8, false), (12, true), (12, true) }, seen);
        // The notice is raised once, on the step from 8 to 12 that finishes the quest, and not for
        // each report.
        Assert.Equal((1, 1), (notices, q.CountDailyQuestIsClaim()));

        // No rewards dialog yet: the claim goes through and the coins, which the dialog credits, wait for it.
        daily.Collect();
        // IsDone means finished but not yet claimed: claiming clears it and sets IsCollect, which
        // also takes the quest out of the claim count.
        Assert.Equal((false, true, 0, 0), (daily.IsDone, daily.IsCollect, q.CountDailyQuestIsClaim(), Module.DrCoin.Value));
        Assert.Equal("Coin 3000", Text(game.Data.Wallet.Pending));

        // Recording starts only after the first claim, so an entry in the list would have to come
        // from the second one.
        var shown = RecordRewards(game);
        daily.Collect();
        q.CheckCollect(daily.ID, 4);
        Assert.Empty(shown);
        Assert.Equal(12, daily.Number);
    }

    /// <summary>
    /// One advert counts on all five tiers, 151 to 155, at once. After 7 adverts tier 151 is
    /// claimed and 152 appears with 7 already on it; 155 has no successor, so it stays in its slot,
    /// marked as claimed.
    /// </summary>
    [Theory]
    [InlineData(151, 7, "KDMAC152", 7, false, "Gem 2")]
    [InlineData(155, 200, "KDMAC155", 200, true, "Gem 40")]
    public void Claiming_a_tier_shows_the_next_with_its_progress_so_far_or_keeps_the_last_as_claimed(
        int tier, int adverts, string shownAfter, int progress, bool claimed, string reward)
    {
        using var game = new GameFixture();
        var q = game.Data.questModel;
        int slot = q.Achievements.FindIndex(a => a.ID == "KDMAC151");
        // Catalogue positions are one less than the number in the identifier, so tier 155 sits at
        // index 154. Putting it straight into the slot saves claiming the four tiers before it.
        q.Achievements[slot] = q.Achievement_Defaults[tier - 1];
        var shown = RecordRewards(game);
        int refreshed = 0;
        q.AchievementsChanged += () => refreshed++;
        for (int i = 0; i < adverts; i++)
        {
            Module.Action_Admods();
        }

        // The other tiers received the same progress, but the count covers only the tier on show.
        Assert.Equal(1, q.CountAchievementIsClaim());
        q.Achievements[slot].Collect();

        var now = q.Achievements[slot];
        Assert.Equal((shownAfter, progress, claimed), (now.ID, now.Number, now.IsCollect));
        // The characters after "KDMAC" give the number: "KDMAC152" yields 152 and so index 151.
        // The slot must hold the catalogue object itself, or later progress would be counted on an
        // object the player does not see.
        Assert.Same(q.Achievement_Defaults[int.Parse(shownAfter[5..]) - 1], now);
        Assert.Equal(reward, Text(Assert.Single(shown)));
        Assert.Equal(1, refreshed);
        Assert.Equal(34, q.Achievements.Count);
    }

    /// <summary>
    /// The cases are no identifier, a prefix without a number, a number below the first entry, one
    /// just past the last (170), and digits broken by a letter.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("KDMAC")]
    [InlineData("KDMAC000")]
    [InlineData("KDMAC171")]
    [InlineData("KDMAC0a1")]
    public void Achievement_progress_with_an_id_outside_the_catalogue_changes_nothing(string? id)
    {
        using var game = new GameFixture();
        game.Data.questModel.CollectAchivement(id, 5);
        Assert.All(game.Data.questModel.Achievement_Defaults, a => Assert.Equal(0, a.Number));
    }

    /// <summary>
    /// Each row holds a source, the daily quests it moves as "number:progress", and the range of
    /// achievement numbers it moves. An empty column means that none may move.
    /// </summary>
    public static TheoryData<string, string, string> Sources => new()
    {
        { "7 candies", "01:7,02:7,03:7", "" },
        { "candy KDM002Cd0003 on map 2", "", "61-65" },
        { "chest box", "", "156-160" },
        { "harvest", "04:1", "" },
        { "bird", "05:1,11:1", "" },
        { "treasure opened", "06:1,12:1", "" },
        { "seed planted", "07:1", "166-170" },
        { "purchase", "08:1", "" },
        { "doubler", "09:1", "" },
        { "part upgraded", "10:1", "" },
        { "advert", "", "151-155" },
        { "skin", "", "161-165" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Each_progress_source_counts_on_its_daily_quests_and_achievements(string source, string dailies, string achievements)
    {
        using var game = new GameFixture();
        var q = game.Data.questModel;
        // Makes every daily quest one of today's, since progress is counted only on those, and
        // sorts them so that the joined text below has a fixed order.
        q.DailyQuests_InDay = q.DailyQuest_Defaults.OrderBy(d => d.ID).ToList();
        // The target of 1000 keeps a quest from finishing, which would stop its counting.
        q.DailyQuests_InDay.ForEach(d => { d.Reset(); d.NumberRqm = 1000; });
        // Map indexes start at 0, so 1 is the second map, the one the candy case needs.
        game.Data.mapModel.MapNow = 1;

        switch (source)
        {
            case "7 candies": q.ReportCandiesCaught(7); break;
            case "candy KDM002Cd0003 on map 2": q.ReportCandyCaught("KDM002Cd0003"); break;
            case "chest box": q.ReportChestBoxCaught(); break;
            case "harvest": q.ReportHarvest(); break;
            case "bird": q.ReportBirdTapped(); break;
            case "treasure opened": q.ReportTreasureOpened(); break;
            case "seed planted": q.ReportSeedPlanted(); break;
            case "purchase": q.ReportPurchase(); break;
            case "doubler": q.ReportDoublerHooked(); break;
            case "part upgraded": q.ReportPartUpgraded(); break;
            case "advert": Module.Action_Admods(); break;
            case "skin": q.ReportSkinReceived(); break;
        }

        // Puts the shared prefix back on each part: "05:1,11:1" becomes "KDMDQ05:1,KDMDQ11:1".
        var expectedDaily = dailies.Length == 0 ? "" : string.Join(",", dailies.Split(',').Select(x => "KDMDQ" + x));
        Assert.Equal(expectedDaily, string.Join(",", q.DailyQuests_InDay.Where(d => d.Number > 0).Select(d => d.ID + ":" + d.Number)));
        var counted = q.Achievement_Defaults.Where(a => a.Number > 0).Select(a => int.Parse(a.ID[5..])).ToList();
        Assert.Equal(achievements.Length == 0 ? "" : achievements, counted.Count == 0 ? "" : counted.Min() + "-" + counted.Max());
        // The text above compares only the lowest and highest number. With exactly five counted, a
        // range such as 61-65 can have no gap.
        Assert.True(counted.Count is 0 or 5);
        Assert.All(q.Achievement_Defaults.Where(a => a.Number > 0), a => Assert.Equal(1, a.Number));
    }

    [Fact]
    public void Two_treasures_opened_in_a_day_make_the_third_cost_120_gems_and_wait_180_seconds()
    {
        using var game = new GameFixture();
        var q = game.Data.questModel;
        var prices = new List<(int, int)>();
        for (int i = 0; i < 3; i++)
        {
            q.AddNewTreeSure();
            prices.Add((q.TreaSures.RqmGem, q.TreaSures.GetTime()));
            // The third treasure is left in place so that its countdown can be followed below.
            if (i < 2)
            {
                q.ReportTreasureOpened();
                q.ClearTreasure();
                Assert.Equal("", q.TreaSures.ID);
            }
        }

        // Price and wait are 40 gems and 60 seconds times one more than the treasures opened
        // today: 40, 80, 120 and 60, 120, 180.
        Assert.Equal(new[] { (40, 60), (80, 120), (120, 180) }, prices);
        // Time keeps the base of 60 although the wait is 180, so the multiplying happens when
        // GetTime is read.
        Assert.Equal(("adasdasdas", 60, "2027-03-10 09:30:00"), (q.TreaSures.ID, q.TreaSures.Time, q.TreaSures.TimeStart));
        // Only whole elapsed seconds count: after 179.9 seconds 179 have passed and 1 is left.
        game.Clock.AdvanceSeconds(179.9);
        Assert.Equal(1, q.TreaSures.GetTime());
        game.Clock.AdvanceSeconds(0.1);
        Assert.Equal(0, q.TreaSures.GetTime());
    }

    /// <summary>
    /// The index is capped at 2 and the chest number is one higher: index 0 gives chest 001, while
    /// 2, 3 and 4 give 003.
    /// </summary>
    [Theory]
    [InlineData(0, "KDM001TC")]
    [InlineData(2, "KDM003TC")]
    [InlineData(3, "KDM003TC")]
    [InlineData(4, "KDM003TC")]
    public void A_treasure_holds_the_chest_of_its_map_or_past_the_third_map_the_third_maps(int mapIndex, string chest)
    {
        using var game = new GameFixture();
        game.Data.mapModel.MapNow = mapIndex;

        game.Data.questModel.AddNewTreeSure();

        var expected = game.Data.elementModel.Element_Defaults.Single(e => e.ID == chest).Chest;
        var got = game.Data.questModel.TreaSures.chest;
        // The treasure owns a copy of the chest, so the two are compared by their JSON text rather
        // than by reference.
        Assert.NotSame(expected, got);
        Assert.Equal(RecordJson.ToJson(expected), RecordJson.ToJson(got));
        // Guards against a match between two chests that hold nothing.
        Assert.True(got.CoinMax > 0);
    }

    [Fact]
    public void The_first_bottle_starts_the_maps_first_quest_and_later_bottles_draw_one_of_the_maps()
    {
        using var game = new GameFixture();
        var q = game.Data.questModel;

        q.AddNewQuest();

        var first = q.Quest_Defaults.Single(x => x.ID == "KDM001Qu0001");
        Assert.Same(first, q.QuestOnMap);
        Assert.Same(first, q.Quests[0]);
        Assert.Equal(1, game.Store.GetInt("FirstQuest"));
        game.Clock.AdvanceSeconds(3600);
        // A quest runs for 24 hours, so one hour after its start 82800 seconds are left.
        Assert.Equal((24 * 3600) - 3600, first.GetTime());

        game.Data.mapModel.ChangeUlitMap(1);
        var drawn = new HashSet<string>();
        // If the four quests are equally likely, 40 draws miss one of them only about 4 times in
        // 100,000.
        for (int i = 0; i < 40; i++)
        {
            q.AddNewQuest();
            drawn.Add(q.QuestOnMap!.ID);
        }

        Assert.Equal(new[] { "KDM002Qu0001", "KDM002Qu0002", "KDM002Qu0003", "KDM002Qu0004" }, drawn.Order());
        // Each map has its own slot, so the draws on the second map leave the first map's quest
        // alone.
        Assert.Same(first, q.Quests[0]);
        Assert.Same(q.QuestOnMap, q.Quests[1]);

        game.Data.mapModel.ChangeUlitMap(3);
        q.AddNewQuest();
        Assert.Equal("", q.QuestOnMap!.ID);
    }

    [Fact]
    public void A_trade_takes_the_flowers_hands_the_skin_to_the_rewards_dialog_and_does_not_come_back_after_a_restart()
    {
        using var game = new GameFixture();
        var q = game.Data.questModel;
        var inv = game.Data.inventoryModel;
        q.AddNewQuest();
        // With 4 and 2 flowers in stock, the trade's price of 3 and 2 leaves 1 and 0.
        inv.AddInventory("KDM001Fl0001", 1, 4);
        inv.AddInventory("KDM001Fl0002", 1, 2);
        var shown = RecordRewards(game);
        int refreshed = 0;
        q.TradeChanged += () => refreshed++;

        q.CollectQuest("KDM001Qu0001");

        Assert.Equal((1, 0), (inv.GetNumberInventorysByID("KDM001Fl0001", 1), inv.GetNumberInventorysByID("KDM001Fl0002", 1)));
        Assert.Equal("Skin 1 KDM001Sk0001", Text(Assert.Single(shown)));
        // The slot is null after the trade and is a placeholder again once the game has restarted.
        Assert.Null(q.QuestOnMap);
        Assert.Equal(1, refreshed);

        game.QuitAndRelaunch(TimeSpan.FromHours(1));
        // The models are read from game.Data again, because q and inv were taken before the
        // restart.
        Assert.Equal("", game.Data.questModel.QuestOnMap!.ID);
        Assert.Equal(1, game.Data.inventoryModel.GetNumberInventorysByID("KDM001Fl0001", 1));
    }
}
