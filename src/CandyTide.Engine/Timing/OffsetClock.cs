namespace CandyTide.Engine.Timing;

/// <summary>The system clock shifted so that it read a chosen moment at start; it then runs on. For trying day changes by hand.</summary>
public sealed class OffsetClock : IClock
{
    private readonly TimeSpan offset;

    public OffsetClock(DateTime startUtc)
    {
        offset = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc) - DateTime.UtcNow;
    }

    // Held at the calendar's ends: a clock started near year 9999 stops there rather than throwing.
    public DateTime UtcNow => Shift(DateTime.UtcNow);

    public DateTime Now => Shift(DateTime.Now);

    private DateTime Shift(DateTime t)
    {
        long ticks = t.Ticks + offset.Ticks;
        if (offset.Ticks > 0 && ticks < t.Ticks)
        {
            ticks = DateTime.MaxValue.Ticks;
        }

        return new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), t.Kind);
    }
}
