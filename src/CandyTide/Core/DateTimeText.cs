using System.Globalization;

namespace CandyTide.Core;

/// <summary>
/// The one way the game writes a moment as text (saved times and the daily stamp): UTC, invariant culture, to
/// the whole second. A text that does not parse counts as no date at all.
/// </summary>
public static class DateTimeText
{
    public const string Pattern = "yyyy-MM-dd HH:mm:ss";

    public static string Format(DateTime utc)
    {
        var u = utc.Kind == DateTimeKind.Local ? utc.ToUniversalTime() : utc;
        return u.ToString(Pattern, CultureInfo.InvariantCulture);
    }

    public static DateTime? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        return DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var t)
            ? t
            : null;
    }

    /// <summary>
    /// Whole seconds from the moment in <paramref name="text"/> to the wall clock's now, the fraction dropped; null
    /// when the text is no date. A moment after now (the clock was set back) counts as now, so no countdown runs
    /// longer than its whole length. Kept within half the int range, so sums of a few of them cannot overflow.
    /// </summary>
    public static int? WholeSecondsSince(string? text)
    {
        if (Parse(text) is not { } start)
        {
            return null;
        }

        long seconds = (Engine.Timing.WallClock.UtcNow - start).Ticks / TimeSpan.TicksPerSecond;
        return (int)Math.Clamp(seconds, 0, int.MaxValue / 2);
    }

    /// <summary>The moment moved on (or back), held at the calendar's first and last moments instead of throwing.</summary>
    public static DateTime Plus(DateTime t, TimeSpan by)
    {
        long ticks = by.Ticks >= 0
            ? (t.Ticks > DateTime.MaxValue.Ticks - by.Ticks ? DateTime.MaxValue.Ticks : t.Ticks + by.Ticks)
            : (t.Ticks < DateTime.MinValue.Ticks - by.Ticks ? DateTime.MinValue.Ticks : t.Ticks + by.Ticks);
        return new DateTime(ticks, t.Kind);
    }

    /// <summary>The moment in <paramref name="text"/> moved by whole seconds; a text that is no date stays as it is.</summary>
    public static string AddSeconds(string text, int seconds)
    {
        if (Parse(text) is not { } t)
        {
            return text;
        }

        long ticks = Math.Clamp(t.Ticks + seconds * TimeSpan.TicksPerSecond, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return Format(new DateTime(ticks, DateTimeKind.Utc));
    }
}
