using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace CandyTide.Tests.Game;

/// <summary>
/// The soak: the player bot plays new games headless on several seeds at once, one process each, at least a thousand
/// dives in all, through every screen it knows: no error, no pooled copy left out, the books balanced to the coin.
/// </summary>
public class SoakTests
{
    public const int MinimumDives = 1000;

    private const int Seeds = 10;

    // About 110 dives a seed: the bot earns map 2 on the way and plays on there, visits the daily gift, the profile,
    // the settings and the developer tools once, closes interstitials, watches a video now and then and catches birds
    // between dives.
    private const int Frames = 130_000;

    [Fact]
    public async Task The_bot_plays_a_thousand_dives_over_several_seeds_without_an_error_a_leak_or_a_gap()
    {
        string root = Directory.CreateTempSubdirectory("ct-soak-").FullName;
        string cache = TestPaths.SharedCache;
        Directory.CreateDirectory(cache);
        try
        {
            using var slots = new SemaphoreSlim(Math.Max(2, Environment.ProcessorCount - 1));
            var runs = Enumerable.Range(1, Seeds).Select(seed => Play(seed, root, cache, slots)).ToArray();
            var summaries = await Task.WhenAll(runs);

            int dives = 0;
            long peak = 0;
            var goals = new Dictionary<string, int> { ["harvests"] = 0, ["treasures"] = 0, ["claims"] = 0 };
            foreach (var (seed, line) in summaries)
            {
                using var doc = JsonDocument.Parse(line);
                var s = doc.RootElement;
                string at = "seed " + seed + ": " + line;
                Assert.True(s.GetProperty("errors").GetInt32() == 0, at);
                Assert.True(s.GetProperty("poolLeaks").GetInt32() == 0, at);
                Assert.True(s.GetProperty("coinGap").GetInt64() == 0 && s.GetProperty("gemGap").GetInt64() == 0, at);

                // Every payout's pool check but the last dive's, which the end of the run may cut short.
                Assert.True(s.GetProperty("poolChecks").GetInt32() >= s.GetProperty("dives").GetInt32() - 2, at);
                dives += s.GetProperty("dives").GetInt32();
                foreach (string goal in goals.Keys.ToList())
                {
                    goals[goal] += s.GetProperty(goal).GetInt32();
                }

                peak = Math.Max(peak, s.GetProperty("peakMemoryMB").GetInt64());
            }

            Assert.True(dives >= MinimumDives, dives + " dives in all");

            // Between the dives the bots picked flowers, opened treasures and claimed goals.
            Assert.All(goals, g => Assert.True(g.Value > 0, "no " + g.Key + " in all"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"SOAK {Seeds} seeds, {dives} dives, 0 errors, 0 pool leaks, ledgers balanced; peak memory {peak} MB in one process"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static async Task<(int Seed, string Summary)> Play(int seed, string root, string cache, SemaphoreSlim slots)
    {
        await slots.WaitAsync();
        try
        {
            string data = Path.Combine(root, "seed" + seed.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(data);
            Directory.CreateSymbolicLink(Path.Combine(data, "cache"), cache);
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in new[] { WindowRun.GameDll, "--headless", "--autoplay", "--seed", (1000 + seed).ToString(CultureInfo.InvariantCulture),
                "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data })
            {
                psi.ArgumentList.Add(a);
            }

            using var p = Process.Start(psi)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(5));
            await p.WaitForExitAsync(timeout.Token);
            string output = await stdout;
            string line = output.Split('\n').LastOrDefault(l => l.StartsWith("{\"frames\"", StringComparison.Ordinal))
                ?? throw new InvalidOperationException("seed " + seed + " printed no summary (exit " + p.ExitCode + "):\n" + output + await stderr);
            return (seed, line);
        }
        finally
        {
            slots.Release();
        }
    }
}
