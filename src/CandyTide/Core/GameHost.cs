using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Platform.Headless;
using CandyTide.Engine.Platform.Raylib;
using CandyTide.Engine.Replay;
using CandyTide.Engine.Storage;
using CandyTide.Engine.Timing;
using CandyTide.Diagnostics;
using CandyTide.Scenes;
using CandyTide.Services;

namespace CandyTide.Core;

/// <summary>
/// Starts the game on a backend: data folder, log, preference store, clock, seed, loop and scenes. The program
/// runs it; whole-game tests drive it frame by frame.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly List<ILogSink> sinks = new();
    private bool disposed;

    private GameHost(GameOptions options, IBackend backend, string dataDir, PreferenceStore prefs)
    {
        Options = options;
        Backend = backend;
        DataDir = dataDir;
        Prefs = prefs;
        Loop = new GameLoop(backend);
    }

    public GameOptions Options { get; }

    public IBackend Backend { get; }

    /// <summary>The headless backend, when the host runs without a window.</summary>
    public HeadlessBackend? Headless => Backends.Find<HeadlessBackend>(Backend);

    /// <summary>The session's tape (kept for error replays, written by --record) or the replay being played.</summary>
    public ReplaySession? Session { get; private set; }

    /// <summary>The player bot of `--autoplay`, once the game has started.</summary>
    public AutoplayPilot? Pilot { get; private set; }

    public GameLoop Loop { get; }

    public string DataDir { get; }

    public PreferenceStore Prefs { get; }

    public int FramesRun { get; private set; }

    /// <summary>Fonts, art, skeletons and sounds.</summary>
    public AssetLoader Assets { get; private set; } = null!;

    /// <summary>
    /// Builds a host. Without a backend given, the options choose headless or the window (which throws
    /// <see cref="BackendUnavailableException"/> when there is no display).
    /// </summary>
    public static GameHost Create(GameOptions options, IBackend? backend = null, IClock? clock = null)
    {
        var replay = options.ReplayPath is not null ? ReplaySession.OpenReplay(options) : null;
        string dataDir = replay?.DataDir ?? DataFolder.Resolve(options.DataDir);
        var fileSink = new FileLogSink(dataDir);
        Log.AddSink(fileSink);
        var errSink = new StandardErrorLogSink(options.Verbose ? LogLevel.Info : LogLevel.Warning);
        Log.AddSink(errSink);

        int seed = options.Seed ?? Environment.TickCount;
        GameRandom.Seed(seed);
        var source = clock
            ?? WallClock.FromOverride(options.Clock ?? Environment.GetEnvironmentVariable("CANDYTIDE_CLOCK"))
            ?? new SystemClock();
        WallClock.Source = replay?.Clock ?? source;

        var prefs = OpenPrefs(dataDir);
        PlayerPrefs.Store = prefs;
        ReplaySession? session = replay;
        try
        {
            backend ??= replay?.CreateInner(options);
            backend ??= options.Headless
                ? new HeadlessBackend { KeepTexturePixels = options.ScreenshotPath is not null || options.ContactSheetPath is not null || AutoplayPilot.ShotsWanted(options) }
                : new RaylibBackend(new RaylibBackendOptions { FixedStep = options.FixedStep, VSync = !options.Bench, TargetFps = options.Bench ? 0 : 60, Icon = GameIcon.StraightRgba(GameIcon.WindowSize), IconSize = GameIcon.WindowSize }, new PrefsWindowSettings(prefs));
            if (options.Autoplay || options.Bench)
            {
                backend = new ScriptedPointerBackend(backend);
            }

            // Every real session keeps its tape for error replays; tests that drive a clock of their own ask for one.
            if (replay is null && !options.Bench && options.ContactSheetPath is null && (clock is null || options.RecordPath is not null))
            {
                session = ReplaySession.StartRecording(options, dataDir, seed, source, backend);
                WallClock.Source = session.Clock;
            }

            if (session is not null)
            {
                backend = session.Wrap(backend);
            }
        }
        catch
        {
            session?.Close();
            PlayerPrefs.Store = null;
            prefs.Dispose();
            Log.RemoveSink(errSink);
            Log.RemoveSink(fileSink);
            fileSink.Dispose();
            throw;
        }

        var host = new GameHost(options, backend, dataDir, prefs) { Session = session };
        session?.Attach(host.Loop);
        host.Assets = new AssetLoader(backend, dataDir);
        SandboxDirector.StateFolder = dataDir;
        host.sinks.Add(fileSink);
        host.sinks.Add(errSink);
        Log.Info("Candy Tide starts on the " + backend.Name + " backend; data in " + dataDir);
        GameScenes.RegisterAll();
        return host;
    }

    /// <summary>
    /// Opens the preference store. A file that cannot be opened is moved aside (never overwritten) and a
    /// fresh store starts, so a damaged file never stops the game and can still be recovered by hand.
    /// </summary>
    private static PreferenceStore OpenPrefs(string dataDir)
    {
        try
        {
            return new PreferenceStore(dataDir);
        }
        catch (Exception e)
        {
            string path = Path.Combine(dataDir, PreferenceStore.FileName);
            string aside = path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            Log.Error("The preference store " + path + " cannot be opened (" + e.Message + "); it is kept as " + aside);
            File.Move(path, aside);
            return new PreferenceStore(dataDir);
        }
    }

    /// <summary>
    /// Loads the first scene: the one asked for on the command line, else the game's boot scene, which loads the art
    /// behind its bar. A game scene started directly gets the art and the boot's services first.
    /// </summary>
    public void Start()
    {
        string scene = Options.Scene ?? GameScenes.First;
        BootScene.Assets = Assets;
        if (GameScenes.NeedsAssetsFirst(scene))
        {
            Assets.LoadNow();
        }

        // A replay of the bot's session runs the bot too, but the taps that reach the game are the tape's.
        if (Options.Autoplay && Backends.Find<ScriptedPointerBackend>(Backend) is { } pointer)
        {
            Pilot = AutoplayPilot.Create(pointer);
            Pilot.WaitForArt = Backend.IsHeadless ? Assets : null;
        }

        if (GameScenes.NeedsServicesFirst(scene))
        {
            GameServices.EnsureCreated();
        }

        SceneManager.LoadSceneNow(scene);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Loop.Frame();
            FramesRun++;
        }
    }

    /// <summary>Steps until the condition holds; returns false when the frame budget runs out first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Runs until the window closes or the frame limit of the options is reached, then quits.</summary>
    public void Run()
    {
        while (!Loop.QuitRequested && (Options.Frames <= 0 || FramesRun < Options.Frames) && Session?.StopRequested != true)
        {
            Step();
        }

        if (Options.ScreenshotPath is { } shot)
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(shot));
            if (dir is not null)
            {
                Directory.CreateDirectory(dir);
            }

            if (!Backend.SaveScreenshot(shot))
            {
                Log.Warning("No screenshot saved to " + shot + " (the " + Backend.Name + " backend cannot take one)");
            }
        }
    }

    /// <summary>Raises quit (the game saves), destroys everything and closes the store and the log.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Loop.Quit();
        Session?.Finish(DataDir);
        Loop.Dispose();
        PlayerPrefs.Store = null;
        Prefs.Dispose();
        foreach (var s in sinks)
        {
            Log.RemoveSink(s);
            s.Dispose();
        }

        Session?.DeleteFolder();
    }
}
