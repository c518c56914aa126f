namespace CandyTide.Engine.Common;

public enum LogLevel
{
    /// <summary>
    /// Sinks filter by comparing levels, so the numbers must rise with severity.
    /// </summary>
    Info = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>The game's one log. Sinks are added by the host (file, standard error, test capture).</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();
    private static int errorCount;
    private static int warningCount;

    /// <summary>Errors logged since start (or the last <see cref="ResetCounts"/>); the autoplay summary reports it.</summary>
    public static int ErrorCount => errorCount;

    public static int WarningCount => warningCount;

    /// <summary>Added to the first line of every error (the host names the replay file the error is kept in).</summary>
    public static Func<string>? ErrorNote { get; set; }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    /// <summary>
    /// Disposes the sinks as well as dropping them, whereas RemoveSink leaves disposal to its
    /// caller.
    /// </summary>
    public static void ClearSinks()
    {
        lock (Gate)
        {
            foreach (var s in Sinks)
            {
                s.Dispose();
            }

            Sinks.Clear();
        }
    }

    public static void ResetCounts()
    {
        errorCount = 0;
        warningCount = 0;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string context) => Write(LogLevel.Error, context + ": " + e);

    public static void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Interlocked.Increment(ref errorCount);
            if (ErrorNote is { } note)
            {
                // On the first line, so a stack trace below does not hide it.
                int end = message.IndexOf('\n', StringComparison.Ordinal);
                message = end < 0 ? message + note() : message[..end].TrimEnd('\r') + note() + message[end..];
            }
        }
        else if (level == LogLevel.Warning)
        {
            Interlocked.Increment(ref warningCount);
        }

        lock (Gate)
        {
            for (int i = 0; i < Sinks.Count; i++)
            {
                Sinks[i].Write(level, message);
            }
        }
    }
}
