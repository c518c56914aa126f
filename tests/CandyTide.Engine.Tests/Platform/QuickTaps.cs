using System.Diagnostics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Platform.Raylib;

namespace CandyTide.Engine.Tests.Platform;

/// <summary>
/// The child process of <see cref="QuickTapTests"/>: opens a window, has xdotool press and release the mouse button
/// and Escape with no pause between, and prints each frame's edges ("F down", "F up", "F esc-down", "F esc-up").
/// </summary>
internal static class QuickTaps
{
    public const string Mode = "quick-taps";

    public static int Run()
    {
        using var loop = new GameLoop(new RaylibBackend(new RaylibBackendOptions { FixedStep = true }));
        for (int f = 0; f < 10; f++)
        {
            loop.Frame();
        }

        var xdotool = Process.Start(new ProcessStartInfo("xdotool", "mousemove 100 100 mousedown 1 mouseup 1 keydown Escape keyup Escape")
        {
            UseShellExecute = false,
        })!;
        xdotool.WaitForExit();
        for (int f = 10; f < 40; f++)
        {
            loop.Frame();
            Note(f, Input.GetMouseButtonDown(0), "down");
            Note(f, Input.GetMouseButtonUp(0), "up");
            Note(f, Input.GetKeyDown(KeyCode.Escape), "esc-down");
            Note(f, Input.GetKeyUp(KeyCode.Escape), "esc-up");
        }

        return 0;
    }

    private static void Note(int frame, bool happened, string what)
    {
        if (happened)
        {
            Console.WriteLine(frame + " " + what);
        }
    }
}
