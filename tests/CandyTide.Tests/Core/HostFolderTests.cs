/*
 * Runs the real GameHost on a data folder of its own to check start-up in unusual surroundings: a
 * folder another host holds, a path that cannot be created and a clock at the last second of year
 * 9999. A host keeps its folder until it is disposed, so tests that open the same folder twice
 * close the first host in a using block before creating the next. SaveHealth, GameData.Instance
 * and Module are static, which is why pending messages are drained around the test that reads
 * them.
 */
using CandyTide.App;
using System.Globalization;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Storage;
using CandyTide.Engine.Timing;
using CandyTide.UI;

namespace CandyTide.Tests.Core;

/// <summary>The host on odd data folders: one already in use, one that cannot be made, a clock at the calendar's end.</summary>
public sealed class HostFolderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share this folder.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("ct-host-").FullName;

    /// <summary>
    /// Links the shared cache into the folder, so a host finds it there without a copy. Deleting
    /// the folder in Dispose removes the link and leaves its target.
    /// </summary>
    public HostFolderTests()
    {
        string cache = TestPaths.SharedCache;
        Directory.CreateDirectory(cache);
        Directory.CreateSymbolicLink(Path.Combine(dir, "cache"), cache);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static GameOptions Options(string folder) => GameOptions.Parse(["--headless", "--seed", "3", "--data-dir", folder]);

    [Fact]
    public void A_second_game_on_a_folder_in_use_says_so_and_leaves_the_folder_as_it_was()
    {
        using (var first = GameHost.Create(Options(dir)))
        {
            // Taken while the first host is open: the refused Create may not add, resize or
            // rewrite any file directly in the folder.
            var before = Directory.GetFiles(dir).ToDictionary(f => f, f => (new FileInfo(f).Length, File.GetLastWriteTimeUtc(f)));
            var e = Assert.Throws<DataFolderInUseException>(() => GameHost.Create(Options(dir)));
            Assert.Contains("already running with the data folder " + dir, e.Message, StringComparison.Ordinal);
            Assert.Equal(before, Directory.GetFiles(dir).ToDictionary(f => f, f => (new FileInfo(f).Length, File.GetLastWriteTimeUtc(f))));
        }

        // Free again once the first has gone.
        using var second = GameHost.Create(Options(dir));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_plays_from_a_temporary_store_and_says_progress_is_not_kept()
    {
        // A plain file stands where a parent folder is needed, so creating "a-file/sub" has to
        // fail.
        File.WriteAllText(Path.Combine(dir, "a-file"), "");
        // Empties messages left by earlier tests, because the exact list is compared below.
        SaveHealth.TakePending();
        string temporary;
        using (var host = GameHost.Create(Options(Path.Combine(dir, "a-file", "sub"))))
        {
            Assert.Contains("will not be kept", host.StoreProblem, StringComparison.Ordinal);
            Assert.False(SaveHealth.ProgressKept);
            Assert.Equal([SaveHealth.TemporaryStoreText], SaveHealth.TakePending());
            // Read while the host is alive; the folder is checked after disposal, which must
            // delete it.
            temporary = Path.GetDirectoryName(host.Prefs.Path)!;
            host.Start();
            Assert.True(host.StepUntil(() => GameData.Instance is { IsLoaded: true }, 60));
            GameData.Instance!.SaveData();
            Assert.True(host.Prefs.HasKey(SaveKeys.SaveData));
        }

        Assert.False(Directory.Exists(temporary));
        SaveHealth.TakePending();
    }

    [Fact]
    public void A_clock_at_the_end_of_the_calendar_still_reaches_the_game_and_saves()
    {
        // A game saved today, then started in year 9999.
        using (var today = GameHost.Create(Options(dir), clock: new FakeClock(GameFixture.DefaultNow)))
        {
            today.Start();
            Assert.True(today.StepUntil(() => GameData.Instance is { IsLoaded: true }, 60));
            Module.DrCoin.Value = 321;
            GameData.Instance!.SaveData();
        }

        // The two styles together give a UTC value. DateTime ends less than a second later, so
        // date arithmetic that adds a full second would throw.
        var end = new FakeClock(DateTime.ParseExact("9999-12-31 23:59:59", "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal));
        using var host = GameHost.Create(Options(dir), clock: end);
        host.Start();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The limit is real time, so a boot that never reaches the next scene fails the test and
        // does not hang it.
        while (host.Loop.ActiveScene.Name != UIBoot.NextScene && watch.Elapsed < TimeSpan.FromMinutes(2))
        {
            host.Step();
        }

        host.Step(60);
        Assert.Equal(UIBoot.NextScene, host.Loop.ActiveScene.Name);
        Assert.True(host.FramesRun > 150, "the boot took " + host.FramesRun + " frames");
        Assert.NotNull(UIMainGame.Instance);
        Assert.Equal(321, Module.DrCoin.Value);
        // No text was set aside, so the save from 2027 was accepted under the year 9999 clock.
        Assert.False(host.Prefs.HasKey(SaveKeys.Unreadable));
        // Quitting saves, and the text must still hold the 321 coins loaded from the first host.
        GameLoop.Current!.Quit();
        Assert.Contains("\"NCoin\":321", host.Prefs.GetString(SaveKeys.SaveData), StringComparison.Ordinal);
    }
}
