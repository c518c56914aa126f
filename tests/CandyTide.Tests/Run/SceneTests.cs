/*
 * Checks the camera, taps on the ship, the ship build, the payout guard and the tutorials. Plain
 * calculations such as FitSize, ZoomTarget, FlagIndex and UpgradeOf are checked from tables,
 * without a scene. The other tests build a SceneRun first, because the Instance properties they
 * read belong to the running scene, and step some frames after each action so that zooms and
 * dialogs can settle. The payout tests follow one path: a chest ends the run, RunsEnded becomes 1
 * while PayoutPending is still set, and the payout then empties elementCollect.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Tests.Run;

/// <summary>The scene around the run: camera fit and zoom, taps on the ship, the ship build, the reel-in payout guard.</summary>
public class SceneTests
{
    /// <summary>
    /// The size is half the view height. At 1080 by 2400, 10.8 units across need 10.8 * 2400 / 1080
    /// / 2 = 12. At 1536 by 2048 the same sum gives 7.2, so the floor of 9.6 applies. Only the
    /// aspect ratio matters: 540 by 960 gives the same result as 1080 by 1920.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 12f)]
    [InlineData(1080, 1920, 9.6f)]
    [InlineData(1536, 2048, 9.6f)]
    [InlineData(540, 960, 9.6f)]
    public void The_camera_shows_10_8_units_across_on_tall_screens_and_19_2_high_on_wider_ones(int w, int h, float size)
    {
        Assert.Equal(size, CameraInput.FitSize(w, h), 4);
    }

    /// <summary>
    /// The limit across is view / 4, so 9.6 allows 2.4 and cuts 5 to 2.4, while 12 allows 3 and
    /// leaves 1 alone. Up and down the limit is 3 whatever the view: -8 becomes -3 and 4 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 9.6f, 2.4f, 0f)]
    [InlineData(-5f, -8f, 9.6f, -2.4f, -3f)]
    [InlineData(1f, 4f, 12f, 1f, 3f)]
    public void The_zoom_stays_within_a_quarter_of_the_view_size_across_and_three_units_up_or_down(float x, float y, float view, float ex, float ey)
    {
        Assert.Equal(new Vector2(ex, ey), CameraInput.ZoomTarget(new Vector3(x, y, 0), view));
    }

    /// <summary>
    /// The map number comes from the ID and counts from one: map 2 at level 3 gives 5 + 3 = 8, and
    /// map 3 at level 4 gives 10 + 4 = 14.
    /// </summary>
    [Theory]
    [InlineData("KDM001Cn0001", 0, 0)]
    [InlineData("KDM002Cn0001", 3, 8)]
    [InlineData("KDM003Cn0001", 4, 14)]
    public void The_flag_entry_is_the_crow_nest_level_plus_five_per_map(string id, int level, int index)
    {
        Assert.Equal(index, ShipElementControl.FlagIndex(new Ship { ID = id, Level = level }));
    }

    [Fact]
    public void A_resize_fits_the_camera_again_except_while_zoomed_on_a_cat_when_the_fit_waits_for_the_zoom_out()
    {
        using var run = new SceneRun();
        var cam = Engine.Rendering.Camera.Main!;
        // This has the aspect ratio of 1080 by 2400, hence the size of 12 below.
        run.Pointer.Resize(540, 1200);
        run.Step(2);
        Assert.Equal(12f, cam.OrthographicSize, 3);

        var input = CameraInput.Instance!;
        input.ZoomInForPosition(Vector3.Zero, null);
        run.Step(15);
        // The new window would fit at 9.6, but the camera must hold ZoomSize. The zoom-out then
        // has to return to 9.6, the fit of the new window, and not to the 12 it had when the zoom
        // began.
        run.Pointer.Resize(540, 960);
        run.Step(5);
        Assert.Equal(CameraInput.ZoomSize, cam.OrthographicSize, 3);
        input.ZoomOutForPosition(Vector3.Zero, null);
        run.Step(15);
        Assert.Equal(9.6f, cam.OrthographicSize, 3);
        Assert.False(input.IsZoomed);
    }

    [Fact]
    public void Taps_reach_the_ship_parts_except_during_a_run_with_a_dialog_open_or_over_the_interface_and_the_tutorial_lets_them_past_its_dialog()
    {
        using var run = new SceneRun();
        var variant = ShownVariant();
        // Where the parts are at the moment of each tap: the ship bobs.
        Vector3 anchor() => variant.sprAnchor!.Transform.Position + new Vector3(0, -0.4f, 0);
        Vector3 nest() => variant.sprCrowNest!.Transform.Position + new Vector3(0, 0.7f, 0);
        // Taps the part and returns the page the upgrade screen opened on, or null if it stayed
        // closed. It closes the screen again, since an open dialog would block the next tap. The
        // position comes as a function so that it is read at the tap and not when the test starts.
        UpgradeType? Tap(Func<Vector3> at)
        {
            run.TapWorld(at());
            run.Step(15);
            var screen = Popup_Upgrade.Instance!;
            if (!screen.GameObject.ActiveSelf)
            {
                return null;
            }

            screen.OnBackPressed();
            run.Step(15);
            return screen.Type;
        }

        Assert.Equal(UpgradeType.Anchor, Tap(anchor));
        Assert.Equal(UpgradeType.CrowNest, Tap(nest));

        // Stands for a run in progress. Each blocking condition is undone before the next one is
        // set, so that every null has a single cause.
        GameManager.Instance!.IsPlay = true;
        Assert.Null(Tap(anchor));
        GameManager.Instance.IsPlay = false;

        DialogCat.Instance!.Show();
        Assert.Null(Tap(anchor));
        DialogManager.Instance!.CloseDialog(DialogCat.Instance);

        // The tutorial lets taps through to the scene past its own dialog, but what the interface covers keeps them.
        run.Ui.cannotClick!.SetActive(true);
        Assert.Null(Tap(anchor));
        // With the cover still on, this flag alone must not let the tap through. Once the cover is
        // off, the tap passes even though the tutorial dialog is open, unlike with DialogCat
        // above.
        DialogTutorials.IsClickTut = true;
        Assert.Null(Tap(anchor));
        run.Ui.cannotClick.SetActive(false);
        DialogTutorials.Instance!.Show();
        Assert.Equal(UpgradeType.Anchor, Tap(anchor));
        // The flag is static and would outlive this scene if left set.
        DialogTutorials.IsClickTut = false;
        DialogManager.Instance.CloseDialog(DialogTutorials.Instance);
        // No dialog is left open, so the last null below can come only from the loading state.
        Assert.False(DialogManager.Instance.isOnPopup());

        run.Ui.gameState = GameState.loading;
        Assert.Null(Tap(anchor));
    }

    [Theory]
    [InlineData(SelectType.Ship, UpgradeType.Ship)]
    [InlineData(SelectType.Anchor, UpgradeType.Anchor)]
    [InlineData(SelectType.Hook, UpgradeType.Hook)]
    [InlineData(SelectType.TreePot, UpgradeType.TreePot)]
    [InlineData(SelectType.CrowNest, UpgradeType.CrowNest)]
    public void A_tapped_part_opens_the_upgrade_screen_on_the_part_of_the_same_name(SelectType tapped, UpgradeType shown)
    {
        // The pairs are spelled out by name, so a conversion by numeric value fails as soon as the
        // two enums number a name differently.
        Assert.Equal(shown, OnSelect.UpgradeOf(tapped));
    }

    [Fact]
    public void The_ship_build_shows_only_the_variant_of_the_current_ship_at_the_level_and_restarts_its_hook()
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        run.Touch(run.Swimming(ElementType.None, becomes: "KDM001TC"));
        // The payout has to be over first, because a ship build during the reel-in pays the catch
        // itself.
        Assert.True(run.StepUntil(() => !run.Game.PayoutPending && run.Game.RunsEnded == 1, 200));
        Assert.Equal(Hook_State.HookUp, run.HookState);

        ShipControl.Instance!.UpgradeLevelShip(2);
        var shown = ShipControl.Instance.shipElementControls.Where(v => v.GameObject.ActiveSelf).ToList();
        Assert.Equal("Ship_Map1_L2", Assert.Single(shown).Name);
        // The cat and the hook are reached through their managers, which must now point at the
        // parts of the new variant; a stale reference would drive a hidden ship.
        Assert.Same(shown[0].catControls[0], run.MainCat);
        Assert.Same(shown[0].hookControl, HookManager.Instance!.hookControl);
        // It was HookUp just before the build, so Idle shows that the hook control was started
        // afresh.
        Assert.Equal(Hook_State.Idle, run.HookState);
        Assert.Equal(new Vector3(-0.05f, 0.94f, 0), shown[0].sprFlag!.Transform.LocalPosition);
        // The nest picture follows its own level, still 0, and not the ship's level 2.
        Assert.Equal("CrowNests/Map1_L0", shown[0].sprCrowNest!.Sprite!.Name);
    }

    [Theory]
    [InlineData("bath")]
    [InlineData("upgrade")]
    public void A_reel_in_cut_short_before_its_event_still_pays_the_catch_once(string interruption)
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        run.Touch(run.Swimming(ElementType.None));
        run.Touch(run.Swimming(ElementType.None, becomes: "KDM001TC"));
        // The run has ended but the catch is unpaid: the cat is still playing ReelIn, and both the
        // plain element and the chest wait in elementCollect.
        Assert.True(run.StepUntil(() => run.Game.RunsEnded == 1, 60));
        Assert.True(run.Game.PayoutPending);
        Assert.Equal("ReelIn", run.MainCat.anim!.currentAnimation);
        Assert.Equal(2, run.Elements.elementCollect.Count);

        if (interruption == "bath")
        {
            run.MainCat.Bath();
        }
        else
        {
            ShipControl.Instance!.UpgradeLevelShip(1);
        }

        // No frame is stepped in between, so the interruption itself has to pay before it returns.
        Assert.False(run.Game.PayoutPending);
        Assert.Empty(run.Elements.elementCollect);

        // The play button comes back once the catch has flown to the ship.
        Assert.True(run.StepUntil(() => run.Ui.btnTapToPlay!.GameObject.ActiveSelf, 240));

        // Paid once: a later catch entry is not swept by a second payout.
        run.Elements.CollectElement(run.Data.elementModel.FindByID("KDM001Cd0001")!);
        // Two seconds give a leftover reel-in event time to fire; a second payout would empty the
        // list.
        run.Step(120);
        Assert.Single(run.Elements.elementCollect);
    }

    [Fact]
    public void A_new_players_sail_in_ends_in_the_start_game_tutorial_and_the_first_two_run_ends_start_theirs()
    {
        // SceneRun starts past the tutorials by default. The prepare callback runs before the host
        // starts, so these locks are in place when the sail-in ends.
        using var run = new SceneRun(prepare: d =>
        {
            d.tutorialModel.tut_StartGame.State = STATE_TUT.Locked;
            d.tutorialModel.tut_HookDownCandy.State = STATE_TUT.Locked;
            d.tutorialModel.tut_Upgrade.State = STATE_TUT.Locked;
        });
        var tutorial = DialogTutorials.Instance!;
        Assert.True(tutorial.GameObject.ActiveSelf);
        Assert.False(run.Ui.GameObject.ActiveSelf);
        Assert.Equal(GameState.playing, run.Ui.gameState);

        // Closes whatever tutorial is still open, sets the hooked count that the run end looks at,
        // and reports whether a tutorial came up. Without the closing step, an earlier dialog
        // would pass for a new one.
        bool ShownAtRunEnd(int hooked)
        {
            tutorial.OnBackPressed();
            run.Step(15);
            run.Data.tutorialModel.hooked = hooked;
            run.Game.HookEnd();
            run.Step(15);
            return tutorial.GameObject.ActiveSelf;
        }

        Assert.True(ShownAtRunEnd(1));
        Assert.True(ShownAtRunEnd(2));
        Assert.False(ShownAtRunEnd(3));
        // A count of 2 brought a tutorial up a moment ago; with tut_Upgrade done, the same count
        // must bring none.
        run.Data.tutorialModel.tut_Upgrade.State = STATE_TUT.Done;
        Assert.False(ShownAtRunEnd(2));
    }

    /// <summary>
    /// Single throws when no variant or more than one is active, so each use also checks that
    /// exactly one ship shows.
    /// </summary>
    private static ShipElementControl ShownVariant() =>
        ShipControl.Instance!.shipElementControls.Single(v => v.GameObject.ActiveSelf);
}
