using System.Diagnostics;

namespace CandyTide.Engine.Tests.Storage;

/// <summary>
/// Makes a folder one that even root cannot add files to (the immutable attribute), since tests run as root and
/// permissions do not stop root. False where chattr is missing or the file system has no such attribute.
/// </summary>
public static class ReadOnlyFolder
{
    public static bool Lock(string folder) => Chattr("+i", folder);

    public static void Unlock(string folder) => Chattr("-i", folder);

    private static bool Chattr(string flag, string folder)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [flag, folder]) { RedirectStandardError = true, UseShellExecute = false })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
