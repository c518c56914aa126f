using CandyTide.Engine.Timing;

namespace CandyTide.Diagnostics;

/// <summary>
/// The headless bot's wall clock: it starts at the moment it is made and runs with the game's own frames, so a
/// session of so many frames sees trees grow and treasures wait exactly as long whatever the machine's speed.
/// </summary>
public sealed class FrameClock : IClock
{
    private readonly DateTime start;
    private readonly TimeSpan localOffset;

    public FrameClock(IClock from)
    {
        start = from.UtcNow;
        localOffset = from.Now - from.UtcNow;
    }

    public DateTime UtcNow => Utc(start.AddSeconds(Time.UnscaledTime));

    public DateTime Now => DateTime.SpecifyKind(UtcNow + localOffset, DateTimeKind.Local);

    private static DateTime Utc(DateTime t) => DateTime.SpecifyKind(t, DateTimeKind.Utc);
}
