/*
 * Takes the messages Log passes on under its lock; Log.ClearSinks disposes it.
 */
namespace CandyTide.Engine.Common;

public interface ILogSink : IDisposable
{
    void Write(LogLevel level, string message);
}
