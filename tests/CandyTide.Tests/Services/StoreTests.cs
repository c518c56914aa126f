/*
 * Takes purchases through the running game: PurchaserManager is asked for a product, the
 * StoreCheckout sheet is answered, LocalStore enters the payment in its ledger, Popup_Received
 * credits the rewards, and then the payment is closed. Start, Buy and Collect wrap these stages
 * and are called in that order; the tests then compare balances, quests, packs and ledger rows
 * with what they noted beforehand. The manager, the popups and the balances are reached through
 * statics belonging to the current run, so they have to be read again after a restart.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Storage;
using CandyTide.Services;
using CandyTide.Tests.Run;
using CandyTide.UI;

namespace CandyTide.Tests.Services;

/// <summary>The local store and the purchase bridge in the real game: checkout, grants, failures and a kill half-way.</summary>
public sealed class StoreTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    /// <summary>
    /// The log is global, so the sink is removed again in Dispose; otherwise it would go on
    /// collecting the lines of later tests.
    /// </summary>
    public StoreTests() => Log.AddSink(log);

    public void Dispose() => Log.RemoveSink(log);

    /// <summary>
    /// A property and not a field, because a restart brings a new manager and store. It needs a
    /// running scene whose store has been created.
    /// </summary>
    private static LocalStore Store => (LocalStore)PurchaserManager.Instance!.Store!;

    /// <summary>Starts a run whose store is ready, with today's daily quests holding the shop's quest.</summary>
    private static SceneRun Start()
    {
        // Replaces the day's quests with this one alone, reset, so that
        // DailyQuests_InDay[0].Number counts the purchases of the run from zero.
        var run = new SceneRun(prepare: d =>
        {
            var shopQuest = d.questModel.DailyQuest_Defaults.Find(q => q.ID == "KDMDQ08")!;
            shopQuest.Reset();
            d.questModel.DailyQuests_InDay = new() { shopQuest };
        });
        // Buying works only once the store is ready, so the wait belongs here and not in each
        // test.
        Assert.True(run.StepUntil(PurchaserManager.IsInitialized, 200), "the store never became ready");
        return run;
    }

    /// <summary>Asks for the product, answers the checkout sheet, and waits until the sheet has gone.</summary>
    private static void Buy(SceneRun run, string id, bool confirm = true)
    {
        // The request only opens the sheet; the steps after it give the sheet time to appear and
        // begin to ask.
        PurchaserManager.Instance!.BuyProductID(id);
        run.Step(20);
        var sheet = StoreCheckout.Instance!;
        Assert.True(sheet.IsAsking, "the checkout sheet did not open for " + id);
        Assert.Equal(id, sheet.Product!.ID);
        // Goes through the pointer at the button's place on screen, so a covered or misplaced
        // button fails the test too.
        run.Pointer.Tap(SceneRun.ScreenOf((confirm ? sheet.btnBuy : sheet.btnCancel)!.rectTransform));
        // The sheet being gone says nothing yet about rewards: a test that expects some calls
        // Collect next.
        Assert.True(run.StepUntil(() => !sheet.IsOpen, 300), "the checkout sheet stayed");
    }

    /// <summary>The rewards dialog of a grant: waits for its cards (which credit them), collects and waits for it to close.</summary>
    private static List<ReceivedElement> Collect(SceneRun run)
    {
        var received = Popup_Received.Instance!;
        // Confirming before the cards have finished would come before the credit, so both the
        // animation's end and the visible dialog are awaited.
        Assert.True(run.StepUntil(() => received.EndAnim && received.GameObject.ActiveSelf, 200), "no rewards dialog");
        // Copied before confirming, so the returned list stays as shown whatever the dialog does
        // to its own list on closing.
        var shown = new List<ReceivedElement>(received.receiveds);
        received.ActionBtnConfirm();
        Assert.True(run.StepUntil(() => !received.GameObject.ActiveSelf, 60));
        return shown;
    }

    [Theory]
    [InlineData("candytide.gems.200", "GemPack1")]
    [InlineData("candytide.seeds.handful", "kdb0010")]
    [InlineData("candytide.pack.christmas", "kdb0013")]
    public void Each_kind_of_product_grants_its_rewards_through_the_rewards_dialog_saves_and_closes_the_payment(string id, string what)
    {
        using var run = Start();
        var d = run.Data;
        // Noted before buying: the checks below work on differences, so the starting balances do
        // not matter.
        int gems = Module.DrGem.Value;
        int coins = Module.DrCoin.Value;
        Buy(run, id);
        var rewards = Collect(run);

        // Gem packs are not pack events, so looking up "GemPack1" gives null and leads to the
        // first case.
        var pack = d.packEventModel.FindEventByID(what);
        switch (pack?.Type)
        {
            case null:
                // The "is var" pattern always matches and serves only to name the single reward,
                // so the default branch is never taken.
                Assert.Equal((ReceivedType.Gem, 200), Assert.Single(rewards) is var r ? (r.Type, r.Value) : default);
                Assert.Equal(1, PlayerPrefs.GetInt(PurchaserManager.X2GemKey));
                break;
            case PackType.Box:
                // A seed count, one authored seed, gems and coins, each from its range with the upper bound never drawn.
                Assert.Equal(new[] { ReceivedType.Seed, ReceivedType.Gem, ReceivedType.Coin }, rewards.Select(r => r.Type));
                Assert.InRange(rewards[0].Value, pack.Box.BeginSeed, pack.Box.EndSeed - 1);
                Assert.Contains(d.inventoryModel.Seed_Defaults, s => s.ID == rewards[0].ID);
                Assert.InRange(rewards[1].Value, pack.Box.BeginGem, pack.Box.EndGem - 1);
                Assert.InRange(rewards[2].Value, pack.Box.BeginCoin, pack.Box.EndCoin - 1);
                Assert.Equal(rewards[0].Value, d.inventoryModel.GetNumberInventorysByID(rewards[0].ID, InventoryModel.KindSeed));
                // A seed box can be bought again: it is not marked as bought and stays on offer.
                Assert.False(pack.IsBuy);
                Assert.Contains(pack, d.packEventModel.GetPackShowInShop());
                break;
            default:
                // A seasonal pack has fixed contents, and only the skin carries an id. It can be
                // bought once, so it is marked and leaves the shop.
                Assert.Equal(new[] { (ReceivedType.Skin, 1, "KDEvSk001"), (ReceivedType.Gem, 300, ""), (ReceivedType.Coin, 50000, "") },
                    rewards.Select(r => (r.Type, r.Value, r.ID)));
                Assert.True(d.skinModel.FindByID("KDEvSk001")!.Unlock);
                Assert.True(pack.IsBuy);
                Assert.DoesNotContain(pack, d.packEventModel.GetPackShowInShop());
                break;
        }

        // Sums over the shown rewards tie the dialog to the balance: the Christmas pack has to add
        // exactly 300 gems and 50000 coins, the small gem pack 200 gems and no coins.
        Assert.Equal(gems + rewards.Where(r => r.Type == ReceivedType.Gem).Sum(r => r.Value), Module.DrGem.Value);
        Assert.Equal(coins + rewards.Where(r => r.Type == ReceivedType.Coin).Sum(r => r.Value), Module.DrCoin.Value);
        // One purchase counts once for the quest, however many rewards it brought.
        Assert.Equal(1, d.questModel.DailyQuests_InDay[0].Number);
        var t = Assert.Single(Store.Ledger!.Transactions);
        Assert.Equal((id, StoreTransaction.Complete), (t.Product, t.State));
        // The payment's id is also in the player's saved preferences, a record of the grant apart
        // from the ledger.
        Assert.Contains(t.ID, PlayerPrefs.GetString(PurchaserManager.GrantedKey), StringComparison.Ordinal);
        Assert.True(log.Contains("Purchasing product asychronously: '" + id + "'"));
    }

    [Fact]
    public void A_gem_pack_bought_twice_grants_twice_and_two_entries_of_one_store_id_both_grant()
    {
        using var run = Start();
        int gems = Module.DrGem.Value;
        Buy(run, "candytide.gems.1000");
        Collect(run);
        Buy(run, "candytide.gems.1000");
        Collect(run);
        // Two payments of 1000 each: the second grants as much as the first, and the stored key
        // stays at 1.
        Assert.Equal(gems + 2000, Module.DrGem.Value);
        Assert.Equal(1, PlayerPrefs.GetInt(PurchaserManager.X2GemKey));
        Assert.Equal(2, Store.Ledger!.Transactions.Count(t => t.State == StoreTransaction.Complete));

        // A second entry with the same store id and reward type. One payment then yields two
        // rewards of 200, so the total rises from 2000 to 2400 while the ledger gains only its
        // third row.
        PurchaserManager.Instance!.productIAP.Add(new ProductIAP { Name = "GemPack1Again", ID = "candytide.gems.200", Type = ModificationType.GemPack1 });
        Buy(run, "candytide.gems.200");
        Assert.Equal(new[] { 200, 200 }, Collect(run).Select(r => r.Value));
        Assert.Equal(gems + 2400, Module.DrGem.Value);
        Assert.Equal(3, Store.Ledger.Transactions.Count);
    }

    /// <summary>
    /// Without confirmation the reason comes from the sheet being cancelled; with it, the store is
    /// told to fail the payment.
    /// </summary>
    [Theory]
    [InlineData(false, PurchaseFailureReason.UserCancelled)]
    [InlineData(true, PurchaseFailureReason.PaymentDeclined)]
    public void A_cancelled_or_failed_purchase_grants_nothing_records_nothing_and_says_why_in_the_log(bool confirm, PurchaseFailureReason reason)
    {
        using var run = Start();
        var shop = Popup_Shop.Instance!;
        shop.Show();
        shop.CallStart(0);
        run.Step(20);
        int gems = Module.DrGem.Value;
        // Counting starts after the shop has opened, so the single save expected below belongs to
        // the sheet.
        int saves = 0;
        GameData.SaveEnded += _ => saves++;
        Store.FailWith = confirm ? reason : null;
        // Buy is not used here because the checks need the moment between the sheet opening and
        // its answer.
        PurchaserManager.Instance!.BuyProductID("candytide.pack.easter");
        run.Step(20);
        var sheet = StoreCheckout.Instance!;
        Assert.True(sheet.IsAsking);

        // The sheet took the game's focus: the game saved.
        Assert.Equal(1, saves);
        if (confirm)
        {
            sheet.ActionBuy();
        }
        else
        {
            // The back key cancels the sheet, and only the sheet.
            run.Pointer.KeyPress(Engine.Platform.KeyCode.Escape);
        }

        Assert.True(run.StepUntil(() => !sheet.IsOpen, 300));
        // Extra steps, so that a rewards dialog opened by mistake would have time to show before
        // the checks.
        run.Step(60);
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.False(Popup_Received.Instance!.GameObject.ActiveSelf);
        Assert.Equal(gems, Module.DrGem.Value);
        Assert.False(run.Data.packEventModel.FindEventByID("kdb0015")!.IsBuy);
        Assert.Equal(0, run.Data.questModel.DailyQuests_InDay[0].Number);
        // A failed payment leaves no row at all, so the next start has nothing to deliver.
        Assert.Empty(Store.Ledger!.Transactions);
        Assert.True(log.Contains("OnPurchaseFailed: FAIL. Product: 'candytide.pack.easter', PurchaseFailureReason: " + reason), string.Join("\n", log.Lines));
    }

    [Theory]
    [InlineData(LocalStore.HaltPoint.BeforeDelivery)]
    [InlineData(LocalStore.HaltPoint.BeforeCompletion)]
    public void A_game_killed_between_the_payment_and_its_close_is_granted_exactly_once_from_the_next_start_on(LocalStore.HaltPoint halt)
    {
        // Not a using declaration, because run is reassigned on each restart; the finally block
        // disposes the run that is current at the end.
        var run = Start();
        try
        {
            int gems = Module.DrGem.Value;
            // Both halts leave the payment pending in the ledger. BeforeDelivery stops before the
            // rewards are shown, BeforeCompletion after they are granted but before the payment is
            // closed.
            Store.Halt = halt;
            Buy(run, "candytide.gems.2000");
            if (halt == LocalStore.HaltPoint.BeforeCompletion)
            {
                Collect(run);
                Assert.Equal(gems + 2000, Module.DrGem.Value);
            }

            Assert.True(Assert.Single(Store.Ledger!.Transactions).IsPending);

            // The next start delivers the payment again: granted now if it was not, closed without a grant if it was.
            run = run.Restart(killed: true);
            Assert.True(run.StepUntil(PurchaserManager.IsInitialized, 200));
            // Halted before delivery, the rewards come now; halted before completion, they are
            // already in the balance, and the steps below give a second dialog the chance to
            // appear.
            if (halt == LocalStore.HaltPoint.BeforeDelivery)
            {
                Assert.Equal(2000, Assert.Single(Collect(run)).Value);
            }
            else
            {
                run.Step(60);
                Assert.False(Popup_Received.Instance!.GameObject.ActiveSelf);
            }

            // Either way the total is 2000 above the start, from one payment that is now closed.
            Assert.Equal(gems + 2000, Module.DrGem.Value);
            Assert.Equal(StoreTransaction.Complete, Assert.Single(Store.Ledger!.Transactions).State);

            // Another restart, this time without a kill: a closed payment must not be delivered
            // again.
            run = run.Restart();
            Assert.True(run.StepUntil(PurchaserManager.IsInitialized, 200));
            run.Step(60);
            Assert.Equal(gems + 2000, Module.DrGem.Value);
            Assert.False(Popup_Received.Instance!.GameObject.ActiveSelf);
        }
        finally
        {
            run.Dispose();
        }
    }

    [Fact]
    public void A_seasonal_pack_bought_on_its_page_leaves_the_shop_and_shows_its_skin_while_a_seed_box_bought_from_its_details_stays()
    {
        using var run = Start();
        var shop = Popup_Shop.Instance!;
        shop.Show();
        shop.CallStart(0);
        run.Step(20);
        // The shop's own page turning is switched off, so the page chosen below stays in place
        // until it is tapped.
        shop.scrollToolSlide!.AutoNextSlide = false;
        int pages = shop.goTaskSlideInShops.Count;
        // packResources and the slide pages run in parallel: the index found in one is used for
        // the other, so they must keep the same order.
        int christmas = shop.packResources.FindIndex(p => p.ID == "kdb0013");
        shop.NextSlideByIndex(christmas);
        run.Step(12);
        var buy = shop.goTaskSlideInShops[christmas].btnBuy!;
        // The name is compared with its spelling as it stands in the data.
        Assert.Equal(("ChrismasPack", "candytide.pack.christmas", "$4.99"), (buy.Name, buy.productID, buy.price!.Value));
        run.Pointer.Tap(SceneRun.ScreenOf(buy.btnBuy!.rectTransform));
        run.Step(20);
        // Buy would ask for the product itself; here the page's own button has already done that,
        // and only the answer is missing.
        StoreCheckout.Instance!.ActionBuy();
        Collect(run);
        var collected = Popup_MnSkinCollect.Instance!;
        // The skin's dialog follows the rewards dialog, so it is awaited only after Collect has
        // closed that one.
        Assert.True(run.StepUntil(() => collected.GameObject.ActiveSelf && !collected.IsAnimating, 30));
        Assert.Equal("Snowy Scarf", collected.txtName!.Value);
        // The page and its entry in packResources go together, which keeps the two lists aligned.
        Assert.Equal(pages - 1, shop.goTaskSlideInShops.Count);
        Assert.DoesNotContain(shop.packResources, p => p.ID == "kdb0013");
        // Closes the skin dialog before the details of the next pack are opened.
        collected.OnBackPressed();
        run.Step(20);

        // A seed box's details sell it with their own price button, and close once its rewards are collected.
        Popup_Shop.ShowPackDetail(run.Data.packEventModel.FindEventByID("kdb0012")!);
        var details = Popup_MnSeedPack.Instance!;
        run.Step(20);
        Assert.Equal(("20-30", "100-150", "60000-100000"), (details.txtSeed!.Value, details.txtGem!.Value, details.txtCoin!.Value));
        run.Pointer.Tap(SceneRun.ScreenOf(details.btnBuy!.btnBuy!.rectTransform));
        run.Step(20);
        StoreCheckout.Instance.ActionBuy();
        Collect(run);
        Assert.True(run.StepUntil(() => !details.GameObject.ActiveSelf, 30));
        // Still one page fewer than at the start: the seed box took none away.
        Assert.Equal(pages - 1, shop.goTaskSlideInShops.Count);
        Assert.True(shop.GameObject.ActiveSelf);
    }
}
