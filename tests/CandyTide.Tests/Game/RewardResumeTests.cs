/*
 * Plays a reward up to an open dialog, restarts the game at that point and compares the player's
 * holdings with what they should be. SceneRun.Restart hands back a new run on the same save, so
 * run is reassigned each time and dialogs and data are looked up afresh. A second restart at the
 * end of each test shows that a settled reward neither reopens a dialog nor pays again.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Run;
using CandyTide.Tests.Run;
using CandyTide.UI;

namespace CandyTide.Tests.Game;

/// <summary>
/// The real game closed while the x2/x4 offer or the rewards dialog is open, and started again on the same saved game:
/// the rest of the reward comes back, and nothing is paid twice.
/// </summary>
public class RewardResumeTests
{
    private const string RescuedCat = "KDM001Rc0002";
    private const string Seed = "KDM001Se0001";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offer_left_open_by_a_quit_or_by_a_kill_after_a_focus_loss_comes_back_with_its_catch_and_pays_once(bool killed)
    {
        var run = new SceneRun();
        try
        {
            run.Data.elementModel.FindByID("KDM001Cd0001")!.Coin = 10;
            int coins = Module.DrCoin.Value;
            // The collected elements and the offer flag are set before ClearElement, which settles
            // the catch and must open the offer within 30 frames.
            run.Elements.elementCollect.Add(run.Data.elementModel.FindByID("KDM001Cd0001")!);
            run.Elements.elementCollect.Add(run.Data.elementModel.FindByID(RescuedCat)!);
            run.Game.ShowCanX4 = true;
            run.Game.ClearElement();
            Assert.True(run.StepUntil(() => Popup_MnCanX4.Instance!.GameObject.ActiveSelf, 30));
            // The killed case loses focus and gets two frames before the game ends; the other goes
            // straight to a restart.
            if (killed)
            {
                run.Pointer.SetFocus(false);
                run.Step(2);
            }

            run = run.Restart(killed);
            var offer = Popup_MnCanX4.Instance!;
            Assert.True(run.StepUntil(() => offer.GameObject.ActiveSelf && !offer.IsAnimating, 60), "the offer did not come back");
            // The coin element worth 10 must show as 20 in the restored offer, and the cat must
            // still wait among what follows it.
            Assert.Equal(("20", RescuedCat), (offer.txtValue!.Value, Assert.Single(offer.FlightsAfter).ID));
            Assert.False(Cat(run).Unlock);

            // Declining the offer leads to the rewards dialog. The 20 coins are already counted
            // once its cards are in, while the cat is checked only after the dialog is confirmed
            // and closed.
            offer.OnBackPressed();
            var received = WaitRewards(run);
            Assert.Equal(coins + 20, Module.DrCoin.Value);
            received.ActionBtnConfirm();
            Assert.True(run.StepUntil(() => !received.GameObject.ActiveSelf, 30));
            Assert.True(Cat(run).Unlock);

            run = run.Restart();
            // Thirty frames give a leftover reward time to show its dialog again.
            run.Step(30);
            Assert.False(Popup_MnCanX4.Instance!.GameObject.ActiveSelf || Popup_Received.Instance!.GameObject.ActiveSelf);
            Assert.Equal(coins + 20, Module.DrCoin.Value);
            Assert.True(Cat(run).Unlock);
        }
        finally
        {
            run.Dispose();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_rewards_dialog_quit_with_some_of_its_cards_in_gives_the_rest_at_the_next_start_and_nothing_twice(int cardsIn)
    {
        var run = new SceneRun();
        try
        {
            // Taken before the rewards are given, as the expected totals are built on it.
            var before = Holdings(run);
            run.Data.Wallet.GiveRewards(new List<ReceivedElement>
            {
                new(ReceivedType.Coin, 100, ""), new(ReceivedType.Gem, 3, ""), new(ReceivedType.Coin, 50, ""), new(ReceivedType.Seed, 2, Seed),
            }, WalletSource.Quest);
            var dialog = Popup_Received.Instance!;
            if (cardsIn == 0)
            {
                // Still popping in: no card is built, nothing is credited yet.
                run.Step(3);
                Assert.Empty(dialog.goTaskReceived);
            }
            else
            {
                // The row is built (every card credited) and the cards pop in one by one.
                Assert.True(run.StepUntil(() => dialog.indexReceived == cardsIn, 120));
                // The restart must fall while cards are still popping in, or the case would only
                // test a finished dialog.
                Assert.False(dialog.EndAnim);
            }

            run = run.Restart();
            run.Step(30);
            dialog = Popup_Received.Instance!;
            // With no card built, nothing was credited and the dialog must return. With two in,
            // the whole row was credited, so a returning dialog would pay twice.
            Assert.Equal(cardsIn == 0, dialog.GameObject.ActiveSelf);
            if (cardsIn == 0)
            {
                WaitRewards(run).ActionBtnConfirm();
                Assert.True(run.StepUntil(() => !dialog.GameObject.ActiveSelf, 30));
            }

            // The two coin rewards add up, 100 + 50 = 150, and both cases must reach the same
            // totals whichever side of the restart paid them.
            var expected = (before.Coins + 150, before.Gems + 3, before.Seeds + 2);
            Assert.Equal(expected, Holdings(run));
            run = run.Restart();
            run.Step(30);
            Assert.False(Popup_Received.Instance!.GameObject.ActiveSelf);
            Assert.Equal(expected, Holdings(run));
        }
        finally
        {
            run.Dispose();
        }
    }

    /// <summary>
    /// The cat's own record has a different ID from the collected element in RescuedCat. Single
    /// fails the test if the record is missing or doubled.
    /// </summary>
    private static Cat Cat(SceneRun run) => run.Data.catModel.Cats.Single(c => c.ID == "KDM001Ca0002");

    /// <summary>
    /// Coins and gems come from static values and seeds from the given run's inventory, so pass the
    /// current run after a restart. Tuples compare by value, which lets one assertion cover all
    /// three.
    /// </summary>
    private static (int Coins, int Gems, int Seeds) Holdings(SceneRun run) =>
        (Module.DrCoin.Value, Module.DrGem.Value, run.Data.inventoryModel.GetNumberInventorysByID(Seed, InventoryModel.KindSeed));

    /// <summary>
    /// Waits until the dialog is open, its cards are in and its own animation is over, so the
    /// caller can confirm at once.
    /// </summary>
    private static Popup_Received WaitRewards(SceneRun run)
    {
        var received = Popup_Received.Instance!;
        Assert.True(run.StepUntil(() => received.EndAnim && received.GameObject.ActiveSelf && !received.IsAnimating, 180), "the rewards never popped in");
        return received;
    }
}
