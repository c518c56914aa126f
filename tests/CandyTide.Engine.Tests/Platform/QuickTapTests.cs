/*
 * Runs the test assembly again as a child process under a virtual display, where QuickTaps sends
 * the taps and prints the frame number of each edge. The test then parses that output and compares
 * the frames. Without the two tools it prints a note and returns, which counts as a pass.
 */
using System.Diagnostics;

namespace CandyTide.Engine.Tests.Platform;

/// <summary>A click or key tap whose press and release reach the window between two frames is never lost.</summary>
public class QuickTapTests
{
    [Fact]
    public async Task A_press_and_release_between_two_frames_arrive_in_two_frames()
    {
        if (!OnPath("xvfb-run") || !OnPath("xdotool"))
        {
            Console.WriteLine("Skipped: xvfb-run and xdotool are needed");
            return;
        }

        var info = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "-a", "-s", "-screen 0 540x960x24", "dotnet", typeof(QuickTaps).Assembly.Location, QuickTaps.Mode })
        {
            info.ArgumentList.Add(a);
        }

        using var child = Process.Start(info)!;
        // Both pipes are drained while the child runs; waiting first could hang once a pipe filled
        // up and blocked the child.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        Assert.True(child.WaitForExit(TimeSpan.FromMinutes(2)), "the window did not close");
        string stdout = await output;
        string text = stdout + await errors;
        Assert.True(child.ExitCode == 0, text);

        // Each edge once, the release a frame after its press.
        var edges = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(l => char.IsAsciiDigit(l[0])).Select(l => l.Split(' ')).ToDictionary(p => p[1], p => int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture));
        // ToDictionary throws on a repeated name, so an edge reported in two frames fails before
        // this count.
        Assert.True(edges.Count == 4, text);
        Assert.Equal(edges["down"] + 1, edges["up"]);
        Assert.Equal(edges["esc-down"] + 1, edges["esc-up"]);
    }

    /// <summary>
    /// Splits on the Unix separator; a missing PATH gives null, which compares as false.
    /// </summary>
    private static bool OnPath(string tool) =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(d => File.Exists(Path.Combine(d, tool))) == true;
}
