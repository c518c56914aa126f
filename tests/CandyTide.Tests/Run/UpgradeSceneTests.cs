/*
 * Buys upgrades through the real upgrade screen and checks their effect on the ship, hook, tree
 * pots, anchor and notice badges. Both tests go through Buy, which leaves the screen open, so it
 * has to be closed before a dive can be started. Levels count from zero and index the Levels
 * lists, so the first purchase of a part puts Levels[1] in force.
 */
using CandyTide.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Tests.Run;

public class UpgradeSceneTests
{
    [Fact]
    public void Buying_rebuilds_the_ship_the_hook_holds_more_the_anchor_dives_deeper_and_the_tree_pot_adds_pots()
    {
        // Enough coins for all four purchases, so none fails for its price.
        using var run = new SceneRun(prepare: d => d.userModel.DBUser.NCoin = 1_000_000);
        var parts = run.Data.shipModel;
        var trees = run.Data.treeModel;
        int pots = trees.TreePots.Count;
        int reduce = trees.ReduceCD;

        Buy(run, UpgradeType.Hook);
        Assert.Equal(parts.HookOnMap!.Levels[1].Capacity, HookManager.Instance!.hookControl!.NumberElement);

        Buy(run, UpgradeType.TreePot);
        var pot = parts.TreePotOnMap!.Levels[1];
        // The slot count is replaced by the new level's PlantSlot, while CDPlant is added to the
        // earlier reduction.
        Assert.Equal((pot.PlantSlot, reduce + pot.CDPlant), (trees.TreePots.Count, trees.ReduceCD));
        Assert.True(trees.TreePots.Count > pots);

        Buy(run, UpgradeType.Ship);
        var variants = ShipControl.Instance!.shipElementControls.Where(v => v.IDShip == parts.ShipOnMap!.ID).ToList();
        // Of this ship's variants, the one for level 0 must be off and the one for level 1 on.
        Assert.Equal(new[] { false, true }, variants.Take(2).Select(v => v.GameObject.ActiveSelf));
        Assert.Single(ShipControl.Instance.shipElementControls, v => v.GameObject.ActiveSelf);

        Buy(run, UpgradeType.Anchor);
        Popup_Upgrade.Instance!.OnBackPressed();
        run.Step(15);
        run.PlayToClimb();
        Assert.Equal(-parts.AnchorOnMap!.Levels[1].Deep, Camera.Main!.Transform.Position.Y, 0);
        Assert.Equal(parts.HookOnMap.Levels[1].Capacity, run.Hook.Number);
    }

    [Fact]
    public void A_ship_part_wears_its_badge_from_the_notice_after_the_coins_reach_its_price_until_it_reaches_its_top_level()
    {
        using var run = new SceneRun();
        var anchor = run.Data.shipModel.AnchorOnMap!;
        // Looks the badge up again on each call, so it is read from the variant shown at that
        // moment.
        OnSelect Tap() => ShipControl.Instance!.shipElementControls.Single(v => v.GameObject.ActiveSelf).sprAnchor!.GetComponent<OnSelect>()!;
        Assert.False(Tap().goNotice!.ActiveSelf);

        run.Data.userModel.DBUser.NCoin = anchor.Levels[1].RequirementCoin;
        // Having the coins is not enough: the badge changes only when the notice check runs.
        Assert.False(Tap().goNotice!.ActiveSelf);
        Module.Action_NoticeCheck();
        Assert.True(Tap().goNotice!.ActiveSelf);

        run.Data.userModel.DBUser.NCoin = 10_000_000;
        while (anchor.Level < anchor.Levels.Count - 1)
        {
            Buy(run, UpgradeType.Anchor);
            // After a purchase the badge must be right without a separate notice check, and the
            // last level turns it off despite the coins left.
            Assert.Equal(anchor.Level < anchor.Levels.Count - 1, Tap().goNotice!.ActiveSelf);
        }
    }

    /// <summary>
    /// Opens the screen on one part, lets it settle for 15 frames and presses its upgrade button.
    /// It does not check that the purchase worked; that is left to the caller.
    /// </summary>
    private static void Buy(SceneRun run, UpgradeType type)
    {
        var screen = Popup_Upgrade.Instance!;
        screen.Show();
        screen.CallStart(type);
        run.Step(15);
        screen.ActionBtnUpgrade();
        run.Step(2);
    }
}
