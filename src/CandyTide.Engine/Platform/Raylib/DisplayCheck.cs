using System.Globalization;
using System.Net.Sockets;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>
/// Finds out before opening the window whether an X display answers: the window library crashes inside window
/// creation when it cannot open one, and the library we ship speaks X11 only (Wayland desktops offer XWayland).
/// </summary>
internal static class DisplayCheck
{
    public const string NoDisplay = "No display: set DISPLAY, run under xvfb-run, or pass --headless";

    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? Problem()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
        {
            return null;
        }

        return Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    public static string? Problem(string? display, string? waylandDisplay)
    {
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(waylandDisplay)
                ? NoDisplay
                : "No X display: the window needs X11 (XWayland); set DISPLAY, run under xvfb-run, or pass --headless";
        }

        return Answers(display) ? null : "Display " + display + " does not answer: check DISPLAY, run under xvfb-run, or pass --headless";
    }

    private static bool Answers(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return true;
        }

        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            // A form we do not know: let the library try.
            return true;
        }

        try
        {
            if (host.Length == 0 || host == "unix")
            {
                string path = "/tmp/.X11-unix/X" + number;
                return (File.Exists(path) && ConnectsUnix(path)) || ConnectsUnix("\0" + path);
            }

            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or IOException or PlatformNotSupportedException or ArgumentException)
        {
            return false;
        }
    }

    private static bool ConnectsUnix(string path)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
