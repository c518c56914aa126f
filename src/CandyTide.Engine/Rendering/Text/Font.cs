using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering.Atlas;
using SkiaSharp;

namespace CandyTide.Engine.Rendering.Text;

/// <summary>
/// A typeface with its metrics (in ems: 1 = the font size) and its glyph pages. A missing or unreadable font file
/// never fails: the font falls back to the default typeface (or outlined boxes when the system has none) and
/// logs one warning. Used on the main thread.
/// </summary>
public sealed class Font : IDisposable
{
    /// <summary>Characters every font knows from the start: ASCII, Latin-1 and common punctuation.</summary>
    public const string StartCharacters = "\u2013\u2014\u2018\u2019\u201A\u201C\u201D\u201E\u2022\u2026\u2030\u2039\u203A\u20AC\u2122";

    private const float MeasureSize = 1000f;
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);

    private readonly Dictionary<int, int> byCodepoint = new();
    private readonly List<GlyphMetrics> glyphs = new();
    private readonly SKFont? measure;
    private readonly FontKerning? kerning;
    private readonly GlyphAtlas atlas;

    private Font(string name, string? path, SKTypeface? typeface, bool isFallback, byte[]? data)
    {
        Name = name;
        Path = path;
        Typeface = typeface;
        IsFallback = isFallback;
        atlas = new GlyphAtlas(this);
        if (typeface is not null)
        {
            measure = new SKFont(typeface, MeasureSize) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };
            var m = measure.Metrics;
            Ascent = -m.Ascent / MeasureSize;
            Descent = m.Descent / MeasureSize;
            LineHeight = (m.Descent - m.Ascent + m.Leading) / MeasureSize;
            if (data is not null)
            {
                kerning = FontKerning.TryCreate(data);
            }
        }
        else
        {
            Ascent = 0.8f;
            Descent = 0.2f;
            LineHeight = 1.2f;
        }

        for (int c = 32; c < 127; c++)
        {
            GetGlyphIndex(c);
        }

        for (int c = 160; c < 256; c++)
        {
            GetGlyphIndex(c);
        }

        foreach (char c in StartCharacters)
        {
            GetGlyphIndex(c);
        }
    }

    public string Name { get; }

    /// <summary>The TTF it was loaded from; null for the fallback.</summary>
    public string? Path { get; }

    /// <summary>True when the requested file was missing and another typeface stands in.</summary>
    public bool IsFallback { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    /// <summary>Distance between baselines at line spacing 1, in ems.</summary>
    public float LineHeight { get; }

    /// <summary>The face used inside &lt;b&gt; tags; null draws bold text with this font.</summary>
    public Font? Bold { get; set; }

    public bool UseKerning { get; set; } = true;

    public int GlyphCount => glyphs.Count;

    /// <summary>Pages of rasterised glyphs so far.</summary>
    public int PageCount => atlas.PageCount;

    /// <summary>Glyph rasterisations so far, over all sizes.</summary>
    public int RasterizedGlyphCount => atlas.RasterizedCount;

    /// <summary>The pixel sizes glyphs are rasterised at; text uses the smallest at least as big as it is drawn.</summary>
    public static IReadOnlyList<float> RasterSizes => GlyphAtlas.BucketSizes;

    internal SKTypeface? Typeface { get; }

    internal GlyphAtlas Atlas => atlas;

    /// <summary>Loads a TTF; a missing or unreadable file gives the fallback font and one warning.</summary>
    public static Font Load(string path, string? name = null)
    {
        name ??= System.IO.Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path))
        {
            return CreateFallback(name, "Font file " + path + " is missing");
        }

        try
        {
            var data = File.ReadAllBytes(path);
            var typeface = SKTypeface.FromData(SKData.CreateCopy(data));
            if (typeface is null || typeface.GlyphCount == 0)
            {
                return CreateFallback(name, "Font file " + path + " is not a readable font");
            }

            return new Font(name, path, typeface, false, data);
        }
        catch (IOException e)
        {
            return CreateFallback(name, "Font file " + path + " cannot be read (" + e.Message + ")");
        }
    }

    /// <summary>The stand-in font: the default typeface, or boxes when there is none.</summary>
    public static Font CreateFallback(string name, string? reason = null)
    {
        var typeface = FallbackTypeface.Get();
        string what = typeface is null ? "no typeface is available, so text shows as boxes" : "using the default typeface";
        WarnOnce(reason ?? ("Font '" + name + "' is not loaded"), what);
        byte[]? data = null;
        if (typeface is not null)
        {
            using var stream = typeface.OpenStream();
            if (stream is not null && stream.Length > 0)
            {
                data = new byte[stream.Length];
                unsafe
                {
                    fixed (byte* p = data)
                    {
                        stream.Read((IntPtr)p, data.Length);
                    }
                }
            }
        }

        return new Font(name, null, typeface, true, data);
    }

    /// <summary>The index of a character's glyph, measuring it the first time.</summary>
    public int GetGlyphIndex(int codepoint)
    {
        if (byCodepoint.TryGetValue(codepoint, out int index))
        {
            return index;
        }

        ushort id = 0;
        float advance;
        if (measure is not null)
        {
            id = measure.GetGlyph(codepoint);
            Span<ushort> ids = stackalloc ushort[1] { id };
            Span<float> widths = stackalloc float[1];
            measure.GetGlyphWidths(ids, widths, Span<SKRect>.Empty, null);
            advance = widths[0] / MeasureSize;
        }
        else
        {
            advance = codepoint == ' ' || codepoint == 0xA0 ? 0.3f : 0.6f;
        }

        index = glyphs.Count;
        glyphs.Add(new GlyphMetrics(codepoint, id, advance));
        byCodepoint[codepoint] = index;
        return index;
    }

    public GlyphMetrics GetGlyph(int index) => glyphs[index];

    public float GetAdvance(int codepoint) => glyphs[GetGlyphIndex(codepoint)].Advance;

    /// <summary>Extra advance in ems between two characters (negative pulls them together).</summary>
    public float GetKerning(int left, int right) => UseKerning && kerning is not null ? kerning.Get(left, right) : 0f;

    /// <summary>Index into <see cref="RasterSizes"/> for text drawn at <paramref name="pixelSize"/> screen pixels.</summary>
    public static int RasterSizeFor(float pixelSize) => GlyphAtlas.BucketFor(pixelSize);

    /// <summary>The glyph's bitmap at a raster size, rasterised now if new (the page is uploaded at the next sync).</summary>
    public GlyphBitmap GetBitmap(int glyphIndex, int rasterSize) => atlas.Get(glyphIndex, rasterSize);

    public Texture? GetPageTexture(int page) => atlas.PageTexture(page);

    /// <summary>The CPU copy of a glyph page (premultiplied white on transparent).</summary>
    public RasterImage GetPageImage(int page) => atlas.PageImage(page);

    /// <summary>Uploads changed glyph pages. Main thread. Drawing does this with <see cref="Fonts.Backend"/> by itself.</summary>
    public void Upload(IBackend? backend = null) => atlas.Sync(backend ?? Fonts.Backend ?? GameLoop.Current?.Backend);

    public void Dispose()
    {
        atlas.Dispose();
        measure?.Dispose();
        kerning?.Dispose();
    }

    public override string ToString() => Name + (IsFallback ? " (fallback)" : "");

    private static void WarnOnce(string reason, string what)
    {
        lock (Warned)
        {
            if (!Warned.Add(reason))
            {
                return;
            }
        }

        Log.Warning(reason + "; " + what);
    }
}
