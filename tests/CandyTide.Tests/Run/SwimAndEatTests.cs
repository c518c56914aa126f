/*
 * Checks two kinds of interruption in a running scene: a sea element's swim tween stopping and
 * restarting as it leaves and enters the view, and a cat's one-shot animation being cut off by a
 * cast. Both tests step frames after a change before reading the state that the game derives from
 * it.
 */
using System.Numerics;
using CandyTide.Run;
using CandyTide.Engine.Rendering;

namespace CandyTide.Tests.Run;

public class SwimAndEatTests
{
    [Fact]
    public void An_element_out_of_view_stops_only_its_own_swim_swims_again_back_in_view_and_stays_still_once_the_hook_is_up()
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        var cam = Camera.Main!.Transform.Position;
        var idle = run.Elements.goElements.Select(g => g.GetComponent<ElementControl>()!).Where(e => e.Type == ElementState.Idle).ToList();
        var a = idle[0];
        var b = idle[1];
        // The second element stays in view as the control: its tween must keep running while the
        // first one's stops.
        Place(b, cam);
        run.Step(3);

        a.Transform.Position = new Vector3(0f, cam.Y - 40f, 0f);
        run.Step(3);
        Assert.False(a.tw.IsActive);
        Assert.True(b.tw.IsActive);

        Place(a, cam);
        run.Step(3);
        Assert.True(a.tw.IsActive);

        run.Game.HookUp();
        Assert.False(a.tw.IsActive || b.tw.IsActive);
        // The same trip out of view and back that restarted the swim before must leave it stopped
        // now.
        a.Transform.Position = new Vector3(0f, cam.Y - 40f, 0f);
        run.Step(2);
        Place(a, Camera.Main.Transform.Position);
        run.Step(2);
        Assert.False(a.tw.IsActive);
    }

    [Theory]
    [InlineData("eat")]
    [InlineData("bath")]
    [InlineData("pet")]
    public void A_one_shot_cut_by_the_cast_clears_its_flag_so_the_cat_plays_it_again_later(string oneShot)
    {
        using var run = new SceneRun();
        var cat = run.MainCat;
        Action play = oneShot switch { "eat" => cat.Eating, "bath" => cat.Bath, _ => cat.Pet };
        play();
        // The flag is checked first, or the final check would pass for a one-shot that never
        // began.
        Assert.True(cat.IsEating || cat.IsBath || cat.IsPet);
        run.TapPlay();
        Assert.True(run.StepUntil(() => run.Game.IsGamePlaying, 240));
        Assert.False(cat.IsEating || cat.IsBath || cat.IsPet);
    }

    /// <summary>In the view, clear of the hook below the camera's centre.</summary>
    private static void Place(ElementControl e, Vector3 cam) => e.Transform.Position = new Vector3(3.5f, cam.Y + 4f, 0f);
}
