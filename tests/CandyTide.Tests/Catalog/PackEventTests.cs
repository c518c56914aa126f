/*
 * Checks the shop's packs, its advert reward and the special deal that comes and goes. The deal
 * runs in cycles of 168 hours: it is on offer for the first 96 and then pauses until the next
 * cycle. Its phase is worked out when the game loads, so the tests change the stored deal, call
 * QuitAndRelaunch with the time spent away, and read the deal again from the newly loaded models.
 */
using CandyTide.Catalog;
using CandyTide.Core;

namespace CandyTide.Tests.Catalog;

public class PackEventTests
{
    /// <summary>
    /// A new game starts at this time and so does its first offer; expected times are counted from
    /// here.
    /// </summary>
    private static readonly DateTime Start = GameFixture.DefaultNow;

    [Theory]
    [InlineData(0, 0, 0, 210)]
    [InlineData(1, 2, 2, 8302)]
    [InlineData(2, 4, 1, 28460)]
    [InlineData(3, 0, 0, 0)]
    public void The_shops_advert_pays_from_the_anchor_and_hook_levels_of_the_current_map(int map, int anchor, int hook, int coins)
    {
        using var game = new GameFixture();
        var d = game.Data;
        d.mapModel.Maps[map].Unlock = true;
        // The anchor and hook below are those of the current map, so the map has to be changed
        // before their levels are set.
        d.mapModel.ChangeUlitMap(map);
        d.shipModel.AnchorOnMap!.Level = anchor;
        d.shipModel.HookOnMap!.Level = hook;

        // Levels count from 0. The row for map 3 expects no coins at all.
        Assert.Equal(coins, d.packEventModel.GetCoinInShop());
        Assert.True(game.Logged.Contains("MapNow " + map));
    }

    [Fact]
    public void The_shop_shows_seed_and_skin_packs_until_they_are_bought()
    {
        using var game = new GameFixture();
        var packs = game.Data.packEventModel;
        Assert.Equal(10, packs.GetPackShowInShop().Count);
        Assert.Equal(new[] { "kdb0010", "kdb0011", "kdb0012" }, packs.FindAllByType(PackType.Box).Select(p => p.ID));

        packs.FindEventByID("kdb0013")!.Buy();
        // The purchase must survive saving and loading, not just show in memory.
        game.QuitAndRelaunch();
        // Fetched again because a relaunch loads the models anew.
        packs = game.Data.packEventModel;

        Assert.DoesNotContain(packs.GetPackShowInShop(), p => p.ID == "kdb0013");
        Assert.Equal(9, packs.GetPackShowInShop().Count);
        Assert.Equal(10, packs.GetPackEventSlides().Count);
    }

    [Fact]
    public void A_new_games_deal_offers_the_first_skin_for_sale_for_96_hours_and_the_next_comes_after_168()
    {
        using var game = new GameFixture();
        var deal = game.Data.packEventModel.SpecialDeal;

        Assert.Equal(("Tovark", game.Data.skinModel.SkinInShop_Defaults[0].ID, false), (deal.ID, deal.IDSkin, deal.IsTrade));
        // The end is 4 days (96 hours) after the start and the next offer 7 days (168 hours) after
        // it, at the same time of day.
        Assert.Equal(("2027-03-14 09:30:00", "2027-03-17 09:30:00"), (deal.EndTime, deal.ComingTime));
    }

    // Hours after the first offer began; then what the shop sees: on offer or not, the end (hours), the next start
    // (hours), and whether the trade made in the first offer still counts.
    [Theory]
    [InlineData(95, true, 96, 168, true)]
    [InlineData(96, false, 96, 168, true)]
    [InlineData(167, false, 96, 168, true)]
    [InlineData(168, true, 264, 336, false)]
    [InlineData(300, false, 264, 336, false)]
    [InlineData((3 * 168) + 50, true, (3 * 168) + 96, 4 * 168, false)]
    [InlineData((3 * 168) + 100, false, (3 * 168) + 96, 4 * 168, false)]
    [InlineData((52 * 168) + 1, true, (52 * 168) + 96, 53 * 168, false)]
    public void The_deal_is_brought_to_the_phase_of_the_day_at_load_however_long_the_player_was_away(
        int hours, bool onOffer, int end, int coming, bool traded)
    {
        using var game = new GameFixture();
        // Marks the first offer as traded; the mark must last through the pause and be cleared
        // once a new cycle begins.
        game.Data.packEventModel.SpecialDeal.IsTrade = true;

        game.QuitAndRelaunch(TimeSpan.FromHours(hours));

        var deal = game.Data.packEventModel.SpecialDeal;
        // An empty ID means that nothing is on offer.
        Assert.Equal(onOffer ? "Tovark" : "", deal.ID);
        // Example for 300 hours: one full cycle of 168 has passed and 132 hours of the second,
        // more than 96, so the offer is over. Its end is 168 + 96 = 264 and the next start 2 * 168
        // = 336. The limits belong to the later phase: hour 96 is already closed and hour 168
        // already open.
        Assert.Equal(DateTimeText.Format(Start.AddHours(end)), deal.EndTime);
        Assert.Equal(DateTimeText.Format(Start.AddHours(coming)), deal.ComingTime);
        Assert.Equal(traded, deal.IsTrade);
    }

    [Fact]
    public void Loading_the_deal_again_in_the_same_phase_changes_nothing()
    {
        using var game = new GameFixture();
        // 200 hours is 32 into the second cycle, and one hour later is still inside the same
        // offer.
        game.QuitAndRelaunch(TimeSpan.FromHours(200));
        string first = RecordJsonOf(game);

        game.QuitAndRelaunch(TimeSpan.FromHours(1));

        Assert.Equal(first, RecordJsonOf(game));
    }

    [Fact]
    public void A_deal_whose_times_cannot_be_read_starts_afresh()
    {
        using var game = new GameFixture();
        var deal = game.Data.packEventModel.SpecialDeal;
        (deal.ID, deal.EndTime, deal.IsTrade) = ("", "soon", true);

        game.QuitAndRelaunch(TimeSpan.FromHours(2));

        deal = game.Data.packEventModel.SpecialDeal;
        Assert.Equal(("Tovark", false), (deal.ID, deal.IsTrade));
        // With no readable time to count from, the new cycle starts at the moment of loading, 2
        // hours after the first start.
        Assert.Equal(DateTimeText.Format(Start.AddHours(2 + 96)), deal.EndTime);
        Assert.Equal(DateTimeText.Format(Start.AddHours(2 + 168)), deal.ComingTime);
    }

    [Fact]
    public void A_deal_on_a_skin_no_longer_for_sale_offers_the_first_skin_for_sale()
    {
        using var game = new GameFixture();
        game.Data.packEventModel.SpecialDeal.IDSkin = "KDM009Sk0001";

        game.QuitAndRelaunch(TimeSpan.FromHours(2));

        var deal = game.Data.packEventModel.SpecialDeal;
        Assert.Equal((game.Data.skinModel.SkinInShop_Defaults[0].ID, "Tovark"), (deal.IDSkin, deal.ID));
        // Only the skin is replaced: the end still counts from the first start, without the 2
        // hours away.
        Assert.Equal(DateTimeText.Format(Start.AddHours(96)), deal.EndTime);
    }

    /// <summary>
    /// Comparing the deal as JSON covers its stored fields at once. The deal is looked up at each
    /// call, so it is the one loaded last.
    /// </summary>
    private static string RecordJsonOf(GameFixture game) => Engine.Storage.RecordJson.ToJson(game.Data.packEventModel.SpecialDeal);
}
