/*
 * Places a SkeletonGraphic on a UI canvas in a TestLoop, checks that its quads land at the right
 * pixels, then plays an animation until it shows a sign of life. The data is assigned directly to
 * the component, not looked up by a registered name.
 */
using System.Numerics;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tests.UI;

namespace CandyTide.Engine.Tests.Animation;

public class SkeletonGraphicTests
{
    [Fact]
    public void A_canvas_skeleton_draws_its_attachments_in_canvas_units_and_animates()
    {
        using var t = new TestLoop();
        SkeletonAssets.Clear();
        SampleCat.RegisterSprites();
        UiFixture.MakeCamera();
        var canvas = UiFixture.MakeCanvas(layer: "Default");
        var rt = UiFixture.MakeRect("cat", canvas.Transform, new Vector2(200, 200));
        var g = rt.GameObject.AddComponent<SkeletonGraphic>();
        g.SkeletonData = SampleCat.Load();
        g.InitialSkinName = "Base/Ginger";
        t.Step();

        var quads = UiFixture.QuadsOf(t, g);
        Assert.Equal(3, quads.Count);

        // The body bone sits one unit up: 100 canvas units, half a pixel each on the default screen.
        var body = quads[1];
        // The centre is 50 px above the middle of the screen, at (270, 430); the quad is 50 px
        // wide, so its first corner is (245, 405).
        Assert.Equal(new Vector2(270 - 25, 480 - 50 - 25), body.P0);

        bool fired = false;
        var first = g.SkeletonData!.Animations[0];
        g.AnimationState.SetAnimation(0, first.Name, false);
        g.AnimationState.Event += (_, _) => fired = true;
        // Stops at the first event or at completion, so it also works for an animation without
        // events; 200 limits the wait.
        t.StepUntil(() => fired || g.AnimationState.GetCurrent(0) is { IsComplete: true }, 200);
        Assert.True(g.AnimationState.GetCurrent(0)!.TrackTime > 0);
    }
}
