using System.Diagnostics;
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Platform;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// Turns sprite sources into atlas pages and registered sprites, through a disk cache.
/// Two steps, on two threads: <see cref="Prepare"/> (any thread, e.g. through <see cref="PrepareAsync"/>) loads the
/// cached pages for these exact inputs, or rasterises the SVGs in parallel, packs them and writes the cache;
/// <see cref="Upload"/> (main thread only: it talks to the backend) creates the page textures and registers every
/// sprite in <see cref="Sprites"/>. <see cref="Progress"/> runs 0..1 over both, for a loading bar.
/// </summary>
public sealed class AtlasBuilder
{
    /// <summary>Bump when the way pages are made changes: old caches are then rebuilt.</summary>
    public const int FormatVersion = 1;

    private const float PrepareShare = 0.95f;
    private readonly SpriteAtlasCache? cache;
    private float progress;
    private int rasterized;
    private AtlasData? data;

    public AtlasBuilder(IReadOnlyList<SpriteSource> sources, string? cacheFolder = null, int pageSize = 2048, int padding = 4)
    {
        Sources = sources;
        cache = cacheFolder is null ? null : new SpriteAtlasCache(cacheFolder);
        PageSize = pageSize;
        Padding = padding;
    }

    public IReadOnlyList<SpriteSource> Sources { get; }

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

    public Task PrepareAsync(CancellationToken cancel = default) => Task.Run(Prepare, cancel);

    /// <summary>Loads or builds the pages. Throws <see cref="SvgParseException"/> naming the file of a bad SVG.</summary>
    public void Prepare()
    {
        var watch = Stopwatch.StartNew();
        CheckNames();
        Key = SpriteAtlasCache.ComputeKey(Sources, PageSize, Padding);
        var loaded = cache?.TryLoad(Key, p => Report(p * PrepareShare));
        if (loaded is not null && loaded.Entries.Count == Sources.Count)
        {
            FromCache = true;
            data = loaded;
        }
        else
        {
            FromCache = false;
            data = Build();
            cache?.Save(Key, data);
        }

        Report(PrepareShare);
        PrepareTime = watch.Elapsed;
    }

    /// <summary>Main thread: creates the page textures and registers the sprites. Prepares first if needed.</summary>
    public SpriteAtlas Upload(IBackend backend)
    {
        if (data is null)
        {
            Prepare();
        }

        var built = data!;
        var textures = new List<Texture>(built.Pages.Count);
        for (int i = 0; i < built.Pages.Count; i++)
        {
            var page = built.Pages[i];
            textures.Add(backend.CreateTexture("atlas" + i, page.Width, page.Height, page.Pixels));
            Report(PrepareShare + (1 - PrepareShare) * (i + 1f) / built.Pages.Count);
        }

        var sprites = new List<Sprite>(built.Entries.Count);
        foreach (var e in built.Entries)
        {
            var sprite = new Sprite(e.Name, textures[e.Page], new Rect(e.X, e.Y, e.Width, e.Height), e.Pivot, e.PixelsPerUnit, e.Border);
            Sprites.Register(sprite);
            sprites.Add(sprite);
        }

        // The pixels live in the backend now.
        data = null;
        Report(1f);
        return new SpriteAtlas(textures, sprites);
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
            Report(0.8f * PrepareShare * Interlocked.Increment(ref done) / n);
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
        var pages = new List<RasterImage>(layout.PageCount);
        for (int p = 0; p < layout.PageCount; p++)
        {
            pages.Add(new RasterImage(layout.PageSizes[p].Width, layout.PageSizes[p].Height));
        }

        var list = new List<AtlasEntry>(n);
        for (int i = 0; i < n; i++)
        {
            var slot = layout.Slots[i];
            AtlasPageImage.Blit(pages[slot.Page], images[i], slot.X, slot.Y, Padding);
            list.Add(entries[i] with { Page = slot.Page, X = slot.X, Y = slot.Y });
        }

        Report(0.85f * PrepareShare);
        return new AtlasData(pages, list);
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
