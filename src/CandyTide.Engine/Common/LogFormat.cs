/*
 * Builds the text line that the file and standard error sinks share: UTC time to the millisecond,
 * level tag, then message, with no line break added.
 */
using System.Globalization;

namespace CandyTide.Engine.Common;

public static class LogFormat
{
    public static string Line(LogLevel level, string message)
    {
        string tag = level switch
        {
            LogLevel.Warning => "WARN",
            LogLevel.Error => "ERROR",
            _ => "INFO",
        };
        return DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + tag + " " + message;
    }
}
