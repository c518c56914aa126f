using CandyTide.Engine.Core;

namespace Utilities.Common;

/// <summary>
/// Owns the countdown and condition managers of a game loop and pumps them once per frame in the late phase,
/// countdowns first. The static entry points work on the current loop's service.
/// </summary>
public sealed partial class WaitUtil
{
    public CountdownEventsManager Countdowns { get; } = new();

    public ConditionEventsManager Conditions { get; } = new();

    /// <summary>The current loop's service.</summary>
    public static WaitUtil Instance => GameLoop.Require().TimedEvents;

    /// <summary>
    /// Starts a countdown; one with the id of a running countdown replaces it. The event counts on from its own
    /// elapsed time, so call <see cref="CountdownEvent.Restart"/> before starting a used event again.
    /// </summary>
    public static CountdownEvent Start(CountdownEvent pEvent)
    {
        Instance.Countdowns.Register(pEvent);
        return pEvent;
    }

    /// <summary>Calls <paramref name="doSomething"/> with the overshoot once <paramref name="waitTime"/> seconds have passed.</summary>
    public static CountdownEvent Start(float waitTime, Action<float> doSomething, bool unscaledTime = false, int id = 0) =>
        Start(new CountdownEvent { id = id, doSomething = doSomething, waitTime = waitTime, unscaledTime = unscaledTime });

    /// <summary>Starts a condition event; one with the id of a waiting condition event replaces it.</summary>
    public static ConditionEvent Start(ConditionEvent pEvent)
    {
        Instance.Conditions.Register(pEvent);
        return pEvent;
    }

    /// <summary>Calls <paramref name="onTrigger"/> on the first frame <paramref name="triggerCondition"/> holds.</summary>
    public static ConditionEvent Start(Func<bool> triggerCondition, Action onTrigger, Action? onUpdate = null, int id = 0) =>
        Start(new ConditionEvent { id = id, triggerCondition = triggerCondition, onTrigger = onTrigger, onUpdate = onUpdate });

    public static void RemoveCountdownEvent(int id) => GameLoop.Current?.TimedEvents.Countdowns.UnRegister(id);

    public static void RemoveCountdownEvent(CountdownEvent pEvent) => GameLoop.Current?.TimedEvents.Countdowns.UnRegister(pEvent);

    public static void RemoveConditionEvent(int id) => GameLoop.Current?.TimedEvents.Conditions.UnRegister(id);

    public static void RemoveConditionEvent(ConditionEvent pEvent) => GameLoop.Current?.TimedEvents.Conditions.UnRegister(pEvent);

    /// <summary>The late-phase pump: countdowns, then conditions.</summary>
    internal void Pump()
    {
        Countdowns.Update();
        Conditions.Update();
    }

    internal void Clear()
    {
        Countdowns.Clear();
        Conditions.Clear();
    }
}
