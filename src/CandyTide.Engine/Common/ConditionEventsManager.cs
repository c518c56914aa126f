using CandyTide.Engine.Common;

namespace Utilities.Common;

/// <summary>
/// Runs condition events: each fires on the first frame its condition holds and leaves; until then its
/// per-frame callback runs. Pumped once per frame in the late phase, after the countdowns.
/// </summary>
public sealed class ConditionEventsManager
{
    private readonly List<WaitUtil.ConditionEvent> mConditionEvents = new();

    /// <summary>Position of the pump's walk, -1 outside a pump. Removals below it move it down with the list.</summary>
    private int walk = -1;

    public bool IsEmpty => mConditionEvents.Count == 0;

    public int Count => mConditionEvents.Count;

    /// <summary>Adds an event; one with the id of a registered event takes that event's place.</summary>
    public void Register(WaitUtil.ConditionEvent pEvent)
    {
        if (pEvent.id != 0)
        {
            int index = IndexOf(pEvent.id);
            if (index >= 0)
            {
                mConditionEvents[index] = pEvent;
                return;
            }
        }

        mConditionEvents.Add(pEvent);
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

    public void UnRegister(WaitUtil.ConditionEvent pEvent)
    {
        int index = IndexOf(pEvent);
        if (index >= 0)
        {
            RemoveAt(index);
        }
    }

    /// <summary>True when this very event is registered.</summary>
    public bool Contains(WaitUtil.ConditionEvent pEvent) => IndexOf(pEvent) >= 0;

    public void Clear() => mConditionEvents.Clear();

    /// <summary>
    /// Asks every condition once, from the last registered event to the first; a condition that holds fires its
    /// event, which then leaves. Events registered by a callback are first visited next frame.
    /// </summary>
    public void Update()
    {
        var list = mConditionEvents;
        for (walk = list.Count - 1; walk >= 0; walk--)
        {
            if (walk >= list.Count)
            {
                continue;
            }

            var e = list[walk];
            if (!Visit(e))
            {
                continue;
            }

            if (walk < list.Count && ReferenceEquals(list[walk], e))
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

    /// <summary>Returns true when the event fired. A throwing condition or trigger ends the event too.</summary>
    private static bool Visit(WaitUtil.ConditionEvent e)
    {
        try
        {
            if (e.triggerCondition())
            {
                e.onTrigger();
                return true;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Condition event " + e.id);
            return true;
        }

        try
        {
            e.onUpdate?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Condition event " + e.id + " update");
        }

        return false;
    }

    private void RemoveAt(int index)
    {
        mConditionEvents.RemoveAt(index);
        if (index < walk)
        {
            walk--;
        }
    }

    private int IndexOf(int id)
    {
        var list = mConditionEvents;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private int IndexOf(WaitUtil.ConditionEvent e)
    {
        var list = mConditionEvents;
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
