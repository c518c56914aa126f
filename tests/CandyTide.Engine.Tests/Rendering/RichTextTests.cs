/*
 * Checks the rich text parser, which splits a string into runs that carry colour, bold and size,
 * and the helpers that strip tags or count what remains. Runs refer to the source string by start
 * and length, tags included, so the tests cut the visible text out of the original string.
 */
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering.Text;

namespace CandyTide.Engine.Tests.Rendering;

public class RichTextTests
{
    [Fact]
    public void Colours_nest_and_restore_the_outer_colour()
    {
        const string text = "a<color=#ff0000>b<color=#00ff0080>c</color>d</color>e";
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);

        // Zero stands for a run without a colour. Values are packed as red, green, blue, alpha,
        // and a six-digit colour gets alpha ff.
        var parts = runs.Select(r => (text.Substring(r.Start, r.Length), r.HasColor ? r.Color.ToRgba32() : 0u)).ToArray();
        Assert.Equal(new[] { ("a", 0u), ("b", 0xff0000ffu), ("c", 0x00ff0080u), ("d", 0xff0000ffu), ("e", 0u) }, parts);
    }

    [Fact]
    public void Bold_and_size_tags_mark_their_runs()
    {
        const string text = "<b>x<size=20>y</size><size=50%>z</size></b>w";
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);

        Assert.Equal(4, runs.Count);
        Assert.True(runs[0].Bold && runs[1].Bold && runs[2].Bold);
        Assert.False(runs[3].Bold);
        Assert.Equal(30f, runs[0].ResolveSize(30));
        Assert.Equal(20f, runs[1].ResolveSize(30));
        // A percentage applies to the size passed in: 50% of 30 is 15, while size=20 ignores it.
        Assert.Equal(15f, runs[2].ResolveSize(30));
    }

    /// <summary>
    /// A known tag that is never closed is still removed, but a closing tag without an opening one,
    /// a colour name and a five-digit colour all stay as text.
    /// </summary>
    [Theory]
    [InlineData("Lv: <color=#9d2325>1</color>/5", "Lv: 1/5")]
    [InlineData("Speed:\n<color=#fdfb5e>12</color>", "Speed:\n12")]
    [InlineData("<b>Bold</b> <size=40>big</size>", "Bold big")]
    [InlineData("<color=#ff0000>never closed", "never closed")]
    [InlineData("<i>x</i> <color=red>y</color>", "<i>x</i> <color=red>y</color>")]
    [InlineData("</b>stray <color=#12345>z", "</b>stray <color=#12345>z")]
    [InlineData("3 < 5 > 4 <", "3 < 5 > 4 <")]
    [InlineData("", "")]
    public void Stripping_keeps_unknown_tags_and_counts_what_remains(string text, string visible)
    {
        Assert.Equal(visible, RichText.StripTags(text));
        Assert.Equal(visible.Length, RichText.VisibleLength(text));
    }

    [Fact]
    public void Plain_mode_keeps_tags_as_text()
    {
        var runs = new List<TextRun>();
        RichText.Parse("<b>x</b>", runs, rich: false);
        Assert.Single(runs);
        // All 8 characters, 3 + 1 + 4, form one run that is not bold.
        Assert.Equal((0, 8, false), (runs[0].Start, runs[0].Length, runs[0].Bold));
    }
}
