/*
 * Checks delayed and repeating calls by stepping a loop with a fixed frame time, so every due
 * moment can be worked out as a frame number. Calls and tweens follow the scaled clock unless
 * asked to use the unscaled one.
 */
using CandyTide.Engine.Core;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;

namespace CandyTide.Engine.Tests.Tweening;

public class DelayedCallTests
{
    [Fact]
    public void With_the_time_scale_at_0_only_the_unscaled_clock_moves()
    {
        using var loop = new TestLoop(0.1f);
        Time.TimeScale = 0f;
        bool scaledCall = false, unscaledCall = false;
        Tweens.DelayedCall(0.2f, () => scaledCall = true);
        Tweens.DelayedCall(0.2f, () => unscaledCall = true, unscaled: true);
        var scaled = new Box();
        var unscaled = new Box();
        scaled.Float(1f, 0.2f);
        unscaled.Float(1f, 0.2f).SetUpdate(true);

        loop.Step(2);
        Assert.True(unscaledCall);
        Assert.Equal(1f, unscaled.V);
        Assert.False(scaledCall);
        Assert.Equal(0f, scaled.V);

        Time.TimeScale = 1f;
        // The scaled clock stood still before, so the full 0.2 s, or two frames, is still needed.
        loop.Step(2);
        Assert.True(scaledCall);
        Assert.Equal(1f, scaled.V);
    }

    [Fact]
    public void A_repeating_call_ticks_once_a_second_until_it_stops_itself()
    {
        using var loop = new TestLoop(0.1f);
        int left = 3;
        var frames = new List<int>();
        // Declared first because the callback captures it to kill its own call; the assignment is
        // done before any frame can run the callback.
        Tween countdown = default;
        countdown = Tweens.DelayedCall(1f, () =>
        {
            left--;
            frames.Add(Time.FrameCount);
            if (left <= 0)
            {
                countdown.Kill();
            }
        }, unscaled: true, repeat: true);

        var t = new GameObject("treasure").Transform;
        // Killing the tweens of an unrelated target must leave the countdown running.
        t.DOKill();
        Tweens.Kill(t);
        loop.Step(60);
        Assert.Equal(new[] { 10, 20, 30 }, frames);
        Assert.False(countdown.IsActive);
    }

    [Fact]
    public void Every_repeats_and_a_long_frame_fires_each_missed_tick()
    {
        using var loop = new TestLoop(0.5f);
        int ticks = 0;
        var h = Tweens.Every(1f, () => ticks++);
        loop.Step(4);
        Assert.Equal(2, ticks);

        // Two seconds have passed with two ticks. One 3 s frame then crosses seconds 3, 4 and 5,
        // giving five in all.
        loop.Backend.FrameTime = 3f;
        loop.Step();
        Assert.Equal(5, ticks);
        Assert.True(h.IsActive);
        h.Kill();
        loop.Step(4);
        Assert.Equal(5, ticks);
    }
}
