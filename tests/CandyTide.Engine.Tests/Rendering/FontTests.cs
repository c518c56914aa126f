/*
 * Checks how fonts load, how they fall back and how the Fonts registry resolves names. A memory
 * sink is attached to the static Log for the length of each test, so warnings can be counted.
 * Dispose detaches it, empties the registry and deletes the temporary folder.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;

namespace CandyTide.Engine.Tests.Rendering;

public sealed class FontTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly string dir = Path.Combine(Path.GetTempPath(), "candytide-font-" + Guid.NewGuid().ToString("N"));

    public FontTests()
    {
        Log.AddSink(log);
        Directory.CreateDirectory(dir);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        Fonts.Clear();
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_broken_font_file_falls_back_warns_once_and_still_lays_out(bool fileExists)
    {
        var path = Path.Combine(dir, "Fredoka-Regular.ttf");
        if (fileExists)
        {
            File.WriteAllText(path, "this is not a font");
        }

        using var t = new TestLoop();
        using var font = Font.Load(path);
        // A second load of the same path shows that the warning comes once per path, not once per
        // load.
        using var again = Font.Load(path);
        Assert.True(font.IsFallback);
        Assert.Equal(1, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains(path)));

        var layout = new TextLayout { Text = "Hello <b>world</b>", Font = font, FontSize = 20 };
        // Neither the tags nor the space yields a glyph: 5 + 5 = 10.
        Assert.Equal(10, layout.GlyphCount);
        Assert.True(layout.PreferredWidth > 50);
        var list = new DrawList();
        // The layout is also passed as the source of its draw commands, which lets CountFrom find
        // them.
        layout.Draw(new RenderContext(list), Matrix3x2.Identity, new Rect(0, 0, 300, 40), Color.White, layout);
        Assert.Equal(10, list.CountFrom(layout));
    }

    [Fact]
    public void The_registry_loads_the_weights_and_answers_unknown_names_with_the_default()
    {
        Fonts.LoadFolder(TextFixture.FontFolder);
        var regular = Fonts.Get("Regular");
        Assert.Same(regular, Fonts.Default);
        Assert.Same(Fonts.Get("Bold"), regular.Bold);
        // Whether the real font files are present depends on the environment, so the fallback
        // state is compared with that instead of being fixed.
        Assert.Equal(TextFixture.FontRestored, !Fonts.Get("SemiBold").IsFallback);

        Assert.Same(Fonts.Default, Fonts.Get("Comic"));
        // Asked again on purpose: the name may be logged only once.
        Assert.Same(Fonts.Default, Fonts.Get("Comic"));
        Assert.Equal(1, log.Lines.Count(l => l.Message.Contains("'Comic'")));

        // Text without a font of its own follows the default.
        var layout = new TextLayout { Text = "<b>a</b>" };
        Assert.Same(regular.Bold, layout.Glyphs[0].Font);
    }
}
