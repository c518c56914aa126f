/*
 * Covers the ways a tween can end before its time: through its handle, by target, by id, from
 * another tween's callback, or because its object was destroyed. The tests start tweens under a
 * loop with 0.1 s frames, end some of them, then step further to see that values stay put and
 * callbacks stay silent. Handles outlive their tweens, so IsActive is the main probe, and one test
 * checks that an old handle cannot reach a tween that later took over the pooled object.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.Engine.Tests.Tweening;

public class TweenKillTests
{
    /// <summary>Stands in for a camera: a component-like object apart from its transform.</summary>
    private sealed class FakeCamera
    {
        public Color Background = Color.Black;
    }

    [Fact]
    public void Kill_keeps_the_value_and_skips_OnComplete_while_kill_and_complete_jumps_to_the_end()
    {
        using var loop = new TestLoop(0.1f);
        var a = new Box();
        var b = new Box();
        int aDone = 0, bDone = 0;
        // Starts at -1 so that the 0 seen in the callback proves it ran after the final value was
        // written.
        float bSeen = -1;
        var ha = a.Float(10f, 1f).SetEase(Ease.Linear).OnComplete(() => aDone++);
        var hb = b.Float(10f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() =>
        {
            bDone++;
            bSeen = b.V;
        });
        loop.Step(3);

        ha.Kill();
        // With two yoyo cycles the final value is the start value, so completing early sets b to 0
        // rather than 10.
        hb.Kill(complete: true);
        Assert.Equal(3f, a.V, 4);
        Assert.Equal(0, aDone);
        Assert.Equal(0f, b.V);
        Assert.Equal((1, 0f), (bDone, bSeen));
        Assert.False(ha.IsActive || hb.IsActive);

        loop.Step(10);
        Assert.Equal(3f, a.V, 4);
        Assert.Equal(1, bDone);
    }

    [Fact]
    public void Complete_before_the_first_update_reads_the_start_and_sets_the_end()
    {
        using var loop = new TestLoop(0.1f);
        var t = new GameObject("lock").Transform;
        t.LocalScale = new Vector3(2, 2, 2);
        // A punch ends where it began. Completing it before any update therefore has to read the
        // start scale first, or there would be no (2, 2, 2) to settle on.
        t.DOPunchScale(new Vector3(1, 1, 1), 1f).Complete();
        Assert.Equal(new Vector3(2, 2, 2), t.LocalScale);
        t.DOScale(3f, 1f).Complete();
        Assert.Equal(new Vector3(3, 3, 3), t.LocalScale);
    }

    [Fact]
    public void Kill_by_target_spares_other_targets_and_delayed_calls_and_kill_by_id_spans_targets()
    {
        using var loop = new TestLoop(0.1f);
        var cam = new FakeCamera();
        var camTransform = new GameObject("Main Camera").Transform;
        var fish = new GameObject("fish").Transform;
        // The object passed first is the tween's target, which is what DOKill and IsTweening
        // match. The accessors receive it as an argument, so they can be static and capture
        // nothing.
        var colour = Tweens.To(cam, static o => ((FakeCamera)o).Background, static (o, c) => ((FakeCamera)o).Background = c, Color.White, 1f);
        var move = camTransform.DOMove(new Vector3(0, 5, 0), 1f);
        var swim = fish.DOMoveX(3f, 1f).SetId("100");
        var hooked = fish.DOLocalRotate(new Vector3(0, 0, 90), 0.5f).SetLoops(-1, LoopType.Yoyo).SetId("100");
        var spin = camTransform.DOScale(2f, 1f).SetId("100");
        bool called = false;
        Tweens.DelayedCall(0.3f, () => called = true);
        loop.Step();

        Assert.Equal(1, cam.DOKill());
        Assert.False(colour.IsActive);
        Assert.True(move.IsActive);
        Assert.True(Tweens.IsTweening(camTransform));
        Assert.False(Tweens.IsTweening(cam));

        // Counts swim, hooked and spin, which share the id across two transforms; move has no id
        // and survives.
        Assert.Equal(3, Tweens.KillById("100"));
        Assert.False(swim.IsActive || hooked.IsActive || spin.IsActive);
        Assert.True(move.IsActive);

        // Only move is left on this transform, since spin went with the id.
        Assert.Equal(1, camTransform.DOKill());
        // These two frames bring the total to 0.3 s, when the delayed call is due; none of the
        // kills above touched it.
        loop.Step(2);
        Assert.True(called);
    }

    [Fact]
    public void A_kill_inside_a_completion_callback_stops_a_tween_not_yet_updated_this_frame()
    {
        using var loop = new TestLoop(0.1f);
        var first = new Box();
        var later = new Box();
        first.Float(1f, 0.2f).OnComplete(() => Tweens.KillById("later"));
        later.Float(10f, 1f).SetEase(Ease.Linear).SetId("later");
        loop.Step(2);
        // Frame 1 moved it to 10 * 0.1 = 1. In frame 2 the first tween completes and kills it
        // before its turn, otherwise it would read 2.
        Assert.Equal(1f, later.V, 4);
        Assert.Equal(0, loop.Loop.Tweens.ActiveCount);
    }

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_pooled_object()
    {
        using var loop = new TestLoop(0.1f);
        var a = new Box();
        var old = a.Float(1f, 0.1f);
        loop.Step();
        Assert.False(old.IsActive);

        // The pool is static and may already hold objects, so the test compares counts before and
        // after instead of expecting fixed numbers. One fewer free object shows that the new tween
        // came from the pool.
        int free = TweenPool<ValueTween<float, FloatMath>>.FreeCount;
        Assert.True(free > 0);
        var b = new Box();
        var reused = b.Float(10f, 1f).SetEase(Ease.Linear);
        Assert.Equal(free - 1, TweenPool<ValueTween<float, FloatMath>>.FreeCount);

        old.Kill(complete: true);
        // Had any of these reached the reused tween, its id would not be null, or it would loop on
        // and still be active after ten frames.
        old.SetId("x").SetLoops(-1).OnComplete(() => throw new InvalidOperationException());
        Assert.NotEqual(old, reused);
        Assert.True(reused.IsActive);
        Assert.Null(reused.Id);
        loop.Step(10);
        Assert.Equal(10f, b.V);
        Assert.False(reused.IsActive);
        Assert.True(default(Tween).IsEmpty);
        default(Tween).Kill();
    }

    [Fact]
    public void Tweens_on_a_destroyed_object_stop_quietly()
    {
        using var loop = new TestLoop(0.1f);
        var go = new GameObject("coin");
        bool done = false;
        go.Transform.DOMoveY(5f, 1f).OnComplete(() => done = true);
        loop.Step();
        GameObject.Destroy(go);
        // Twenty frames go well past the 0.9 s that were left, so a tween still alive would have
        // completed and set done.
        loop.Step(20);
        Assert.False(done);
        Assert.False(Tweens.IsTweening(go.Transform));
        Assert.Equal(0, loop.Loop.Tweens.ActiveCount);
    }
}
