/*
 * Records headless game sessions to a tape file, plays them back in a fresh data folder and asks
 * the replay session's check whether both runs agree. Start launches a host on a folder made by
 * Folder, and the tests then step it frame by frame. A recording host is disposed before its tape
 * is read, and a replay host before its check is read. The game is reached through static
 * instances as well as the host, so the runs follow one another and never overlap.
 */
using CandyTide.App;
using System.Globalization;
using System.Text.Json;
using CandyTide.Core;
using CandyTide.Diagnostics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Replay;
using CandyTide.Run;
using CandyTide.Scenes;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Tests.Game;

/// <summary>
/// Whole sessions recorded and played back headless: the replay must end in the very state the recording did.
/// The bot gives the input; what the test itself does to the game (a travel, a faulty behaviour) it does again at
/// the same frame of the replay, as the tape cannot hold it.
/// </summary>
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// Passed only to recordings. The replay commands carry neither a clock nor a seed, so a replay
    /// can match only if it takes both from the tape.
    /// </summary>
    private const string Clock = "2027-03-10T09:30:00Z";
    private readonly string dir = Directory.CreateTempSubdirectory("ct-replay-").FullName;

    private static string SharedCache => TestPaths.SharedCache;

    public void Dispose()
    {
        // A test that fails midway can leave a loop running; it is closed before its data folder
        // goes. The recursive delete removes the cache links themselves, not the shared cache they
        // point to.
        GameLoop.Current?.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void A_session_of_dives_an_upgrade_its_dialogs_and_a_travel_replays_to_the_same_end()
    {
        string tape = Path.Combine(dir, "session" + ReplayFile.Extension);
        int travelAt;
        string recordedSave;
        using (var host = Start(Folder("record"), "--autoplay", "--seed", "11", "--clock", Clock, "--record", tape))
        {
            var bot = Pilot(host)!;
            Assert.True(host.StepUntil(() => bot.Ledger.Upgrades >= 1 && Resting(), 20_000), bot.Summary());
            // Read before Travel, so that stepping the replay by the same number of frames puts
            // its travel between the same two frames.
            travelAt = host.FramesRun;
            Travel();
            // Counted after the travel, so the wait below ends only on a dive made since then.
            int dives = bot.Dives;
            Assert.True(host.StepUntil(() => bot.Dives > dives, 6000), bot.Summary());
            host.Step(120);
            Assert.Contains("\"errors\":0", bot.Summary(), StringComparison.Ordinal);
            // Quitting saves the game, so the stored text is read after it and while the host is
            // still open.
            host.Loop.Quit();
            recordedSave = host.Prefs.GetString(SaveKeys.SaveData);
        }

        var recording = ReplayFile.Read(tape);
        Assert.NotNull(recording.Final);
        // A nearly empty tape, or one that ends before the travel, would let the comparison below
        // pass without proving much.
        Assert.True(recording.Tape.Count > 10 && recording.Frames > travelAt, "the tape holds " + recording.Tape.Count + " entries");

        string replayDir = Folder("replay");
        using var replay = Start(replayDir, "--replay", tape);
        replay.Step(travelAt);
        Travel();
        replay.Run();
        replay.Loop.Quit();
        string replayedSave = replay.Prefs.GetString(SaveKeys.SaveData);
        // Disposed here because the check is read below. The using declaration still covers a
        // failure further up, and disposes the host a second time otherwise.
        replay.Dispose();

        var session = replay.Session!.Check!;
        Assert.True(session.Matched, session.Result);
        Assert.Equal(recordedSave, replayedSave);
        using var result = JsonDocument.Parse(session.Result!);
        Assert.True(result.RootElement.GetProperty("finalCompared").GetBoolean());
        // Whole intervals only: the division rounds down, so a last, partial stretch of frames
        // asks for no digest.
        Assert.True(session.DigestsCompared >= recording.Frames / ReplaySession.DigestEvery, session.Result);
    }

    [Fact]
    public void An_error_keeps_the_session_beside_the_log_named_in_its_line_and_its_replay_meets_the_same_error()
    {
        string folder = Folder("record");
        string kept = Path.Combine(dir, "kept" + ReplayFile.Extension);
        const int FaultAt = 700;
        using (var host = Start(folder, "--autoplay", "--seed", "4", "--clock", Clock))
        {
            // Stops at frame 690, plants the fault for 700 and runs to 710, so the fault is in
            // place before its frame comes. No tape was asked for on the command line: the error
            // alone must cause the file.
            host.Step(FaultAt - 10);
            Faulty.Add(FaultAt);
            host.Step(20);
            string written = Directory.GetFiles(folder, ErrorReplays.Prefix + "*" + ReplayFile.Extension).Single();
            // Copied while the host is still running, so the copy shows the session as it stood at
            // the error and not at its end.
            File.Copy(written, kept);
            string line = File.ReadLines(Path.Combine(folder, FileLogSink.FileName)).Single(l => l.Contains(Faulty.Message, StringComparison.Ordinal));
            Assert.Contains("[replay: " + written + "]", line, StringComparison.Ordinal);
        }

        // The copy taken just after the error stops there; it holds the error's frame and message.
        var recording = ReplayFile.Read(kept);
        Assert.Null(recording.Final);
        // At most 710 frames had run when the copy was taken, so the upper bound of 720 leaves ten
        // to spare.
        Assert.InRange(recording.Frames, FaultAt, FaultAt + 20);

        using var replay = Start(Folder("replay"), "--replay", kept);
        replay.Step(FaultAt - 10);
        Faulty.Add(FaultAt);
        replay.Run();
        replay.Dispose();
        var session = replay.Session!.Check!;
        Assert.True(session.Matched, session.Result);
        Assert.Contains("\"errorsRecorded\":1,\"errorsReplayed\":1", session.Result, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_that_misses_a_tap_says_at_which_frame_and_in_what_it_went_another_way()
    {
        string tape = Path.Combine(dir, "session" + ReplayFile.Extension);
        using (var host = Start(Folder("record"), "--autoplay", "--seed", "8", "--clock", Clock, "--record", tape))
        {
            Assert.True(host.StepUntil(() => Pilot(host)!.Dives >= 1, 3000));
            host.Step(300);
        }

        // The tape without the first press and release of the button: the first dive never starts.
        var recording = ReplayFile.Read(tape);
        var cut = new Tape();
        int dropped = 0;
        for (int i = 0; i < recording.Tape.Count; i++)
        {
            var e = recording.Tape[i];
            // Only the first two button entries go, one press and its release; later ones stay, so
            // the rest of the input still arrives.
            if (e.Kind == RecordKind.Button && dropped < 2)
            {
                dropped++;
                continue;
            }

            // The text of these entries is looked up through the tape and not held by the entry
            // alone, so it is fetched from the old tape and added to the new one. The other
            // entries are copied as they are.
            if (e.Kind is RecordKind.Sync or RecordKind.Digest or RecordKind.Text or RecordKind.Error)
            {
                cut.AddText(e.Frame, e.Kind, recording.Tape.Text(e));
            }
            else
            {
                cut.Add(e);
            }
        }

        // Header, length and final state stay those of the full recording, so the missing tap is
        // the only difference the replay can stumble on.
        var broken = new SessionRecording(recording.Header, cut) { Frames = recording.Frames, Final = recording.Final };
        string brokenPath = Path.Combine(dir, "broken" + ReplayFile.Extension);
        ReplayFile.Write(broken, brokenPath);

        using var replay = Start(Folder("replay"), "--replay", brokenPath);
        replay.Run();
        replay.Dispose();
        var session = replay.Session!.Check!;
        Assert.False(session.Matched);
        Assert.Contains("\"replay\":\"diverged\"", session.Result, StringComparison.Ordinal);
        Assert.True(session.DivergedAt > 0 && session.DivergedAt < recording.Frames, session.Result);
        // Divergence is noticed at a digest, not at the missed tap itself. If DigestEvery were 60,
        // frames 59, 119 and 179 would pass and 60 would not.
        Assert.True(session.DivergedAt % ReplaySession.DigestEvery == ReplaySession.DigestEvery - 1, "a digest's frame: " + session.Result);
        Assert.Contains(" -> ", session.DivergedIn, StringComparison.Ordinal);
    }

    [Fact]
    public void A_payment_pending_when_a_session_starts_is_delivered_again_in_its_replay()
    {
        string tape = Path.Combine(dir, "store" + ReplayFile.Extension);
        string folder = Folder("record");
        // The payment is written and the ledger closed before the game starts on the same folder,
        // so the game finds it pending.
        using (var ledger = StoreLedger.Open(folder))
        {
            Assert.True(ledger.Record(new StoreTransaction { ID = "LT-pending", Product = "candytide.gems.200", Created = "2027-03-10 09:00:00" }));
        }

        using (var host = Start(folder, "--autoplay", "--seed", "6", "--clock", Clock, "--record", tape))
        {
            var bot = Pilot(host)!;
            Assert.True(host.StepUntil(() => Module.DrGem.Value >= 200 && Resting(), 4000), bot.Summary());
            host.Step(60);
            host.Loop.Quit();
        }

        var recording = ReplayFile.Read(tape);
        // The header must carry exactly one file, the one with the pending payment. The replay's
        // own folder is new and has no ledger, so the payment can reach it only through the tape.
        Assert.Contains("LT-pending", Assert.Single(recording.Header.Files).Value, StringComparison.Ordinal);
        using var replay = Start(Folder("replay"), "--replay", tape);
        replay.Run();
        replay.Loop.Quit();
        replay.Dispose();
        Assert.True(replay.Session!.Check!.Matched, replay.Session.Check.Result);
    }

    [Fact]
    public void A_replay_never_writes_into_a_folder_that_holds_a_saved_game()
    {
        string tape = Path.Combine(dir, "short" + ReplayFile.Extension);
        string folder = Folder("record");
        using (var host = Start(folder, "--seed", "2", "--record", tape))
        {
            host.Step(30);
        }

        // The tape itself is valid here, so the refusal is due to the folder. The second case
        // below names no folder and fails on the tape's content instead.
        var e = Assert.Throws<ArgumentException>(() => GameHost.Create(GameOptions.Parse(new[] { "--headless", "--replay", tape, "--data-dir", folder })));
        Assert.Contains("saved game", e.Message, StringComparison.Ordinal);
        File.WriteAllText(tape, "not a replay");
        Assert.Throws<ArgumentException>(() => GameHost.Create(GameOptions.Parse(new[] { "--headless", "--replay", tape })));
    }

    /// <summary>
    /// True only when all three instances exist: a missing manager or control fails its pattern,
    /// and a missing dialog manager gives null, which is not equal to false.
    /// </summary>
    private static bool Resting() =>
        GameManager.Instance is { IsPlay: false } && GameControl.Instance is { IsGamePlaying: false, PayoutPending: false }
        && DialogManager.Instance?.isOnPopup() == false;

    /// <summary>The map screen's travel, through the models: the second map opens and the game scene loads again.</summary>
    private static void Travel()
    {
        var maps = GameData.Instance!.mapModel;
        maps.Maps[1].Unlock = true;
        maps.ChangeUlitMap(1);
        SceneManager.LoadSceneNow(MainMenuScene.Name);
    }

    /// <summary>
    /// Each name works once per test, since creating the link again would throw. Recording and
    /// replay get separate folders so that no save passes between them, while the cache is shared.
    /// </summary>
    private string Folder(string name)
    {
        string folder = Path.Combine(dir, name);
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(SharedCache);
        Directory.CreateSymbolicLink(Path.Combine(folder, "cache"), SharedCache);
        return folder;
    }

    /// <summary>
    /// The tool is chosen from the same parsed options, so --autoplay brings the bot. The caller
    /// owns the started host and must dispose it.
    /// </summary>
    private static GameHost Start(string folder, params string[] args)
    {
        var all = new List<string> { "--headless", "--data-dir", folder };
        all.AddRange(args);
        var options = GameOptions.Parse(all);
        var host = GameHost.Create(options, tool: RunTools.For(options));
        host.Start();
        return host;
    }

    /// <summary>
    /// Null when the host runs another tool or none, so only sessions started with --autoplay may
    /// rely on it.
    /// </summary>
    private static AutoplayPilot? Pilot(GameHost host) => (host.Tool as AutoplayTool)?.Pilot;

    /// <summary>A behaviour that throws once, in a given frame.</summary>
    private sealed class Faulty : Behaviour
    {
        public const string Message = "a fault planted by the replay test";

        private int frame;

        public static void Add(int frame)
        {
            var go = new GameObject("Faulty");
            go.AddComponent<Faulty>().frame = frame;
        }

        protected internal override void Update()
        {
            // Equality, not "at least", makes it throw in a single frame. Added after that frame,
            // it would never throw.
            if (Engine.Timing.Time.FrameCount == frame)
            {
                throw new InvalidOperationException(Message);
            }
        }
    }
}
