using System.Diagnostics;
using System.Globalization;
using CandyTide.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CandyTide.Engine.Tests.Storage;

public class PreferenceDurabilityTests
{
    /// <summary>Starts this test assembly as a child that saves in a loop (see <see cref="PrefsWriter"/>).</summary>
    private static Process StartWriter(string folder)
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(PrefsWriter).Assembly.Location);
        info.ArgumentList.Add(PrefsWriter.Mode);
        info.ArgumentList.Add(folder);
        return Process.Start(info)!;
    }

    [Fact]
    public void A_save_killed_at_any_point_leaves_the_last_committed_save_whole()
    {
        using var dir = new TempFolder();
        int previous = 0;

        // A kill right after a report would always land at the start of the next save; varied pauses spread the
        // kills over the whole save (a save takes a few milliseconds of syncing).
        foreach (var (savesBeforeKill, pauseMs) in new[] { (5, 0), (20, 1), (3, 2), (10, 3), (4, 5), (8, 7) })
        {
            int lastReported = previous;
            using (var child = StartWriter(dir.Path))
            {
                try
                {
                    for (int seen = 0; seen < savesBeforeKill; seen++)
                    {
                        string? line = child.StandardOutput.ReadLine();
                        if (line is null)
                        {
                            Assert.Fail("writer ended early: " + child.StandardError.ReadToEnd());
                        }

                        lastReported = int.Parse(line, CultureInfo.InvariantCulture);
                    }

                    Thread.Sleep(pauseMs);
                }
                finally
                {
                    child.Kill();
                }

                // Saves reported between our last read and the kill were committed too.
                string rest = child.StandardOutput.ReadToEnd();
                foreach (var line in rest.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                {
                    lastReported = int.Parse(line, CultureInfo.InvariantCulture);
                }

                child.WaitForExit();
            }

            using (var raw = new SqliteConnection("Data Source=" + Path.Combine(dir.Path, PreferenceStore.FileName) + ";Pooling=False"))
            {
                raw.Open();
                using var check = raw.CreateCommand();
                check.CommandText = "PRAGMA integrity_check";
                Assert.Equal("ok", check.ExecuteScalar());
            }

            using (var store = new PreferenceStore(dir.Path))
            {
                int n = store.GetInt(PrefsWriter.IntKeys[0]);

                // Every reported commit survived; at most one more finished before its number got out.
                Assert.InRange(n, Math.Max(lastReported, previous + 1), lastReported + 1);
                foreach (var key in PrefsWriter.IntKeys)
                {
                    Assert.Equal(n, store.GetInt(key));
                }

                Assert.Equal(n + 0.5f, store.GetFloat("f"));
                Assert.StartsWith(n.ToString(CultureInfo.InvariantCulture) + "x", store.GetString("s"), StringComparison.Ordinal);
                previous = n;
            }
        }
    }
}
