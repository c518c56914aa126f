namespace CandyTide.Engine.Timing;

/// <summary>The system clock shifted so that it read a chosen moment at start; it then runs on. For trying day changes by hand.</summary>
public sealed class OffsetClock : IClock
{
    private readonly TimeSpan offset;

    public OffsetClock(DateTime startUtc)
    {
        offset = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc) - DateTime.UtcNow;
    }

    public DateTime UtcNow => DateTime.UtcNow + offset;

    public DateTime Now => DateTime.Now + offset;
}
