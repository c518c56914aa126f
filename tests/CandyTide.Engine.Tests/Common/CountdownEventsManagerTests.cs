/*
 * Checks how countdown events are ordered, timed, replaced, cancelled and restarted, by running a
 * test loop a fixed number of frames and reading what the callbacks logged. Tests register events
 * either on the manager taken from the loop or through WaitUtil.Start, which reaches the same
 * manager while the loop is alive, so the TestLoop has to be created first. Step then advances
 * time and pumps the manager. Many of the cases change the event list from inside a callback,
 * while the pump is still walking it.
 */
using CandyTide.Engine.Timing;
using Utilities.Common;

namespace CandyTide.Engine.Tests.Common;

public class CountdownEventsManagerTests
{
    // A quarter second is exact in binary, so elapsed times compare exactly.
    private const float Frame = 0.25f;

    /// <summary>
    /// With the defaults the event has id 0, no wait and no restart, so it fires on its first pump
    /// and is then gone. Several events with id 0 can be registered side by side; id 0 does not
    /// make one replace another.
    /// </summary>
    private static WaitUtil.CountdownEvent Countdown(List<string> log, string name, int id = 0, float wait = 0, bool autoRestart = false) =>
        new() { id = id, waitTime = wait, autoRestart = autoRestart, doSomething = _ => log.Add(name) };

    private static CountdownEventsManager Countdowns(TestLoop t) => t.Loop.TimedEvents.Countdowns;

    [Fact]
    public void Due_events_fire_last_registered_first_and_a_replacement_by_id_keeps_the_place()
    {
        using var t = new TestLoop(Frame);
        var log = new List<string>();
        var m = Countdowns(t);
        m.Register(Countdown(log, "a"));
        // Kept in a variable because the later Contains check is by reference: the second event
        // with id 7 must push this very object out.
        var replaced = Countdown(log, "b", id: 7);
        m.Register(replaced);
        m.Register(Countdown(log, "c"));
        m.Register(Countdown(log, "b2", id: 7));

        Assert.Equal(3, m.Count);
        Assert.False(m.Contains(replaced));
        t.Step();
        // The list is walked from the end. Slots are a, b, c; b2 takes b's slot instead of being
        // appended, so it fires between c and a. An appended b2 would have come first.
        Assert.Equal(new[] { "c", "b2", "a" }, log);
        Assert.True(m.IsEmpty);
    }

    [Theory]
    [InlineData(0f, 1, 0.25f)]
    [InlineData(0.5f, 2, 0f)]
    [InlineData(0.6f, 3, 0.15f)]
    public void A_countdown_fires_on_the_first_pump_past_its_wait_with_the_overshoot(float wait, int frames, float overshoot)
    {
        // With frames of 0.25, a wait of 0.6 is passed on the third pump at 0.75, leaving 0.15
        // over. A wait of 0.5 is met exactly at 0.5, so reaching the wait is enough. A wait of 0
        // still needs one pump and reports that whole frame.
        using var t = new TestLoop(Frame);
        var fired = new List<(int Frame, float Overshoot)>();
        WaitUtil.Start(wait, o => fired.Add((Time.FrameCount, o)));

        // The two extra frames would expose a second firing, which Assert.Single rejects.
        t.Step(frames + 2);
        var only = Assert.Single(fired);
        Assert.Equal(frames, only.Frame);
        Assert.Equal(overshoot, only.Overshoot, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_break_condition_true_at_once_ends_without_firing_or_restarts_and_is_asked_every_pump(bool autoRestart)
    {
        using var t = new TestLoop(Frame);
        var log = new List<string>();
        int asked = 0;
        var e = Countdown(log, "fired", autoRestart: autoRestart);
        // The wait is 0, so the event is also due on this first pump; the empty log shows that the
        // break condition is consulted before firing. The counter doubles as the condition, since
        // it is above 0 from the first call.
        e.breakCondition = () => ++asked > 0;
        WaitUtil.Start(e);

        t.Step(3);
        Assert.Empty(log);
        Assert.Equal(autoRestart ? 3 : 1, asked);
        Assert.Equal(autoRestart, Countdowns(t).Contains(e));
        // A restart puts the elapsed time back to 0, while an ended event keeps the one frame it
        // had counted.
        Assert.Equal(autoRestart ? 0f : Frame, e.mElapsed);
    }

    [Fact]
    public void Game_time_events_wait_while_the_time_scale_is_zero_and_unscaled_ones_run()
    {
        using var t = new TestLoop(Frame);
        var log = new List<string>();
        WaitUtil.Start(Countdown(log, "game", wait: 0.5f));
        var real = Countdown(log, "real", wait: 0.5f);
        real.unscaledTime = true;
        WaitUtil.Start(real);

        Time.TimeScale = 0;
        // The unscaled event reaches 0.5 on the second of these frames. The game-time event gains
        // nothing in all ten, so it still needs two full frames once the scale is 1 again.
        t.Step(10);
        Assert.Equal(new[] { "real" }, log);

        Time.TimeScale = 1;
        t.Step(2);
        Assert.Equal(new[] { "real", "game" }, log);
    }

    [Fact]
    public void An_auto_restarting_event_fires_once_a_frame_at_most_and_loses_its_overshoot()
    {
        using var t = new TestLoop(0.3f);
        var overshoots = new List<float>();
        var e = new WaitUtil.CountdownEvent { waitTime = 0.25f, autoRestart = true, doSomething = overshoots.Add };
        WaitUtil.Start(e);

        t.Step(3);
        Assert.Equal(3, overshoots.Count);
        // Carrying the overshoot into the next round would give 0.05, 0.10, 0.15; a constant 0.05
        // shows that each round starts from 0.
        Assert.All(overshoots, o => Assert.Equal(0.05f, o, 5));
        Assert.True(Countdowns(t).Contains(e));
    }

    [Fact]
    public void A_callback_cancelling_unvisited_events_removes_just_those_and_visits_the_rest_once()
    {
        using var t = new TestLoop(Frame);
        var log = new List<string>();
        var m = Countdowns(t);
        m.Register(Countdown(log, "1", id: 1, wait: Frame, autoRestart: true));
        m.Register(Countdown(log, "2", id: 2, wait: Frame, autoRestart: true));
        m.Register(Countdown(log, "3", id: 3, wait: Frame, autoRestart: true));
        // Registered last and so visited first, while events 1 to 3 are still ahead of the walk.
        // Removing 1 and 2 shifts 3 to the front of the list, where a plain index could skip it or
        // visit it twice. On the second step the same calls find no such ids and must do no harm.
        m.Register(new WaitUtil.CountdownEvent
        {
            id = 4,
            waitTime = Frame,
            autoRestart = true,
            doSomething = _ =>
            {
                log.Add("4");
                m.UnRegister(1);
                m.UnRegister(2);
            },
        });

        t.Step();
        Assert.Equal(new[] { "4", "3" }, log);
        Assert.Equal(2, m.Count);

        t.Step();
        Assert.Equal(new[] { "4", "3", "4", "3" }, log);
    }

    [Fact]
    public void Callbacks_removing_visited_events_or_everything_never_remove_the_wrong_one()
    {
        using var t = new TestLoop(Frame);
        var log = new List<string>();
        var m = Countdowns(t);
        var waiting = Countdown(log, "waiting", wait: 1);
        var visited = Countdown(log, "visited", wait: 1);
        // Registered first and so visited last: by then both other events have been counted, and
        // the one it removes is already behind the walk.
        m.Register(new WaitUtil.CountdownEvent { waitTime = Frame, doSomething = _ => m.UnRegister(visited) });
        m.Register(waiting);
        m.Register(visited);

        t.Step();
        Assert.Equal(1, m.Count);
        Assert.True(m.Contains(waiting));
        // Exactly one frame, so the removal did not make the walk count this event again.
        Assert.Equal(Frame, waiting.mElapsed);

        var a = Countdown(log, "a", wait: Frame);
        m.Register(a);
        // Visited before a, which is due on the same pump; clearing the list must end the walk
        // without firing a or touching the emptied list.
        m.Register(new WaitUtil.CountdownEvent { waitTime = Frame, doSomething = _ => m.Clear() });
        t.Step();
        Assert.True(m.IsEmpty);
        Assert.Empty(log);
    }

    [Fact]
    public void A_callback_replacing_its_own_id_keeps_the_replacement_which_starts_next_frame()
    {
        using var t = new TestLoop(Frame);
        var log = new List<string>();
        var next = Countdown(log, "next", id: 5, wait: 0.5f);
        WaitUtil.Start(new WaitUtil.CountdownEvent
        {
            id = 5,
            doSomething = _ =>
            {
                log.Add("first");
                // The replacement takes id 5 while the first event is still finishing. Ending the
                // first must therefore not remove whatever now holds its id or its slot.
                WaitUtil.Start(next);
            },
        });

        t.Step();
        Assert.Equal(new[] { "first" }, log);
        Assert.True(Countdowns(t).Contains(next));
        Assert.Equal(0f, next.mElapsed);

        t.Step(2);
        Assert.Equal(new[] { "first", "next" }, log);
    }

    [Fact]
    public void Events_registered_during_a_pump_are_first_counted_next_frame()
    {
        using var t = new TestLoop(Frame);
        var overshoots = new List<float>();
        WaitUtil.Start(0, _ => WaitUtil.Start(0, overshoots.Add));

        t.Step();
        Assert.Empty(overshoots);
        t.Step();
        // The inner event has counted one frame, not two, although it was registered during the
        // frame before.
        Assert.Equal(new[] { Frame }, overshoots);
    }

    [Fact]
    public void Resuming_adds_the_real_time_since_the_notification_to_unscaled_events_once()
    {
        using var t = new TestLoop(Frame);
        var log = new List<string>();
        var m = Countdowns(t);
        var real = Countdown(log, "real", wait: 100);
        real.unscaledTime = true;
        var game = Countdown(log, "game", wait: 100);
        m.Register(real);
        m.Register(game);
        t.Step();

        m.OnApplicationPause(true);
        // The pause notification alone does not stop counting: this frame is added as usual.
        t.Step();
        Assert.Equal(2 * Frame, real.mElapsed);

        m.OnApplicationPause(false);
        t.Backend.FrameTime = 2;
        t.Step();
        // The unscaled event gets the 2 seconds of the frame plus the 2 seconds of real time since
        // the resume notification, 4.5 in all. The game-time event gets the frame alone, 2.5.
        Assert.Equal(2 * Frame + 2 + 2, real.mElapsed);
        Assert.Equal(2 * Frame + 2, game.mElapsed);

        t.Backend.FrameTime = Frame;
        t.Step();
        // Just one ordinary frame is added, so the resume time was used up by the previous pump.
        Assert.Equal(3 * Frame + 4, real.mElapsed);
    }
}
