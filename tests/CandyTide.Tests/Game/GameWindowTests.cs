using System.Globalization;
using System.Text.Json;
using CandyTide.Diagnostics;

namespace CandyTide.Tests.Game;

/// <summary>
/// The real game in a window under Xvfb, from the boot: the autoplay taps play and steers one dive by itself, and
/// photographs the main screen and the dive on the way; its recording is then replayed in a window.
/// </summary>
public class GameWindowTests
{
    /// <summary>
    /// Goes to the game as its frame limit and is compared with the count it reports. It has to
    /// leave time for the boot and at least one dive.
    /// </summary>
    private const int Frames = 1150;

    [Fact]
    public void The_game_boots_in_a_window_and_plays_a_dive_by_itself_with_the_main_screen_and_the_dive_on_screen()
    {
        if (!WindowRun.XvfbAvailable)
        {
            Console.WriteLine("SMOKE skipped: xvfb-run is not installed");
            return;
        }

        string dir = Directory.CreateTempSubdirectory("ct-game-window-").FullName;
        try
        {
            string shots = Path.Combine(dir, "shots");
            string last = Path.Combine(dir, "last.png");
            string tape = Path.Combine(dir, "session.ctreplay");
            var (code, output) = WindowRun.Run(TimeSpan.FromMinutes(4), new Dictionary<string, string> { [AutoplayPilot.ShotsVariable] = shots },
                "--autoplay", "--skip-tutorials", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--fixed-step", "--seed", "1",
                "--data-dir", dir, "--screenshot", last, "--record", tape);
            Assert.True(code == 0, "the game exited with " + code + ":\n" + output);

            string line = output.Split('\n').Last(l => l.StartsWith("{\"frames\"", StringComparison.Ordinal));
            using var summary = JsonDocument.Parse(line);
            Assert.Equal(Frames, summary.RootElement.GetProperty("frames").GetInt32());
            Assert.True(summary.RootElement.GetProperty("dives").GetInt32() >= 1, "no dive was played: " + line);
            Assert.Equal(0, summary.RootElement.GetProperty("errors").GetInt32());

            foreach (string moment in new[] { "main", "dive" })
            {
                string shot = Path.Combine(shots, moment + ".png");
                Assert.True(File.Exists(shot), "no screenshot of the " + moment + " moment:\n" + output);
                var png = new PngPixels(shot);
                Assert.Equal((540, 960), (png.Width, png.Height));
                Assert.True(png.DistinctColours() > 200, "the " + moment + " screenshot is nearly blank");
            }

            // The main screen: sky above, sea below; the dive: under water from the top down to the banner's strip.
            var main = new PngPixels(Path.Combine(shots, "main.png"));
            var dive = new PngPixels(Path.Combine(shots, "dive.png"));
            Assert.True(main.At(270, 20).Blue > main.At(270, 20).Red, "no sky at the top of the main screen");
            Assert.True(dive.At(270, 20).Green > dive.At(270, 20).Red && dive.At(270, 850).Blue > dive.At(270, 850).Red, "no sea in the dive");
            Assert.True(new PngPixels(last).DistinctColours() > 200, "the last frame is nearly blank");
            Console.WriteLine("SMOKE window game: " + line);

            // The session played again in a window, from its tape alone, ends in the same state.
            var (replayCode, replayOutput) = WindowRun.Run(TimeSpan.FromMinutes(4), "--replay", tape, "--data-dir", Path.Combine(dir, "replay"));
            string verdict = replayOutput.Split('\n').Last(l => l.StartsWith("{\"replay\"", StringComparison.Ordinal));
            Assert.True(replayCode == 0 && verdict.Contains("\"replay\":\"same\"", StringComparison.Ordinal), "the replay exited with " + replayCode + ":\n" + replayOutput);
            Console.WriteLine("SMOKE window replay: " + verdict);
        }
        finally
        {
            if (Environment.GetEnvironmentVariable("CANDYTIDE_KEEP_SHOTS") is null)
            {
                Directory.Delete(dir, recursive: true);
            }
        }
    }
}
