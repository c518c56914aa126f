using System.Runtime.ExceptionServices;

namespace CandyTide.Tests.Trials;

/// <summary>Runs a step on a thread of its own and says whether it ended in time (a hang fails the trial, not the suite).</summary>
internal static class Bounded
{
    public static bool Run(Action step, TimeSpan limit)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        }, 16 * 1024 * 1024) { IsBackground = true };
        thread.Start();
        if (!thread.Join(limit))
        {
            return false;
        }

        failure?.Throw();
        return true;
    }
}
