/*
 * Formats messages at or above a minimum level and writes them to standard error as they arrive.
 */
namespace CandyTide.Engine.Common;

public sealed class StandardErrorLogSink : ILogSink
{
    private readonly LogLevel minimum;

    public StandardErrorLogSink(LogLevel minimum = LogLevel.Info)
    {
        this.minimum = minimum;
    }

    public void Write(LogLevel level, string message)
    {
        if (level >= minimum)
        {
            Console.Error.WriteLine(LogFormat.Line(level, message));
        }
    }

    /// <summary>
    /// Standard error belongs to the process, so it is not closed here.
    /// </summary>
    public void Dispose()
    {
    }
}
