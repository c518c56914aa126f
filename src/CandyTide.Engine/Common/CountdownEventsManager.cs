using CandyTide.Engine.Common;
using CandyTide.Engine.Timing;

namespace Utilities.Common;

/// <summary>
/// Runs countdown events: each fires once its wait time has elapsed, in game time or real time, optionally
/// restarting, optionally cancelled early by its break condition. Pumped once per frame in the late phase.
/// </summary>
public sealed class CountdownEventsManager
{
    private readonly List<WaitUtil.CountdownEvent> mCountdownEvents = new();

    /// <summary>Unscaled time at which the app resumed; 0 when nothing is pending.</summary>
    private float mTimeBeforePause;

    /// <summary>Position of the pump's walk, -1 outside a pump. Removals below it move it down with the list.</summary>
    private int walk = -1;

    public bool IsEmpty => mCountdownEvents.Count == 0;

    public int Count => mCountdownEvents.Count;

    /// <summary>Adds an event; one with the id of a registered event takes that event's place.</summary>
    public void Register(WaitUtil.CountdownEvent pEvent)
    {
        if (pEvent.id != 0)
        {
            int index = IndexOf(pEvent.id);
            if (index >= 0)
            {
                mCountdownEvents[index] = pEvent;
                return;
            }
        }

        mCountdownEvents.Add(pEvent);
    }

    /// <summary>Removes the first event with this id. Id 0 marks anonymous events, so it removes nothing.</summary>
    public void UnRegister(int pId)
    {
        if (pId == 0)
        {
            return;
        }

        int index = IndexOf(pId);
        if (index >= 0)
        {
            RemoveAt(index);
        }
    }

    public void UnRegister(WaitUtil.CountdownEvent pEvent)
    {
        int index = IndexOf(pEvent);
        if (index >= 0)
        {
            RemoveAt(index);
        }
    }

    /// <summary>True when this very event is registered.</summary>
    public bool Contains(WaitUtil.CountdownEvent pEvent) => IndexOf(pEvent) >= 0;

    public void Clear()
    {
        mCountdownEvents.Clear();
        mTimeBeforePause = 0;
    }

    /// <summary>On resume the next pump adds the real time passed since this call to every unscaled event.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (!pause)
        {
            mTimeBeforePause = Time.RealtimeSinceStartup;
        }
    }

    /// <summary>
    /// Counts this frame's time for every event, from the last registered to the first, and fires or breaks
    /// those that are due. Events registered by a callback are first visited next frame.
    /// </summary>
    public void Update()
    {
        float extra = 0;
        if (mTimeBeforePause > 0)
        {
            extra = Time.RealtimeSinceStartup - mTimeBeforePause;
            mTimeBeforePause = 0;
        }

        float scaled = Time.FrameDeltaTime;
        float unscaled = extra + Time.UnscaledDeltaTime;
        var list = mCountdownEvents;
        for (walk = list.Count - 1; walk >= 0; walk--)
        {
            if (walk >= list.Count)
            {
                continue;
            }

            var e = list[walk];
            e.AddElapsedTime(e.unscaledTime ? unscaled : scaled);
            if (!Visit(e))
            {
                continue;
            }

            if (e.autoRestart)
            {
                // Counting starts again from 0: the overshoot is lost.
                e.Restart();
            }
            else if (walk < list.Count && ReferenceEquals(list[walk], e))
            {
                RemoveAt(walk);
            }
            else
            {
                // A callback moved or replaced it; remove this very object if it is still there.
                UnRegister(e);
            }
        }

        walk = -1;
    }

    /// <summary>Returns true when the event ends this frame (broken or fired). A throwing callback ends it too.</summary>
    private static bool Visit(WaitUtil.CountdownEvent e)
    {
        try
        {
            if (e.breakCondition is not null && e.breakCondition())
            {
                return true;
            }

            if (!e.IsTimeOut)
            {
                return false;
            }

            e.doSomething(e.mElapsed - e.waitTime);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Countdown event " + e.id);
        }

        return true;
    }

    private void RemoveAt(int index)
    {
        mCountdownEvents.RemoveAt(index);
        if (index < walk)
        {
            walk--;
        }
    }

    private int IndexOf(int id)
    {
        var list = mCountdownEvents;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private int IndexOf(WaitUtil.CountdownEvent e)
    {
        var list = mCountdownEvents;
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], e))
            {
                return i;
            }
        }

        return -1;
    }
}
