using System.Globalization;

namespace CandyTide.Engine.Timing;

/// <summary>The one entry to the wall clock.</summary>
public static class WallClock
{
    public static IClock Source { get; set; } = new SystemClock();

    public static DateTime UtcNow => Source.UtcNow;

    public static DateTime Now => Source.Now;

    /// <summary>
    /// The clock chosen by the command line (--clock) or the environment (CANDYTIDE_CLOCK): a UTC moment the
    /// clock reads at start and then runs on from. Null when neither is given or the text is not a date.
    /// </summary>
    public static IClock? FromOverride(string? text) => FromOverride(text, out _);

    /// <summary>The same, with <paramref name="problem"/> saying why a text that was given is not used.</summary>
    public static IClock? FromOverride(string? text, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var start))
        {
            return new OffsetClock(start);
        }

        problem = "The clock text '" + text + "' is not a date and time (try 2027-03-10T09:30:00Z); the system clock is used";
        return null;
    }
}
