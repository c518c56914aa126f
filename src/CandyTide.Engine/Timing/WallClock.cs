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
    public static IClock? FromOverride(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var start))
        {
            return new OffsetClock(start);
        }

        return null;
    }
}
