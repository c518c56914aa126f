using System.Diagnostics;
using System.Globalization;

namespace CandyTide.Engine.Common;

/// <summary>The process's resident memory: now and the peak so far (everything resident, the graphics driver's too).</summary>
public static class ProcessMemory
{
    private const string Status = "/proc/self/status";

    public static long PeakResidentBytes => Read("VmHWM:") ?? FromProcess(p => p.PeakWorkingSet64);

    public static long ResidentBytes => Read("VmRSS:") ?? FromProcess(p => p.WorkingSet64);

    public static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);

    /// <summary>
    /// Hands the C heap's free pages back to the system (glibc keeps what native libraries freed, such as a
    /// software renderer's textures and buffers, until asked). Does nothing where there is no such call.
    /// </summary>
    public static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to give back this way.
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    private static long? Read(string field)
    {
        if (!File.Exists(Status))
        {
            return null;
        }

        try
        {
            foreach (var line in File.ReadLines(Status))
            {
                if (!line.StartsWith(field, StringComparison.Ordinal))
                {
                    continue;
                }

                var value = line.AsSpan(field.Length).Trim();
                int space = value.IndexOf(' ');
                if (space > 0 && long.TryParse(value[..space], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kb))
                {
                    return kb * 1024;
                }
            }
        }
        catch (IOException)
        {
        }

        return null;
    }

    private static long FromProcess(Func<Process, long> read)
    {
        using var self = Process.GetCurrentProcess();
        return read(self);
    }
}
