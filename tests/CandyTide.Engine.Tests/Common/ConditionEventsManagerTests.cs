/*
 * Checks the manager that polls conditions once a frame and fires an event when its condition
 * holds. Events are registered through WaitUtil.Start or directly on the loop's Conditions, and
 * TestLoop.Step pumps them. On each pump an event either fires and is removed, or runs its update
 * and stays. The tests read the order of these calls from a log of names.
 */
using Utilities.Common;

namespace CandyTide.Engine.Tests.Common;

public class ConditionEventsManagerTests
{
    /// <summary>
    /// Logs the bare name when the event fires and "name:update" while it waits. Id 0 leaves the
    /// event anonymous.
    /// </summary>
    private static WaitUtil.ConditionEvent Condition(List<string> log, string name, Func<bool> condition, int id = 0) =>
        new() { id = id, triggerCondition = condition, onTrigger = () => log.Add(name), onUpdate = () => log.Add(name + ":update") };

    [Fact]
    public void A_condition_already_true_fires_on_the_next_pump_without_updating()
    {
        using var t = new TestLoop();
        var log = new List<string>();
        WaitUtil.Start(Condition(log, "e", () => true));
        // Starting an event does not run it, even if its condition already holds.
        Assert.Empty(log);

        t.Step(2);
        Assert.Equal(new[] { "e" }, log);
        // The second step adds nothing to the log because a fired event is gone.
        Assert.True(t.Loop.TimedEvents.Conditions.IsEmpty);
    }

    [Fact]
    public void A_condition_is_asked_once_a_frame_and_updates_until_it_holds()
    {
        using var t = new TestLoop();
        var log = new List<string>();
        int asked = 0;
        bool open = false;
        WaitUtil.Start(Condition(log, "e", () =>
        {
            asked++;
            return open;
        }));

        t.Step(2);
        open = true;
        t.Step(2);
        Assert.Equal(new[] { "e:update", "e:update", "e" }, log);
        // Two frames find the condition false and the third finds it true. The fourth no longer
        // asks, since the event has been removed.
        Assert.Equal(3, asked);
    }

    [Fact]
    public void Events_true_together_fire_last_registered_first_and_a_replacement_keeps_the_place()
    {
        using var t = new TestLoop();
        var log = new List<string>();
        var m = t.Loop.TimedEvents.Conditions;
        m.Register(Condition(log, "a", () => true));
        m.Register(Condition(log, "b", () => true, id: 3));
        m.Register(Condition(log, "c", () => true));
        m.Register(Condition(log, "b2", () => true, id: 3));

        t.Step();
        // The walk goes from the newest to the oldest. "b2" shares id 3 with "b" and takes over
        // its place in the middle, while "a" and "c", both with id 0, do not replace each other.
        Assert.Equal(new[] { "c", "b2", "a" }, log);
    }

    [Fact]
    public void Callbacks_that_cancel_other_events_or_start_new_ones_never_disturb_the_walk()
    {
        using var t = new TestLoop();
        var log = new List<string>();
        var m = t.Loop.TimedEvents.Conditions;
        m.Register(Condition(log, "1", () => false, id: 1));
        m.Register(Condition(log, "2", () => false, id: 2));
        m.Register(Condition(log, "3", () => false, id: 3));
        // Registered last, so it runs first and changes the list while the other three are still
        // to be visited.
        m.Register(new WaitUtil.ConditionEvent
        {
            triggerCondition = () => true,
            onTrigger = () =>
            {
                log.Add("4");
                m.UnRegister(1);
                m.UnRegister(3);
                m.Register(Condition(log, "new", () => true));
            },
        });

        t.Step();
        // Events 1 and 3 were cancelled before their turn and log nothing, 2 is still visited
        // once, and "new" waits for the next pump.
        Assert.Equal(new[] { "4", "2:update" }, log);
        t.Step();
        // "new" comes before 2 because it was registered later.
        Assert.Equal(new[] { "4", "2:update", "new", "2:update" }, log);
    }

    [Fact]
    public void Unregistering_by_id_or_by_reference_removes_the_first_match_and_id_zero_removes_nothing()
    {
        using var t = new TestLoop();
        var log = new List<string>();
        var m = t.Loop.TimedEvents.Conditions;
        var anonymous = Condition(log, "a", () => false);
        m.Register(anonymous);
        // The same object is registered twice on purpose: with id 0 neither replaces the other, so
        // both entries count.
        m.Register(anonymous);
        m.Register(Condition(log, "b", () => false, id: 9));

        // Both anonymous entries carry id 0, yet 0 must not match them.
        m.UnRegister(0);
        Assert.Equal(3, m.Count);
        m.UnRegister(9);
        // Removing an id that is already gone changes nothing.
        m.UnRegister(9);
        Assert.Equal(2, m.Count);
        m.UnRegister(anonymous);
        // One call removes one entry, so the second registration is still there.
        Assert.True(m.Contains(anonymous));
        m.UnRegister(anonymous);
        Assert.True(m.IsEmpty);
    }
}
