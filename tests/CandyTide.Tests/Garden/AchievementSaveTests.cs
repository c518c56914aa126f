/*
 * Checks that achievement progress outlives a save and a load. Progress is reported through the
 * quest model, the fixture quits (which saves) and launches on the same store, and the tests then
 * read a freshly built model. What matters is which tier a chain shows after the load, and how the
 * unshown tiers get their counts back from the saved one.
 */
using CandyTide.Core;
using CandyTide.Garden;

namespace CandyTide.Tests.Garden;

public class AchievementSaveTests
{
    private static DailyQuest Shown(GameFixture game, string id) => game.Data.questModel.Achievements.Single(a => a.ID == id);

    private static DailyQuest Tier(GameFixture game, int n) => game.Data.questModel.Achievement_Defaults[n - 1];

    [Fact]
    public void Progress_survives_a_save_and_a_load_and_goes_on_counting_on_the_tiers_shown()
    {
        using var game = new GameFixture();
        var q = game.Data.questModel;
        for (int i = 0; i < 3; i++)
        {
            Module.Action_Admods();
        }

        for (int i = 0; i < 6; i++)
        {
            q.ReportSeedPlanted();
        }

        for (int i = 0; i < 12; i++)
        {
            q.ReportCandyCaught("KDM001Cd0001");
        }

        int slot = q.Achievements.FindIndex(a => a.ID == "KDMAC166");
        Shown(game, "KDMAC166").Collect();
        Assert.Equal(("KDMAC167", 6), (q.Achievements[slot].ID, q.Achievements[slot].Number));

        game.QuitAndRelaunch(TimeSpan.FromDays(1));
        // Relaunching builds a new GameData, so the old model must be fetched again or the checks
        // would read pre-save objects.
        q = game.Data.questModel;

        Assert.Equal(34, q.Achievements.Count);
        // Shown records must be the catalogue's own instances; with copies, a report would count
        // on one object and the screen would read another.
        Assert.All(q.Achievements, a => Assert.Same(q.Achievement_Defaults.Single(x => x.ID == a.ID), a));
        Assert.Equal("KDMAC167", q.Achievements[slot].ID);
        Assert.Equal((3, 6, 10, true), (Shown(game, "KDMAC151").Number, Shown(game, "KDMAC167").Number, Shown(game, "KDMAC001").Number, Shown(game, "KDMAC001").IsDone));
        Assert.Equal(1, q.CountAchievementIsClaim());

        // Counting after the load lands on the shown records; the later tiers carry on from the saved count.
        Module.Action_Admods();
        Module.Action_Admods();
        q.ReportSeedPlanted();
        Assert.Equal((5, true, 2), (Shown(game, "KDMAC151").Number, Shown(game, "KDMAC151").IsDone, q.CountAchievementIsClaim()));
        Assert.Equal((5, 5, 7), (Tier(game, 152).Number, Tier(game, 155).Number, Shown(game, "KDMAC167").Number));
        Assert.Equal((true, 6), (Tier(game, 166).IsCollect, Tier(game, 166).Number));

        // A tier done before the save stopped counting then; its next tier starts from that count.
        Shown(game, "KDMAC001").Collect();
        // Twelve catches were reported, but KDMAC001 stopped at 10 when done, and 10 is the count
        // the load carries to KDMAC002.
        Assert.Equal(10, Shown(game, "KDMAC002").Number);

        game.QuitAndRelaunch();
        Assert.Equal((5, true, 7, 10), (Shown(game, "KDMAC151").Number, Shown(game, "KDMAC151").IsDone, Shown(game, "KDMAC167").Number, Shown(game, "KDMAC002").Number));
    }

    [Fact]
    public void A_chain_missing_from_the_saved_list_starts_at_its_first_tier_and_an_unknown_tier_is_kept()
    {
        using var game = new GameFixture();
        var q = game.Data.questModel;
        q.Achievements.RemoveAll(a => a.ID == "KDMAC156");
        q.Achievements.Add(new DailyQuest { ID = "KDMAC900", Name = "Retired", Number = 4, NumberRqm = 9 });

        game.QuitAndRelaunch();

        q = game.Data.questModel;
        // Removing KDMAC156 leaves 33 and adding KDMAC900 makes 34; the load keeps the unknown
        // tier and appends the missing chain's first tier, giving 35.
        Assert.Equal(35, q.Achievements.Count);
        Assert.Equal("KDMAC156", q.Achievements[^1].ID);
        Assert.Equal(4, q.Achievements.Single(a => a.ID == "KDMAC900").Number);
    }
}
