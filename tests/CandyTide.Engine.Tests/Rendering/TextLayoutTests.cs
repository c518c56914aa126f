/*
 * Checks how a text layout turns a string into lines and glyphs and draws them into a draw list.
 * Tests set the layout's properties and then read results such as Lines, GlyphCount or
 * ResolvedFontSize, which follow the current settings. Expected widths are measured with the same
 * font instead of being written as numbers, so they hold for the fallback font too. The later
 * tests draw through a render context and look at the commands, the layout count and the font's
 * raster and texture counts. Most share the fixture's cached fonts; the test that counts
 * rasterized glyphs loads its own.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;

namespace CandyTide.Engine.Tests.Rendering;

public class TextLayoutTests
{
    private static TextLayout Layout(string text, float size = 20, float width = 0, float height = 0, TextAnchor anchor = TextAnchor.UpperLeft) =>
        new() { Text = text, Font = TextFixture.Regular, FontSize = size, Width = width, Height = height, Anchor = anchor };

    /// <summary>
    /// Measures one line through PreferredWidth, which gives the tests their limits for wrapping
    /// and best fit.
    /// </summary>
    private static float WidthOf(string text, float size = 20) =>
        Layout(text, size).PreferredWidth;

    /// <summary>
    /// Start and End are cut straight out of the given string, so it must be the layout's own text
    /// without tags. TrimEnd drops the space at which a line was broken.
    /// </summary>
    private static string LineText(TextLayout layout, string plain, int line)
    {
        var l = layout.Lines[line];
        return plain[l.Start..l.End].TrimEnd();
    }

    [Fact]
    public void The_font_restored_by_the_build_is_in_the_output()
    {
        // Without the restored font the fallback is in use, and just the general proportions below
        // are checked.
        if (TextFixture.FontRestored)
        {
            Assert.True(File.Exists(TextFixture.RegularPath), "the build fetched the font but did not copy it to the output");
            Assert.False(TextFixture.Regular.IsFallback);
            Assert.True(TextFixture.Regular.GetKerning('A', 'V') < 0);
        }

        // Both values are per unit of font size: the best-fit test multiplies LineHeight by the
        // size to get units.
        Assert.True(TextFixture.Regular.Ascent > 0.5f && TextFixture.Regular.LineHeight > TextFixture.Regular.Ascent);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 2)]
    [InlineData(TextAnchor.UpperCenter, 1, 2)]
    [InlineData(TextAnchor.UpperRight, 2, 2)]
    [InlineData(TextAnchor.MiddleLeft, 0, 1)]
    [InlineData(TextAnchor.MiddleCenter, 1, 1)]
    [InlineData(TextAnchor.MiddleRight, 2, 1)]
    [InlineData(TextAnchor.LowerLeft, 0, 0)]
    [InlineData(TextAnchor.LowerCenter, 1, 0)]
    [InlineData(TextAnchor.LowerRight, 2, 0)]
    public void Anchors_place_the_block_in_the_box(TextAnchor anchor, int column, int row)
    {
        var layout = Layout("Hello\nCandy Tide", 20, 300, 200, anchor);
        var r = layout.ContentRect;
        // Y grows upwards and r.Y is the block's lower edge, so an upper anchor (row 2) puts it at
        // 200 minus the block's height and a lower one at 0.
        float expectedY = row switch { 2 => 200 - r.Height, 1 => 100 - r.Height / 2, _ => 0 };
        Assert.Equal(expectedY, r.Y, 3);

        // Each line on its own follows the horizontal part.
        foreach (var line in layout.Lines)
        {
            // Lines are placed one by one, not as a block: centred, the shorter "Hello" starts
            // further right than "Candy Tide".
            float expectedX = column switch { 0 => 0, 1 => (300 - line.Width) / 2, _ => 300 - line.Width };
            Assert.Equal(expectedX, line.X, 3);
        }

        Assert.Equal(2, layout.Lines.Length);
        Assert.True(layout.Lines[0].Baseline > layout.Lines[1].Baseline);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_then_inside_long_words_and_keeps_line_breaks()
    {
        const string text = "aaa bbb ccc";
        // One unit of slack lets "aaa bbb" fit despite rounding, but is far too little for another
        // word.
        float fitsTwo = WidthOf("aaa bbb") + 1;
        var layout = Layout(text, 20, fitsTwo);
        Assert.Equal(new[] { "aaa bbb", "ccc" }, new[] { LineText(layout, text, 0), LineText(layout, text, 1) });
        Assert.All(layout.Lines.ToArray(), l => Assert.True(l.Width <= fitsTwo));

        var word = Layout("abcdefghijkl", 20, WidthOf("abcdefghijkl") / 2);
        Assert.True(word.Lines.Length >= 2);
        // Breaking inside a word adds no hyphen and loses no letter: twelve letters, twelve
        // glyphs.
        Assert.Equal(12, word.GlyphCount);
        Assert.All(word.Lines.ToArray(), l => Assert.True(l.Width <= word.Width + 0.01f));

        var breaks = Layout("a\nb\n\nc", 20, 1000);
        // The empty line between the two breaks counts as a line of its own but has no glyph.
        Assert.Equal(4, breaks.Lines.Length);
        Assert.Equal(3, breaks.GlyphCount);

        var overflow = Layout(text, 20, fitsTwo);
        overflow.HorizontalOverflow = HorizontalOverflow.Overflow;
        Assert.Single(overflow.Lines.ToArray());
        Assert.True(overflow.ContentRect.Width > fitsTwo);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits()
    {
        var counter = Layout("1,234,567", 60, 150, 60, TextAnchor.MiddleCenter);
        // Overflow keeps the number on one line, so a size that is too wide can't pass by
        // wrapping; best fit still respects the width of 150.
        counter.HorizontalOverflow = HorizontalOverflow.Overflow;
        counter.BestFit = true;
        counter.MinSize = 10;
        counter.MaxSize = 80;
        int size = (int)counter.ResolvedFontSize;
        // A result strictly between MinSize and MaxSize shows that the size was found by fitting,
        // not by stopping at a limit.
        Assert.InRange(size, 11, 79);
        Assert.True(WidthOf("1,234,567", size) <= 150);
        Assert.True(WidthOf("1,234,567", size + 1) > 150);
        Assert.True(counter.ContentRect.Width <= 150);

        // A short text is limited by the height: the tallest line box that fits 60 units.
        counter.Text = "1";
        float lineHeight = TextFixture.Regular.LineHeight;
        Assert.True(counter.ResolvedFontSize * lineHeight <= 60 && (counter.ResolvedFontSize + 1) * lineHeight > 60);
        counter.Text = "This text never fits in so small a box at all";
        // When no size fits, the search ends at MinSize and the text is allowed to run over.
        Assert.Equal(10f, counter.ResolvedFontSize);
    }

    /// <summary>
    /// Spaces and line breaks give no glyph. Read as rich text, the first string leaves "Lv:", "5"
    /// and "/5", six glyphs; as plain text the tags count too: 3 + 15 + 1 + 8 + 2 = 29.
    /// </summary>
    [Theory]
    [InlineData("Lv: <color=#41ad32>5</color>/5", true, 6)]
    [InlineData("Lv: <color=#41ad32>5</color>/5", false, 29)]
    [InlineData("<b>x</b> <size=40>y z</size>\n", true, 3)]
    [InlineData("   ", true, 0)]
    public void One_glyph_per_visible_character_without_tags_or_spaces(string text, bool rich, int glyphs)
    {
        var layout = Layout(text);
        layout.RichText = rich;
        Assert.Equal(glyphs, layout.GlyphCount);
    }

    [Fact]
    public void Bold_tags_use_the_bold_face_and_size_tags_scale_glyphs()
    {
        var layout = Layout("a<b>b</b><size=40>c</size>", 20);
        var g = layout.Glyphs.ToArray();
        Assert.Same(TextFixture.Regular, g[0].Font);
        Assert.Same(TextFixture.Bold, g[1].Font);
        Assert.Equal(new[] { 20f, 20f, 40f }, g.Select(x => x.Size));
        // A line takes the largest size used in it, here the 40 of the last glyph.
        Assert.True(layout.Lines[0].Size == 40);
    }

    [Fact]
    public void Tag_colours_replace_the_base_colour_and_multiply_its_alpha()
    {
        using var t = new TestLoop();
        var list = new DrawList();
        var context = new RenderContext(list);
        var layout = Layout("a<color=#ff000080>b</color>", 20, 200, 50);
        layout.Color = new Color(0, 0, 1, 0.5f);
        var source = new object();
        // The tint's alpha multiplies the layout's: 0.5 * 0.5 = 0.25 for "a". The tag replaces the
        // blue with red, and its alpha of 0x80 scales that again: 128 / 255 * 0.25, about 0.125.
        layout.Draw(context, Matrix3x2.Identity, new Rect(0, 0, 200, 50), new Color(1, 1, 1, 0.5f), source);

        Assert.Equal(2, list.CountFrom(source));
        var a = list.Commands[0].Color;
        var b = list.Commands[1].Color;
        Assert.Equal(new Color(0, 0, 1, 0.25f), a);
        Assert.Equal(1f, b.R);
        Assert.Equal(0f, b.B);
        Assert.Equal(128 / 255f * 0.25f, b.A, 4);
        Assert.NotEqual(0, list.Commands[0].Texture);

        list.Clear();
        layout.MaxVisibleCharacters = 1;
        layout.Draw(context, Matrix3x2.Identity, new Rect(0, 0, 200, 50), Color.White, source);
        Assert.Equal(1, list.CountFrom(source));
    }

    [Fact]
    public void Drawing_unchanged_text_again_lays_out_nothing_and_allocates_nothing()
    {
        using var t = new TestLoop();
        var list = new DrawList();
        var context = new RenderContext(list);
        string a = "Coin: <color=#41ad32>" + 250 + "</color>/1000";
        string b = string.Concat("Coin: <color=#41ad32>", "250", "</color>/1000"); // equal text, another string
        var layout = Layout(a, 28, 400, 60, TextAnchor.MiddleCenter);
        var m = Matrix3x2.CreateScale(0.5f, -0.5f) * Matrix3x2.CreateTranslation(0, 960);
        var box = new Rect(10, 10, 400, 60);
        // The first draws may lay out, rasterize glyphs and grow the list's buffers; doing that
        // here keeps it out of the measurement.
        for (int i = 0; i < 3; i++)
        {
            list.Clear();
            layout.Draw(context, m, box, Color.White, layout);
        }

        int layouts = layout.LayoutCount;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++)
        {
            list.Clear();
            // Swapping between two equal strings shows that the text is compared by content: a
            // check by reference would lay out again on each pass.
            layout.Text = (i & 1) == 0 ? a : b;
            // A new colour on each pass must not cause a layout either; it is applied while
            // drawing.
            layout.Color = new Color(1, 1, 1, i / 500f + 0.01f);
            layout.Draw(context, m, box, Color.White, layout);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(layouts, layout.LayoutCount);
        Assert.Equal(layout.GlyphCount, list.CountFrom(layout));
    }

    [Fact]
    public void New_characters_and_sizes_are_rasterised_on_demand_and_uploaded_again()
    {
        using var t = new TestLoop();
        // A font of its own starts with no glyphs drawn, while the shared one would carry over
        // what other tests rasterized.
        using var font = Font.Load(TextFixture.RegularPath, "OnDemand");
        var list = new DrawList();
        var context = new RenderContext(list);
        var layout = new TextLayout { Text = "ab", Font = font, FontSize = 20 };
        layout.Draw(context, Matrix3x2.Identity, default, Color.White, null);
        int rasterised = font.RasterizedGlyphCount;
        int textures = t.Backend.TexturesCreated;
        Assert.True(rasterised > 150); // the starting set of that size
        int firstTexture = list.Commands[0].Texture;

        layout.Draw(context, Matrix3x2.Identity, default, Color.White, null);
        Assert.Equal(rasterised, font.RasterizedGlyphCount);
        Assert.Equal(textures, t.Backend.TexturesCreated);

        list.Clear();
        layout.Text = "a\u0151"; // ő: not in the starting set
        layout.Draw(context, Matrix3x2.Identity, default, Color.White, null);
        Assert.Equal(rasterised + 1, font.RasterizedGlyphCount);
        // The new glyph doesn't change the old texture in place: the page is uploaded as a new
        // one, and "a", already on that page, is drawn from it too.
        Assert.Equal(textures + 1, t.Backend.TexturesCreated);
        Assert.NotEqual(firstTexture, list.Commands[1].Texture);
        Assert.Equal(list.Commands[0].Texture, list.Commands[1].Texture);

        // Drawn at 100 px on screen the glyphs come from a bigger raster size, which makes only the digits and what it
        // draws: a title's size does not fill a page with the whole starting set.
        list.Clear();
        layout.Draw(context, Matrix3x2.CreateScale(5), default, Color.White, null);
        // The scale of 5 makes size 20 cover 100 pixels. Ten digits and the two letters drawn give
        // the upper limit of 12.
        Assert.InRange(font.RasterizedGlyphCount - (rasterised + 1), 2, 12);
        var c = list.Commands[0];
        float texels = (c.UvMax.X - c.UvMin.X) * font.GetPageTexture(0)!.Width;
        float pixels = c.P1.X - c.P0.X;
        // Pixels on screen per texel of the page: close to 1 means the glyph was drawn from a
        // raster of about its own size, not stretched from the small one.
        Assert.InRange(pixels / texels, 0.7f, 1.05f);
    }
}
