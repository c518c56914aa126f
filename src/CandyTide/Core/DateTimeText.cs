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
}
