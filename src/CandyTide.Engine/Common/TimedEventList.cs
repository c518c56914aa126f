namespace Utilities.Common;

/// <summary>
/// The registered events of one kind and the walk that pumps them, from the last registered to the first. A callback
/// may register or remove events during the walk: removals below its position move it down with the list, so no
/// event is visited twice, and events registered by a callback are first visited next frame.
/// </summary>
public abstract class TimedEventList<T>
    where T : class, ITimedEvent
{
    private readonly List<T> events = new();

    /// <summary>Position of the walk, -1 outside a pump.</summary>
    private int walk = -1;

    public bool IsEmpty => events.Count == 0;

    public int Count => events.Count;

    /// <summary>Adds an event; one with the id of a registered event takes that event's place.</summary>
    public void Register(T pEvent)
    {
        if (pEvent.Id != 0)
        {
            int index = IndexOf(pEvent.Id);
            if (index >= 0)
            {
                events[index] = pEvent;
                return;
            }
        }

        events.Add(pEvent);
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

    public void UnRegister(T pEvent)
    {
        int index = IndexOf(pEvent);
        if (index >= 0)
        {
            RemoveAt(index);
        }
    }

    /// <summary>True when this very event is registered.</summary>
    public bool Contains(T pEvent) => IndexOf(pEvent) >= 0;

    public virtual void Clear() => events.Clear();

    /// <summary>Visits every event once; one whose visit ends it leaves, unless it starts over.</summary>
    protected void Pump()
    {
        var list = events;
        for (walk = list.Count - 1; walk >= 0; walk--)
        {
            if (walk >= list.Count)
            {
                continue;
            }

            var e = list[walk];
            if (!Visit(e) || StartsOver(e))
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

    /// <summary>Returns true when the event ends this frame.</summary>
    protected abstract bool Visit(T e);

    /// <summary>An ended event that stays registered and counts again.</summary>
    protected virtual bool StartsOver(T e) => false;

    private void RemoveAt(int index)
    {
        events.RemoveAt(index);
        if (index < walk)
        {
            walk--;
        }
    }

    private int IndexOf(int id)
    {
        var list = events;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private int IndexOf(T e)
    {
        var list = events;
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
