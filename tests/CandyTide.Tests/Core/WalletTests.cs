/*
 * Checks that coins, gems, items and unlocks change through the Wallet, which raises Changed once
 * per change with the signed amount and its source. Rewards not yet received wait in Pending or as
 * an offer and are stored in the same save as the credits. The tests for these use
 * QuitAndRelaunch, which saves, and Relaunch, which does not, to show that a reward is neither
 * lost nor paid twice. Handlers are attached to a wallet after its game has loaded, since a
 * relaunch brings a new one.
 */
using CandyTide.Catalog;
using CandyTide.Core;

namespace CandyTide.Tests.Core;

/// <summary>The wallet: the one place holdings change, each change reported once; and the rewards still to be received.</summary>
public class WalletTests
{
    /// <summary>
    /// The IDs must exist in the game's own data, as the FindByID results below are used without a
    /// null check.
    /// </summary>
    private const string Seed = "KDM001Se0001";
    private const string Flower = "KDM001Fl0001";
    private const string Skin = "KDM001Sk0001";
    private const string Cat = "KDM001Ca0003";

    [Fact]
    public void Each_kind_is_credited_to_its_holding_and_every_change_is_reported_once_with_its_amount_and_source()
    {
        using var game = new GameFixture();
        var d = game.Data;
        var w = d.Wallet;
        var changes = new List<WalletChange>();
        w.Changed += changes.Add;

        w.Credit(ReceivedType.Coin, 700, null, WalletSource.Catch);
        // The coin credit passes null and this one an empty ID; both are reported with an empty
        // ID.
        w.Credit(ReceivedType.Gem, 9, "", WalletSource.Reward);
        w.Credit(ReceivedType.Seed, 2, Seed, WalletSource.Quest);
        w.Credit(ReceivedType.Flower, 3, Flower, WalletSource.Harvest);
        w.Credit(ReceivedType.Skin, 1, Skin, WalletSource.Trade);
        w.Credit(ReceivedType.Cat, 1, Cat, WalletSource.Catch);
        // 9 is no defined kind: it must change no holding and raise no event, so the expected list
        // has no entry for it.
        w.Credit((ReceivedType)9, 5, "", WalletSource.Reward);
        w.Take(ReceivedType.Flower, Flower, 1, WalletSource.Trade);
        w.Take(ReceivedType.Seed, Seed, 1, WalletSource.Planting);

        Assert.Equal((700, 9), (w.Coins, w.Gems));
        // Two seeds less one planted leave 1, and three flowers less one traded leave 2.
        Assert.Equal((1, 2), (d.inventoryModel.GetNumberInventorysByID(Seed, InventoryModel.KindSeed), d.inventoryModel.GetNumberInventorysByID(Flower, InventoryModel.KindFlower)));
        // A skin is unlocked in two models, which have to agree.
        Assert.True(d.skinModel.FindByID(Skin)!.Unlock && d.inventoryModel.FindByID(Skin, InventoryModel.KindSkin)!.Unlock);
        Assert.True(d.catModel.FindByID(Cat)!.Unlock);
        Assert.Equal(1, d.questModel.Achievement_Defaults[160].Number);
        Assert.Equal(new[]
        {
            new WalletChange(ReceivedType.Coin, "", 700, WalletSource.Catch),
            new WalletChange(ReceivedType.Gem, "", 9, WalletSource.Reward),
            new WalletChange(ReceivedType.Seed, Seed, 2, WalletSource.Quest),
            new WalletChange(ReceivedType.Flower, Flower, 3, WalletSource.Harvest),
            new WalletChange(ReceivedType.Skin, Skin, 1, WalletSource.Trade),
            new WalletChange(ReceivedType.Cat, Cat, 1, WalletSource.Catch),
            new WalletChange(ReceivedType.Flower, Flower, -1, WalletSource.Trade),
            new WalletChange(ReceivedType.Seed, Seed, -1, WalletSource.Planting),
        }, changes);
    }

    [Fact]
    public void Spending_takes_only_what_is_held_an_exchange_is_both_or_neither_and_a_coin_credit_sticks_at_the_limit()
    {
        using var game = new GameFixture();
        var w = game.Data.Wallet;
        w.CreditCoins(100, WalletSource.Reward);
        w.Credit(ReceivedType.Gem, 4, "", WalletSource.Reward);
        // Created after the opening credits, so the list holds only what the calls below change.
        var changes = new List<WalletChange>();
        w.Changed += changes.Add;

        Assert.False(w.Spend(TYPE_RESOURCE.Coin, 101, WalletSource.Upgrade));
        // A negative price would add coins if it were simply subtracted, so it is refused.
        Assert.False(w.Spend(TYPE_RESOURCE.Coin, -5, WalletSource.Upgrade));
        // Only 4 gems are held, so no coins may be credited either.
        Assert.False(w.Exchange(5, 2500));
        Assert.Empty(changes);
        Assert.True(w.Spend(TYPE_RESOURCE.Coin, 100, WalletSource.Upgrade));
        Assert.True(w.Exchange(4, 2000));
        Assert.Equal((2000, 0), (w.Coins, w.Gems));

        // 2000 plus int.MaxValue would overflow. The balance stops at the limit, and the event
        // reports the amount really added, int.MaxValue - 2000.
        w.CreditCoins(int.MaxValue, WalletSource.Catch);
        Assert.Equal(int.MaxValue, w.Coins);
        Assert.Equal(new[]
        {
            new WalletChange(ReceivedType.Coin, "", -100, WalletSource.Upgrade),
            new WalletChange(ReceivedType.Gem, "", -4, WalletSource.Exchange),
            new WalletChange(ReceivedType.Coin, "", 2000, WalletSource.Exchange),
            new WalletChange(ReceivedType.Coin, "", int.MaxValue - 2000, WalletSource.Catch),
        }, changes);
    }

    [Fact]
    public void Buying_a_level_pays_its_price_and_raises_the_level_or_changes_nothing_when_short_or_at_the_top()
    {
        using var game = new GameFixture();
        var w = game.Data.Wallet;
        var hook = game.Data.shipModel.HookOnMap!;
        // The price of a step is kept in the entry of the level being bought, not of the current
        // one.
        int price = hook.Levels[hook.Level + 1].RequirementCoin;
        w.CreditCoins(price - 1, WalletSource.Reward);

        Assert.False(w.BuyNextLevel(hook, out _));
        w.CreditCoins(1, WalletSource.Reward);
        Assert.True(w.BuyNextLevel(hook, out int paid));
        Assert.Equal((price, 1, 0), (paid, hook.Level, w.Coins));

        // At the last index there is no next entry. The million coins rule out a lack of money as
        // the reason for the refusal.
        hook.Level = hook.Levels.Count - 1;
        w.CreditCoins(1_000_000, WalletSource.Reward);
        Assert.False(w.BuyNextLevel(hook, out _));
        Assert.Equal(1_000_000, w.Coins);
    }

    [Fact]
    public void What_is_pending_reaches_the_store_with_the_save_that_holds_the_credits_so_nothing_is_lost_or_given_twice()
    {
        using var game = new GameFixture();
        var w = game.Data.Wallet;
        var coin = new ReceivedElement(ReceivedType.Coin, 100, "");
        w.GiveRewards(new List<ReceivedElement> { coin, new(ReceivedType.Gem, 3, "") }, WalletSource.Quest);
        w.OfferOpened(40, new[] { game.Data.elementModel.FindByID("KDM001Rc0002")!, game.Data.elementModel.FindByID("KDM001Rc0003")! });
        // Takes this reward out of Pending as it adds the coins, so the save on quitting holds
        // both changes or neither.
        w.CreditReward(coin);

        // Quit: the first card's coins and what is left pending are stored together.
        game.QuitAndRelaunch();
        w = game.Data.Wallet;
        Assert.Equal((100, 0, 40), (w.Coins, w.Gems, w.PendingOfferCoin));
        var shown = new List<string>();
        w.OfferToShow += (c, held) => shown.Add("offer " + c + " " + string.Join(",", held.Select(e => e.ID)));
        w.RewardsToShow += list => shown.Add(string.Join(",", list.Select(r => r.Type + " " + r.Value)));
        w.ShowPending();
        // The second call must raise nothing, as what is pending is shown once per launch.
        w.ShowPending();
        Assert.Equal(new[] { "offer 40 KDM001Rc0002,KDM001Rc0003", "Gem 3" }, shown);

        // A crash before the next save: the gems were credited in memory only, so they are still pending.
        w.CreditReward(w.Pending[0]);
        w.OfferPaid(new List<ReceivedElement> { new(ReceivedType.Coin, 80, "") });
        // Relaunching without a save drops both the gem credit and the offer payment, so the
        // stored offer and gems come back to be received again.
        game.Relaunch();
        w = game.Data.Wallet;
        Assert.Equal((100, 0, 40, "Gem 3"), (w.Coins, w.Gems, w.PendingOfferCoin, string.Join(",", w.Pending.Select(r => r.Type + " " + r.Value))));

        // Once everything is in and saved, a start shows nothing.
        w.CreditReward(w.Pending[0]);
        // Paying the offer turns it into a pending reward of 80 coins. The gems have already left
        // the list, so the next Pending[0] is those coins.
        w.OfferPaid(new List<ReceivedElement> { new(ReceivedType.Coin, 80, "") });
        w.CreditReward(w.Pending[0]);
        w.OfferCatchFlown();
        game.QuitAndRelaunch();
        w = game.Data.Wallet;
        // 100 coins from the first card and 80 from the offer make 180, and the gems are counted
        // once despite being credited twice in memory.
        Assert.Equal((180, 3, 0), (w.Coins, w.Gems, w.Pending.Count));
        Assert.Equal("", game.Store.GetString(PendingRewards.Key));
    }

    [Fact]
    public void Pending_rewards_that_cannot_be_read_are_kept_aside_and_the_game_starts_without_them()
    {
        using var game = new GameFixture();
        game.Data.Wallet.GiveRewards(new List<ReceivedElement> { new(ReceivedType.Coin, 5, "") }, WalletSource.Reward);
        game.QuitAndRelaunch();
        // Written after the relaunch, so no later save replaces the cut-off text before it is
        // read.
        game.Store.SetString(PendingRewards.Key, "{\"Rewards\": 12");

        game.Relaunch();

        Assert.Empty(game.Data.Wallet.Pending);
        // The text is kept exactly as it was under a second key, and the game starts with nothing
        // pending.
        Assert.Equal("{\"Rewards\": 12", game.Store.GetString(PendingRewards.UnreadableKey));
        Assert.True(game.Logged.Contains("pending rewards cannot be read"));
    }
}
