/*
 * Pins down the order in which tweens and their callbacks run within a frame. Each test builds a
 * loop with 0.1 s frames, starts tweens that write to a box or a log, steps the loop and compares
 * what was written. Together they cover callback order in one tween, order between tweens and
 * delayed calls, tweens started from callbacks, and callbacks that throw. The loop must exist
 * before a tween is started and is disposed at the end of the test.
 */
using CandyTide.Engine.Common;
using CandyTide.Engine.Tweening;

namespace CandyTide.Engine.Tests.Tweening;

public class TweenCallbackTests
{
    [Fact]
    public void Each_update_sets_the_value_then_runs_OnUpdate_then_OnStepComplete_then_OnComplete()
    {
        using var loop = new TestLoop(0.1f);
        var log = new List<string>();
        float v = 0;
        // Two cycles of 0.2 s take four frames. The step callback fires on frames 2 and 4, and
        // completion follows it only on frame 4, when v already holds the exact end value.
        Tweens.To(() => v, x =>
            {
                v = x;
                log.Add("set");
            }, 10f, 0.2f)
            .SetLoops(2)
            .OnUpdate(() => log.Add("update"))
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete " + v));
        loop.Step(4);
        Assert.Equal(
            new[] { "set", "update", "set", "update", "step", "set", "update", "set", "update", "step", "complete 10" },
            log);
    }

    [Fact]
    public void A_tween_started_in_a_callback_first_updates_next_frame_and_reads_its_start_then()
    {
        using var loop = new TestLoop(0.1f);
        var box = new Box();
        Tween second = default;
        // The second tween is created inside frame 2, while the manager is updating. It must not
        // advance in that same frame, so its elapsed time is still 0 after two steps.
        box.Float(10f, 0.2f).OnComplete(() => second = box.Float(20f, 0.2f));
        loop.Step(2);
        Assert.Equal(10f, box.V);
        Assert.True(second.IsActive);
        Assert.Equal(0f, second.Elapsed);

        loop.Step();
        // It starts from the 10 the first tween left and is half done: 10 + 10 * OutQuad(0.5) = 10
        // + 7.5.
        Assert.Equal(17.5f, box.V, 4);

        // Read late, not at creation: a value set before the first update is where the tween starts.
        var lone = new Box();
        var third = lone.Float(0f, 0.2f).SetEase(Ease.Linear);
        lone.V = 100f;
        loop.Step();
        Assert.Equal(50f, lone.V, 3);
        Assert.True(third.IsActive);
    }

    [Fact]
    public void Two_tweens_on_one_value_both_run_and_the_later_one_wins_each_frame()
    {
        using var loop = new TestLoop(0.1f);
        var box = new Box();
        box.Float(10f, 0.4f).SetEase(Ease.Linear);
        box.Float(-10f, 0.2f).SetEase(Ease.Linear);

        // The later tween starts from what the earlier one wrote in the same frame (2.5).
        loop.Step();
        // The later tween is half done after one frame: 2.5 + (-10 - 2.5) * 0.5 = -3.75.
        Assert.Equal(-3.75f, box.V, 4);
        loop.Step();
        Assert.Equal(-10f, box.V);
        // The later tween has ended, so the earlier one shows again at 0.3 / 0.4 of its way. It
        // kept its own start of 0 and was not disturbed by the other's writes.
        loop.Step();
        Assert.Equal(7.5f, box.V, 4);
    }

    [Fact]
    public void Tweens_run_before_delayed_calls_of_the_same_length()
    {
        using var loop = new TestLoop(0.1f);
        var log = new List<string>();
        Tweens.DelayedCall(0.2f, () => log.Add("call"));
        // Creation order is the reverse of the expected log, so only the phase order (scaled
        // tweens, unscaled tweens, delayed calls) can produce it.
        Tweens.To(() => 0f, _ => { }, 1f, 0.2f).SetUpdate(true).OnComplete(() => log.Add("unscaled"));
        Tweens.To(() => 0f, _ => { }, 1f, 0.2f).OnComplete(() => log.Add("scaled"));
        loop.Step(2);
        Assert.Equal(new[] { "scaled", "unscaled", "call" }, log);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_the_tween_and_other_tweens_go_on()
    {
        using var loop = new TestLoop(0.1f);
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var box = new Box();
            var other = new Box();
            box.Float(1f, 0.1f).SetId("dialog").OnComplete(() => throw new InvalidOperationException("boom"));
            var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("dead"), 1f, 1f).SetId("setter");
            bool otherDone = false;
            other.Float(1f, 0.2f).OnComplete(() => otherDone = true);
            loop.Step(2);

            Assert.True(otherDone);
            Assert.True(sink.Contains("id 'dialog' OnComplete failed"));
            Assert.True(sink.Contains("id 'setter' could not set its value"));
            Assert.False(broken.IsActive);
            // Two errors over two frames: the failing setter ends its tween on frame 1, so it does
            // not log again on frame 2.
            Assert.Equal(2, sink.Count(LogLevel.Error));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
