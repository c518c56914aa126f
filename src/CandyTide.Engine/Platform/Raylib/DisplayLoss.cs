using System.Runtime.InteropServices;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>
/// On X11 a display that goes away (the session logs out, the X server stops) ends the process from inside the
/// window library, with no quit of its own. This handler runs first, on the main thread inside the frame's window
/// call, and lets the game save before the process ends.
/// </summary>
internal static class DisplayLoss
{
    private static IoErrorHandler? handler;

    /// <summary>Run once when the display is lost; the process ends when it returns.</summary>
    public static Action? Lost { get; set; }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(IntPtr display);

    /// <summary>Installs the handler where the window runs on X11; elsewhere does nothing.</summary>
    public static void Watch()
    {
        if (!OperatingSystem.IsLinux() || handler is not null)
        {
            return;
        }

        try
        {
            handler = OnIoError;
            XSetIOErrorHandler(handler);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A Wayland-only system: no X display to lose.
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(IoErrorHandler handler);

    private static int OnIoError(IntPtr display)
    {
        var lost = Lost;
        Lost = null;
        try
        {
            Common.Log.Warning("The display was lost: the game saves and quits");
            lost?.Invoke();
        }
        catch (Exception e)
        {
            Common.Log.Error("Saving when the display was lost failed: " + e.Message);
        }

        Environment.Exit(0);
        return 0;
    }
}
