/*
 * Checks that garden and treasure state survives a restart: each test seeds the save in SceneRun's
 * prepare callback, restarts, and reads the data and screens of the new run. Restart returns the
 * run to go on with, so the variable is reassigned and the finally block disposes the current one.
 */
using CandyTide.Core;
using CandyTide.Tests.Run;
using CandyTide.UI;

namespace CandyTide.Tests.Game;

/// <summary>The garden and the treasure across a restart of the real game on the same saved game.</summary>
public class GoalsResumeTests
{
    [Fact]
    public void A_ready_pot_reads_Finish_at_once_after_a_restart_and_runs_no_timer()
    {
        var run = new SceneRun(prepare: d =>
        {
            d.inventoryModel.AddInventory("KDM001Se0001", 2, 1);
            d.treeModel.TreePots[0].PlantTree("KDM001Se0001");
            // Set by hand, so the pot is ready without any growing time having to pass.
            d.treeModel.TreePots[0].IsHarvest = true;
        });
        try
        {
            run = run.Restart();
            Assert.True(run.Data.treeModel.TreePots[0].IsHarvest);
            var garden = Popup_TreePot.Instance!;
            garden.Show();
            garden.CallStart();
            var cell = garden.gTreePot[0].taskTreePots[0];
            Assert.Equal(TaskTreePot.FinishText, cell.txtValueTime!.Value);
            Assert.False(cell.IsTicking);
        }
        finally
        {
            run.Dispose();
        }
    }

    [Fact]
    public void A_treasure_killed_after_its_rewards_were_credited_is_gone_at_the_next_start_so_it_pays_once()
    {
        var run = new SceneRun(prepare: d =>
        {
            Module.CountChestInDay = 1;
            d.questModel.AddNewTreeSure();
            // Starting an hour in the past lets the popup's countdown end within the short wait
            // below.
            d.questModel.TreaSures.TimeStart = DateTimeText.Format(DateTime.UtcNow.AddHours(-1));
        });
        try
        {
            int coins = Module.DrCoin.Value;
            run.Ui.ActionBtnTreaSure();
            var popup = Popup_Treasure.Instance!;
            Assert.True(run.StepUntil(() => popup.EndCD && !popup.IsAnimating, 60));
            popup.WatchADS();
            var received = Popup_Received.Instance!;
            Assert.True(run.StepUntil(() => received.EndAnim && received.GameObject.ActiveSelf, 400));
            // The payout is measured, not assumed. After the restart the balance must equal coins
            // + paid exactly: less would mean a lost credit, more a second payment.
            int paid = Module.DrCoin.Value - coins;
            Assert.True(paid >= 2000);

            // The cards' credits are saved; the game dies before the player collects.
            run.Step(90);
            run = run.Restart(killed: true);
            run.Step(60);
            Assert.False(run.Data.questModel.HasTreasure);
            Assert.False(run.Ui.btnTreasure!.GameObject.ActiveSelf);
            Assert.Equal(coins + paid, Module.DrCoin.Value);
            // An empty pending list shows that no credit is left over to be paid later.
            Assert.Empty(run.Data.Wallet.Pending);
        }
        finally
        {
            run.Dispose();
        }
    }
}
