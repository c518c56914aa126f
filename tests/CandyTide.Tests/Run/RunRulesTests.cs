/*
 * Plays runs in the headless game scene and checks what a contact does to the hook's capacity, the
 * catch, the offer flags and the end of the run. A test builds its own SceneRun and, for contacts,
 * calls PlayToClimb first, because the run counts as playing only once the dive has reached its
 * depth. Swimming then picks an element, optionally swapped for another catalogue entry, and Touch
 * puts it on the hook and steps two frames. SoundManager.Requested is a shared static log, so it
 * is cleared just before the action whose sounds are checked. The last two tests call GameControl
 * directly, without a dive.
 */
using CandyTide.Catalog;
using CandyTide.Engine.Timing;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Tests.Run;

/// <summary>The rules of one run, checked in the real game scene by moving chosen elements onto the hook.</summary>
public class RunRulesTests
{
    [Theory]
    [InlineData("KDM001TC")]
    [InlineData("KDM001Bt0001")]
    [InlineData("KDM001Rc0002")]
    public void A_chest_a_bottle_or_a_cat_ends_the_run_at_once_whatever_capacity_is_left(string id)
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        // Only the resource is swapped, so the collider and the scene object stay those of an
        // ordinary swimmer of kind None and the result depends on the catalogue entry alone.
        var e = run.Swimming(ElementType.None, becomes: id);
        run.Touch(e);
        // One unit is used like for any catch. The check that Number is still above zero shows
        // that the kind of element ended the run, not an empty hook.
        Assert.Equal(run.Hook.NumberElement - 1, run.Hook.Number);
        Assert.True(run.Hook.Number > 0);
        Assert.False(run.Game.IsGamePlaying);
        Assert.Equal(Hook_State.HookUp, run.HookState);
        Assert.Equal(new[] { run.Data.elementModel.FindByID(id) }, run.Elements.elementCollect);
    }

    [Fact]
    public void The_last_unit_used_on_a_chest_goes_up_twice_in_one_frame_and_ends_the_run_once()
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        // With one unit left, the same contact meets both reasons to go up: the capacity runs out
        // and a chest is hooked.
        run.Hook.Number = 1;
        int hookUps = 0;
        var e = run.Swimming(ElementType.None, becomes: "KDM001TC");
        SoundManager.Requested.Clear();
        run.Touch(e);
        // Each hook-up requests ReelIn, so two requests within one Touch show that both reasons
        // fired.
        hookUps = SoundManager.Requested.Count(s => s == (SoundId.ReelIn, true));
        Assert.Equal(2, hookUps);
        Assert.Equal(ElementState.Hooking, e.Type);
        Assert.True(run.StepUntil(() => run.Game.RunsEnded == 1, 60));
        // Another 60 frames give the second hook-up time to end the run again; the count must stay
        // at 1.
        run.Step(60);
        Assert.Equal(1, run.Game.RunsEnded);
    }

    [Fact]
    public void The_x2_item_uses_capacity_without_entering_the_catch_and_a_later_box_clears_the_offer()
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        var x2 = run.Swimming(ElementType.x2);
        SoundManager.Requested.Clear();
        run.Touch(x2);
        Assert.Equal(run.Hook.NumberElement - 1, run.Hook.Number);
        Assert.Empty(run.Elements.elementCollect);
        Assert.True(run.Game.IsGamePlaying, "the x2 item must not end the run");
        // The item sets both flags together. They part later: the chest below clears ShowCanX4 but
        // leaves X2Coin, so the doubling outlives the offer.
        Assert.True(run.Game.X2Coin && run.Game.ShowCanX4);
        Assert.Contains((SoundId.X2Hooked, false), SoundManager.Requested);

        run.Touch(run.Swimming(ElementType.None, becomes: "KDM001TC"));
        Assert.True(run.Game.X2Coin);
        Assert.False(run.Game.ShowCanX4);
    }

    [Fact]
    public void With_the_offer_pending_and_no_candy_there_is_no_offer_and_the_bottle_rises_at_once()
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        run.Touch(run.Swimming(ElementType.x2));
        run.Touch(run.Swimming(ElementType.None, becomes: "KDM001Bt0001"));
        // RunsEnded can reach 1 while the payout is still pending, so waiting for the count alone
        // would check the screen too early.
        Assert.True(run.StepUntil(() => !run.Game.PayoutPending && run.Game.RunsEnded == 1, 200));
        Assert.True(run.Ui.btnTapToPlay!.GameObject.ActiveSelf);
        Assert.False(Popup_MnCanX4.Instance!.GameObject.ActiveSelf);
        Assert.Empty(run.Elements.elementCollect);
        // The bottle rises as a pooled copy of the chestFlight template, hence exactly one live
        // copy.
        Assert.Equal(1, Engine.Pooling.ObjectPool.Instance.CountLive(run.Elements.chestFlight!.GameObject));
        Assert.DoesNotContain((SoundId.X4Offer, false), SoundManager.Requested);
    }

    [Fact]
    public void Contacts_after_the_hook_went_up_are_ignored_and_the_contact_sound_plays_only_while_hooking()
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        run.Touch(run.Swimming(ElementType.None, becomes: "KDM001TC"));
        // Read after the chest has used its unit, so the comparison below isolates the second
        // contact.
        int left = run.Hook.Number;
        SoundManager.Requested.Clear();
        run.Touch(run.Swimming(ElementType.None));
        Assert.Equal(left, run.Hook.Number);
        Assert.Single(run.Elements.elementCollect);
        Assert.DoesNotContain((SoundId.HookContact, true), SoundManager.Requested);
    }

    [Fact]
    public void Setting_an_element_to_the_state_it_is_in_kills_its_tweens_and_runs_the_entry_step_again()
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        var e = run.Swimming();
        var swim = e.tw;
        // Switched off by hand to leave a trace: Swimming returns only Idle elements, so the
        // assignment below changes no state, and the collider can come back on only if the entry
        // step ran again.
        e.boxCollider!.Enabled = false;
        e.Type = ElementState.Idle;
        Assert.False(swim.IsActive);
        Assert.True(e.tw.IsActive && e.tw != swim);
        Assert.True(e.boxCollider.Enabled);
    }

    [Fact]
    public void The_hooked_count_stops_at_three_and_the_run_clears_its_offer_flags_at_each_cast()
    {
        using var run = new SceneRun();
        run.Game.X2Coin = run.Game.ShowCanX4 = true;
        for (int i = 0; i < 5; i++)
        {
            // Five casts give 1, 2, 3, 3, 3. The flags are set only before the loop, so a cast has
            // to be what clears them.
            run.Game.HookDown();
            Assert.Equal(Math.Min(i + 1, 3), run.Data.tutorialModel.hooked);
        }

        Assert.False(run.Game.X2Coin || run.Game.ShowCanX4);
    }

    [Fact]
    public void Interstitials_come_only_at_a_run_end_at_least_45_seconds_of_frame_time_apart()
    {
        using var run = new SceneRun();
        int Shown() => LovinAdsManager.Requests.Count(r => r == "ShowInter");
        var game = run.Game;
        // A new game starts with more than 30 seconds still to wait, so the first run end must
        // request nothing.
        Assert.True(game.timeInter < GameControl.InterSpacing && game.timeInter > 30);
        game.HookEnd();
        Assert.Equal(0, Shown());

        // Leaves a sliver of the wait. Thirty frames at time scale zero must not use it up, while
        // one frame at normal scale takes it past zero.
        game.timeInter = 0.001f;
        Time.TimeScale = 0f;
        run.Step(30);
        // TimeScale is static, so it has to be restored before the countdown can go on, and for
        // whatever runs afterwards.
        Time.TimeScale = 1f;
        Assert.Equal(0.001f, game.timeInter, 5);
        run.Step(1);
        // The first call requests the ad and sets the wait back to InterSpacing; the second finds
        // the full wait and requests nothing.
        game.HookEnd();
        game.HookEnd();
        Assert.Equal(1, Shown());
        Assert.Equal(1, game.InterstitialsRequested);
        Assert.Equal(GameControl.InterSpacing, game.timeInter);
    }
}
