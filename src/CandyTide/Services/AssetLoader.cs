using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Audio;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Atlas;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Replay;

namespace CandyTide.Services;

/// <summary>
/// Loads what the game draws and plays: fonts, the art atlases (rasterised once, then cached on disk by content),
/// skeletons and the synthesised sounds (cached on disk too). The loading screen's pictures come first, before
/// anything competes with them; the rest is read on workers behind the first frame and the bar. Art comes in
/// atlases (<see cref="ArtGroups"/>): the shared one and the current map's are loaded at start, another map's when it
/// is asked for (<see cref="RequestMap"/>), a page a frame (<see cref="Update"/>, run by an <see cref="AssetPump"/>)
/// from one reused buffer. Every sprite of every atlas is registered at start, so scenes can be built whatever is
/// loaded: a sprite of an atlas not yet loaded draws nothing.
/// </summary>
public sealed partial class AssetLoader
{
    private readonly object gate = new();
    private readonly string contentFolder;
    private readonly TaskCompletionSource<string> cacheFolderSource = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Dictionary<string, ArtGroup> groups = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<ArtGroup> prepared = new();
    private readonly HashSet<string> wanted = new(StringComparer.Ordinal) { ArtGroups.Shared };
    private readonly List<AudioClip> clips = new();
    private readonly List<SkeletonData> skeletons = new();
    private readonly Dictionary<int, ArtRequest> requests = new();

    // Heavy work (drawing atlases, synthesising sounds) starts once the first frame is on screen, or after this.
    private static readonly TimeSpan FirstFrameWait = TimeSpan.FromSeconds(2);

    // What a frame spends on uploading pages: well inside a sixtieth of a second with the rest of the frame.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(8);
    private readonly ManualResetEventSlim firstFrameShown = new();
    private readonly List<ArtGroup> toDraw = new();
    private readonly ConcurrentQueue<ArtGroup> drawn = new();
    private readonly HashSet<string> drawTried = new(StringComparer.Ordinal);
    private Task? drawing;
    private bool loadingNow;
    private TimeSpan begun;
    private AtlasStreamer? streamer;
    private ArtGroup? loadingScreen;
    private Task<Dictionary<string, Font>>? fontsTask;
    private Task? loadingScreenTask;
    private Task? artTask;
    private Task? soundTask;
    private Stopwatch? clock;
    private AssetPump? pump;
    private bool fontsInstalled;
    private int groupCount = -1;
    private int lastUpdate = -1;
    private int baseLevel = -1;

    /// <summary>A loader whose caches go under <paramref name="dataDir"/>; with none, under the one <see cref="UseDataFolder"/> gives.</summary>
    public AssetLoader(string? dataDir, string? contentFolder = null)
    {
        this.contentFolder = contentFolder ?? Path.Combine(AppContext.BaseDirectory, "Content");
        if (dataDir is not null)
        {
            UseDataFolder(dataDir);
        }

        Current = this;
    }

    /// <summary>
    /// The folder the caches go under, known once the store is open (a folder that cannot be used gives a temporary
    /// one). The workers read the art files meanwhile and wait for it before touching a cache.
    /// </summary>
    public void UseDataFolder(string dataDir) => cacheFolderSource.TrySetResult(Path.Combine(dataDir, "cache"));

    private string CacheFolder => cacheFolderSource.Task.Result;

    /// <summary>The loader of the running game: the map screen asks it for another map's art before travelling.</summary>
    public static AssetLoader? Current { get; private set; }

    /// <summary>Where textures go; set before <see cref="Begin"/>.</summary>
    public IBackend? Backend { get; set; }

    /// <summary>The name under which a recording notes the frame the loaded art was taken in.</summary>
    public const string SyncName = "art";

    /// <summary>The same for a map's art asked for later (followed by the map's number).</summary>
    public const string MapSyncName = "map art";

    public bool IsStarted => artTask is not null;

    public bool IsDone { get; private set; }

    /// <summary>0..1 over the preparation and the pages asked for.</summary>
    public float Progress
    {
        get
        {
            if (IsDone)
            {
                return 1f;
            }

            int total = 0, resident = 0;
            foreach (var g in groups.Values)
            {
                if (g.Registered && wanted.Contains(g.Name))
                {
                    total += g.Builder.Pages.Count;
                    resident += g.ResidentPages;
                }
            }

            float prepared = groupCount > 0 ? (float)CountRegistered() / groupCount : 0f;
            return 0.6f * prepared + 0.35f * (total > 0 ? (float)resident / total : 0f);
        }
    }

    public string ArtFolder => Path.Combine(contentFolder, "Art");

    public string SoundFolder => Path.Combine(contentFolder, "Sound");

    public TimeSpan Elapsed => clock?.Elapsed ?? TimeSpan.Zero;

    /// <summary>No atlas had to be drawn in this run: those loaded came from the cache.</summary>
    public bool AtlasFromCache => AtlasesDrawn == 0;

    /// <summary>Atlases drawn in this run (a first start draws the shared one and the current map's).</summary>
    public int AtlasesDrawn
    {
        get
        {
            int n = 0;
            foreach (var g in groups.Values)
            {
                n += g.Builder.RasterizedCount > 0 ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>
    /// Starts the work that needs no window: the fonts and the loading screen's pictures, then, once those are ready,
    /// the sounds, and the rest of the art and the skeletons once the first frame is up, on workers. The host calls it
    /// before it opens the window.
    /// </summary>
    public void StartEarly()
    {
        if (artTask is not null)
        {
            return;
        }

        clock = Stopwatch.StartNew();
        SpritePixels.Reader = new ArtPixels(ArtFolder).Read;
        string fonts = Fonts.DefaultFolder;
        fontsTask = Task.Run(() => Fonts.ReadFolder(fonts));
        loadingScreenTask = Task.Run(PrepareLoadingScreen);

        // Only then the rest, so nothing competes with the pictures the first frame needs.
        artTask = loadingScreenTask.ContinueWith(_ => PrepareArt(), TaskScheduler.Default);
        soundTask = loadingScreenTask.ContinueWith(_ => LoadSounds(), TaskScheduler.Default);
    }

    /// <summary>Starts loading (if the host has not already) and installs the fonts; the rest goes on on workers.</summary>
    public void Begin()
    {
        StartEarly();
        if (begun == TimeSpan.Zero)
        {
            begun = Elapsed;
        }

        InstallFonts();
        EnsurePump();
    }

    /// <summary>Makes the loading screen's pictures on the spot, from their own small cached atlas (once they are, nothing).</summary>
    public void LoadLoadingScreen()
    {
        if (loadingScreen is { Registered: true } shown && shown.Loaded)
        {
            return;
        }

        StartEarly();
        try
        {
            loadingScreenTask!.Wait();
        }
        catch (AggregateException e)
        {
            Log.Error("The loading screen's pictures could not be made: " + e.GetBaseException().Message);
            return;
        }

        if (loadingScreen is null || Backend is null)
        {
            return;
        }

        loadingScreen.Builder.RegisterSprites();
        loadingScreen.Registered = true;
        using var now = new AtlasStreamer(Backend) { BaseLevel = BaseLevel() };
        foreach (var page in loadingScreen.Builder.Pages)
        {
            now.Enqueue(page);
        }

        now.Finish();
        StartupTimeline.Mark("loading pictures");
    }

    /// <summary>The loading screen is gone: its pictures leave the graphics memory (they are loaded again if it returns).</summary>
    public void ReleaseLoadingScreen()
    {
        if (loadingScreen is null)
        {
            return;
        }

        foreach (var page in loadingScreen.Builder.Pages)
        {
            page.Release();
        }
    }

    /// <summary>
    /// Once a frame, on the main thread: registers the art the workers have read, uploads at most one page, and
    /// finishes when everything asked for is in.
    /// </summary>
    public void Update()
    {
        if (lastUpdate == Time.FrameCount && GameLoop.Current is not null)
        {
            return;
        }

        lastUpdate = Time.FrameCount;
        if (drawing is { IsCompleted: true })
        {
            // Uploads wait until every atlas asked for is drawn, so none is drawn beside textures just loaded.
            while (drawn.TryDequeue(out var ready))
            {
                if (IsWanted(ready.Name))
                {
                    EnqueuePages(ready);
                }
            }
        }

        if (!firstFrameShown.IsSet && (Time.FrameCount >= 2 || GameLoop.Current is null))
        {
            // The first frame is up: pages may load now (drawing them first, on a first start).
            firstFrameShown.Set();
            foreach (var g in groups.Values)
            {
                if (IsWanted(g.Name))
                {
                    EnqueuePages(g);
                }
            }
        }

        FollowScreen();
        RegisterPrepared();
        if (streamer is { IsIdle: false } s && s.Pump(UploadBudget))
        {
            NoteLoadedGroups();
        }

        TryFinish();
    }

    /// <summary>Loads everything at once, every map's art too, at full resolution (tools and tests).</summary>
    public void LoadNow()
    {
        baseLevel = 0;
        loadingNow = true;
        firstFrameShown.Set();
        Begin();
        LoadLoadingScreen();
        WaitForWorkers();
        RegisterPrepared();
        lock (gate)
        {
            foreach (var name in groups.Keys)
            {
                wanted.Add(name);
            }
        }

        foreach (var group in groups.Values)
        {
            EnqueuePages(group);
        }

        streamer?.Finish();
        NoteLoadedGroups();
        TryFinish();
    }

    /// <summary>
    /// Once the start is over: the reading buffers and the work of the start are garbage, so one collection that
    /// compacts everything, the large objects too, and hands the freed memory back to the system.
    /// </summary>
    public static void Settle()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ProcessMemory.TrimNativeHeap();
        StartupTimeline.Mark("memory settled");
    }

    private void InstallFonts()
    {
        if (fontsInstalled)
        {
            return;
        }

        fontsInstalled = true;
        Fonts.Backend = Backend;
        try
        {
            Fonts.Install(fontsTask!.Result);
        }
        catch (AggregateException e)
        {
            Log.Error("The fonts could not be read: " + e.GetBaseException().Message);
        }

        StartupTimeline.Mark("fonts");
    }

    private void EnsurePump()
    {
        if (pump is { IsDestroyed: false } || GameLoop.Current is null)
        {
            return;
        }

        var go = new GameObject("AssetLoader");
        GameObject.DontDestroyOnLoad(go);
        pump = go.AddComponent<AssetPump>();
        pump.Loader = this;
    }

    private void WaitForWorkers()
    {
        foreach (var task in new[] { artTask, soundTask })
        {
            try
            {
                task?.Wait();
            }
            catch (AggregateException)
            {
                // Reported when finishing.
            }
        }
    }

    private void TryFinish()
    {
        if (IsDone || artTask is null || soundTask is null || !FrameSync.Reached(SyncName, IsReady()))
        {
            return;
        }

        // A replay takes the art in the frame its recording did, so it may have to finish loading here.
        CompleteWanted();
        if (artTask.IsFaulted)
        {
            Log.Error("Loading the game's art failed: " + artTask.Exception?.GetBaseException());
        }

        if (soundTask.IsFaulted)
        {
            Log.Error("Loading the game's sounds failed: " + soundTask.Exception?.GetBaseException());
        }

        Finish();
    }

    /// <summary>The workers are done and every atlas asked for is resident (or the art could not be read).</summary>
    private bool IsReady()
    {
        if (artTask is not { IsCompleted: true } || soundTask is not { IsCompleted: true } || !prepared.IsEmpty)
        {
            return false;
        }

        if (artTask.IsFaulted)
        {
            return true;
        }

        foreach (var g in groups.Values)
        {
            if (IsWanted(g.Name) && !g.Loaded)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Waits for the workers and loads every page asked for at once (nothing when all is in already).</summary>
    private void CompleteWanted()
    {
        if (!IsReady())
        {
            LoadAtOnce(g => IsWanted(g.Name));
        }
    }

    /// <summary>Waits for the workers, then draws what is not drawn yet and uploads the pages of the atlases chosen.</summary>
    private void LoadAtOnce(Func<ArtGroup, bool> chosen)
    {
        firstFrameShown.Set();
        WaitForWorkers();
        RegisterPrepared();
        foreach (var g in groups.Values)
        {
            if (chosen(g) && !g.Loaded)
            {
                EnqueuePages(g);
            }
        }

        try
        {
            drawing?.Wait();
        }
        catch (AggregateException)
        {
            // Each atlas's failure was logged where it was drawn.
        }

        while (drawn.TryDequeue(out var ready))
        {
            if (IsWanted(ready.Name))
            {
                EnqueuePages(ready);
            }
        }

        streamer?.Finish();
        NoteLoadedGroups();
    }

    private void Finish()
    {
        foreach (var data in skeletons)
        {
            SkeletonAssets.Register(data);
        }

        // The library holds this load's sounds (a game started again in the same process must not keep the last one's).
        AudioLibrary.Clear();
        foreach (var clip in clips)
        {
            AudioLibrary.Add(clip);
        }

        IsDone = true;
        StartupTimeline.Mark("assets loaded");
        int pages = 0;
        foreach (var g in groups.Values)
        {
            pages += g.ResidentPages;
        }

        Log.Info(FormattableString.Invariant(
            $"Loaded {Sprites.Count} sprites ({(AtlasFromCache ? "from the cache" : AtlasesDrawn + " atlases drawn")}; {pages} atlas pages resident), {SkeletonAssets.Count} skeletons, {clips.Count} sounds in {Elapsed.TotalMilliseconds:0} ms, {(Elapsed - begun).TotalMilliseconds:0} ms after the loading screen was built"));
    }
}
