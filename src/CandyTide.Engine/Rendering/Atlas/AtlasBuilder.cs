using System.Diagnostics;
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Platform;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// Turns sprite sources into atlas pages and registered sprites, through a disk cache.
/// <see cref="Prepare"/> (any thread, e.g. through <see cref="PrepareAsync"/>) reads the cached index for these exact
/// inputs, or, on a miss, lays the atlas out from the pictures' sizes without drawing anything. The pages are drawn
/// when first needed (<see cref="EnsureBuilt"/>, which the first page read calls): the SVGs rasterised in parallel,
/// each page finished with its mipmap levels and written to the cache a few at a time; no page's pixels stay in
/// memory when the cache holds them. <see cref="RegisterSprites"/> (main thread) registers every sprite in
/// <see cref="Sprites"/> against its page's texture handle, which draws nothing until the page is loaded; an
/// <see cref="AtlasStreamer"/> loads pages a frame at a time, or <see cref="Upload"/> does it all at once.
/// <see cref="Progress"/> runs 0..1 over the preparation and the drawing.
/// </summary>
public sealed partial class AtlasBuilder
{
    /// <summary>Bump when the way pages are made changes: old caches are then rebuilt.</summary>
    public const int FormatVersion = 3;

    private const float PlanShare = 0.1f;
    private readonly SpriteAtlasCache? cache;
    private readonly object building = new();
    private float progress;
    private int rasterized;
    private AtlasData? data;
    private AtlasLayout? layout;
    private SpriteAtlas? registered;
    private volatile bool built;

    public AtlasBuilder(IReadOnlyList<SpriteSource> sources, string? cacheFolder = null, int pageSize = 2048, int padding = 4, string name = "atlas")
    {
        Sources = sources;
        cache = cacheFolder is null ? null : new SpriteAtlasCache(cacheFolder);
        PageSize = pageSize;
        Padding = padding;
        Name = name;
    }

    /// <summary>Names the page textures ("atlas 0"...).</summary>
    public string Name { get; }

    /// <summary>The inputs; let go after a cache hit when <see cref="ReadSourcesAgain"/> can bring them back.</summary>
    public IReadOnlyList<SpriteSource> Sources { get; private set; }

    /// <summary>Reads the inputs again, for a rebuild; with it the SVG texts need not stay in memory after a cache hit.</summary>
    public Func<IReadOnlyList<SpriteSource>>? ReadSourcesAgain { get; set; }

    public int PageSize { get; }

    public int Padding { get; }

    /// <summary>Threads used to rasterise; 1 rasterises in order on the calling thread.</summary>
    public int MaxParallelism { get; set; } = Math.Max(1, Environment.ProcessorCount);

    /// <summary>0..1; safe to read from any thread.</summary>
    public float Progress => Volatile.Read(ref progress);

    /// <summary>Called with the progress on the thread doing the work.</summary>
    public Action<float>? ProgressChanged { get; set; }

    /// <summary>The content key of these inputs (known after <see cref="Prepare"/>).</summary>
    public string? Key { get; private set; }

    public bool FromCache { get; private set; }

    /// <summary>How many SVGs this builder rasterised (0 when the cache had them).</summary>
    public int RasterizedCount => Volatile.Read(ref rasterized);

    public TimeSpan PrepareTime { get; private set; }

    public bool IsPrepared => data is not null;

    /// <summary>The pages have pixels (from the cache, or drawn); a laid-out atlas has none until it is built.</summary>
    public bool IsBuilt => built;

    /// <summary>Runs on the building thread once the pages are drawn (a loader lets the drawing's garbage go).</summary>
    public Action? Built { get; set; }

    /// <summary>The pages (after <see cref="Prepare"/>).</summary>
    public IReadOnlyList<AtlasPage> Pages => data?.Pages ?? (IReadOnlyList<AtlasPage>)Array.Empty<AtlasPage>();

    public Task PrepareAsync(CancellationToken cancel = default) => Task.Run(Prepare, cancel);

    /// <summary>
    /// Reads the cached index, or lays the atlas out from the pictures' sizes. Throws <see cref="SvgParseException"/>
    /// naming the file of an SVG whose size cannot be read.
    /// </summary>
    public void Prepare()
    {
        if (data is not null)
        {
            return;
        }

        var watch = Stopwatch.StartNew();
        CheckNames();
        Key = SpriteAtlasCache.ComputeKey(Sources, PageSize, Padding);
        var loaded = cache?.TryLoad(Key, Name);
        if (loaded is not null && loaded.Entries.Count == Sources.Count)
        {
            FromCache = true;
            built = true;
            data = loaded;
        }
        else
        {
            FromCache = false;
            data = Plan();
        }

        foreach (var page in data.Pages)
        {
            page.Owner = this;
        }

        // The SVG texts are needed again only to draw the pages, which may never happen in this run.
        if (ReadSourcesAgain is not null)
        {
            Sources = Array.Empty<SpriteSource>();
        }

        Report(built ? 1f : PlanShare);
        PrepareTime = watch.Elapsed;
    }

    /// <summary>Any thread: draws the pages of a laid-out atlas, once (a page read does it by itself).</summary>
    public void EnsureBuilt()
    {
        Prepare();
        if (built)
        {
            return;
        }

        lock (building)
        {
            if (built)
            {
                return;
            }

            ReadSourcesBack();
            var fresh = Build();
            for (int i = 0; i < data!.Pages.Count; i++)
            {
                data.Pages[i].TakePixelsFrom(fresh[i]);
            }

            built = true;
            if (ReadSourcesAgain is not null)
            {
                Sources = Array.Empty<SpriteSource>();
            }
        }

        Report(1f);
        Built?.Invoke();
    }

    /// <summary>
    /// Main thread: registers every sprite against its page's texture handle (once). Prepares first if needed. The
    /// pages are not loaded by this: see <see cref="AtlasStreamer"/> or <see cref="Upload"/>.
    /// </summary>
    public SpriteAtlas RegisterSprites()
    {
        Prepare();
        if (registered is not null)
        {
            return registered;
        }

        var built = data!;
        var sprites = new List<Sprite>(built.Entries.Count);
        foreach (var e in built.Entries)
        {
            var sprite = new Sprite(e.Name, built.Pages[e.Page].Texture, new Rect(e.X, e.Y, e.Width, e.Height), e.Pivot, e.PixelsPerUnit, e.Border);
            Sprites.Register(sprite);
            sprites.Add(sprite);
        }

        var textures = new List<Texture>(built.Pages.Count);
        foreach (var page in built.Pages)
        {
            textures.Add(page.Texture);
        }

        registered = new SpriteAtlas(textures, sprites, built.Pages);
        return registered;
    }

    /// <summary>Main thread: registers the sprites and loads every page now, one after another through one buffer.</summary>
    public SpriteAtlas Upload(IBackend backend)
    {
        var atlas = RegisterSprites();
        using var streamer = new AtlasStreamer(backend);
        foreach (var page in data!.Pages)
        {
            streamer.Enqueue(page);
        }

        streamer.Finish();
        return atlas;
    }

    /// <summary>
    /// A page's cached file turned out damaged: draws the atlas again into the same page handles (the same inputs
    /// lay out the same way) and writes the cache anew. Any thread; the pages keep whatever is resident.
    /// </summary>
    public void Rebuild()
    {
        Prepare();
        lock (building)
        {
            cache?.Discard(Key!);
            ReadSourcesBack();
            layout ??= Plan().Layout;
            built = false;
        }

        EnsureBuilt();
    }

    private void CheckNames()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in Sources)
        {
            if (!seen.Add(s.Name))
            {
                throw new ArgumentException("Two sprite sources are named '" + s.Name + "' (" + s.Origin + ")");
            }
        }
    }

    private void Report(float value)
    {
        // Parallel workers may finish out of order: the bar only moves forwards.
        float current;
        do
        {
            current = Volatile.Read(ref progress);
            if (value <= current)
            {
                return;
            }
        }
        while (Interlocked.CompareExchange(ref progress, value, current) != current);

        ProgressChanged?.Invoke(value);
    }
}
