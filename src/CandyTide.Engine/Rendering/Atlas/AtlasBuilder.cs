using System.Diagnostics;
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Platform;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// Turns sprite sources into atlas pages and registered sprites, through a disk cache.
/// <see cref="Prepare"/> (any thread, e.g. through <see cref="PrepareAsync"/>) reads the cached index for these exact
/// inputs, or rasterises the SVGs in parallel, packs them, makes each page's mipmap levels and writes the cache; no
/// page's pixels stay in memory when the cache holds them. <see cref="RegisterSprites"/> (main thread) registers every
/// sprite in <see cref="Sprites"/> against its page's texture handle, which draws nothing until the page is loaded;
/// an <see cref="AtlasStreamer"/> loads pages a frame at a time, or <see cref="Upload"/> does it all at once.
/// <see cref="Progress"/> runs 0..1 over the preparation, for a loading bar.
/// </summary>
public sealed class AtlasBuilder
{
    /// <summary>Bump when the way pages are made changes: old caches are then rebuilt.</summary>
    public const int FormatVersion = 3;

    private readonly SpriteAtlasCache? cache;
    private float progress;
    private int rasterized;
    private AtlasData? data;
    private SpriteAtlas? registered;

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

    /// <summary>The pages (after <see cref="Prepare"/>).</summary>
    public IReadOnlyList<AtlasPage> Pages => data?.Pages ?? (IReadOnlyList<AtlasPage>)Array.Empty<AtlasPage>();

    public Task PrepareAsync(CancellationToken cancel = default) => Task.Run(Prepare, cancel);

    /// <summary>Loads or builds the pages. Throws <see cref="SvgParseException"/> naming the file of a bad SVG.</summary>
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
            data = loaded;
        }
        else
        {
            FromCache = false;
            data = Build();
        }

        foreach (var page in data.Pages)
        {
            page.Owner = this;
        }

        if (FromCache && ReadSourcesAgain is not null)
        {
            Sources = Array.Empty<SpriteSource>();
        }

        Report(1f);
        PrepareTime = watch.Elapsed;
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
    /// A page's cached file turned out damaged: builds the atlas again into the same page handles (the same inputs
    /// pack the same way) and writes the cache anew. Any thread; the pages keep whatever is resident.
    /// </summary>
    public void Rebuild()
    {
        if (data is null)
        {
            Prepare();
            return;
        }

        cache?.Discard(Key!);
        if (Sources.Count == 0 && ReadSourcesAgain is not null)
        {
            Sources = ReadSourcesAgain();
        }

        var fresh = Build();
        for (int i = 0; i < data.Pages.Count && i < fresh.Pages.Count; i++)
        {
            data.Pages[i].TakePixelsFrom(fresh.Pages[i]);
        }
    }

    private AtlasData Build()
    {
        int n = Sources.Count;
        var images = new RasterImage[n];
        var entries = new AtlasEntry[n];
        int done = 0;
        void One(int i)
        {
            var s = Sources[i];
            var image = SvgRasterizer.Rasterize(s.SvgText, s.Origin, s.Scale, s.Width, s.Height, out var intrinsic);
            Interlocked.Increment(ref rasterized);
            float sx = image.Width / intrinsic.X;
            float sy = image.Height / intrinsic.Y;
            var border = new Vector4(s.Border.X * sx, s.Border.Y * sy, s.Border.Z * sx, s.Border.W * sy);
            images[i] = image;
            entries[i] = new AtlasEntry(s.Name, 0, 0, 0, image.Width, image.Height, s.Pivot, border, s.PixelsPerUnit * sx);
            Report(0.8f * Interlocked.Increment(ref done) / n);
        }

        if (MaxParallelism <= 1)
        {
            for (int i = 0; i < n; i++)
            {
                One(i);
            }
        }
        else
        {
            try
            {
                Parallel.For(0, n, new ParallelOptions { MaxDegreeOfParallelism = MaxParallelism }, One);
            }
            catch (AggregateException e)
            {
                // Report the first failing file in source order, whatever thread found it.
                SvgParseException? first = null;
                foreach (var inner in e.Flatten().InnerExceptions)
                {
                    if (inner is SvgParseException p && (first is null || IndexOf(p.Origin) < IndexOf(first.Origin)))
                    {
                        first = p;
                    }
                }

                throw first ?? e.InnerExceptions[0];
            }
        }

        var sizes = new (int, int)[n];
        for (int i = 0; i < n; i++)
        {
            sizes[i] = (images[i].Width, images[i].Height);
        }

        var packer = new AtlasPacker(PageSize, Padding) { NameOf = i => Sources[i].Name };
        var layout = packer.Pack(sizes);
        var list = new List<AtlasEntry>(n);
        var onPage = new List<int>[layout.PageCount];
        for (int p = 0; p < onPage.Length; p++)
        {
            onPage[p] = new List<int>();
        }

        for (int i = 0; i < n; i++)
        {
            var slot = layout.Slots[i];
            onPage[slot.Page].Add(i);
            list.Add(entries[i] with { Page = slot.Page, X = slot.X, Y = slot.Y });
        }

        Report(0.85f);
        return new AtlasData(MakePages(layout, onPage, images, list), list);
    }

    /// <summary>
    /// Draws, finishes and stores the pages a few at a time, each image let go once it is on its page, so building
    /// holds the images and a few pages rather than every page at once. Without a cache, or when writing it fails,
    /// the pages stay in memory.
    /// </summary>
    private List<AtlasPage> MakePages(AtlasLayout layout, List<int>[] onPage, RasterImage[] images, List<AtlasEntry> entries)
    {
        int count = layout.PageCount;
        string? temp = null;
        if (cache is not null)
        {
            try
            {
                temp = cache.BeginSave(Key!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("The sprite atlas cache " + cache.FolderOf(Key!) + " could not be written (" + e.Message + "); the pages stay in memory");
            }
        }

        var chains = new byte[count][];
        var infos = new AtlasPageInfo[count];
        int failed = 0;
        int finished = 0;
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(MaxParallelism, 1, 3) }, p =>
        {
            var (w, h) = layout.PageSizes[p];
            var chain = new byte[MipChain.ByteCount(w, h)];
            foreach (int i in onPage[p])
            {
                var slot = layout.Slots[i];
                AtlasPageImage.Blit(chain, w, h, images[i], slot.X, slot.Y, Padding);
                images[i] = null!;
            }

            MipChain.Build(chain, w, h);
            chains[p] = chain;
            if (temp is not null)
            {
                try
                {
                    infos[p] = SpriteAtlasCache.WritePage(temp, p, chain, w, h);
                    chains[p] = null!;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning("Atlas page " + p + " could not be written to " + temp + ": " + e.Message);
                    Interlocked.Increment(ref failed);
                }
            }

            Report(0.85f + 0.15f * Interlocked.Increment(ref finished) / count);
        });

        if (temp is not null)
        {
            if (failed == 0)
            {
                try
                {
                    return cache!.CommitSave(Key!, temp, infos, entries, Name);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning("The sprite atlas cache " + cache!.FolderOf(Key!) + " could not be written (" + e.Message + "); the pages stay in memory");
                }
            }

            // Pages already written have let their pixels go: read them back from the temporary folder first.
            for (int p = 0; p < count; p++)
            {
                if (chains[p] is null)
                {
                    var (w, h) = layout.PageSizes[p];
                    chains[p] = new byte[MipChain.ByteCount(w, h)];
                    AtlasPageFile.Read(Path.Combine(temp, AtlasIndex.PageFile(p)), w, h, 0, chains[p]);
                }
            }

            SpriteAtlasCache.AbandonSave(temp);
        }

        var pages = new List<AtlasPage>(count);
        for (int p = 0; p < count; p++)
        {
            var (w, h) = layout.PageSizes[p];
            pages.Add(new AtlasPage(SpriteAtlasCache.PageName(Name, p), w, h, null, chains[p]));
        }

        return pages;
    }

    private int IndexOf(string origin)
    {
        for (int i = 0; i < Sources.Count; i++)
        {
            if (Sources[i].Origin == origin)
            {
                return i;
            }
        }

        return int.MaxValue;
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
