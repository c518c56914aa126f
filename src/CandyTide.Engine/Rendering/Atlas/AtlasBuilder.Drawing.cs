using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering.Atlas;

// Laying an atlas out from its pictures' sizes, and drawing its pages into the cache.
public sealed partial class AtlasBuilder
{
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
}
