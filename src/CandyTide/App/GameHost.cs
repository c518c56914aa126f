using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Platform.Headless;
using CandyTide.Engine.Platform.Raylib;
using CandyTide.Engine.Replay;
using CandyTide.Engine.Storage;
using CandyTide.Engine.Timing;
using CandyTide.Scenes;
using CandyTide.Services;

namespace CandyTide.App;

/// <summary>
/// Starts the game on a backend: data folder, log, preference store, clock, seed, loop and scenes. The program
/// runs it; whole-game tests drive it frame by frame. A run tool from the command line (the player bot, the
/// benchmarks) may wrap the backend and join the game before its first scene.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly List<ILogSink> sinks = new();
    private DataFolderLock? folderLock;
    private string? temporaryFolder;
    private bool disposed;
    private bool starting = true;

    private GameHost(GameOptions options, IBackend backend, IBackend baseBackend, string dataDir, PreferenceStore prefs)
    {
        Options = options;
        Backend = backend;
        BaseBackend = baseBackend;
        DataDir = dataDir;
        Prefs = prefs;
        Loop = new GameLoop(backend);
    }

    public GameOptions Options { get; }

    public IBackend Backend { get; }

    /// <summary>The backend under any wrapper a run tool put around it.</summary>
    public IBackend BaseBackend { get; }

    /// <summary>The session's tape (kept for error replays, written by --record) or the replay being played.</summary>
    public ReplaySession? Session { get; private set; }

    /// <summary>The headless backend, when the host runs without a window.</summary>
    public HeadlessBackend? Headless => Backends.Find<HeadlessBackend>(Backend);

    /// <summary>The run tool the command line asked for, if any.</summary>
    public RunTool? Tool { get; private set; }

    public GameLoop Loop { get; }

    public string DataDir { get; }

    public PreferenceStore Prefs { get; }

    public int FramesRun { get; private set; }

    /// <summary>Raised once, after the first frame of the game scene: the start is over.</summary>
    public event Action? StartupFinished;

    /// <summary>Where the first frame's time went (the start-up report shows it).</summary>
    public FrameTimings FirstFrame { get; private set; }

    /// <summary>The longest frame of the loading screen after its first (logic, drawing and present, in ticks), and which.</summary>
    public (long Ticks, int Frame) SlowestLoadingFrame { get; private set; }

    /// <summary>Fonts, art, skeletons and sounds.</summary>
    public AssetLoader Assets { get; private set; } = null!;

    /// <summary>
    /// Builds a host. Without a backend given, the options choose headless or the window (which throws
    /// <see cref="BackendUnavailableException"/> when there is no display).
    /// </summary>
    public static GameHost Create(GameOptions options, IBackend? backend = null, IClock? clock = null, RunTool? tool = null)
    {
        if (StartupTimeline.IsClosed)
        {
            StartupTimeline.Reset();
        }

        var replay = options.ReplayPath is not null ? ReplaySession.OpenReplay(options) : null;

        // The tape says whether the session ran the bot: its replay runs it too (its own taps are set aside).
        if (replay is not null)
        {
            tool ??= RunTools.For(options);
        }

        tool?.Prepare(options);
        string dataDir = replay?.DataDir ?? DataFolder.Locate(options.DataDir);

        // Taken before anything is written to the folder: a second game on it leaves it as it found it.
        var folderLock = HostStart.LockFolder(dataDir);
        var fileSink = new FileLogSink(dataDir);
        Log.AddSink(fileSink);
        var errSink = new StandardErrorLogSink(options.Verbose ? LogLevel.Info : LogLevel.Warning);
        Log.AddSink(errSink);

        // Measurements repeat: the bench plays the same game every time unless told otherwise.
        int seed = options.Seed ?? (options.Bench ? 1 : Environment.TickCount);
        GameRandom.Seed(seed);

        // After the seed: the shared random generator is drawn from it.
        GameStatics.ResetAll();
        Services.LovinAdsManager.FailFromCommandLine = options.AdsFail;
        WallClock.Source = replay?.Clock ?? clock ?? tool?.Clock(options) ?? HostStart.ChooseClock(options);

        // The loading screen's pictures and the fonts are read while the store and the window open; the caches wait
        // for the store to say which folder they may use.
        var assets = new AssetLoader(null);
        ContentPreload.Reset();
        if ((options.Scene ?? GameScenes.First) == GameScenes.First && options.ContactSheetPath is null)
        {
            assets.StartEarly();
            ContentPreload.Start();
        }

        OpenedPreferences opened;
        try
        {
            opened = HostStart.OpenPrefs(dataDir);

            // A folder that cannot be used keeps no art cache either: the temporary store's folder holds it.
            assets.UseDataFolder(opened.TemporaryFolder ?? dataDir);
        }
        finally
        {
            // The workers never wait for ever, whatever opening the store came to.
            assets.UseDataFolder(dataDir);
        }

        var prefs = opened.Store;
        PlayerPrefs.Store = prefs;
        StartupTimeline.Mark("store");
        if (options.SkipTutorials)
        {
            // Before the session's tape notes what the folder holds, so a replay starts past them too.
            TutorialModel.StorePastFirstTutorials();
        }

        IBackend baseBackend;
        ReplaySession? session = replay;
        try
        {
            // The bench draws as fast as it can with every frame a sixtieth of a second, so its dives take the same
            // frames on any machine.
            baseBackend = backend ?? replay?.CreateInner(options) ?? (options.Headless
                ? new HeadlessBackend { KeepTexturePixels = options.ScreenshotPath is not null || tool?.KeepsPixels == true }
                : new RaylibBackend(new RaylibBackendOptions { FixedStep = options.FixedStep || options.Bench, VSync = !options.Bench, TargetFps = options.Bench ? 0 : 60, Icon = GameIcon.StraightRgba(GameIcon.WindowSize), IconSize = GameIcon.WindowSize }, new PrefsWindowSettings(prefs)));
            backend = tool?.Wrap(baseBackend) ?? baseBackend;

            // Every real session keeps its tape for error replays; tests that drive a clock of their own ask for one.
            if (replay is null && !options.Bench && options.ContactSheetPath is null && (clock is null || options.RecordPath is not null))
            {
                session = ReplaySession.StartRecording(options, dataDir, prefs, seed, WallClock.Source, backend);
                WallClock.Source = session.Clock;
            }

            if (session is not null)
            {
                backend = session.Wrap(backend);
            }

            StartupTimeline.Mark("window");
        }
        catch
        {
            session?.Close();
            PlayerPrefs.Store = null;
            prefs.Dispose();
            HostStart.DeleteTemporary(opened.TemporaryFolder);
            Log.RemoveSink(errSink);
            Log.RemoveSink(fileSink);
            fileSink.Dispose();
            folderLock?.Dispose();
            throw;
        }

        // A replay is given the recorded cloud answers and never touches a real cloud folder.
        PlayGamesScript.Cloud = session?.Player is not null ? session.ReplayCloud() : HostStart.ChooseCloud(options);
        session?.RecordCloud(PlayGamesScript.Cloud);

        var host = new GameHost(options, backend, baseBackend, dataDir, prefs)
        {
            Tool = tool,
            Session = session,
            folderLock = folderLock,
            temporaryFolder = opened.TemporaryFolder,
            StoreProblem = opened.Problem,
        };
        session?.Attach(host.Loop);
        if (opened.Problem is not null)
        {
            SaveHealth.StoreProblem(opened.IsTemporary, prefs.IsReadOnly);
        }

        assets.Backend = backend;
        host.Assets = assets;
        SandboxDirector.StateFolder = opened.TemporaryFolder ?? dataDir;
        host.sinks.Add(fileSink);
        host.sinks.Add(errSink);
        if (!backend.IsHeadless)
        {
            // The display going away is a quit too: the game saves and closes its store before the process ends.
            RaylibBackend.DisplayLost = () =>
            {
                host.Loop.Quit();
                PlayerPrefs.Store = null;
                host.Prefs.Dispose();
            };
        }

        Log.Info("Candy Tide starts on the " + backend.Name + " backend; data in " + dataDir);
        GameScenes.RegisterAll();
        return host;
    }

    /// <summary>The process's stop signals, when the program listens to them; <see cref="Run"/> quits on one.</summary>
    public StopSignals? Signals { get; set; }

    /// <summary>True once a stop signal (SIGTERM, SIGINT, SIGHUP) asked the game to quit.</summary>
    public bool StopRequested => Signals?.StopRequested == true;

    /// <summary>What was wrong with the data folder or its store at start, or null.</summary>
    public string? StoreProblem { get; private set; }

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

        Tool?.Starting(this);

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
            if (starting)
            {
                NoteStartup();
            }
        }
    }

    private void NoteStartup()
    {
        if (FramesRun == 1)
        {
            FirstFrame = Loop.Timings;
            StartupTimeline.Mark("first frame");
        }

        if (Loop.ActiveScene.Name != MainMenuScene.Name)
        {
            var t = Loop.Timings;
            long work = t.Logic + t.Render + t.Present;
            if (FramesRun > 1 && work > SlowestLoadingFrame.Ticks)
            {
                SlowestLoadingFrame = (work, FramesRun);
            }

            return;
        }

        starting = false;
        StartupTimeline.Mark("main screen shown");
        StartupTimeline.Close();
        StartupFinished?.Invoke();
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
        while (!Loop.QuitRequested && !StopRequested && (Options.Frames <= 0 || FramesRun < Options.Frames) && Session?.StopRequested != true)
        {
            Step();
        }

        if (StopRequested)
        {
            Log.Warning("Stop asked for by " + Signals!.Signal + ": the game saves and quits");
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
        Session?.Finish(Prefs);
        Loop.Dispose();
        PlayerPrefs.Store = null;
        Prefs.Dispose();
        HostStart.DeleteTemporary(temporaryFolder);
        foreach (var s in sinks)
        {
            Log.RemoveSink(s);
            s.Dispose();
        }

        folderLock?.Dispose();
        Session?.DeleteFolder();
    }
}
