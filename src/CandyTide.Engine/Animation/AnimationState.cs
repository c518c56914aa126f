using CandyTide.Engine.Common;

namespace CandyTide.Engine.Animation;

/// <summary>
/// Plays animations on numbered tracks, looping or once, and raises their events. Each event key fires once each
/// time the playhead reaches it (a key at 0 when a pass starts, a key at the end of a one-shot when it ends); an
/// entry replaced before a key's time never fires it. When an entry is replaced or cleared, what its animation
/// posed returns to the set-up pose at the next <see cref="Apply"/>. Later tracks pose over earlier ones.
/// </summary>
public sealed class AnimationState
{
    /// <summary>Time tolerance, so float frame times that add up to a key's time count as reaching it.</summary>
    internal const double Epsilon = 1e-5;

    private const int MaxPassesPerUpdate = 64;

    private readonly List<Animation> pendingReset = new();
    private TrackEntry?[] tracks = new TrackEntry?[4];
    private float timeScale = 1f;

    public AnimationState(SkeletonData data)
    {
        Data = data;
    }

    public SkeletonData Data { get; }

    /// <summary>Multiplies the time of every track.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Named in error messages (the component that owns this state).</summary>
    public object? Owner { get; set; }

    public int TrackCount => tracks.Length;

    /// <summary>Grows when a track's current entry changes, so renderers pose again before drawing.</summary>
    internal int Version { get; private set; }

    /// <summary>Raised for every event key the playhead passes, from the frame's animation update.</summary>
    public event Action<TrackEntry, Event>? Event;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Length ? tracks[track] : null;

    /// <summary>Starts an animation now, replacing the track's entry and anything queued after it.</summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop) => SetAnimation(track, Find(animationName), loop);

    public TrackEntry SetAnimation(int track, Animation animation, bool loop)
    {
        EnsureTrack(track);
        var entry = new TrackEntry(track, animation, loop);
        var old = tracks[track];
        tracks[track] = entry;
        Version++;
        if (old is not null)
        {
            EndChain(old);
        }

        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one on the track. A delay above 0 counts from the previous entry's start;
    /// otherwise the new one starts when the previous one completes (a loop: at the end of the pass under way).
    /// On an empty track it starts after the delay.
    /// </summary>
    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay)
    {
        var animation = Find(animationName);
        EnsureTrack(track);
        var entry = new TrackEntry(track, animation, loop);
        var last = tracks[track];
        if (last is null)
        {
            entry.Time = -Math.Max(0f, delay);
            tracks[track] = entry;
            Version++;
            return entry;
        }

        while (last.Next is not null)
        {
            last = last.Next;
        }

        entry.StartAt = StartPoint(last, delay);
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        var old = GetCurrent(track);
        if (old is null)
        {
            return;
        }

        tracks[track] = null;
        Version++;
        EndChain(old);
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Length; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds (times the scales) and raises what it passes.</summary>
    public void Update(float delta)
    {
        if (!(delta > 0f))
        {
            delta = 0f;
        }

        double d = (double)delta * timeScale;
        for (int i = 0; i < tracks.Length; i++)
        {
            var entry = tracks[i];
            if (entry is not null)
            {
                Advance(entry, d);
            }
        }
    }

    /// <summary>Poses the skeleton's bones and slots for the current entries (no events, no time).</summary>
    public void Apply(Skeleton skeleton)
    {
        for (int i = 0; i < pendingReset.Count; i++)
        {
            pendingReset[i].SetKeyedToSetupPose(skeleton);
        }

        pendingReset.Clear();
        for (int i = 0; i < tracks.Length; i++)
        {
            var entry = tracks[i];
            if (entry is null || entry.Time < 0)
            {
                continue;
            }

            entry.Animation.Apply(skeleton, entry.AnimationTime);
        }
    }

    private Animation Find(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException("Skeleton '" + Data.Name + "' has no animation '" + name + "'", nameof(name));

    private void EnsureTrack(int track)
    {
        if (track < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(track), "Track indices start at 0");
        }

        if (track >= tracks.Length)
        {
            Array.Resize(ref tracks, Math.Max(track + 1, tracks.Length * 2));
        }
    }

    private static double StartPoint(TrackEntry previous, float delay)
    {
        if (delay > 0)
        {
            return delay;
        }

        double d = previous.Animation.Duration;
        if (!previous.Loop || d <= 0)
        {
            return d;
        }

        double t = Math.Max(0, previous.Time);
        return (Math.Floor((t + Epsilon) / d) + 1) * d;
    }

    private bool IsCurrent(TrackEntry entry) => ReferenceEquals(tracks[entry.TrackIndex], entry);

    private void Advance(TrackEntry entry, double delta)
    {
        // A chain of very short queued entries may hand over several times in one update.
        for (int guard = 0; guard < 16; guard++)
        {
            double from = entry.Time;
            double to = from + delta * entry.TimeScale;
            var next = entry.Next;
            bool handOver = next is not null && to + Epsilon >= next.StartAt;
            double until = handOver ? Math.Max(from, next!.StartAt) : to;
            entry.Time = until;
            if (!Fire(entry, from, until) || !handOver || !IsCurrent(entry))
            {
                return;
            }

            double excess = entry.TimeScale > 0 ? (to - until) / entry.TimeScale : 0;
            entry.Next = null;
            tracks[entry.TrackIndex] = next;
            Version++;
            Ended(entry);
            if (!IsCurrent(next!))
            {
                return;
            }

            entry = next!;
            delta = Math.Max(0, excess);
        }
    }

    /// <summary>Raises the event keys and pass ends in (from, to]; false when a handler replaced the entry.</summary>
    private bool Fire(TrackEntry entry, double from, double to)
    {
        if (to < 0)
        {
            return true;
        }

        // The first update of an entry includes time 0 itself.
        double lo = entry.Started ? from : -1.0;
        entry.Started = true;
        var keys = entry.Animation.EventArray;
        double d = entry.Animation.Duration;
        if (!entry.Loop || d <= 0)
        {
            for (int i = 0; i < keys.Length; i++)
            {
                double p = keys[i].Time;
                if (p <= lo + Epsilon)
                {
                    continue;
                }

                if (p > to + Epsilon)
                {
                    break;
                }

                if (!RaiseEvent(entry, keys[i]))
                {
                    return false;
                }
            }

            if (!entry.IsComplete && d > lo + Epsilon && d <= to + Epsilon)
            {
                entry.IsComplete = true;
                return RaiseComplete(entry);
            }

            return true;
        }

        long pass = (long)Math.Floor((Math.Max(lo, 0) + Epsilon) / d);
        long lastPass = (long)Math.Floor((to + Epsilon) / d);
        if (lastPass - pass > MaxPassesPerUpdate)
        {
            pass = lastPass - MaxPassesPerUpdate;
        }

        for (; pass <= lastPass; pass++)
        {
            double start = pass * d;
            for (int i = 0; i < keys.Length; i++)
            {
                double p = start + keys[i].Time;
                if (p <= lo + Epsilon)
                {
                    continue;
                }

                if (p > to + Epsilon)
                {
                    break;
                }

                if (!RaiseEvent(entry, keys[i]))
                {
                    return false;
                }
            }

            double end = start + d;
            if (end > lo + Epsilon && end <= to + Epsilon && !RaiseComplete(entry))
            {
                return false;
            }
        }

        return true;
    }

    private void EndChain(TrackEntry entry)
    {
        Ended(entry);
        var queued = entry.Next;
        entry.Next = null;
        while (queued is not null)
        {
            var after = queued.Next;
            queued.Next = null;
            queued.IsEnded = true;
            RaiseEnd(queued);
            queued = after;
        }
    }

    private void Ended(TrackEntry entry)
    {
        entry.IsEnded = true;
        if (!pendingReset.Contains(entry.Animation))
        {
            pendingReset.Add(entry.Animation);
        }

        RaiseEnd(entry);
    }

    private bool RaiseEvent(TrackEntry entry, Event e)
    {
        var handler = Event;
        if (handler is not null)
        {
            try
            {
                handler(entry, e);
            }
            catch (Exception ex)
            {
                Report(ex, "event '" + e.Name + "' of '" + entry.Animation.Name + "'");
            }
        }

        return IsCurrent(entry);
    }

    private bool RaiseComplete(TrackEntry entry)
    {
        Invoke(entry.CompleteHandlers, entry, "completion");
        Invoke(Complete, entry, "completion");
        return IsCurrent(entry);
    }

    private void RaiseEnd(TrackEntry entry)
    {
        Invoke(entry.EndHandlers, entry, "end");
        Invoke(End, entry, "end");
    }

    private void Invoke(Action<TrackEntry>? handler, TrackEntry entry, string what)
    {
        if (handler is null)
        {
            return;
        }

        try
        {
            handler(entry);
        }
        catch (Exception ex)
        {
            Report(ex, what + " of '" + entry.Animation.Name + "'");
        }
    }

    private void Report(Exception ex, string what) =>
        Log.Error("Animation " + what + " on " + (Owner?.ToString() ?? "'" + Data.Name + "'") + " failed: " + ex);
}
