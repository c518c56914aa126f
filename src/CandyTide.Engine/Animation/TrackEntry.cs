namespace CandyTide.Engine.Animation;

/// <summary>One animation playing (or queued) on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    private float timeScale = 1f;

    internal TrackEntry(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }

    public Animation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Multiplies this entry's time (on top of the state's and the skeleton's scales).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Seconds played (scaled); negative while a queued entry waits out its delay.</summary>
    public float TrackTime
    {
        get => (float)Time;
        set
        {
            // Seeking: the playhead jumps without raising the events it skips.
            Time = value;
            Started = value > 0;
            IsComplete = !Loop && value + AnimationState.Epsilon >= Animation.Duration;
        }
    }

    /// <summary>Where the playhead is in the animation: wrapped for a loop, held at the end for a one-shot.</summary>
    public float AnimationTime
    {
        get
        {
            double d = Animation.Duration;
            if (Time <= 0 || d <= 0)
            {
                return 0f;
            }

            if (Loop)
            {
                return (float)(Time % d);
            }

            return Time + AnimationState.Epsilon >= d ? (float)d : (float)Time;
        }
    }

    /// <summary>A one-shot entry that reached its end (it keeps holding its last pose).</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>Replaced or cleared: it will not play or raise anything again.</summary>
    public bool IsEnded { get; internal set; }

    /// <summary>The entry queued to follow this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Raised at the end of each pass of a loop and when a one-shot reaches its end.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised once when the entry is replaced or its track is cleared.</summary>
    public event Action<TrackEntry>? End;

    internal double Time { get; set; }

    /// <summary>The playhead has been at or past 0 (time-0 keys fired).</summary>
    internal bool Started { get; set; }

    /// <summary>For a queued entry: the previous entry's track time at which this one takes over.</summary>
    internal double StartAt { get; set; }

    internal Action<TrackEntry>? CompleteHandlers => Complete;

    internal Action<TrackEntry>? EndHandlers => End;

    public override string ToString() => Animation.Name;
}
