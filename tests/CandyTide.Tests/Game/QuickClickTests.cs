/*
 * Starts this test assembly again as a child process under Xvfb, in the mode that QuickClicks.Run
 * serves, and judges it by its exit code and the progress lines it prints. The clicks need a real
 * window and xdotool, so the test skips itself when either tool is missing.
 */
using System.Diagnostics;

namespace CandyTide.Tests.Game;

/// <summary>In the real game's window, a click or an Escape whose press and release come at once is not lost.</summary>
public class QuickClickTests
{
    [Fact]
    public async Task Quick_clicks_and_a_quick_escape_open_and_close_a_dialog_and_start_a_dive()
    {
        // Comparing with true also covers an unset PATH, where the whole expression is null.
        if (!WindowRun.XvfbAvailable || Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool"))) != true)
        {
            Console.WriteLine("SMOKE quick clicks skipped: xvfb-run and xdotool are needed");
            return;
        }

        string dir = Directory.CreateTempSubdirectory("ct-quick-").FullName;
        try
        {
            var info = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in new[] { "-a", "-s", "-screen 0 540x960x24", "dotnet", typeof(QuickClicks).Assembly.Location, QuickClicks.Mode, dir })
            {
                info.ArgumentList.Add(a);
            }

            using var child = Process.Start(info)!;
            // Reading starts before the wait, so a full pipe cannot stall the child.
            var output = child.StandardOutput.ReadToEndAsync();
            var errors = child.StandardError.ReadToEndAsync();
            Assert.True(child.WaitForExit(TimeSpan.FromMinutes(3)), "the game did not finish");
            string text = await output + await errors;
            // The child's full output is the failure message, as it names the step that failed.
            Assert.True(child.ExitCode == 0, text);
            Assert.Contains("closed a dialog", text, StringComparison.Ordinal);
            Assert.Contains("started a dive", text, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
