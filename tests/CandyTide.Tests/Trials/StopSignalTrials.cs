using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using CandyTide.Core;
using CandyTide.Engine.Storage;

namespace CandyTide.Tests.Trials;

/// <summary>The real game asked to stop by a signal (kill, a logout, Ctrl+C, a closed terminal) saves before it exits.</summary>
public sealed class StopSignalTrials : IDisposable
{
    private readonly string dir;

    public StopSignalTrials()
    {
        dir = Directory.CreateTempSubdirectory("ct-signal-").FullName;
        string cache = TestPaths.SharedCache;
        Directory.CreateDirectory(cache);
        Directory.CreateSymbolicLink(Path.Combine(dir, "cache"), cache);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string Log => Path.Combine(dir, "game.log");

    /// <summary>The log as the game is writing it.</summary>
    private static string Shared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static bool IgnoredHere(int signal)
    {
        const string status = "/proc/self/status";
        string? line = File.Exists(status) ? File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal)) : null;
        return line is not null && (ulong.Parse(line[7..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture) & (1UL << (signal - 1))) != 0;
    }

    /// <summary>How many times the game scene came up in this folder.</summary>
    private int Starts() => File.Exists(Log) ? Shared(Log).Split("OnInitialized").Length - 1 : 0;

    private static async Task UpTo(TimeSpan limit, Func<bool> done)
    {
        var until = DateTime.UtcNow + limit;
        while (!done() && DateTime.UtcNow < until)
        {
            await Task.Delay(100);
        }
    }

    [Fact]
    public async Task Each_polite_stop_is_a_quit_the_session_is_saved_and_the_game_exits_cleanly()
    {
        foreach (var (signal, number) in new[] { ("TERM", 15), ("INT", 2), ("HUP", 1) })
        {
            // A signal this runner was started ignoring (a background job ignores Ctrl+C, nohup the hang-up)
            // reaches no child either, and the game rightly keeps it ignored.
            if (IgnoredHere(number))
            {
                continue;
            }

            var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (string a in new[] { Path.Combine(AppContext.BaseDirectory, "CandyTide.dll"), "--headless", "--autoplay", "--skip-tutorials", "--seed", "5", "--data-dir", dir })
            {
                psi.ArgumentList.Add(a);
            }

            int started = Starts();
            using var game = Process.Start(psi)!;
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();

            // The game scene up, then long enough for some dives, which the quit save must keep beyond the last quiet save.
            // Timed from the game's own log so a loaded machine's slow boot does not shorten the play.
            await UpTo(TimeSpan.FromSeconds(60), () => Starts() > started);
            await Task.Delay(2500);
            using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
            }

            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            try
            {
                await game.WaitForExitAsync(limit.Token);
            }
            catch (OperationCanceledException)
            {
                game.Kill(entireProcessTree: true);
                Assert.Fail("SIG" + signal + ": the game had not left 60 s later\n" + (File.Exists(Log) ? Shared(Log) : ""));
            }

            string stdout = await output;
            string stderr = await errors;
            Assert.True(game.ExitCode == 0, "SIG" + signal + ": exit " + game.ExitCode + "\n" + stderr);
            Assert.Contains("Stop asked for by SIG" + signal, stderr, StringComparison.Ordinal);

            string line = stdout.Split('\n').Last(l => l.StartsWith("{\"frames\"", StringComparison.Ordinal));
            using var summary = JsonDocument.Parse(line);
            int coins = summary.RootElement.GetProperty("coins").GetInt32();
            Assert.True(summary.RootElement.GetProperty("dives").GetInt32() > 0, line);
            using var store = new PreferenceStore(dir);
            Assert.Contains("\"NCoin\":" + coins.ToString(CultureInfo.InvariantCulture) + ",", store.GetString(SaveKeys.SaveData), StringComparison.Ordinal);
        }
    }
}
