using CandyTide.App;
using System.Diagnostics;
using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Tests.Game;

/// <summary>
/// The child process of <see cref="QuickClickTests"/>: the real game in a window (under the parent's Xvfb), where
/// xdotool clicks and taps Escape with no pause between press and release. It opens the sea chart from the main
/// screen, closes it with the back key, then starts a dive, and says how far it got.
/// </summary>
internal static class QuickClicks
{
    public const string Mode = "quick-clicks";

    public static int Run(string dataDir)
    {
        using var host = GameHost.Create(GameOptions.Parse(new[] { "--fixed-step", "--seed", "1", "--skip-tutorials", "--data-dir", dataDir }));
        host.Start();
        if (!host.StepUntil(MainScreenReady, 4000))
        {
            return Fail("the main screen never came");
        }

        host.Step(30);
        Click(UIMainGame.Instance!.btnMap!);
        if (!host.StepUntil(() => DialogManager.Instance!.isOnPopup() && !DialogManager.Instance.GetTopDialog().IsAnimating, 300))
        {
            return Fail("a quick click did not open the sea chart");
        }

        Xdotool("keydown Escape keyup Escape");
        if (!host.StepUntil(() => !DialogManager.Instance!.isOnPopup(), 300))
        {
            return Fail("a quick Escape did not close the dialog");
        }

        Console.WriteLine("closed a dialog");
        if (!host.StepUntil(MainScreenReady, 600))
        {
            return Fail("the main screen did not come back");
        }

        host.Step(30);
        Click(UIMainGame.Instance!.btnTapToPlay!);
        if (!host.StepUntil(() => GameManager.Instance is { IsPlay: true }, 300))
        {
            return Fail("a quick click did not start a dive");
        }

        Console.WriteLine("started a dive");
        return 0;
    }

    private static bool MainScreenReady() =>
        UIMainGame.Instance is { gameState: GameState.playing } ui && ui.btnTapToPlay!.GameObject.ActiveInHierarchy
        && ui.cannotClick?.ActiveInHierarchy != true && GameManager.Instance is { IsPlay: false }
        && DialogManager.Instance?.isOnPopup() == false;

    /// <summary>Presses and releases the mouse button on the middle of a button, in one go.</summary>
    private static void Click(UIButton button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        button.rectTransform.GetWorldCorners(corners);
        var screen = Camera.Main!.WorldToScreenPoint((corners[0] + corners[2]) * 0.5f);
        var at = Raylib_cs.Raylib.GetWindowPosition();
        int x = (int)(at.X + screen.X);
        int y = (int)(at.Y + Engine.Platform.Screen.Height - screen.Y);
        Xdotool(FormattableString.Invariant($"mousemove {x} {y} mousedown 1 mouseup 1"));
    }

    private static void Xdotool(string args)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", args) { UseShellExecute = false })!;
        p.WaitForExit();
    }

    private static int Fail(string why)
    {
        Console.WriteLine("failed: " + why);
        return 1;
    }
}
