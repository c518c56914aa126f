/*
 * Runs the sandbox scene twice with the same seed and number of frames, first as a child process
 * in a virtual window, then headless inside the test process. The window run leaves a screenshot,
 * which is checked at a few points, and both runs leave a state file, which must be identical.
 * Without xvfb-run the test prints a note and passes without checking anything.
 */
using CandyTide.App;
using CandyTide.Core;
using CandyTide.Scenes;
using SkiaSharp;

namespace CandyTide.Tests.Game;

/// <summary>The real window under Xvfb: the sandbox scene draws what it should and ends as the headless run does.</summary>
public class SandboxWindowTests
{
    private const int Frames = 150;

    /// <summary>
    /// Expects components from 0 to 1 and cuts off the fraction, so 0.5 becomes 127. The result is
    /// fully opaque.
    /// </summary>
    private static SKColor ToSk(CandyTide.Engine.Common.Color c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255));

    [Fact]
    public void The_sandbox_in_a_window_draws_its_screen_and_ends_like_the_headless_run()
    {
        if (!WindowRun.XvfbAvailable)
        {
            Console.WriteLine("SMOKE skipped: xvfb-run is not installed");
            return;
        }

        string windowDir = Directory.CreateTempSubdirectory("ct-window-").FullName;
        string headlessDir = Directory.CreateTempSubdirectory("ct-headless-").FullName;
        try
        {
            string shot = Path.Combine(windowDir, "sandbox.png");
            var (code, output) = WindowRun.Run(TimeSpan.FromMinutes(3),
                "--scene", SandboxScene.Name, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--fixed-step", "--seed", "5", "--data-dir", windowDir, "--screenshot", shot);
            // A run that exceeds the three minutes is killed and reported as exit code -1, so it
            // fails here too, with its message.
            Assert.True(code == 0, "the game exited with " + code + ":\n" + output);

            var png = new PngPixels(shot);
            Assert.Equal((540, 960), (png.Width, png.Height));
            // A window that opened but drew little could still have the right size, so the number
            // of colours is checked as well.
            Assert.True(png.DistinctColours() > 200, "the screenshot is nearly blank");
            Assert.True(PngPixels.Near(ToSk(SandboxScene.Sea), png.At(12, 480)), "sea expected at the left edge, got " + png.At(12, 480));
            Assert.True(PngPixels.Near(ToSk(SandboxScene.PanelCream), png.At(60, 120)), "panel expected at the top, got " + png.At(60, 120));
            Assert.True(PngPixels.Near(ToSk(SandboxScene.ButtonGreen), png.At(158, 700), 40), "button expected near the bottom, got " + png.At(158, 700));
            Console.WriteLine("SMOKE window sandbox: " + png.DistinctColours() + " colours, screenshot " + shot);

            var options = GameOptions.Parse(new[] { "--headless", "--scene", SandboxScene.Name, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "5", "--data-dir", headlessDir });
            // The host is disposed before the state files are read.
            using (var host = GameHost.Create(options))
            {
                host.Start();
                host.Run();
            }

            string windowState = File.ReadAllText(Path.Combine(windowDir, SandboxDirector.StateFile));
            string headlessState = File.ReadAllText(Path.Combine(headlessDir, SandboxDirector.StateFile));
            // Two runs that both missed their taps would still be equal, so the count is checked
            // on its own.
            Assert.Contains("taps 2", windowState, StringComparison.Ordinal);
            Assert.Equal(headlessState, windowState);
        }
        finally
        {
            Directory.Delete(headlessDir, recursive: true);
            // Setting this variable keeps the window run's folder, screenshot included, for a look
            // afterwards; the headless folder goes either way.
            if (Environment.GetEnvironmentVariable("CANDYTIDE_KEEP_SHOTS") is null)
            {
                Directory.Delete(windowDir, recursive: true);
            }
        }
    }
}
