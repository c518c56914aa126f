using CandyTide.Engine.Timing;

namespace CandyTide.Engine.Replay;

/// <summary>The wall clock of a replay: the recorded start, moved by the recorded step each frame.</summary>
public sealed class ReplayClock : IClock
{
    public ReplayClock(DateTime startUtc, TimeSpan localOffset)
    {
        UtcNow = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        LocalOffset = localOffset;
    }

    public DateTime UtcNow { get; private set; }

    public TimeSpan LocalOffset { get; internal set; }

    public DateTime Now => new(UtcNow.Ticks + LocalOffset.Ticks, DateTimeKind.Local);

    internal void Step(long ticks) => UtcNow = new DateTime(UtcNow.Ticks + ticks, DateTimeKind.Utc);
}
