using CandyTide.Core;
using System.Globalization;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Platform.Headless;
using CandyTide.Engine.Platform.Raylib;
using CandyTide.Engine.Replay;
using CandyTide.Engine.Storage;
using CandyTide.Engine.Timing;
using CandyTide.Services;

namespace CandyTide.App;

/// <summary>
/// The host's side of recording and replaying. A recording session keeps the tape in memory (for error replays)
/// and, with --record, writes it at the end; a replay session plays a file on a fresh data folder holding the
/// recorded preferences, compares the digests as it goes and the final state at the end.
/// </summary>
public sealed class ReplaySession
{
    /// <summary>Frames between two state digests (5 s at 60 frames a second).</summary>
    public const int DigestEvery = 300;

    /// <summary>Preferences the window keeps for itself; a replay's window neither reads nor writes them.</summary>
    public static readonly string[] WindowKeys = { PrefsWindowSettings.WidthKey, PrefsWindowSettings.HeightKey };

    /// <summary>The header's name of the store's ledger.</summary>
    public const string StoreFile = "store";

    private bool ownsFolder;
    private ReplayCloud? replayCloud;
    private GameLoop? loop;

    private ReplaySession()
    {
    }

    public SessionRecorder? Recorder { get; private set; }

    public ReplayPlayer? Player { get; private set; }

    public ErrorReplays? Errors { get; private set; }

    /// <summary>Where --record writes the tape at the end.</summary>
    public string? RecordPath { get; private set; }

    /// <summary>The replay's data folder.</summary>
    public string? DataDir { get; private set; }

    public IClock Clock { get; private set; } = null!;

    /// <summary>A replay's findings: digests compared, where it diverged, its verdict.</summary>
    public ReplayCheck? Check { get; private set; }

    /// <summary>A replay ends with its recording, or when its window is closed.</summary>
    public bool StopRequested => Player is { } p && (p.Finished || Backends.Find<ReplayBackend>(loop?.Backend)?.StopRequested == true);

    /// <summary>Reads a replay file and prepares its data folder; the options take the recorded seed, scene and bot.</summary>
    public static ReplaySession OpenReplay(GameOptions options)
    {
        string file = options.ReplayPath!;
        SessionRecording recording;
        try
        {
            recording = ReplayFile.Read(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidDataException)
        {
            throw new ArgumentException("The replay " + file + " cannot be read: " + e.Message, e);
        }

        ReplayCloud cloud;
        try
        {
            cloud = new ReplayCloud(recording.Header);
        }
        catch (FormatException e)
        {
            throw new ArgumentException("The replay " + file + " cannot be read: " + e.Message, e);
        }

        var session = new ReplaySession { Player = new ReplayPlayer(recording), replayCloud = cloud };
        session.Clock = session.Player.Clock;
        session.DataDir = session.PrepareFolder(options.DataDir, recording.Header);

        var h = recording.Header;
        options.Seed = h.Seed;
        options.Scene = h.Option("scene");
        options.Autoplay = h.Option("autoplay") == "true";
        options.AdsFail = h.Option("ads-fail") == "true";
        options.Frames = options.Frames > 0 ? Math.Min(options.Frames, recording.Frames) : recording.Frames;
        return session;
    }

    /// <summary>Starts the tape of a session: what the data folder holds now, the seed, the clock and the screen.</summary>
    public static ReplaySession StartRecording(GameOptions options, string dataDir, PreferenceStore prefs, int seed, IClock source, IBackend backend)
    {
        var header = new SessionHeader
        {
            Build = BuildId(),
            Seed = seed,
            Width = backend.ScreenWidth,
            Height = backend.ScreenHeight,
        };
        if (options.Scene is { } scene)
        {
            header.Options.Add(new("scene", scene));
        }

        if (options.Autoplay)
        {
            header.Options.Add(new("autoplay", "true"));
        }

        if (options.AdsFail)
        {
            header.Options.Add(new("ads-fail", "true"));
        }

        try
        {
            header.Prefs.AddRange(PrefsSnapshot.Read(prefs));
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException)
        {
            Log.Warning("The saved game could not be read for the session's replay: " + e.Message);
        }

        try
        {
            // The store's ledger: a payment still pending is delivered in the replay as it was in the session.
            if (StoreLedger.Snapshot(dataDir) is { Length: > 0 } ledger)
            {
                header.Files.Add(new(StoreFile, ledger));
            }
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException)
        {
            Log.Warning("The store's ledger could not be read for the session's replay: " + e.Message);
        }

        var clock = new RecordedClock(source);
        var recorder = new SessionRecorder(header, clock);
        var session = new ReplaySession { Recorder = recorder, Clock = clock, RecordPath = options.RecordPath };
        session.Errors = new ErrorReplays(recorder, dataDir, clock.UtcNow);
        Log.AddSink(session.Errors);
        Log.ErrorNote = () => session.Errors.Note;
        return session;
    }

    /// <summary>Header option of each cloud answer the session took, in order.</summary>
    public const string CloudAnswerOption = "cloud";

    /// <summary>Header option naming where the session's cloud copy went.</summary>
    public const string CloudWhereOption = "cloud-where";

    /// <summary>The cloud of a replay: the recorded answers, in order; it writes nothing anywhere.</summary>
    public ReplayCloud ReplayCloud() => replayCloud ?? new ReplayCloud(Player!.Recording.Header);

    /// <summary>A recording notes where the cloud copy goes and every answer the game takes, for its replay.</summary>
    public void RecordCloud(ICloudSaves cloud)
    {
        if (Recorder is not { } recorder)
        {
            return;
        }

        if (cloud.Where is { } where)
        {
            recorder.Recording.Header.Options.Add(new(CloudWhereOption, where));
        }

        PlayGamesScript.AnswerTaken += answer =>
        {
            if (!recorder.Full)
            {
                recorder.Recording.Header.Options.Add(new(CloudAnswerOption, answer.ToText()));
            }
        };
    }

    /// <summary>The backend the game runs on: the recorder's or the replay's, around <paramref name="inner"/>.</summary>
    public IBackend Wrap(IBackend inner)
    {
        if (Player is null)
        {
            return new RecordingBackend(inner, Recorder!);
        }

        // A window follows the recorded screen's size, so the frames fill it as they did, and hurries to the last
        // minute before the first recorded error (or the end), which it shows at play speed.
        var replay = new ReplayBackend(inner, Player);
        if (Backends.Find<RaylibBackend>(inner) is { } window)
        {
            replay.Resize = window.Resize;
            replay.SkipFrame = window.SkipFrame;
            replay.FrameRateLimit = window.SetFrameRateLimit;
            replay.FastUntil = WatchFrom(Player.Recording);
            if (replay.FastUntil > 0)
            {
                Log.Info("Replay: frames up to " + replay.FastUntil + " run fast, the rest at play speed");
            }
        }

        return replay;
    }

    /// <summary>The backend a replay shows itself on: headless, or a window of the recorded size that keeps no size.</summary>
    public IBackend CreateInner(GameOptions options)
    {
        var h = Player!.Recording.Header;
        if (options.Headless)
        {
            return new HeadlessBackend(h.Width, h.Height) { KeepTexturePixels = options.ScreenshotPath is not null };
        }

        return new RaylibBackend(new RaylibBackendOptions
        {
            Width = h.Width,
            Height = h.Height,
            FixedStep = true,
            Title = "Candy Tide (replay)",
            Icon = Services.GameIcon.StraightRgba(Services.GameIcon.WindowSize),
            IconSize = Services.GameIcon.WindowSize,
        });
    }

    /// <summary>Takes the digests at the ends of frames and the sync points' part in the frame.</summary>
    public void Attach(GameLoop gameLoop)
    {
        loop = gameLoop;
        FrameSync.Current = (IFrameSync?)Player ?? Recorder;
        GameDigest.Register();
        gameLoop.FrameEnded += OnFrameEnded;
        if (Player is not null)
        {
            Check = new ReplayCheck(Player);
            Log.AddSink(Check);
            if (Player.Recording.Header.Build != BuildId())
            {
                Log.Warning("This replay was recorded by another build of the game; it may play differently");
            }
        }
    }

    /// <summary>After the game quit (and saved): the recording gets its end, the replay its verdict.</summary>
    public void Finish(PreferenceStore prefs)
    {
        if (loop is null)
        {
            return;
        }

        loop.FrameEnded -= OnFrameEnded;
        string final = StateDigest.Take(loop) + " prefs=" + PrefsHash(prefs);
        if (Recorder is not null)
        {
            Recorder.Recording.Final = Recorder.Full ? null : final;
            if (RecordPath is not null)
            {
                try
                {
                    ReplayFile.Write(Recorder.Recording, RecordPath);
                    Log.Info("The session's replay is in " + RecordPath);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error("The session's replay could not be written to " + RecordPath + ": " + e.Message);
                }
            }

            Errors?.Finish();
        }

        if (Check is not null)
        {
            Check.Finish(final);
            Log.Info("Replay: " + Check.Result);
        }

        Close();
    }

    /// <summary>Takes the error sinks and sync points off, and removes a replay's own data folder.</summary>
    public void Close()
    {
        if (Errors is not null)
        {
            Log.RemoveSink(Errors);
            Log.ErrorNote = null;
        }

        if (Check is not null)
        {
            Log.RemoveSink(Check);
        }

        if (ReferenceEquals(FrameSync.Current, Player) || ReferenceEquals(FrameSync.Current, Recorder))
        {
            FrameSync.Current = null;
        }
    }

    /// <summary>Deletes the replay's own data folder (after the store and log are closed).</summary>
    public void DeleteFolder()
    {
        if (ownsFolder && DataDir is not null)
        {
            try
            {
                Directory.Delete(DataDir, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("The replay's data folder " + DataDir + " could not be removed: " + e.Message);
            }
        }
    }

    /// <summary>Frames a window replay shows at play speed before the first recorded error, or the end.</summary>
    public const int WatchFrames = 60 * 60;

    /// <summary>The first frame a window replay shows at play speed.</summary>
    public static int WatchFrom(SessionRecording recording)
    {
        int target = recording.Frames;
        for (int i = 0; i < recording.Tape.Count; i++)
        {
            if (recording.Tape[i].Kind == RecordKind.Error)
            {
                target = recording.Tape[i].Frame;
                break;
            }
        }

        return Math.Max(0, target - WatchFrames);
    }

    private static string BuildId() =>
        typeof(ReplaySession).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12] + "-"
        + typeof(StateDigest).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];

    private static string PrefsHash(PreferenceStore prefs)
    {
        try
        {
            return PrefsSnapshot.Hash(PrefsSnapshot.Read(prefs), WindowKeys).ToString("x16", CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or ObjectDisposedException)
        {
            return "unreadable";
        }
    }

    private string PrepareFolder(string? given, SessionHeader header)
    {
        foreach (var (name, _) in header.Files)
        {
            if (name != StoreFile)
            {
                throw new ArgumentException("The replay holds a file " + name + " this build does not know");
            }
        }

        string dir;
        if (!string.IsNullOrWhiteSpace(given))
        {
            // A replay writes the recorded saved game into its folder: never over a player's own.
            dir = Path.GetFullPath(given);
            if (File.Exists(Path.Combine(dir, PreferenceStore.FileName)) || File.Exists(Path.Combine(dir, StoreLedger.FileName)))
            {
                throw new ArgumentException("--replay needs a new or empty data folder; " + dir + " already holds a saved game");
            }
        }
        else
        {
            dir = Path.Combine(Path.GetTempPath(), "candytide-replay-" + Guid.NewGuid().ToString("N")[..12]);
            ownsFolder = true;
            ShareArtCache(dir);
        }

        Directory.CreateDirectory(dir);
        PrefsSnapshot.Write(dir, header.Prefs);
        foreach (var (_, text) in header.Files)
        {
            try
            {
                StoreLedger.Restore(dir, text);
            }
            catch (RecordJsonException e)
            {
                throw new ArgumentException("The replay's store ledger cannot be read: " + e.Message, e);
            }
        }

        return dir;
    }

    /// <summary>The art cache is keyed by content, so a replay can use the player's and skip rasterising.</summary>
    private static void ShareArtCache(string dir)
    {
        try
        {
            string cache = Path.Combine(DataFolder.Resolve(null), "cache");
            Directory.CreateDirectory(cache);
            Directory.CreateDirectory(dir);
            Directory.CreateSymbolicLink(Path.Combine(dir, "cache"), cache);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // The replay rasterises its own art then.
        }
    }

    private void OnFrameEnded()
    {
        if (Recorder is { } recorder)
        {
            if (!recorder.Full && recorder.Frames % DigestEvery == 0)
            {
                recorder.Digest(StateDigest.Take(loop!));
            }

            Errors?.FrameEnded();
            return;
        }

        var player = Player!;
        for (int i = 0; i < player.DigestsDue.Count; i++)
        {
            Check!.Compare(player.CurrentFrame, player.DigestsDue[i], StateDigest.Take(loop!));
        }
    }
}
