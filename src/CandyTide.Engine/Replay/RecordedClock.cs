using CandyTide.Engine.Timing;

namespace CandyTide.Engine.Replay;

/// <summary>
/// The wall clock read once a frame: every reading within a frame gives the moment the frame began, so a tape
/// needs one step per frame to give a replay the very same readings. Local time keeps whole minutes of offset.
/// </summary>
public sealed class RecordedClock : IClock
{
    private readonly IClock source;

    public RecordedClock(IClock source)
    {
        this.source = source;
        Sample();
    }

    public DateTime UtcNow { get; private set; }

    public TimeSpan LocalOffset { get; private set; }

    public DateTime Now => new(UtcNow.Ticks + LocalOffset.Ticks, DateTimeKind.Local);

    /// <summary>Reads the source for the frame that begins.</summary>
    public void Sample()
    {
        var utc = source.UtcNow;
        var local = source.Now;
        UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        LocalOffset = TimeSpan.FromMinutes(Math.Round((local - utc).TotalMinutes));
    }
}
