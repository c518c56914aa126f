/*
 * Checks the typewriter effect, which reveals a text character by character while rich-text tags
 * pass for free. The first two tests run a text tween over 0.125 s frames and record the string
 * after each one. The last calls the cutting helper directly: it copies text up to k visible
 * characters into a caller's buffer and closes the tags still open.
 */
using CandyTide.Engine.Tweening;

namespace CandyTide.Engine.Tests.Tweening;

public class TypewriterTests
{
    [Fact]
    public void Characters_follow_round_half_to_even_and_tags_take_no_time()
    {
        using var loop = new TestLoop(0.125f);
        var box = new Box();
        const string end = "ab<color=#41ad32>cd</color>";
        var h = Tweens.ToText(() => box.Text, s => box.Text = s, end, 1f).SetEase(Ease.Linear);

        // N = 4, so k = round(4x): 0.5 -> 0, 1.5 -> 2, 2.5 -> 2, 3.5 -> 4.
        var seen = new List<string>();
        string? third = null;
        for (int i = 0; i < 8; i++)
        {
            loop.Step();
            seen.Add(box.Text);
            if (i == 2)
            {
                third = box.Text;
            }
        }

        Assert.Equal(
            new[] { "", "a", "ab", "ab", "ab", "ab<color=#41ad32>c</color>", "ab<color=#41ad32>cd</color>", end },
            seen);
        // While the count stays at 2, frames 3 to 5 must hand over the very same string object, so
        // an unchanged count builds no new text.
        Assert.Same(third, seen[4]);
        Assert.False(h.IsActive);
    }

    [Fact]
    public void The_typed_part_replaces_the_start_text_from_the_left_with_OutQuad()
    {
        using var loop = new TestLoop(0.125f);
        var box = new Box { Text = "xxxxxxxxxxxx" };
        Tweens.ToText(() => box.Text, s => box.Text = s, "0123456789", 1f);

        // OutQuad at 1/8, 2/8, 3/8, 4/8: 2.34 -> 2, 4.38 -> 4, 6.09 -> 6, 7.5 -> 8.
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            loop.Step();
            seen.Add(box.Text);
        }

        // Each string keeps the old text's length: k new characters followed by the start text
        // from position k on.
        Assert.Equal(new[] { "01xxxxxxxxxx", "0123xxxxxxxx", "012345xxxxxx", "01234567xxxx" }, seen);
        loop.Step(4);
        // The old text is two characters longer, but its tail is dropped at the end, leaving
        // exactly the target.
        Assert.Equal("0123456789", box.Text);
    }

    [Theory]
    [InlineData("ab<color=#41ad32>cd</color>", 3, "ab<color=#41ad32>c</color>", 4)]
    [InlineData("<b>a<color=red>bc</color></b>d", 2, "<b>a<color=red>b</color></b>", 4)]
    [InlineData("<b>a<color=red>bc</color></b>d", 3, "<b>a<color=red>bc</color></b>", 4)]
    [InlineData("<#ff0000>hi", 1, "<#ff0000>h</color>", 2)]
    [InlineData("x<br>y", 2, "x<br>y", 2)]
    [InlineData("a < b", 3, "a <", 5)]
    [InlineData("3<4>", 2, "3<", 4)]
    public void Cut_rich_text_copies_passed_tags_whole_and_closes_open_ones(string text, int k, string expected, int visible)
    {
        Assert.Equal(visible, RichText.VisibleLength(text));
        // The result can be longer than the part copied, because closing tags are added. The
        // colour closer, for one, is 8 characters long.
        var buffer = new char[(2 * text.Length) + (8 * RichText.TagCount(text))];
        var open = new int[RichText.TagCount(text)];
        int length = RichText.AppendPrefix(text, k, buffer, 0, open);
        Assert.Equal(expected, new string(buffer, 0, length));
    }
}
