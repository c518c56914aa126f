using CandyTide.Engine.Common;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering.Atlas;
using CandyTide.Engine.Timing;
using SkiaSharp;

namespace CandyTide.Engine.Rendering.Text;

/// <summary>
/// A font's glyph pages. Glyphs are rasterised by the font engine (hinted, antialiased) at a ladder of pixel sizes
/// a half octave apart; text drawn at N screen pixels uses the smallest size of at least N, so the texture is never
/// minified by more than √2 and trilinear filtering stays sharp from 12 px to 190 px and beyond. A size is
/// rasterised the first time text is drawn at it (its starting characters at once, others as they appear); the
/// changed page is then uploaded again. The replaced texture is destroyed two frames later, as draws of the
/// current frame may still name it. A page keeps only its glyphs' coverage, a byte a pixel, and grows with its rows
/// (a power of two tall, up to 512: a full page opens another), so a font drawn at a few sizes holds a few rows, and
/// uploading a page again never moves more than a few megabytes; the white pixels and their mipmap levels are made
/// for the upload in one buffer shared by every page.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int PageWidth = 2048;
    public const int PageHeight = 512;
    /// <summary>
    /// Empty pixels kept on every side of a glyph inside its own cell, so filtering at the quad's
    /// edge reads transparent pixels rather than a neighbour.
    /// </summary>
    private const int Padding = 2;
    private const int Spacing = 2;

    public static readonly float[] BucketSizes = { 12, 17, 24, 34, 48, 68, 96, 136, 192 };

    // Sizes up to this get the font's whole starting set when first used, so text that changes rarely uploads again;
    // larger sizes (titles) would fill pages with glyphs they never show: they get the digits and what they draw.
    private const float WholeStartingSetUpTo = 48f;
    private const string LargeStartingSet = "0123456789";

    private readonly Font font;
    private readonly List<Page> pages = new();
    private readonly List<(Texture Texture, IBackend Backend, int Frame)> retired = new();
    private readonly GlyphBitmap[][] bitmaps = new GlyphBitmap[BucketSizes.Length][];
    private readonly SKFont?[] rasterFonts = new SKFont?[BucketSizes.Length];
    private readonly bool[] active = new bool[BucketSizes.Length];

    // The white pixels and levels of the page being uploaded, shared by every font and page: uploads come one at a time.
    private static byte[] upload = Array.Empty<byte>();
    private const int MaxKeptUpload = 8 << 20;
    private bool dirty;

    public GlyphAtlas(Font font)
    {
        this.font = font;
        for (int b = 0; b < bitmaps.Length; b++)
        {
            bitmaps[b] = Array.Empty<GlyphBitmap>();
        }
    }

    public int PageCount => pages.Count;

    /// <summary>Glyph rasterisations so far (tests check the on-demand path).</summary>
    public int RasterizedCount { get; private set; }

    public bool NeedsUpload => dirty;

    public static int BucketFor(float pixelSize)
    {
        // The 1.05 lets a size be stretched by up to 5% before the next one is taken: 25 px wants
        // 23.8 and stays on 24, while 26 px wants 24.8 and moves to 34. Anything too big for the
        // ladder uses its last size.
        float wanted = pixelSize / 1.05f;
        for (int b = 0; b < BucketSizes.Length; b++)
        {
            if (BucketSizes[b] >= wanted)
            {
                return b;
            }
        }

        return BucketSizes.Length - 1;
    }

    public Texture? PageTexture(int page) => pages[page].Texture;

    public RasterImage PageImage(int page)
    {
        var p = pages[page];
        var image = new RasterImage(PageWidth, p.Rows);
        ToWhite(p.Coverage.AsSpan(0, PageWidth * p.Rows), image.Pixels);
        return image;
    }

    /// <summary>Coverage as premultiplied white (every channel the coverage).</summary>
    private static void ToWhite(ReadOnlySpan<byte> coverage, Span<byte> rgba)
    {
        for (int i = 0; i < coverage.Length; i++)
        {
            byte a = coverage[i];
            int o = i * 4;
            rgba[o] = a;
            rgba[o + 1] = a;
            rgba[o + 2] = a;
            rgba[o + 3] = a;
        }
    }

    /// <summary>The first rows of a page that hold glyphs, as a power of two (at least 64).</summary>
    private static int RowsFor(int usedHeight)
    {
        int height = 64;
        while (height < usedHeight)
        {
            height *= 2;
        }

        return Math.Min(height, PageHeight);
    }

    /// <summary>The glyph's bitmap at a size, rasterising it (and the size's starting set) when new.</summary>
    public GlyphBitmap Get(int glyph, int bucket)
    {
        var row = bitmaps[bucket];
        if (glyph < row.Length && row[glyph].IsValid)
        {
            return row[glyph];
        }

        if (!active[bucket])
        {
            active[bucket] = true;
            if (BucketSizes[bucket] <= WholeStartingSetUpTo)
            {
                for (int g = 0; g < font.GlyphCount; g++)
                {
                    Rasterize(g, bucket);
                }
            }
            else
            {
                foreach (char c in LargeStartingSet)
                {
                    Rasterize(font.GetGlyphIndex(c), bucket);
                }
            }
        }

        Rasterize(glyph, bucket);

        return bitmaps[bucket][glyph];
    }

    /// <summary>Uploads changed pages and destroys textures retired two frames ago.</summary>
    public void Sync(IBackend? backend)
    {
        for (int i = retired.Count - 1; i >= 0; i--)
        {
            int age = Time.FrameCount - retired[i].Frame;
            if (age >= 2 || age < 0)
            {
                retired[i].Backend.DestroyTexture(retired[i].Texture);
                retired.RemoveAt(i);
            }
        }

        if (!dirty || backend is null)
        {
            return;
        }

        dirty = false;
        for (int i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            if (!page.Dirty)
            {
                continue;
            }

            page.Dirty = false;
            int height = page.Rows;
            if (page.Texture is { } old)
            {
                retired.Add((old, page.Backend!, Time.FrameCount));
            }

            // The levels are made here: the driver making them costs more, and the first time far more. Short pages
            // share one buffer; a tall page's is not kept.
            int bytes = MipChain.ByteCount(PageWidth, height);
            var buffer = upload.Length >= bytes ? upload : new byte[bytes];
            if (bytes <= MaxKeptUpload && buffer.Length > upload.Length)
            {
                upload = buffer;
            }

            ToWhite(page.Coverage.AsSpan(0, PageWidth * height), buffer);
            MipChain.Build(buffer, PageWidth, height);
            page.Texture = backend.CreateTexture("font " + font.Name + " " + i, PageWidth, height, buffer.AsSpan(0, bytes), MipChain.LevelCount(PageWidth, height));
            page.Backend = backend;
        }
    }

    private void Rasterize(int glyph, int bucket)
    {
        var row = bitmaps[bucket];
        if (glyph >= row.Length)
        {
            Array.Resize(ref bitmaps[bucket], Math.Max(glyph + 1, Math.Max(64, row.Length * 2)));
            row = bitmaps[bucket];
        }

        if (row[glyph].IsValid)
        {
            return;
        }

        float px = BucketSizes[bucket];
        var metrics = font.GetGlyph(glyph);
        SKRect bounds;
        SKFont? sk = null;
        if (font.Typeface is { } typeface)
        {
            sk = rasterFonts[bucket] ??= new SKFont(typeface, px)
            {
                Edging = SKFontEdging.Antialias,
                Hinting = SKFontHinting.Slight,
                Subpixel = true,
                LinearMetrics = true,
            };
            Span<ushort> ids = stackalloc ushort[1] { metrics.GlyphId };
            Span<float> widths = stackalloc float[1];
            Span<SKRect> rects = stackalloc SKRect[1];
            sk.GetGlyphWidths(ids, widths, rects, null);
            bounds = rects[0];
        }
        else
        {
            bounds = TofuBounds(metrics, px);
        }

        int x0 = (int)MathF.Floor(bounds.Left) - Padding;
        int y0 = (int)MathF.Floor(bounds.Top) - Padding;
        int x1 = (int)MathF.Ceiling(bounds.Right) + Padding;
        int y1 = (int)MathF.Ceiling(bounds.Bottom) + Padding;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            // Blank glyph (a space): a tiny empty cell keeps the entry valid.
            x0 = y0 = 0;
            x1 = y1 = 1;
        }

        int w = x1 - x0;
        int h = y1 - y0;
        var (pageIndex, x, y) = Place(w, h, (int)MathF.Ceiling(px * 1.25f) + 2 * Padding);
        var page = pages[pageIndex];
        page.Grow(RowsFor(page.Packer.UsedHeight));
        DrawGlyph(page.Coverage, page.Rows, sk, metrics, bounds, x, y, w, h, -x0, -y0, px);
        row[glyph] = new GlyphBitmap(pageIndex, x, y, w, h, x0 / px, -y1 / px, x1 / px, -y0 / px);
        page.Dirty = true;
        dirty = true;
        RasterizedCount++;
    }

    private (int Page, int X, int Y) Place(int w, int h, int rowHint)
    {
        for (int i = 0; i < pages.Count; i++)
        {
            if (pages[i].Packer.TryInsert(w, h, out int x, out int y, rowHint))
            {
                return (i, x, y);
            }
        }

        var page = new Page(RowsFor(0), new ShelfPacker(PageWidth, PageHeight, Spacing));
        pages.Add(page);
        if (!page.Packer.TryInsert(w, h, out int nx, out int ny, rowHint))
        {
            throw new InvalidOperationException("Glyph of " + w + "x" + h + " px does not fit a font page");
        }

        if (pages.Count > 1)
        {
            Log.Info("Font '" + font.Name + "' opened glyph page " + pages.Count);
        }

        return (pages.Count - 1, nx, ny);
    }

    private static unsafe void DrawGlyph(byte[] coverage, int rows, SKFont? sk, GlyphMetrics metrics, SKRect bounds, int x, int y, int w, int h, float penX, float penY, float px)
    {
        var info = new SKImageInfo(PageWidth, rows, SKColorType.Alpha8, SKAlphaType.Premul);
        fixed (byte* p = coverage)
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, (IntPtr)p, info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRect(x, y, x + w, y + h));
            canvas.Translate(x + penX, y + penY);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            if (sk is not null)
            {
                ushort id = metrics.GlyphId;
                using var blob = SKTextBlob.Create((IntPtr)(&id), 2, SKTextEncoding.GlyphId, sk, SKPoint.Empty);
                if (blob is not null)
                {
                    canvas.DrawText(blob, 0, 0, paint);
                }
            }
            else if (bounds.Width > 0)
            {
                // No typeface at all: an outlined box per character.
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = Math.Max(1f, px * 0.06f);
                var box = bounds;
                box.Inflate(-paint.StrokeWidth / 2, -paint.StrokeWidth / 2);
                canvas.DrawRect(box, paint);
            }

            canvas.Flush();
        }
    }

    private static SKRect TofuBounds(GlyphMetrics metrics, float px)
    {
        // The codepoint is clamped before the cast, as a plain cast would cut 0x10020 down to 0x20
        // and take it for a space.
        if (metrics.Codepoint == ' ' || metrics.Codepoint == 0xA0 || char.IsWhiteSpace((char)Math.Min(metrics.Codepoint, char.MaxValue)))
        {
            return SKRect.Empty;
        }

        // Leaves 0.08 em free on both sides: an advance of 0.6 at 48 px gives a box from 3.84 to
        // 24.96. An advance of 0.16 or less leaves no width, and Rasterize then treats the glyph
        // as blank.
        return new SKRect(0.08f * px, -0.7f * px, (metrics.Advance - 0.08f) * px, 0);
    }

    public void Dispose()
    {
        foreach (var f in rasterFonts)
        {
            f?.Dispose();
        }

        foreach (var page in pages)
        {
            if (page.Texture is { } t)
            {
                // Destroyed at once, without the two-frame wait of Sync, so no pending draw may
                // still use these textures.
                page.Backend?.DestroyTexture(t);
            }
        }

        foreach (var r in retired)
        {
            r.Backend.DestroyTexture(r.Texture);
        }

        pages.Clear();
        retired.Clear();
    }

    private sealed class Page
    {
        public Page(int rows, ShelfPacker packer)
        {
            Rows = rows;
            Coverage = new byte[PageWidth * rows];
            Packer = packer;
        }

        /// <summary>The glyphs' coverage, a byte a pixel, row after row.</summary>
        public byte[] Coverage { get; private set; }

        public int Rows { get; private set; }

        public ShelfPacker Packer { get; }

        /// <summary>Makes the pixels at least <paramref name="rows"/> tall, keeping what is drawn.</summary>
        public void Grow(int rows)
        {
            if (rows <= Rows)
            {
                return;
            }

            var grown = new byte[PageWidth * rows];
            Buffer.BlockCopy(Coverage, 0, grown, 0, PageWidth * Rows);
            Coverage = grown;
            Rows = rows;
        }

        /// <summary>
        /// Set together with Backend in Sync; both are null until the page's first upload.
        /// </summary>
        public Texture? Texture { get; set; }

        public IBackend? Backend { get; set; }

        public bool Dirty { get; set; }
    }
}
