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

namespace CandyTide.Services;

/// <summary>
/// Loads what the game draws and plays: fonts, the art atlases (rasterised once, then cached on disk by content),
/// skeletons and the synthesised sounds (cached on disk too). The loading screen's pictures come first, before
/// anything competes with them; the rest is read on workers while the window opens and the bar fills. Art comes in
/// atlases (<see cref="ArtGroups"/>): the shared one and the current map's are loaded at start, another map's when it
/// is asked for (<see cref="RequestMap"/>), a page a frame (<see cref="Update"/>, run by an <see cref="AssetPump"/>)
/// from one reused buffer. Every sprite of every atlas is registered at start, so scenes can be built whatever is
/// loaded: a sprite of an atlas not yet loaded draws nothing.
/// </summary>
public sealed partial class AssetLoader
{
    private readonly object gate = new();
    private readonly string contentFolder;
    private readonly string cacheFolder;
    private readonly Dictionary<string, ArtGroup> groups = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<ArtGroup> prepared = new();
    private readonly HashSet<string> wanted = new(StringComparer.Ordinal) { ArtGroups.Shared };
    private readonly List<AudioClip> clips = new();
    private readonly List<SkeletonData> skeletons = new();

    // Heavy work (drawing atlases, synthesising sounds) starts once the first frame is on screen, or after this.
    private static readonly TimeSpan FirstFrameWait = TimeSpan.FromSeconds(2);
    private readonly ManualResetEventSlim firstFrameShown = new();
    private readonly List<ArtGroup> toDraw = new();
    private readonly ConcurrentQueue<ArtGroup> drawn = new();
    private readonly HashSet<string> drawTried = new(StringComparer.Ordinal);
    private Task? drawing;
    private bool loadingNow;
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

    public AssetLoader(string dataDir, string? contentFolder = null)
    {
        this.contentFolder = contentFolder ?? Path.Combine(AppContext.BaseDirectory, "Content");
        cacheFolder = Path.Combine(dataDir, "cache");
        Current = this;
    }

    /// <summary>The loader of the running game: the map screen asks it for another map's art before travelling.</summary>
    public static AssetLoader? Current { get; private set; }

    /// <summary>Where textures go; set before <see cref="Begin"/>.</summary>
    public IBackend? Backend { get; set; }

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

    /// <summary>Every atlas came from the cache (nothing was rasterised).</summary>
    public bool AtlasFromCache
    {
        get
        {
            foreach (var g in groups.Values)
            {
                if (!g.Builder.FromCache)
                {
                    return false;
                }
            }

            return groups.Count > 0;
        }
    }

    /// <summary>
    /// Starts the work that needs no window: the fonts and the loading screen's pictures, then, once those are ready,
    /// the rest of the art, the sounds and the skeletons on workers. The host calls it before it opens the window.
    /// </summary>
    public void StartEarly()
    {
        if (artTask is not null)
        {
            return;
        }

        clock = Stopwatch.StartNew();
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
    /// Asks for a map's art (by its <c>IndexMap</c>, from 1): it loads off the main thread, a page a frame, and the
    /// request says when it is ready. The start asks for the current map's; travelling asks for the next one's behind
    /// the sail-out and lets go of the old one's (<see cref="ReleaseMap"/>) once the new map is current.
    /// </summary>
    public ArtRequest RequestMap(int indexMap)
    {
        string name = ArtGroups.Map(indexMap);
        lock (gate)
        {
            wanted.Add(name);
        }

        if (groups.TryGetValue(name, out var group) && group.Registered)
        {
            EnqueuePages(group);
        }

        EnsurePump();
        return new ArtRequest(this, indexMap);
    }

    /// <summary>Lets go of a map's art: its pages leave the graphics memory and its sprites draw nothing.</summary>
    public void ReleaseMap(int indexMap)
    {
        string name = ArtGroups.Map(indexMap);
        lock (gate)
        {
            wanted.Remove(name);
        }

        if (!groups.TryGetValue(name, out var group))
        {
            return;
        }

        foreach (var page in group.Builder.Pages)
        {
            streamer?.Cancel(page);
            page.Release();
        }
    }

    /// <summary>Every page of the map's atlas is resident (a map without art of its own counts as loaded once the art is read).</summary>
    public bool IsMapLoaded(int indexMap)
    {
        if (groups.TryGetValue(ArtGroups.Map(indexMap), out var group))
        {
            return group.Loaded;
        }

        return artTask is { IsCompleted: true };
    }

    public float MapProgress(int indexMap)
    {
        if (!groups.TryGetValue(ArtGroups.Map(indexMap), out var group) || !group.Registered)
        {
            return IsMapLoaded(indexMap) ? 1f : 0f;
        }

        int count = group.Builder.Pages.Count;
        return count == 0 ? 1f : (float)group.ResidentPages / count;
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
        if (streamer is { IsIdle: false } s && s.Pump())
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

    private int CountRegistered()
    {
        int n = 0;
        foreach (var g in groups.Values)
        {
            n += g.Registered ? 1 : 0;
        }

        return n;
    }

    private void RegisterPrepared()
    {
        while (prepared.TryDequeue(out var group))
        {
            group.Builder.RegisterSprites();
            group.Registered = true;
            groups[group.Name] = group;
            bool want;
            lock (gate)
            {
                want = wanted.Contains(group.Name);
            }

            if (want)
            {
                EnqueuePages(group);
            }
        }
    }

    private bool IsWanted(string group)
    {
        lock (gate)
        {
            return wanted.Contains(group);
        }
    }

    private void EnqueuePages(ArtGroup group)
    {
        if (!group.Registered || Backend is null || !firstFrameShown.IsSet)
        {
            return;
        }

        // Once drawing was tried, the pages go to the streamer whatever came of it: a failed one is marked and logged there.
        if (!group.Builder.IsBuilt && Backend.ReadsTexturePixels && !loadingNow && drawTried.Add(group.Name))
        {
            DrawFirst(group);
            return;
        }

        streamer ??= new AtlasStreamer(Backend) { BaseLevel = BaseLevel() };
        foreach (var page in group.Builder.Pages)
        {
            streamer.Enqueue(page);
        }
    }

    /// <summary>
    /// An atlas not drawn yet (a first start, or a map never shown) is drawn on a worker before any of its pages is
    /// uploaded, atlases one after another: drawing one never sits in memory beside another's drawing or textures
    /// just loaded. <see cref="Update"/> queues its pages once it is drawn.
    /// </summary>
    private void DrawFirst(ArtGroup group)
    {
        lock (toDraw)
        {
            if (toDraw.Contains(group))
            {
                return;
            }

            toDraw.Add(group);
            if (drawing is { IsCompleted: false })
            {
                return;
            }
        }

        drawing = Task.Run(() =>
        {
            while (true)
            {
                ArtGroup next;
                lock (toDraw)
                {
                    if (toDraw.Count == 0)
                    {
                        return;
                    }

                    next = toDraw[0];
                }

                try
                {
                    next.Builder.EnsureBuilt();
                }
                catch (Exception e) when (e is SvgParseException or IOException or InvalidOperationException)
                {
                    Log.Error("The art of " + next.Name + " could not be drawn: " + e.Message);
                }

                lock (toDraw)
                {
                    toDraw.RemoveAt(0);
                }

                drawn.Enqueue(next);
            }
        });
    }

    /// <summary>The first mipmap level worth uploading for the screen as it is now; it only goes down in a session.</summary>
    private int BaseLevel()
    {
        if (baseLevel < 0)
        {
            baseLevel = Backend is null ? 0 : ArtResolution.BaseLevelFor(Backend.ScreenWidth, Backend.ScreenHeight);
        }

        return baseLevel;
    }

    /// <summary>A window grown past what the loaded art was made for gets the art's larger levels, a page a frame.</summary>
    private void FollowScreen()
    {
        if (Backend is null || baseLevel <= 0)
        {
            return;
        }

        int wanted = ArtResolution.BaseLevelFor(Backend.ScreenWidth, Backend.ScreenHeight);
        if (wanted >= baseLevel)
        {
            return;
        }

        baseLevel = wanted;
        if (streamer is not null)
        {
            streamer.BaseLevel = wanted;
        }

        foreach (var g in groups.Values)
        {
            foreach (var page in g.Builder.Pages)
            {
                if (page.IsResident)
                {
                    streamer?.Enqueue(page);
                }
            }
        }

        if (loadingScreen is { Registered: true })
        {
            foreach (var page in loadingScreen.Builder.Pages)
            {
                if (page.IsResident)
                {
                    EnqueuePage(page);
                }
            }
        }
    }

    private void EnqueuePage(AtlasPage page)
    {
        if (Backend is null)
        {
            return;
        }

        streamer ??= new AtlasStreamer(Backend) { BaseLevel = BaseLevel() };
        streamer.Enqueue(page);
    }

    private void NoteLoadedGroups()
    {
        foreach (var g in groups.Values)
        {
            if (g.Registered && g.Loaded && g.Builder.Pages.Count > 0 && g.Builder.Pages[0].IsResident)
            {
                StartupTimeline.Mark(g.Name + " art loaded");
            }
        }
    }

    private void TryFinish()
    {
        if (IsDone || artTask is not { IsCompleted: true } || soundTask is not { IsCompleted: true } || !prepared.IsEmpty)
        {
            return;
        }

        if (artTask.IsFaulted)
        {
            Log.Error("Loading the game's art failed: " + artTask.Exception?.GetBaseException());
        }
        else
        {
            foreach (var g in groups.Values)
            {
                bool want;
                lock (gate)
                {
                    want = wanted.Contains(g.Name);
                }

                if (want && !g.Loaded)
                {
                    return;
                }
            }
        }

        if (soundTask.IsFaulted)
        {
            Log.Error("Loading the game's sounds failed: " + soundTask.Exception?.GetBaseException());
        }

        Finish();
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
            $"Loaded {Sprites.Count} sprites ({(AtlasFromCache ? "from the cache" : "rasterised")}; {pages} atlas pages resident), {SkeletonAssets.Count} skeletons, {clips.Count} sounds in {Elapsed.TotalMilliseconds:0} ms"));
    }
}
