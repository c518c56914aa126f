namespace CandyTide.Engine.Animation;

/// <summary>Named key frames for bones and slots, and event keys sorted by time.</summary>
public sealed class Animation
{
    private readonly Timeline[] timelines;
    private readonly Event[] events;

    internal Animation(string name, float duration, Timeline[] timelines, Event[] events)
    {
        Name = name;
        Duration = duration;
        this.timelines = timelines;
        this.events = events;
    }

    public string Name { get; }

    /// <summary>Seconds; the authored duration, or the time of the last key when none was given.</summary>
    public float Duration { get; }

    /// <summary>Event keys in time order.</summary>
    public IReadOnlyList<Event> Events => events;

    internal Event[] EventArray => events;

    internal int TimelineCount => timelines.Length;

    /// <summary>Poses every bone and slot this animation keys, for <paramref name="time"/> seconds in (no events).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        for (int i = 0; i < timelines.Length; i++)
        {
            timelines[i].Apply(skeleton, time);
        }
    }

    /// <summary>Returns what this animation keys to the set-up pose.</summary>
    public void SetKeyedToSetupPose(Skeleton skeleton)
    {
        for (int i = 0; i < timelines.Length; i++)
        {
            timelines[i].SetToSetupPose(skeleton);
        }
    }

    public override string ToString() => Name;
}
