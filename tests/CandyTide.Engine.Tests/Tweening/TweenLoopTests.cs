/*
 * Checks how tweens repeat: restarting and yoyo cycles, endless loops, and a start delay. Each
 * test animates a box under a loop with 0.1 s frames, and most use Run to record the value after
 * each frame and Near to compare the series with hand-worked numbers. Cycle lengths are chosen so
 * that frames land both on and between cycle ends.
 */
using CandyTide.Engine.Tweening;

namespace CandyTide.Engine.Tests.Tweening;

public class TweenLoopTests
{
    /// <summary>
    /// Advances the loop frame by frame and returns the box value after each one. Later calls
    /// continue from wherever the loop stands.
    /// </summary>
    private static float[] Run(TestLoop loop, Box box, int frames)
    {
        var values = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            loop.Step();
            values[i] = box.V;
        }

        return values;
    }

    private static void Near(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            // The message names the frame counted from 1, so a mismatch can be matched to elapsed
            // time: frame n is n * 0.1 s.
            Assert.True(Math.Abs(expected[i] - actual[i]) < 1e-3f, "frame " + (i + 1) + ": expected " + expected[i] + ", got " + actual[i]);
        }
    }

    [Fact]
    public void Restart_loops_start_each_cycle_from_the_start_and_carry_leftover_time()
    {
        using var loop = new TestLoop(0.1f);
        var box = new Box();
        int steps = 0, completes = 0;
        var h = box.Float(10f, 0.25f).SetEase(Ease.Linear).SetLoops(3)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);

        // 0.1 s frames over 0.25 s cycles: 0.3 s is 0.05 s into cycle 2, 0.5 s exactly starts cycle 3.
        Near([4, 8, 2, 6, 0, 4, 8, 10], Run(loop, box, 8));
        // The last cycle counts as a step too, so three loops give three steps and one completion.
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
        Assert.False(h.IsActive);
    }

    [Fact]
    public void Yoyo_plays_odd_cycles_backwards_in_time_and_two_cycles_return_to_the_start()
    {
        using var loop = new TestLoop(0.1f);
        var box = new Box();
        box.Float(10f, 0.4f).SetLoops(2, LoopType.Yoyo);

        // Backwards in time with OutQuad: e((d - p) / d), not 1 - e(p / d).
        Near([4.375f, 7.5f, 9.375f, 10f, 9.375f, 7.5f, 4.375f, 0f], Run(loop, box, 8));
        Assert.Equal(0f, box.V);
        Assert.Equal(0, loop.Loop.Tweens.ActiveCount);
    }

    [Fact]
    public void Yoyo_with_three_cycles_ends_on_the_end_value()
    {
        using var loop = new TestLoop(0.1f);
        var box = new Box();
        box.Float(10f, 0.2f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo);
        // Cycles 1 and 3 run forwards and cycle 2 backwards, so an odd count finishes at 10.
        Near([5, 10, 5, 0, 5, 10], Run(loop, box, 6));
        Assert.Equal(10f, box.V);
    }

    [Fact]
    public void Infinite_loops_never_complete()
    {
        using var loop = new TestLoop(0.1f);
        var box = new Box();
        int steps = 0;
        bool completed = false;
        var h = box.Float(10f, 0.2f).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completed = true);
        loop.Step(1000);
        Assert.True(h.IsActive);
        Assert.False(completed);
        // 1000 frames of 0.1 s are 100 s, or 500 cycles of 0.2 s, so no cycle end may be lost to
        // accumulated float error.
        Assert.Equal(500, steps);
    }

    [Fact]
    public void A_delay_holds_the_first_update_and_the_start_value_is_read_when_it_ends()
    {
        using var loop = new TestLoop(0.1f);
        var box = new Box();
        var h = box.Float(10f, 0.2f).SetEase(Ease.Linear).SetDelay(0.2f);
        loop.Step();
        Assert.Empty(box.Writes);
        box.V = 4f;

        // Frame 2 uses up the delay and writes the start value 4 with no progress. The next frames
        // give 4 + 6 * 0.5 = 7 and then 10.
        Near([4, 7, 10], Run(loop, box, 3));
        Assert.False(h.IsActive);
    }
}
