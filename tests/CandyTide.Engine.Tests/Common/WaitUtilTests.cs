/*
 * Checks the WaitUtil entry points and the timed event service behind them: when the loop pumps
 * it, how events are cancelled, what a throwing callback does, and that pumping does not allocate.
 * WaitUtil is static and works on the service of the running loop, so a TestLoop must exist before
 * events are started.
 */
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using Utilities.Common;

namespace CandyTide.Engine.Tests.Common;

public class WaitUtilTests
{
    private sealed class LateRecorder : Behaviour
    {
        public List<string> Log = new();

        protected internal override void LateUpdate() => Log.Add("LateUpdate");
    }

    [Fact]
    public void The_loop_pumps_countdowns_then_conditions_after_late_update()
    {
        using var t = new TestLoop();
        var go = new GameObject("late");
        var log = go.AddComponent<LateRecorder>().Log;
        bool counted = false;
        // Registered before the countdown but dependent on it. Both firing in one frame shows that
        // conditions are pumped after countdowns; the other order would delay this one to the next
        // frame.
        WaitUtil.Start(() => counted, () => log.Add("condition"));
        WaitUtil.Start(0, _ =>
        {
            log.Add("countdown");
            counted = true;
        });

        t.Step();
        Assert.Equal(new[] { "LateUpdate", "countdown", "condition" }, log);
    }

    [Fact]
    public void Removing_cancels_by_id_or_reference_and_disposing_the_loop_clears_everything()
    {
        // No using here, because the test disposes the loop itself and then looks at what is left.
        var t = new TestLoop();
        var fired = new List<int>();
        WaitUtil.Start(0.1f, _ => fired.Add(1), id: 1);
        var second = WaitUtil.Start(0.1f, _ => fired.Add(2));
        WaitUtil.Start(() => true, () => fired.Add(3), id: 3);
        var fourth = WaitUtil.Start(() => true, () => fired.Add(4));
        WaitUtil.Start(0.1f, _ => fired.Add(5));

        WaitUtil.RemoveCountdownEvent(1);
        WaitUtil.RemoveCountdownEvent(second);
        // Id 0 is what events get when none is given. The event logging 5 has it and still fires,
        // so this call must match nothing.
        WaitUtil.RemoveCountdownEvent(0);
        WaitUtil.RemoveConditionEvent(3);
        WaitUtil.RemoveConditionEvent(fourth);
        t.Step(10);
        Assert.Equal(new[] { 5 }, fired);

        // Held in a variable so that its lists can still be inspected after the loop is disposed.
        var service = WaitUtil.Instance;
        WaitUtil.Start(1, _ => fired.Add(6));
        WaitUtil.Start(() => false, () => fired.Add(7));
        t.Dispose();
        Assert.True(service.Countdowns.IsEmpty);
        Assert.True(service.Conditions.IsEmpty);
        // Cancelling with no loop running must be harmless.
        WaitUtil.RemoveCountdownEvent(1);
    }

    [Fact]
    public void A_throwing_callback_is_logged_ends_its_event_and_the_others_still_run()
    {
        using var t = new TestLoop();
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var fired = new List<string>();
            WaitUtil.Start(0, _ => fired.Add("countdown"));
            // Visited before the plain countdown, since later registrations go first, so the
            // exception comes while another event is still waiting its turn.
            WaitUtil.Start(0, _ => throw new InvalidOperationException("boom"), id: 41);
            WaitUtil.Start(() => true, () => fired.Add("condition"));
            // Here the condition throws, not the callback; the event is logged and dropped without
            // being triggered.
            WaitUtil.Start(() => throw new InvalidOperationException("bad"), () => fired.Add("never"), id: 42);

            t.Step(2);
            Assert.Equal(new[] { "countdown", "condition" }, fired);
            Assert.True(sink.Contains("Countdown event 41"));
            Assert.True(sink.Contains("Condition event 42"));
            Assert.True(t.Loop.TimedEvents.Countdowns.IsEmpty);
            Assert.True(t.Loop.TimedEvents.Conditions.IsEmpty);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Pumping_allocates_nothing()
    {
        using var t = new TestLoop();
        var service = t.Loop.TimedEvents;
        int fires = 0;
        // The delegates are created once, ahead of the measurement, so the events share them and
        // none is built inside the measured loop.
        Action<float> count = _ => fires++;
        Func<bool> never = () => false;
        Action nothing = () => { };
        for (int i = 0; i < 16; i++)
        {
            service.Countdowns.Register(new WaitUtil.CountdownEvent { id = i + 1, waitTime = 0, autoRestart = true, doSomething = count, unscaledTime = i % 2 == 0 });
            service.Countdowns.Register(new WaitUtil.CountdownEvent { waitTime = 1000, doSomething = count, breakCondition = never });
            service.Conditions.Register(new WaitUtil.ConditionEvent { triggerCondition = never, onTrigger = nothing, onUpdate = nothing });
        }

        // Makes the next pump take the resume path, so that it has run once before measuring.
        service.Countdowns.OnApplicationPause(false);
        service.Pump();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            service.Pump();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The 16 restarting events with no wait fire on each pump: one warm-up pump and 100
        // measured ones, 1616 in all.
        Assert.Equal(16 * 101, fires);
    }
}
