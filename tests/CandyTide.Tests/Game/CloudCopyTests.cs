/*
 * Plays the cloud exchange end to end: the tests boot whole headless games on data folders under
 * one temporary directory, then check the wallet, the stored preferences and the files in the
 * cloud folder. Boot goes through Start and steps the loop until the main scene is active and the
 * cloud is no longer busy, so asserts after it see a finished exchange. The games run one after
 * another in this process and are reached through statics such as Module.DrCoin, so one host is
 * disposed before the next starts. Folder returns the same directory for the same name, which is
 * how a computer is started again.
 */
using System.Diagnostics;
using System.Text;
using CandyTide.App;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Replay;
using CandyTide.Engine.Storage;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Tests.Game;

/// <summary>
/// Two computers of one player, each with its own data folder, sharing one cloud folder: the real game through its
/// loading screen, headless, started again and again as a player would.
/// </summary>
public sealed class CloudCopyTests : IDisposable
{
    private const string Clock = "2027-03-10T09:30:00Z";
    private readonly string dir = Directory.CreateTempSubdirectory("ct-cloudgame-").FullName;

    /// <summary>
    /// Lies outside the test's own directory, so Dispose leaves it in place and later tests find it
    /// filled.
    /// </summary>
    private static string SharedCache => Path.Combine(Path.GetTempPath(), "candytide-tests-cache");

    public void Dispose()
    {
        // The loop goes before the directory it works on. This matters when an assert throws
        // inside Boot or before replayed.Dispose(), because no using holds the host then.
        GameLoop.Current?.Dispose();
        // A recursive delete removes the cache symlink itself and does not follow it into
        // SharedCache.
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void The_first_computer_fills_the_cloud_a_second_copy_is_noted_the_next_start_pushes_and_a_fresh_install_plays_it()
    {
        string cloud = Folder("cloud", cache: false), a = Folder("a"), b = Folder("b");
        // Log.ErrorCount is static, so the last assert compares with this starting value and not
        // with zero.
        int errors = Log.ErrorCount;
        using (var host = Boot(a, cloud))
        {
            // An empty cloud: the first computer signed in writes its game there.
            Assert.Equal(0, CloudRecord(cloud).user_Data.NCoin);
            // The flag reads 1 after this first exchange and 0 after the next one. The coins below
            // are credited when the exchange is already over, so the cloud still holds 0 at the
            // second start.
            Assert.Equal(1, host.Prefs.GetInt(PlayGamesScript.IsFirstTimeKey));
            GameData.Instance!.Wallet.CreditCoins(5000, WalletSource.Developer);
        }

        using (var host = Boot(a, cloud))
        {
            // Its own copy beside a first cloud copy: noted, the game unchanged.
            Assert.Equal(0, host.Prefs.GetInt(PlayGamesScript.IsFirstTimeKey));
            Assert.Equal(CloudText(cloud), host.Prefs.GetString(PlayGamesScript.SAVE_NAME));
            Assert.Equal(5000, Module.DrCoin.Value);
            Assert.Equal(0, CloudRecord(cloud).user_Data.NCoin);
        }

        using (Boot(a, cloud))
        {
            // The third start finds the copy noted by the second and sends the local 5000 up over
            // the 0.
            Assert.Equal(5000, CloudRecord(cloud).user_Data.NCoin);
        }

        using (var host = Boot(b, cloud))
        {
            Assert.Equal(5000, Module.DrCoin.Value);
            Assert.Equal(CloudText(cloud), host.Prefs.GetString(PlayGamesScript.SAVE_NAME));
            // The notice may be on screen already or still waiting in the pending list, so either
            // one passes.
            Assert.True(SaveNotice.Instance!.Showing == SaveHealth.CloudCopyText || SaveHealth.TakePending().Contains(SaveHealth.CloudCopyText));
        }

        // What was taken over is the game from then on: the next start plays it too.
        using (var host = Boot(b, cloud))
        {
            Assert.Equal(5000, Module.DrCoin.Value);
            Assert.Equal(0, host.Prefs.GetInt(PlayGamesScript.IsFirstTimeKey));
            Assert.Equal(errors, Log.ErrorCount);
        }
    }

    [Fact]
    public void A_fresh_install_facing_two_versions_plays_the_newer_and_the_other_is_kept_aside()
    {
        string cloud = Folder("cloud", cache: false);
        // Booted only for its effect: it leaves a well-formed gameSave in the cloud, which serves
        // below as the template for both versions.
        using (Boot(Folder("first"), cloud))
        {
        }

        var record = CloudRecord(cloud);
        record.user_Data.NCoin = 100;
        Write(Path.Combine(cloud, "gameSave"), record, DateTime.UtcNow.AddHours(-1));
        record.user_Data.NCoin = 700;
        // The newer save gets the conflict name and the older one the regular name. Choosing by
        // file name would therefore give 100, and only choosing by saved time gives 700.
        Write(Path.Combine(cloud, "gameSave.sync-conflict-20270310-093000-LAPTOP1"), record, DateTime.UtcNow);

        using (Boot(Folder("fresh"), cloud))
        {
            Assert.Equal(700, Module.DrCoin.Value);
        }

        // GetFiles looks at the top level only, so the folder of kept copies is not listed; the
        // conflict file must have left this level.
        Assert.Equal(new[] { "gameSave" }, Directory.GetFiles(cloud).Select(Path.GetFileName));
        Assert.Equal(700, CloudRecord(cloud).user_Data.NCoin);
        string kept = Assert.Single(Directory.GetFiles(Path.Combine(cloud, CloudFolder.KeptFolderName("gameSave"))));
        Assert.True(CloudEnvelope.TryRead("kept", File.ReadAllBytes(kept), out _, out var data, out _));
        Assert.Equal(100, RecordJson.FromJson<SaveData>(Encoding.UTF8.GetString(data)).user_Data.NCoin);
    }

    [Fact]
    public void A_cloud_folder_that_is_gone_is_said_in_the_log_and_on_the_settings_and_the_game_plays_from_its_own_save()
    {
        // Only the path is made up and nothing is created there; the last assert checks that the
        // game did not create it either.
        string gone = Path.Combine(dir, "unmounted");
        int errors = Log.ErrorCount;
        using var host = Boot(Folder("solo"), gone);
        var cloud = PlayGamesScript.Instance!;
        Assert.Equal(CloudState.Unreachable, cloud.State);
        Assert.False(cloud.IsAuthenticated);
        Assert.Equal("", host.Prefs.GetString(PlayGamesScript.SAVE_NAME));
        var (state, where, good) = Popup_Setting.CloudLine(cloud);
        Assert.False(good);
        Assert.Contains(gone, where, StringComparison.Ordinal);
        Assert.Contains("cannot be reached", state, StringComparison.Ordinal);
        // An unreachable cloud must not raise the error count, since the game goes on with its own
        // save.
        Assert.Equal(errors, Log.ErrorCount);
        Assert.False(Directory.Exists(gone));
    }

    [Fact]
    public void A_session_that_took_the_cloud_copy_over_replays_the_same_from_its_tape_and_leaves_the_cloud_folder_alone()
    {
        string cloud = Folder("cloud", cache: false);
        using (Boot(Folder("first"), cloud))
        {
            GameData.Instance!.Wallet.CreditCoins(321, WalletSource.Developer);
        }

        // It takes three starts to get 321 into the cloud: the first writes the empty game and
        // then earns the coins, this one notes the cloud copy, and the next one pushes.
        using (Boot(Folder("first"), cloud))
        {
        }

        using (Boot(Folder("first"), cloud))
        {
        }

        string tape = Path.Combine(dir, "cloud" + ReplayFile.Extension);
        using (var host = Boot(Folder("fresh"), cloud, "--record", tape))
        {
            Assert.Equal(321, Module.DrCoin.Value);
            // Puts 120 more steps on the tape after the takeover, so the replay is compared beyond
            // the loading screen.
            host.Step(120);
        }

        byte[] before = File.ReadAllBytes(Path.Combine(cloud, "gameSave"));
        // Start is used instead of Boot so that no --cloud-dir is passed: the 321 coins have to
        // come from the tape, as the data folder is new.
        var replayed = Start(Folder("replay"), "--replay", tape);
        replayed.Run();
        Assert.Equal(321, Module.DrCoin.Value);
        replayed.Dispose();
        Assert.True(replayed.Session!.Check!.Matched, replayed.Session.Check.Result);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(cloud, "gameSave")));
    }

    /// <summary>Starts the game on a data folder through its loading screen, and waits until the cloud exchange is over.</summary>
    private static GameHost Boot(string data, string cloud, params string[] more)
    {
        var host = Start(data, ["--cloud-dir", cloud, "--seed", "3", "--clock", Clock, .. more]);
        var watch = Stopwatch.StartNew();
        // Both conditions are needed, as the scene can be active while the exchange is still busy.
        // The limit is in real time, so a hang ends in the asserts below and not in an endless
        // loop.
        while ((host.Loop.ActiveScene.Name != UIBoot.NextScene || PlayGamesScript.Instance is { Busy: true }) && watch.Elapsed < TimeSpan.FromMinutes(2))
        {
            // The art loads on a worker and the cloud answers on a thread of its own, both in real time.
            PlayGamesScript.Instance?.WaitForAnswer(TimeSpan.FromSeconds(10));
            host.Step();
            if (!host.Assets.IsDone)
            {
                // Gives the loading worker time to run; once the assets are done the loop steps
                // without pausing.
                Thread.Sleep(1);
            }
        }

        Assert.Equal(UIBoot.NextScene, host.Loop.ActiveScene.Name);
        Assert.False(PlayGamesScript.Instance!.Busy, "the cloud never answered");
        return host;
    }

    /// <summary>
    /// Starts the game without stepping it; a caller that needs the main scene goes through Boot.
    /// </summary>
    private static GameHost Start(string data, params string[] args)
    {
        var host = GameHost.Create(GameOptions.Parse(["--headless", "--data-dir", data, .. args]));
        host.Start();
        return host;
    }

    /// <summary>
    /// Creates the folder on the first call for a name and returns it untouched afterwards, with
    /// its save. Pass cache: false for a cloud folder, which should hold nothing but what the games
    /// write there.
    /// </summary>
    private string Folder(string name, bool cache = true)
    {
        string folder = Path.Combine(dir, name);
        if (Directory.Exists(folder))
        {
            return folder;
        }

        Directory.CreateDirectory(folder);
        if (cache)
        {
            Directory.CreateDirectory(SharedCache);
            Directory.CreateSymbolicLink(Path.Combine(folder, "cache"), SharedCache);
        }

        return folder;
    }

    /// <summary>
    /// Unwraps the envelope around the save and returns the text inside, failing with the reader's
    /// own message if it cannot be read.
    /// </summary>
    private static string CloudText(string cloud)
    {
        Assert.True(CloudEnvelope.TryRead("gameSave", File.ReadAllBytes(Path.Combine(cloud, "gameSave")), out _, out var data, out string problem), problem);
        return Encoding.UTF8.GetString(data);
    }

    private static SaveData CloudRecord(string cloud) => RecordJson.FromJson<SaveData>(CloudText(cloud));

    /// <summary>
    /// The envelope is named gameSave whatever the path says, so a conflict file differs from the
    /// regular one in file name, time and content but not in its inner name.
    /// </summary>
    private static void Write(string path, SaveData record, DateTime savedAt) =>
        File.WriteAllBytes(path, CloudEnvelope.Write("gameSave", Encoding.UTF8.GetBytes(record.ToJson()), new CloudMetadataUpdate(), savedAt, "laptop"));
}
