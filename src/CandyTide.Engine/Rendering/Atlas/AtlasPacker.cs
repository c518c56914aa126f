namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// Packs images into square pages (2048 by default), opening more pages as needed. Each image keeps
/// <see cref="Padding"/> pixels free on every side (filled by edge extrusion when the page is drawn) and its cell
/// starts on a multiple of four pixels, so the first mipmap levels never mix neighbours. The result depends only
/// on the sizes and their order. The last page is trimmed to the smallest power-of-two size that holds its images.
/// </summary>
public sealed class AtlasPacker
{
    public AtlasPacker(int pageSize = 2048, int padding = 4)
    {
        if (pageSize < 16 || padding < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pageSize));
        }

        PageSize = pageSize;
        Padding = padding;
    }

    public int PageSize { get; }

    public int Padding { get; }

    /// <summary>Names images in errors (an image too big for a page).</summary>
    public Func<int, string>? NameOf { get; set; }

    public AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        int n = sizes.Count;
        var order = new int[n];
        for (int i = 0; i < n; i++)
        {
            order[i] = i;
            var (w, h) = sizes[i];
            if (w <= 0 || h <= 0)
            {
                throw new ArgumentException("Image " + Describe(i) + " has no size (" + w + "x" + h + ")");
            }

            if (CellSize(w) > PageSize || CellSize(h) > PageSize)
            {
                throw new ArgumentException("Image " + Describe(i) + " (" + w + "x" + h + ") does not fit a " + PageSize + " px atlas page");
            }
        }

        // Big images first; ties keep the input order, so the layout is stable.
        Array.Sort(order, (a, b) =>
        {
            var (aw, ah) = sizes[a];
            var (bw, bh) = sizes[b];
            int c = Math.Max(bw, bh).CompareTo(Math.Max(aw, ah));
            if (c == 0)
            {
                c = (bw * bh).CompareTo(aw * ah);
            }

            return c != 0 ? c : a.CompareTo(b);
        });

        var slots = new AtlasSlot[n];
        var bins = new List<MaxRectsBin>();
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            int cw = CellSize(w);
            int ch = CellSize(h);
            int page = -1;
            int x = 0;
            int y = 0;
            for (int p = 0; p < bins.Count && page < 0; p++)
            {
                if (bins[p].TryInsert(cw, ch, out x, out y))
                {
                    page = p;
                }
            }

            if (page < 0)
            {
                var bin = new MaxRectsBin(PageSize, PageSize);
                bins.Add(bin);
                bin.TryInsert(cw, ch, out x, out y);
                page = bins.Count - 1;
            }

            slots[i] = new AtlasSlot(page, x + Padding, y + Padding, w, h);
        }

        var pages = new (int, int)[bins.Count];
        for (int p = 0; p < bins.Count; p++)
        {
            pages[p] = p == bins.Count - 1
                ? (TrimmedSize(bins[p].UsedWidth), TrimmedSize(bins[p].UsedHeight))
                : (PageSize, PageSize);
        }

        return new AtlasLayout(slots, pages, Padding);
    }

    /// <summary>An image's cell: the image with its padding, rounded up to four pixels.</summary>
    public int CellSize(int size) => (size + 2 * Padding + 3) & ~3;

    private int TrimmedSize(int used)
    {
        int s = 16;
        while (s < used)
        {
            s *= 2;
        }

        return Math.Min(s, PageSize);
    }

    private string Describe(int i) => NameOf is null ? "#" + i : "'" + NameOf(i) + "'";
}
