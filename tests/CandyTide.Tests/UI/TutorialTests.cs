/*
 * Steps a scene frame by frame, taps where a player would, and compares the saved tutorial states
 * with what is on screen. A test starts a SceneRun either with no preparation, so the arrival
 * plays at once, or with a callback that marks earlier tutorials done. Dive then plays a whole
 * run, which moves the hooked counter and so brings up the candy tutorial and, one run later, the
 * upgrade tutorial. Taps that advance a line wait for its gate flag through StepUntil first,
 * because an early tap is ignored.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.Tests.Run;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

/// <summary>The first minutes of a new game in the real scene: the four tutorials, their taps, skips and gates.</summary>
public class TutorialTests
{
    /// <summary>
    /// Looked up at every use, so the test that restarts the scene reads the instance that is
    /// current by then. Tests that keep one scene copy it to a local.
    /// </summary>
    private static DialogTutorials Tutorial => DialogTutorials.Instance!;

    [Fact]
    public void A_first_start_plays_the_arrival_then_the_rod_in_the_same_dialog_and_hands_over_the_game_with_the_rod()
    {
        // Nothing is stepped before the first asserts, so the arrival must already be running when
        // the constructor returns.
        using var run = new SceneRun(tutorials: true);
        var t = Tutorial;
        var record = run.Data.tutorialModel;
        Assert.True(t.GameObject.ActiveSelf);
        Assert.Equal((STATE_TUT.Doing, "KDT01"), (record.tut_StartGame.State, t.RunningScript));
        Assert.False(run.Ui.GameObject.ActiveSelf);
        Assert.False(run.MainCat.mixAndMatchSkin!.HookEnable);
        Assert.Equal("HideBanner", LovinAdsManager.Requests[^1]);

        // A tap before the line is typed does nothing.
        Tap(run, t.goBorder_Tut1!);
        Assert.Equal(STATE_TUT.Doing, record.tut_StartGame.State);
        // The number limits the wait: a line that never finishes typing fails the assert instead
        // of hanging the test.
        Assert.True(run.StepUntil(() => t.IsClickTabToContinue_Tut1, 300));
        Assert.Equal(DialogTutorials.LineArrival, t.txtBobble_Tut1!.Value);
        Tap(run, t.goBorder_Tut1!);
        // One tap ends the arrival and starts the rod. The dialog is not closed in between; it
        // stays on top and swaps its inner panel.
        Assert.Equal((STATE_TUT.Done, STATE_TUT.Doing), (record.tut_StartGame.State, record.tut_PickHook.State));
        Assert.Same(t, DialogManager.Instance!.GetTopDialog());
        Assert.True(t.GameObject.ActiveSelf && t.go_Tut2!.ActiveSelf && !t.go_Tut1!.ActiveSelf);

        // The rod is picked up, held up in its sparkle, then it is the main cat's.
        Assert.True(run.StepUntil(() => t.IsClickTabToPickUp_Tut2, 300));
        Tap(run, t.goBorder_Tut2!);
        // This gate is a number compared with 1, not a bool. It follows the pick-up tap, so the
        // rod takes three taps in all: pick up, end the sparkle, close.
        Assert.True(run.StepUntil(() => t.IsClickTabToContinue_Tut2_1 == 1, 400));
        Assert.True(t.ptc_Tut2!.ActiveSelf);
        Tap(run, t.goBorder_Tut2!);
        Assert.True(run.StepUntil(() => t.IsClickTabToContinue_Tut2, 400));
        // The cat's hook was off at the start and must be on before the closing tap, not as a
        // result of it.
        Assert.True(run.MainCat.mixAndMatchSkin.HookEnable);
        Assert.Equal(DialogTutorials.LineRod, t.txtBobble_Tut2!.Value);
        Tap(run, t.goBorder_Tut2!);

        Assert.Equal(STATE_TUT.Done, record.tut_PickHook.State);
        // Negating an "or" demands that both be false: the dialog is hidden and no popup is left
        // registered. The same form is used in later checks.
        Assert.False(t.GameObject.ActiveSelf || DialogManager.Instance.isOnPopup());
        Assert.True(run.Ui.GameObject.ActiveSelf);
        Assert.False(run.Ui.cannotClick!.ActiveSelf);
        Assert.Equal("ShowBanner", LovinAdsManager.Requests[^1]);
        // Playing on to the climb shows that the game really accepts input again, beyond the flags
        // checked above.
        run.PlayToClimb();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skipping_the_arrival_by_its_button_or_the_back_key_marks_the_rod_done_too_and_hands_over_the_game(bool backKey)
    {
        using var run = new SceneRun(tutorials: true);
        run.Step(30);
        if (backKey)
        {
            run.Pointer.KeyPress(KeyCode.Escape);
            // Tap steps the scene by itself, but a key press does not, so the steps are made here.
            run.Step(3);
        }
        else
        {
            Tap(run, Tutorial.btnSkip!.GameObject);
        }

        var record = run.Data.tutorialModel;
        // Skipping the arrival closes the first two tutorials together and leaves the later two
        // locked, so they can still start after the coming runs.
        Assert.Equal(new[] { STATE_TUT.Done, STATE_TUT.Done, STATE_TUT.Locked, STATE_TUT.Locked },
            new[] { record.tut_StartGame.State, record.tut_PickHook.State, record.tut_HookDownCandy.State, record.tut_Upgrade.State });
        Assert.False(Tutorial.GameObject.ActiveSelf || DialogManager.Instance!.isOnPopup());
        Assert.Null(Tutorial.RunningScript);
        Assert.True(run.Ui.GameObject.ActiveSelf && !run.Ui.cannotClick!.ActiveSelf);
        // The hook has to be switched on here although the pick-up was never played; without it
        // the cat would start the game with no rod.
        Assert.True(run.MainCat.mixAndMatchSkin!.HookEnable);
        run.PlayToClimb();
    }

    [Fact]
    public void A_player_who_quit_during_the_rod_sees_no_tutorial_at_the_next_arrival()
    {
        var run = new SceneRun(tutorials: true);
        Assert.True(run.StepUntil(() => Tutorial.IsClickTabToContinue_Tut1, 300));
        Tap(run, Tutorial.goBorder_Tut1!);
        Assert.Equal(STATE_TUT.Doing, run.Data.tutorialModel.tut_PickHook.State);

        // The rod is recorded as Doing when the first scene ends and reads Done afterwards with no
        // tap in between, so the restart itself must settle it.
        using var again = run.Restart();

        Assert.Equal(STATE_TUT.Done, again.Data.tutorialModel.tut_PickHook.State);
        Assert.False(Tutorial.GameObject.ActiveSelf);
        Assert.True(again.Ui.GameObject.ActiveSelf && !again.Ui.cannotClick!.ActiveSelf);
    }

    [Fact]
    public void The_first_run_ends_in_the_candy_tutorial_and_the_second_in_the_upgrade_tutorial_whose_hole_alone_lets_taps_through()
    {
        using var run = new SceneRun(tutorials: true, prepare: PastTheRod);
        var t = Tutorial;
        var record = run.Data.tutorialModel;
        Assert.False(t.GameObject.ActiveSelf);
        // Hidden here and during the upgrade tutorial; it is checked to be back once that tutorial
        // is done.
        Assert.False(run.Ui.btnDailyLogin!.GameObject.ActiveSelf);

        // No chest and no doubler swims before their tutorials let them.
        var kinds = Dive(run);
        Assert.DoesNotContain(ElementType.Chest, kinds);
        Assert.DoesNotContain(ElementType.x2, kinds);
        // The counter picks the tutorial: 1 after this dive starts the candy lines, 2 after the
        // next starts the upgrade.
        Assert.Equal(1, record.hooked);
        Assert.True(t.GameObject.ActiveSelf);
        Assert.Equal((STATE_TUT.Doing, "KDT03"), (record.tut_HookDownCandy.State, t.RunningScript));
        Assert.True(run.StepUntil(() => t.IsClickTabToContinue_Tut3_1 == 1, 300));
        Assert.Equal(DialogTutorials.LineCandy, t.txtBobble_Tut3!.Value);
        Tap(run, t.goBorder_Tut3!);
        Assert.True(run.StepUntil(() => t.IsClickTabToContinue_Tut3, 300));
        Assert.Equal(DialogTutorials.LineRich, t.txtBobble_Tut3.Value);
        Tap(run, t.goBorder_Tut3!);
        Assert.Equal(STATE_TUT.Done, record.tut_HookDownCandy.State);
        Assert.False(t.GameObject.ActiveSelf);

        Assert.True(run.StepUntil(PlayReady(run), 900));
        Dive(run);
        Assert.Equal((2, STATE_TUT.Doing), (record.hooked, record.tut_Upgrade.State));
        // An active mask is not enough. Its post checks must also have run out before the taps
        // below, which depend on where the hole lies.
        Assert.True(run.StepUntil(() => t.mask!.IsActiveAndEnabled && t.mask.PostChecksRunning == 0, 60));
        Assert.True(DialogTutorials.IsClickTut);
        Assert.False(run.Ui.btnDailyLogin!.GameObject.ActiveSelf);

        // The dimmed part takes taps from the ship and from the main screen alike.
        run.TapWorld(run.MainCat.Transform.Position + new Vector3(0, 0.65f, 0));
        run.Pointer.Tap(SceneRun.ScreenOf(run.Ui.btnMap!.rectTransform));
        run.Step(20);
        Assert.False(Popup_Upgrade.Instance!.GameObject.ActiveSelf || DialogCat.Instance!.GameObject.ActiveSelf || Popup_Map.Instance!.GameObject.ActiveSelf);

        // Through the hole the ship's anchor takes the tap; the upgrade screen hides the mask.
        run.Pointer.Tap(SceneRun.ScreenOf(t.rectBorderMask_Tut4!));
        Assert.True(run.StepUntil(() => Popup_Upgrade.Instance.GameObject.ActiveSelf, 30));
        run.Step(2);
        Assert.False(t.mask!.GameObject.ActiveInHierarchy);
        Assert.False(DialogTutorials.IsClickTut);

        // Closing it brings the cat back for the last line.
        run.Step(20);
        run.Pointer.KeyPress(KeyCode.Escape);
        Assert.True(run.StepUntil(() => t.IsClickTabToContinue_Tut4, 300));
        Assert.Equal(DialogTutorials.LineUpgrade, t.txtBobble_Tut4!.Value);
        Tap(run, t.goBorder_Tut4!);
        Assert.Equal(STATE_TUT.Done, record.tut_Upgrade.State);
        Assert.False(t.GameObject.ActiveSelf || DialogManager.Instance!.isOnPopup());
        Assert.True(run.Ui.btnDailyLogin.GameObject.ActiveSelf);

        // Later runs start nothing and count no further than 3.
        for (int i = 0; i < 2; i++)
        {
            Assert.True(run.StepUntil(PlayReady(run), 900));
            Dive(run);
            Assert.Equal(3, record.hooked);
            Assert.False(t.GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// The gift is a flat 400, not a top-up: a player holding 399 gets all 400, and one holding
    /// exactly 400 gets nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 400)]
    [InlineData(399, 400)]
    [InlineData(400, 0)]
    public void The_upgrade_tutorial_gives_400_coins_to_a_player_holding_fewer(int held, int given)
    {
        int got = 0;
        using var run = new SceneRun(tutorials: true, prepare: d =>
        {
            PastTheRod(d);
            d.tutorialModel.tut_HookDownCandy.State = STATE_TUT.Done;
            // With one run already counted, the single dive below is the second and starts the
            // upgrade tutorial.
            d.tutorialModel.hooked = 1;
            d.Wallet.CreditCoins(held, WalletSource.Reward);
            // Subscribed after the starting credit, and filtered by source, so other income is
            // left out. Amounts are summed, so a gift paid twice would show as 800.
            d.Wallet.Changed += c => got += c.Source == WalletSource.Tutorial ? c.Amount : 0;
        });

        Dive(run);

        // Without this check the row that expects 0 would pass even if no tutorial had started.
        Assert.Equal("KDT04", Tutorial.RunningScript);
        Assert.Equal(given, got);
    }

    [Fact]
    public void Skipping_the_upgrade_tutorial_under_its_mask_gives_the_scene_taps_back_to_the_dialogs()
    {
        using var run = new SceneRun(tutorials: true, prepare: d =>
        {
            PastTheRod(d);
            d.tutorialModel.tut_HookDownCandy.State = STATE_TUT.Done;
            d.tutorialModel.hooked = 1;
        });
        Dive(run);
        Assert.True(run.StepUntil(() => Tutorial.mask!.IsActiveAndEnabled, 60));

        Tap(run, Tutorial.btnSkip!.GameObject);

        Assert.Equal(STATE_TUT.Done, run.Data.tutorialModel.tut_Upgrade.State);
        Assert.False(DialogTutorials.IsClickTut || Tutorial.GameObject.ActiveSelf || Tutorial.mask!.GameObject.ActiveSelf);

        // With a dialog open the ship takes no tap again.
        Assert.True(run.StepUntil(PlayReady(run), 900));
        run.Ui.ActionBtnMap();
        run.Step(20);
        // Single demands exactly one active ship and throws otherwise. The map dialog is open at
        // this point, so a tap that still reached the anchor would open the upgrade screen.
        run.TapWorld(ShipControl.Instance!.shipElementControls.Single(v => v.GameObject.ActiveSelf).sprAnchor!.Transform.Position + new Vector3(0, -0.4f, 0));
        run.Step(20);
        Assert.False(Popup_Upgrade.Instance!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Sets two states and leaves the counter and the later tutorials alone, so it can serve as the
    /// whole preparation or as the first step of a longer one.
    /// </summary>
    private static void PastTheRod(GameData d)
    {
        d.tutorialModel.tut_StartGame.State = STATE_TUT.Done;
        d.tutorialModel.tut_PickHook.State = STATE_TUT.Done;
    }

    /// <summary>
    /// Returns a delegate so that StepUntil can test it afresh while stepping. The popup check is
    /// needed because the button alone does not tell whether a dialog lies over it.
    /// </summary>
    private static Func<bool> PlayReady(SceneRun run) => () => run.Ui.btnTapToPlay!.GameObject.ActiveInHierarchy && !DialogManager.Instance!.isOnPopup();

    /// <summary>One dive filled with candies to the hook's capacity; the kinds that swam in its sea.</summary>
    private static List<ElementType> Dive(SceneRun run)
    {
        // Taken before the run, so the wait below looks for an increase and works for any number
        // of dives in one scene.
        int ended = run.Game.RunsEnded;
        run.PlayToClimb();
        // ToList fixes the kinds now, before the loop touches anything in the sea.
        var kinds = run.Elements.goElements.Select(go => go.GetComponent<ElementControl>()!.resource!.Type).ToList();
        // Each touch goes to an element of type None until the hook has no room left; the second
        // condition stops the loop if the run ends sooner.
        while (run.Hook.Number > 0 && run.Game.IsGamePlaying)
        {
            run.Touch(run.Swimming(ElementType.None));
        }

        Assert.True(run.StepUntil(() => run.Game.RunsEnded > ended, 240), "the run never ended");
        run.Step(2);
        return kinds;
    }

    /// <summary>
    /// The target needs a RectTransform, from which the screen point is worked out. The two steps
    /// let the press take effect before the caller asserts.
    /// </summary>
    private static void Tap(SceneRun run, GameObject target)
    {
        run.Pointer.Tap(SceneRun.ScreenOf(target.RectTransform!));
        run.Step(2);
    }
}
