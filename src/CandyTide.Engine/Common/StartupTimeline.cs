using System.Diagnostics;

namespace CandyTide.Engine.Common;

/// <summary>
/// The moments of the start, in seconds since the process started, for the start-up report. Any thread may mark.
/// Marking ends when the start is over (<see cref="Close"/>), so play never pays for it.
/// </summary>
public static class StartupTimeline
{
    private static readonly object Gate = new();
    private static readonly List<StartupMark> Marks = new();
    private static readonly long Origin = Stopwatch.GetTimestamp();
    private static readonly double ProcessAgeAtOrigin = ProcessAge();
    private static bool closed;

    /// <summary>Seconds since the process started.</summary>
    public static double Now => ProcessAgeAtOrigin + Stopwatch.GetElapsedTime(Origin).TotalSeconds;

    public static bool IsClosed
    {
        get
        {
            lock (Gate)
            {
                return closed;
            }
        }
    }

    /// <summary>Records that <paramref name="phase"/> has just ended; the first mark of a name wins.</summary>
    public static void Mark(string phase)
    {
        if (IsClosed)
        {
            return;
        }

        double at = Now;
        long resident = ProcessMemory.ResidentBytes;
        long managed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        lock (Gate)
        {
            if (closed)
            {
                return;
            }

            for (int i = 0; i < Marks.Count; i++)
            {
                if (Marks[i].Phase == phase)
                {
                    return;
                }
            }

            Marks.Add(new StartupMark(phase, at, resident, managed));
        }
    }

    /// <summary>The seconds of a phase, or a negative number when it was not marked.</summary>
    public static double At(string phase)
    {
        lock (Gate)
        {
            foreach (var m in Marks)
            {
                if (m.Phase == phase)
                {
                    return m.Seconds;
                }
            }
        }

        return -1;
    }

    /// <summary>The marks so far, in the order they were made.</summary>
    public static StartupMark[] Snapshot()
    {
        lock (Gate)
        {
            return Marks.ToArray();
        }
    }

    public static void Close()
    {
        lock (Gate)
        {
            closed = true;
        }
    }

    /// <summary>Starts a fresh record (tests that start the game more than once).</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Marks.Clear();
            closed = false;
        }
    }

    private static double ProcessAge()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            double age = (DateTime.Now - self.StartTime).TotalSeconds;
            return age is >= 0 and < 3600 ? age : 0;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }
}

/// <summary>
/// A phase of the start, the moment it ended in seconds since the process started, the memory resident then, and
/// the part of it the managed heap had committed (as of its last collection).
/// </summary>
public readonly record struct StartupMark(string Phase, double Seconds, long ResidentBytes, long ManagedBytes);
