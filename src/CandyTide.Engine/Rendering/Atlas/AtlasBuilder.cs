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
public sealed class AtlasBuilder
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

    /// <summary>Brings back the SVG texts let go after preparing; they must be the ones the atlas was laid out from.</summary>
    private void ReadSourcesBack()
    {
        if (Sources.Count > 0 || ReadSourcesAgain is null || data is null)
        {
            return;
        }

        var again = ReadSourcesAgain();
        bool same = again.Count == data.Entries.Count;
        for (int i = 0; same && i < again.Count; i++)
        {
            same = again[i].Name == data.Entries[i].Name;
        }

        if (!same)
        {
            throw new InvalidOperationException("The art of atlas '" + Name + "' changed while the game ran; it is drawn at the next start");
        }

        Sources = again;
    }

    /// <summary>The layout from the pictures' sizes: every entry and page size, nothing drawn.</summary>
    private AtlasData Plan()
    {
        int n = Sources.Count;
        var sizes = new (int, int)[n];
        var entries = new AtlasEntry[n];
        Run(n, i =>
        {
            var s = Sources[i];
            var intrinsic = s.IntrinsicSize ?? SvgRasterizer.MeasureIntrinsic(s.SvgText, s.Origin);
            var (w, h) = SvgRasterizer.SizeFor(intrinsic, s.Scale, s.Width, s.Height, s.Origin);
            float sx = w / intrinsic.X;
            float sy = h / intrinsic.Y;
            var border = new Vector4(s.Border.X * sx, s.Border.Y * sy, s.Border.Z * sx, s.Border.W * sy);
            sizes[i] = (w, h);
            entries[i] = new AtlasEntry(s.Name, 0, 0, 0, w, h, s.Pivot, border, s.PixelsPerUnit * sx);
        });

        var packer = new AtlasPacker(PageSize, Padding) { NameOf = i => Sources[i].Name };
        layout = packer.Pack(sizes);
        var list = new List<AtlasEntry>(n);
        for (int i = 0; i < n; i++)
        {
            var slot = layout.Slots[i];
            list.Add(entries[i] with { Page = slot.Page, X = slot.X, Y = slot.Y });
        }

        var pages = new List<AtlasPage>(layout.PageCount);
        for (int p = 0; p < layout.PageCount; p++)
        {
            var (w, h) = layout.PageSizes[p];
            pages.Add(new AtlasPage(SpriteAtlasCache.PageName(Name, p), w, h, null, null));
        }

        return new AtlasData(pages, list) { Layout = layout };
    }

    /// <summary>Rasterises every source straight into its page at its laid-out size and makes the pages.</summary>
    private List<AtlasPage> Build()
    {
        int n = Sources.Count;
        var lay = layout!;
        var onPage = new List<int>[lay.PageCount];
        for (int p = 0; p < onPage.Length; p++)
        {
            onPage[p] = new List<int>();
        }

        for (int i = 0; i < n; i++)
        {
            onPage[lay.Slots[i].Page].Add(i);
        }

        // The biggest pictures first, so no thread is left drawing a big one while the others wait at the page's end.
        foreach (var cells in onPage)
        {
            cells.Sort((a, b) => (lay.Slots[b].Width * lay.Slots[b].Height).CompareTo(lay.Slots[a].Width * lay.Slots[a].Height));
        }

        int done = 0;
        return MakePages(lay, data!.Entries, (chain, width, height, page) =>
        {
            // The cells of a page do not overlap, padding included: their pictures are drawn side by side at once.
            var cells = onPage[page];
            Run(cells.Count, k =>
            {
                int i = cells[k];
                var s = Sources[i];
                var slot = lay.Slots[i];
                SvgRasterizer.RasterizeInto(s.SvgText, s.Origin, chain, width, slot.X, slot.Y, slot.Width, slot.Height);
                AtlasPageImage.Extrude(chain, width, height, slot.X, slot.Y, slot.Width, slot.Height, Padding);
                Interlocked.Increment(ref rasterized);
                Report(PlanShare + (0.9f - PlanShare) * Interlocked.Increment(ref done) / n);
            });
        });
    }

    /// <summary>Runs <paramref name="body"/> for 0..n-1 on <see cref="MaxParallelism"/> threads; a bad SVG is reported by the first in source order.</summary>
    private void Run(int n, Action<int> body)
    {
        if (MaxParallelism <= 1)
        {
            for (int i = 0; i < n; i++)
            {
                body(i);
            }

            return;
        }

        try
        {
            // One item at a time, in order: items are sorted so that the long ones start first.
            var items = System.Collections.Concurrent.Partitioner.Create(0, n, 1);
            Parallel.ForEach(items, new ParallelOptions { MaxDegreeOfParallelism = MaxParallelism }, range =>
            {
                for (int i = range.Item1; i < range.Item2; i++)
                {
                    body(i);
                }
            });
        }
        catch (AggregateException e)
        {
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

    /// <summary>
    /// Draws (<paramref name="draw"/>: chain, width, height, page), finishes and stores the pages one at a time, each
    /// drawn by every thread at once, so building holds one page rather than every page and image. Without a cache,
    /// or when writing it fails, the pages stay in memory.
    /// </summary>
    private List<AtlasPage> MakePages(AtlasLayout layout, List<AtlasEntry> entries, Action<byte[], int, int, int> draw)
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

        // Pages written to the cache hand their buffer on to the next page: no page-sized garbage piles up.
        var spare = new System.Collections.Concurrent.ConcurrentBag<byte[]>();
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = 1 }, p =>
        {
            var (w, h) = layout.PageSizes[p];
            int bytes = MipChain.ByteCount(w, h);
            byte[] chain;
            if (temp is not null && spare.TryTake(out var reused) && reused.Length >= bytes)
            {
                chain = reused;
                chain.AsSpan(0, bytes).Clear();
            }
            else
            {
                chain = new byte[bytes];
            }

            draw(chain, w, h, p);
            MipChain.Build(chain, w, h);
            chains[p] = chain;
            if (temp is not null)
            {
                try
                {
                    infos[p] = SpriteAtlasCache.WritePage(temp, p, chain.AsSpan(0, bytes), w, h);
                    chains[p] = null!;
                    spare.Add(chain);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning("Atlas page " + p + " could not be written to " + temp + ": " + e.Message);
                    Interlocked.Increment(ref failed);
                }
            }

            Report(0.9f + 0.1f * Interlocked.Increment(ref finished) / count);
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
