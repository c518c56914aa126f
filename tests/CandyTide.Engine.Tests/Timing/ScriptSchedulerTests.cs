/*
 * Drives coroutines frame by frame through TestLoop and checks when each one resumes. The scripts
 * append a word to a list as they pass each yield, so the last entry tells how far a script has
 * got. Time only moves in Step, by the loop's fixed frame time, so waits can be counted in frames.
 */
using System.Collections;
using CandyTide.Engine.Core;
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.Tests.Timing;

public class ScriptSchedulerTests
{
    /// <summary>
    /// Adds nothing to Behaviour; it is a concrete component to own the coroutines.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    private static IEnumerator Script(List<string> log)
    {
        log.Add("start");
        yield return null;
        log.Add("next-frame");
        yield return new WaitForSeconds(0.5f);
        log.Add("scaled");
        yield return new WaitForSecondsRealtime(0.5f);
        log.Add("real");
        yield return Nested(log);
        log.Add("end");
    }

    private static IEnumerator Nested(List<string> log)
    {
        log.Add("nested");
        yield return null;
    }

    [Fact]
    public void Scripts_run_to_the_first_yield_at_once_and_wait_on_each_clock()
    {
        using var t = new TestLoop(frameTime: 0.1f);
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        var co = host.StartCoroutine(Script(log));
        Assert.Equal(new[] { "start" }, log);

        t.Step();
        Assert.Equal("next-frame", log[^1]);

        Time.TimeScale = 0;
        // Two seconds of frames pass, but at scale 0 the scaled wait must not advance.
        t.Step(20);
        Assert.Equal("next-frame", log[^1]);
        Time.TimeScale = 1;
        // At 0.1 s a frame, four frames make 0.4 s of the 0.5 s wait; the fifth completes it.
        t.Step(4);
        Assert.Equal("next-frame", log[^1]);
        t.Step();
        Assert.Equal("scaled", log[^1]);

        Time.TimeScale = 0;
        // The realtime wait ignores the zero scale and ends after five frames. Script then logs
        // "real" and enters Nested within the same frame, so "nested" is already the last entry.
        t.Step(5);
        Assert.Equal("nested", log[^1]);
        // One frame finishes Nested and also resumes its caller, with no extra frame between.
        t.Step();
        Assert.Equal("end", log[^1]);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void Scripts_stop_when_their_behaviour_is_disabled_or_destroyed()
    {
        using var t = new TestLoop();
        var go = new GameObject("h");
        var host = go.AddComponent<Host>();
        var log = new List<string>();
        var co = host.StartCoroutine(Counter(log));
        t.Step(2);
        host.Enabled = false;
        int n = log.Count;
        t.Step(3);
        Assert.Equal(n, log.Count);
        // Disabling ends the coroutine for good rather than pausing it.
        Assert.True(co.IsDone);

        host.Enabled = true;
        host.StartCoroutine(Counter(log));
        GameObject.Destroy(go);
        t.Step(3);

        // It ran once at start and once more in the frame whose end destroyed it.
        Assert.Equal(n + 2, log.Count);
    }

    private static IEnumerator Counter(List<string> log)
    {
        while (true)
        {
            log.Add("tick");
            yield return null;
        }
    }

    [Fact]
    public void Wait_until_polls_once_per_frame()
    {
        using var t = new TestLoop();
        var host = new GameObject("h").AddComponent<Host>();
        bool flag = false;
        int polls = 0;
        bool done = false;
        IEnumerator Waiter()
        {
            yield return new WaitUntil(() =>
            {
                polls++;
                return flag;
            });
            done = true;
        }

        host.StartCoroutine(Waiter());
        t.Step(3);
        // Three polls for three frames: starting the coroutine does not test the condition itself.
        Assert.Equal(3, polls);
        flag = true;
        t.Step();
        Assert.True(done);
    }
}
