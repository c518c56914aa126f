/*
 * Checks what one launch hands on to the next: the daily counters and quests, the login reward,
 * the tutorial state, and which events write a save. The tests build a GameFixture, change state
 * through game.Data or the static Module counters, save or leave that out, move the fixture's
 * clock and relaunch on the same store. Counters and quests follow the UTC date in the AdsTime
 * stamp, while the login reward follows the local day of the month. The order of save, clock
 * change and relaunch matters, because a relaunch without a save stands for a crash.
 */
using CandyTide.Core;

namespace CandyTide.Tests.Core;

public class DailyResetTests
{
    /// <summary>
    /// The tuple order is shop, tree pot, treasure, chest, so (3, 5, 12, 1) is the refilled state
    /// and (0, 1, 0, 4) the state after Spend.
    /// </summary>
    private static (int, int, int, int) Counters() =>
        (Module.CountShowAdsInShop, Module.CountShowAdsInTreePot, Module.CountShowAdsInTreaSure, Module.CountChestInDay);

    /// <summary>
    /// Gives every counter a value unlike its refill, so a reset that misses one shows up. The
    /// chest counter goes above its refill of 1, so merely topping up low counters would not pass
    /// either.
    /// </summary>
    private static void Spend()
    {
        Module.CountShowAdsInShop = 0;
        Module.CountShowAdsInTreePot = 1;
        Module.CountShowAdsInTreaSure = 0;
        Module.CountChestInDay = 4;
    }

    [Fact]
    public void A_first_launch_starts_a_new_game_with_full_counters_and_stamps_today_at_the_first_save()
    {
        using var game = new GameFixture();
        var d = game.Data;

        Assert.Equal((3, 5, 12, 1), Counters());
        Assert.True(d.catModel.Cats[0].Unlock);
        Assert.True(d.mapModel.Maps[0].Unlock);
        Assert.Equal(0, d.mapModel.MapNow);
        Assert.Equal((0, 0, "Kelp"), (Module.DrCoin.Value, Module.DrGem.Value, d.userModel.DBUser.Name));
        Assert.Same(d.catModel.Cat_Defaults, d.catModel.Cats);
        Assert.Same(d.tutorialModel, TutorialModel.Instance);
        // Loading alone writes no stamp; it first appears with the save below.
        Assert.False(game.Store.HasKey("AdsTime"));

        d.SaveData();

        Assert.Equal("2027-03-10 09:30:00", game.Store.GetString("AdsTime"));
        Assert.Equal(10, game.Store.GetInt("LastDay"));
    }

    [Fact]
    public void A_second_launch_on_the_same_UTC_day_keeps_the_spent_counters_and_the_daily_quests()
    {
        using var game = new GameFixture();
        Spend();
        // Progress of 2 tells a kept quest from a freshly drawn one, which starts at 0.
        game.Data.questModel.DailyQuests_InDay[0].Number = 2;
        var ids = game.Data.questModel.DailyQuests_InDay.Select(q => q.ID).ToList();
        game.Data.SaveData();
        // 09:30 plus 14 hours is 23:30, still the 10th in UTC, so nothing may reset.
        game.Clock.UtcNow = GameFixture.DefaultNow.AddHours(14);

        game.Relaunch();

        Assert.Equal((0, 1, 0, 4), Counters());
        Assert.Equal(ids, game.Data.questModel.DailyQuests_InDay.Select(q => q.ID));
        Assert.Equal(2, game.Data.questModel.DailyQuests_InDay[0].Number);
    }

    /// <summary>
    /// The first stamp is only nine and a half hours before the launch but lies on the previous UTC
    /// date, so the date decides and not the time passed. A missing stamp and one that is not a
    /// date count as a new day too.
    /// </summary>
    [Theory]
    [InlineData("2027-03-09 23:59:59")]
    [InlineData(null)]
    [InlineData("yesterday-ish")]
    public void A_launch_on_a_new_UTC_day_refills_the_counters_and_draws_new_daily_quests(string? stamp)
    {
        using var game = new GameFixture();
        Spend();
        foreach (var q in game.Data.questModel.DailyQuests_InDay)
        {
            q.Number = 9;
        }

        game.Data.SaveData();
        // SaveData has just stamped today, so the stamp must be changed after it and before the
        // relaunch.
        if (stamp is null)
        {
            game.Store.DeleteKey("AdsTime");
        }
        else
        {
            game.Store.SetString("AdsTime", stamp);
        }

        game.Relaunch();

        Assert.Equal((3, 5, 12, 1), Counters());
        Assert.All(game.Data.questModel.DailyQuests_InDay, q => Assert.Equal(0, q.Number));
        Assert.Equal(3, game.Data.questModel.DailyQuests_InDay.Select(q => q.ID).Distinct().Count());
    }

    /// <summary>
    /// The stamp changes only together with the saved counters. If the load wrote it, a crash
    /// before the next save would pair today's date with yesterday's counters, and the next launch
    /// would skip the refill.
    /// </summary>
    [Fact]
    public void A_crash_after_a_new_day_load_leaves_the_stored_day_alone_so_the_next_launch_resets_again()
    {
        using var game = new GameFixture();
        game.Data.SaveData();
        game.Clock.UtcNow = GameFixture.DefaultNow.AddDays(1);
        game.Relaunch();
        Spend();

        // No save: the app dies. The stored stamp still names yesterday, beside yesterday's counters.
        Assert.Equal("2027-03-10 09:30:00", game.Store.GetString("AdsTime"));
        game.Relaunch();

        Assert.Equal((3, 5, 12, 1), Counters());
    }

    [Fact]
    public void A_new_local_day_makes_the_login_reward_collectable_and_keeps_the_login_count()
    {
        // Local time is UTC+10: 09:30 UTC on the 10th is the 10th locally, 20:00 UTC is the 11th.
        using var game = new GameFixture(localOffset: TimeSpan.FromHours(10));
        game.Data.userModel.DBUser.isLoginReward = true;
        game.Data.userModel.DBUser.dayLogin = 3;
        game.Data.SaveData();

        // This is 06:00 on the 11th locally but still the 10th in UTC, so only a check on local
        // time can reset the reward.
        game.Clock.UtcNow = new DateTime(2027, 3, 10, 20, 0, 0, DateTimeKind.Utc);
        game.Relaunch();

        // A cleared isLoginReward means the reward can be collected again; dayLogin stays at 3
        // because starting the game does not advance it.
        Assert.False(game.Data.userModel.DBUser.isLoginReward);
        Assert.Equal(3, game.Data.userModel.DBUser.dayLogin);
        Assert.True(game.Data.userModel.DBUser.isShowButtonDailyLogin());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(31, true)]
    [InlineData(61, true)]
    public void Only_the_day_of_the_month_decides_the_login_reset(int daysLater, bool collectedStays)
    {
        // The 10th of April and of May count as the same day as the 10th of March; the 11th does not.
        using var game = new GameFixture();
        game.Data.userModel.DBUser.isLoginReward = true;
        game.Data.SaveData();
        var next = GameFixture.DefaultNow.AddDays(daysLater);
        game.Clock.UtcNow = next;

        game.Relaunch();

        // Checks the row itself first: 10 March plus 31 days is 10 April and plus 61 days is 10
        // May, while plus 1 day is the 11th.
        Assert.Equal(next.Day == 10, collectedStays);
        Assert.Equal(collectedStays, game.Data.userModel.DBUser.isLoginReward);
    }

    [Fact]
    public void A_tutorial_left_in_progress_reads_done_at_the_next_launch_but_runs_on_as_in_progress_until_then()
    {
        using var game = new GameFixture();
        game.Data.tutorialModel.tut_PickHook.State = STATE_TUT.Doing;
        game.Data.tutorialModel.hooked = 2;
        // Losing focus triggers a save, which writes the tutorial record without touching the
        // state in memory.
        game.Loop.NotifyFocus(false);

        // The game saves while a tutorial runs too: the one in play keeps its gates shut until it ends.
        Assert.Equal(STATE_TUT.Doing, game.Data.tutorialModel.tut_PickHook.State);
        Assert.Contains("\"ID\":\"KDT02\",\"State\":2", game.Store.GetString(TutorialModel.Key), StringComparison.Ordinal);
        game.Relaunch();

        Assert.Equal(STATE_TUT.Done, game.Data.tutorialModel.tut_PickHook.State);
        // The static Instance must point at the relaunched model, with hooked read back from the
        // store.
        Assert.Equal(2, TutorialModel.Instance.hooked);
    }

    [Fact]
    public void Focus_loss_and_quit_save_but_gaining_focus_does_not()
    {
        using var game = new GameFixture();
        game.Loop.NotifyFocus(true);
        Assert.False(game.Store.HasKey("SaveData"));

        game.Data.userModel.DBUser.NCoin = 5;
        game.Loop.NotifyFocus(false);
        Assert.Contains("\"NCoin\":5", game.SavedText, StringComparison.Ordinal);

        // Changed after the focus save, so 6 can reach the next launch only through the save made
        // on quitting.
        game.Data.userModel.DBUser.NCoin = 6;
        game.QuitAndRelaunch();
        Assert.Equal(6, Module.DrCoin.Value);
    }

    [Fact]
    public void No_save_runs_before_the_load_has_finished()
    {
        using var game = new GameFixture();
        game.Data.userModel.DBUser.NCoin = 900;
        game.Data.SaveData();
        string progress = game.SavedText;

        // The app starts again and loses focus (or quits) during its first frames, before the boot loads.
        game.Relaunch(load: false);
        game.Loop.NotifyFocus(false);
        game.Loop.Quit();

        Assert.Equal(progress, game.SavedText);
        Assert.True(game.Logged.Contains("Save skipped"));
    }
}
