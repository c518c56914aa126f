using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering.Text;

/// <summary>
/// Lays out a text in a box and draws it. Settings are compared when set: the text is parsed only when it or the
/// rich flag changes, and laid out again only when something that moves glyphs changes, so drawing unchanged text
/// every frame allocates nothing. Colour and visible-character count apply at draw time without a new layout.
/// Layout space: the box's bottom-left corner is the origin, y up, in the caller's units (canvas units for UI text,
/// world units for world text). A box of size zero anchors the text around the origin.
/// </summary>
public sealed partial class TextLayout
{
    private const float Epsilon = 0.001f;

    private readonly List<TextRun> runs = new();
    private Item[] items = new Item[64];
    private int itemCount;
    private TextLine[] lines = new TextLine[8];
    private int lineCount;
    private TextLine[] scratchLines = new TextLine[8];
    private LaidOutGlyph[] glyphs = new LaidOutGlyph[64];
    private int glyphCount;
    private GlyphBitmap[] drawBitmaps = new GlyphBitmap[64];

    private string text = "";
    private bool richText = true;
    private Font? font;
    private float fontSize = 14;
    private TextAnchor anchor = TextAnchor.UpperLeft;
    private float width;
    private float height;
    private HorizontalOverflow horizontalOverflow = HorizontalOverflow.Wrap;
    private VerticalOverflow verticalOverflow = VerticalOverflow.Overflow;
    private bool bestFit;
    private int minSize = 10;
    private int maxSize = 40;
    private float lineSpacing = 1;
    private bool parseDirty = true;
    private bool layoutDirty = true;
    private Font? builtFont;
    private Font? builtBold;
    private float resolvedFontSize;
    private Rect contentRect;

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "", parse: true);
    }

    /// <summary>Reads colour, bold and size tags; off shows them as text.</summary>
    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value, parse: true);
    }

    /// <summary>The font; null uses <see cref="Fonts.Default"/>.</summary>
    public Font? Font
    {
        get => font;
        set
        {
            if (!ReferenceEquals(font, value))
            {
                font = value;
                parseDirty = true;
                layoutDirty = true;
            }
        }
    }

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Math.Max(0, value));
    }

    public TextAnchor Anchor
    {
        get => anchor;
        set => Set(ref anchor, value);
    }

    public float Width
    {
        get => width;
        set => Set(ref width, Math.Max(0, value));
    }

    public float Height
    {
        get => height;
        set => Set(ref height, Math.Max(0, value));
    }

    public HorizontalOverflow HorizontalOverflow
    {
        get => horizontalOverflow;
        set => Set(ref horizontalOverflow, value);
    }

    public VerticalOverflow VerticalOverflow
    {
        get => verticalOverflow;
        set => Set(ref verticalOverflow, value);
    }

    /// <summary>Picks the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits the box.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public int MinSize
    {
        get => minSize;
        set => Set(ref minSize, Math.Max(1, value));
    }

    public int MaxSize
    {
        get => maxSize;
        set => Set(ref maxSize, Math.Max(1, value));
    }

    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>The text's colour; a colour tag replaces its red, green and blue and multiplies its alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Characters drawn, counting spaces and line breaks; negative draws all (typing effects).</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>Puts baselines on whole screen pixels when the text is not rotated.</summary>
    public bool PixelSnap { get; set; } = true;

    /// <summary>The size used after best fit (else <see cref="FontSize"/>).</summary>
    public float ResolvedFontSize
    {
        get
        {
            Update();
            return resolvedFontSize;
        }
    }

    public ReadOnlySpan<LaidOutGlyph> Glyphs
    {
        get
        {
            Update();
            return new ReadOnlySpan<LaidOutGlyph>(glyphs, 0, glyphCount);
        }
    }

    public int GlyphCount
    {
        get
        {
            Update();
            return glyphCount;
        }
    }

    public ReadOnlySpan<TextLine> Lines
    {
        get
        {
            Update();
            return new ReadOnlySpan<TextLine>(lines, 0, lineCount);
        }
    }

    /// <summary>Visible characters (spaces and line breaks count, tags do not).</summary>
    public int CharacterCount
    {
        get
        {
            Update();
            return itemCount;
        }
    }

    /// <summary>The laid-out lines' extent in layout space: widest line and total height.</summary>
    public Rect ContentRect
    {
        get
        {
            Update();
            return contentRect;
        }
    }

    /// <summary>Width of the text unwrapped at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            Update();
            return Measure(fontSize, float.PositiveInfinity).Width;
        }
    }

    /// <summary>Height of the text at <see cref="FontSize"/>, wrapped at the box width when wrapping.</summary>
    public float PreferredHeight
    {
        get
        {
            Update();
            return Measure(fontSize, WrapWidth).Height;
        }
    }

    /// <summary>Times the text was laid out (tests check unchanged text is not laid out again).</summary>
    public int LayoutCount { get; private set; }

    private float WrapWidth => horizontalOverflow == HorizontalOverflow.Wrap && width > 0 ? width : float.PositiveInfinity;

    private Font BaseFont => font ?? Fonts.Default;

    public void SetBox(float boxWidth, float boxHeight)
    {
        Width = boxWidth;
        Height = boxHeight;
    }

    /// <summary>Forces a new layout (after a font gained its bold face, say).</summary>
    public void Invalidate()
    {
        parseDirty = true;
        layoutDirty = true;
    }

    /// <summary>Parses and lays out when something changed; cheap otherwise.</summary>
    public void Update()
    {
        var baseFont = BaseFont;
        if (!ReferenceEquals(baseFont, builtFont) || !ReferenceEquals(baseFont.Bold, builtBold))
        {
            parseDirty = true;
        }

        if (parseDirty)
        {
            parseDirty = false;
            layoutDirty = true;
            builtFont = baseFont;
            builtBold = baseFont.Bold;
            BuildItems(baseFont);
        }

        if (!layoutDirty)
        {
            return;
        }

        layoutDirty = false;
        LayoutCount++;
        float size = fontSize;
        if (bestFit && (width > 0 || height > 0))
        {
            size = FindBestFit();
        }

        resolvedFontSize = size;
        var block = BreakLines(size, WrapWidth, ref lines, out lineCount);
        PlaceLines(block.Height);
        Emit();
    }

    private void Set<T>(ref T field, T value, bool parse = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        layoutDirty = true;
        if (parse)
        {
            parseDirty = true;
        }
    }

    private void BuildItems(Font baseFont)
    {
        global::CandyTide.Engine.Rendering.Text.RichText.Parse(text, runs, richText);
        itemCount = 0;
        var bold = baseFont.Bold ?? baseFont;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var runFont = run.Bold ? bold : baseFont;
            for (int i = run.Start; i < run.End; i++)
            {
                char c = text[i];
                int cp = c;
                if (char.IsHighSurrogate(c) && i + 1 < run.End && char.IsLowSurrogate(text[i + 1]))
                {
                    cp = char.ConvertToUtf32(c, text[i + 1]);
                    i++;
                }

                if (itemCount == items.Length)
                {
                    Array.Resize(ref items, items.Length * 2);
                }

                items[itemCount] = new Item
                {
                    Codepoint = cp,
                    Font = runFont,
                    Glyph = cp == '\n' || cp == '\r' ? -1 : runFont.GetGlyphIndex(cp),
                    Size = run.Size,
                    SizeFactor = run.SizeFactor,
                    Color = run.Color,
                    HasColor = run.HasColor,
                };
                itemCount++;
            }
        }
    }

    private float FindBestFit()
    {
        int lo = Math.Min(minSize, maxSize);
        int hi = Math.Max(minSize, maxSize);
        if (Fits(hi))
        {
            return hi;
        }

        // Largest size that fits; the smallest when none does.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (Fits(mid))
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    private bool Fits(float size)
    {
        var block = BreakLines(size, WrapWidth, ref scratchLines, out _);
        return (height <= 0 || block.Height <= height + Epsilon) && (width <= 0 || block.Width <= width + Epsilon);
    }

    private (float Width, float Height) Measure(float size, float wrapWidth) => BreakLines(size, wrapWidth, ref scratchLines, out _);

    private float ResolveSize(in Item item, float size)
    {
        float scale = fontSize > 0 ? size / fontSize : 1;
        float s = item.Size > 0 ? item.Size * scale : size;
        return s * (item.SizeFactor > 0 ? item.SizeFactor : 1);
    }

    private static bool IsBreakingSpace(int cp) => cp == ' ' || cp == '\t' || cp == 0x2009 || cp == 0x200B;

    private static bool IsBlank(int cp) => cp == ' ' || cp == '\r' || cp == '\t' || cp == '\n' || cp == 0xA0 || cp == 0x2009 || cp == 0x200B || cp == 0x3000;

    private struct Item
    {
        public int Codepoint;
        public Font Font;
        public int Glyph;
        public float Size;
        public float SizeFactor;
        public Color Color;
        public bool HasColor;
    }
}
