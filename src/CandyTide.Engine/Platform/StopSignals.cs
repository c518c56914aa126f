using System.Runtime.InteropServices;

namespace CandyTide.Engine.Platform;

/// <summary>
/// Turns the polite ways a process is asked to stop (kill's SIGTERM, a logout or shutdown, Ctrl+C's SIGINT,
/// a closed terminal's SIGHUP) into a quit request the frame loop sees, so the game leaves as through its window:
/// it saves, then exits. A second signal, or a game that has not left 10 s later, ends the process at once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    public static readonly TimeSpan GracePeriod = TimeSpan.FromSeconds(10);

    private readonly List<PosixSignalRegistration> registrations = new();
    private Timer? grace;
    private volatile int received;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has every signal.
            }
        }
    }

    /// <summary>Set once a stop was asked for; read by the frame loop's owner.</summary>
    public bool StopRequested => received > 0;

    /// <summary>The signal that asked, for the log.</summary>
    public PosixSignal? Signal { get; private set; }

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }

        registrations.Clear();
        grace?.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        Signal ??= context.Signal;
        if (Interlocked.Increment(ref received) > 1)
        {
            // Asked twice: the default action, which ends the process now.
            return;
        }

        context.Cancel = true;
        grace = new Timer(static _ => Environment.Exit(1), null, GracePeriod, Timeout.InfiniteTimeSpan);
    }
}
