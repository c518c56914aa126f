/*
 * Stores every message with its level, unfiltered and without a timestamp, and answers searches
 * over them under the lock that Write takes. Lines exposes the live list itself, so read it
 * directly only while no other thread is logging.
 */
namespace CandyTide.Engine.Common;

/// <summary>Keeps log lines in memory so tests can assert what was reported.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly object gate = new();

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            Lines.Add((level, message));
        }
    }

    public bool Contains(string text)
    {
        lock (gate)
        {
            return Lines.Exists(l => l.Message.Contains(text, StringComparison.Ordinal));
        }
    }

    public int Count(LogLevel level)
    {
        lock (gate)
        {
            return Lines.Count(l => l.Level == level);
        }
    }

    /// <summary>
    /// The lines are kept, so they can still be read after Log.ClearSinks.
    /// </summary>
    public void Dispose()
    {
    }
}
