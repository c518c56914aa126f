using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using CandyTide.Core;
using CandyTide.Diagnostics;
using CandyTide.Engine.Storage;

namespace CandyTide.Tests.Trials;

/// <summary>
/// The real game, headless, playing by itself and saving at the end of every frame, killed with SIGKILL at random
/// moments (many inside a save), then started again on the same folder: each time the store opens whole, the saved
/// game matches its digest and parses, it holds the last committed save (or the one in flight), and the next start
/// loads exactly that. CANDYTIDE_TRIAL_KILLS sets how many kills (for a long campaign by hand).
/// </summary>
public sealed class KillTrials : IDisposable
{
    public const string CountVariable = "CANDYTIDE_TRIAL_KILLS";

    private readonly string dir;

    public KillTrials()
    {
        dir = Directory.CreateTempSubdirectory("ct-kill-").FullName;
        string cache = TestPaths.SharedCache;
        Directory.CreateDirectory(cache);
        Directory.CreateSymbolicLink(Path.Combine(dir, "cache"), cache);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_game_killed_at_any_moment_keeps_every_committed_save()
    {
        int kills = MutatedSaveTrials.Count(CountVariable, 8);
        var random = new Random(4242);
        string? stored = null;
        int insideSave = 0;
        int afterCommit = 0;
        for (int k = 0; k < kills; k++)
        {
            var lines = new List<string>();
            using (var game = Start(k, lines))
            {
                // Early kills land in the boot and the load, later ones in play.
                Thread.Sleep(random.Next(k % 4 == 0 ? 300 : 2500, 4500));
                game.Kill();
                game.WaitForExit();
            }

            string[] seen;
            lock (lines)
            {
                seen = lines.ToArray();
            }

            // The first save of a start holds what that start loaded: the last run's committed state.
            string? first = seen.FirstOrDefault(l => l.StartsWith("SAVE ", StringComparison.Ordinal));
            if (stored is not null && first is not null)
            {
                Assert.Equal(stored, first[5..]);
            }

            var (committed, inFlight) = LastSaves(seen);
            if (inFlight is not null)
            {
                insideSave++;
            }
            else if (committed is not null)
            {
                afterCommit++;
            }

            string? now = ReadStore();
            var allowed = new[] { inFlight, committed ?? stored }.Where(s => s is not null).ToArray();
            Assert.True(allowed.Length == 0 || allowed.Contains(now), "kill " + k + ": the store holds\n" + now + "\nnot the last commit\n" + (committed ?? stored) + "\nnor the save in flight\n" + inFlight);
            stored = now;
        }

        Console.WriteLine("TRIAL kills: " + kills + " (" + insideSave + " inside a save, " + afterCommit + " between saves, " + (kills - insideSave - afterCommit) + " before the first save)");
    }

    /// <summary>The progress of the last committed save, and that of a save begun and not seen to end.</summary>
    private static (string? Committed, string? InFlight) LastSaves(string[] lines)
    {
        string? committed = null;
        string? open = null;
        foreach (string line in lines)
        {
            if (line.StartsWith("SAVE ", StringComparison.Ordinal))
            {
                open = line[5..];
            }
            else if (line == "SAVED" && open is not null)
            {
                committed = open;
                open = null;
            }
            else if (line == "UNSAVED")
            {
                open = null;
            }
        }

        return (committed, open);
    }

    /// <summary>Opens the store as the next start will and reads the saved game's progress; null for none.</summary>
    private string? ReadStore()
    {
        using var store = new PreferenceStore(dir);
        Assert.Null(store.CheckIntegrity());
        var text = store.GetStored(SaveKeys.SaveData);
        if (text is null)
        {
            return null;
        }

        var digest = store.GetStored(SaveKeys.DigestOf(SaveKeys.SaveData));
        Assert.NotNull(digest);
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(text.Bytes)), Encoding.ASCII.GetString(digest.Bytes));
        var user = RecordJson.FromJson<UserModel>(Encoding.UTF8.GetString(text.Bytes));
        return AutoplayPilot.ProgressLine(user.SaveDataGame);
    }

    private Process Start(int seed, List<string> lines)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.Environment[AutoplayPilot.SaveTrialVariable] = "1";
        foreach (string a in new[] { Path.Combine(AppContext.BaseDirectory, "CandyTide.dll"), "--headless", "--autoplay", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dir })
        {
            psi.ArgumentList.Add(a);
        }

        var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                lock (lines)
                {
                    lines.Add(line);
                }
            }
        };
        p.ErrorDataReceived += (_, _) => { };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }
}
