/*
 * Turns tagged text into runs that point back into the original string. Parse scans once, lets
 * TryReadTag recognise a tag, and closes the current run through AddRun each time a tag takes
 * effect. StripTags joins the runs that Parse gives, while VisibleLength scans by itself and
 * tracks only depths in TagState. Parse and TagState.Apply must accept exactly the same tags, or
 * the visible count no longer matches the runs.
 */
using System.Globalization;
using System.Text;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering.Text;

/// <summary>
/// The tags the game writes: &lt;color=#rrggbb&gt; or #rrggbbaa (nesting), &lt;b&gt;, &lt;size=N&gt; (or N%), each
/// closed by its end tag. Anything else between angle brackets, and an end tag with nothing open, shows as text.
/// Parsing allocates nothing beyond the caller's run list.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Limit for each kind of tag separately, and the size of the stack buffers in Parse. An
    /// opening tag beyond it shows as text and is not counted, so with 33 nested &lt;b&gt; pairs
    /// the last &lt;/b&gt; finds nothing open and shows as text too.
    /// </summary>
    private const int MaxDepth = 32;

    private enum Tag
    {
        None,
        ColorOpen,
        ColorClose,
        BoldOpen,
        BoldClose,
        SizeOpen,
        SizeClose,
    }

    /// <summary>Splits <paramref name="text"/> into styled runs (one plain run when <paramref name="rich"/> is off).</summary>
    public static void Parse(string text, List<TextRun> runs, bool rich = true)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (!rich)
        {
            runs.Add(new TextRun { Start = 0, Length = text.Length });
            return;
        }

        // One stack per style, so tags of different kinds need not close in nested order. Bold
        // needs only a counter because it carries no value.
        Span<Color> colors = stackalloc Color[MaxDepth];
        Span<float> sizes = stackalloc float[MaxDepth];
        Span<float> factors = stackalloc float[MaxDepth];
        int colorDepth = 0;
        int sizeDepth = 0;
        int bold = 0;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<' || !TryReadTag(text, i, out int end, out var tag, out var color, out float size, out bool percent))
            {
                // Steps over the '<' alone, not the whole bracketed part, since a real tag may
                // start inside it: in "<<b>" the first '<' stays text and <b> still applies.
                i++;
                continue;
            }

            // Decided before anything is changed, so a refused tag neither splits the run nor
            // touches the stacks.
            bool applied = tag switch
            {
                Tag.ColorOpen => colorDepth < MaxDepth,
                Tag.ColorClose => colorDepth > 0,
                Tag.BoldOpen => bold < MaxDepth,
                Tag.BoldClose => bold > 0,
                Tag.SizeOpen => sizeDepth < MaxDepth,
                Tag.SizeClose => sizeDepth > 0,
                _ => false,
            };
            if (!applied)
            {
                i++;
                continue;
            }

            // The run so far keeps the style before the tag.
            AddRun(runs, runStart, i, colors, colorDepth, bold, sizes, factors, sizeDepth);
            // The stacks may change only after AddRun, which reads their top entries for the text
            // before the tag.
            switch (tag)
            {
                case Tag.ColorOpen:
                    colors[colorDepth++] = color;
                    break;
                case Tag.ColorClose:
                    // Lowering the depth is enough: the outer colour is on top again, and the next
                    // opening tag overwrites the old slot.
                    colorDepth--;
                    break;
                case Tag.BoldOpen:
                    bold++;
                    break;
                case Tag.BoldClose:
                    bold--;
                    break;
                case Tag.SizeOpen:
                    // A percentage scales what surrounds it, while a plain number replaces it and
                    // resets the factor. <size=50%> inside <size=40> gives size 40 with factor
                    // 0.5, and another 50% inside that gives 0.25. With nothing open the size
                    // stays 0, meaning no tag has set one, and only the factor applies.
                    float outerSize = sizeDepth > 0 ? sizes[sizeDepth - 1] : 0;
                    float outerFactor = sizeDepth > 0 ? factors[sizeDepth - 1] : 1;
                    if (percent)
                    {
                        sizes[sizeDepth] = outerSize;
                        factors[sizeDepth] = outerFactor * size / 100f;
                    }
                    else
                    {
                        sizes[sizeDepth] = size;
                        factors[sizeDepth] = 1;
                    }

                    sizeDepth++;
                    break;
                case Tag.SizeClose:
                    sizeDepth--;
                    break;
            }

            i = end;
            runStart = end;
        }

        // The rest of the text becomes the last run, so tags left open simply last to the end.
        AddRun(runs, runStart, text.Length, colors, colorDepth, bold, sizes, factors, sizeDepth);
    }

    /// <summary>The number of characters left once the tags are removed (line breaks and spaces count).</summary>
    public static int VisibleLength(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        int visible = 0;
        int i = 0;
        var state = new TagState();
        while (i < text.Length)
        {
            // Apply comes last because it changes the depths, and must do so only for a tag that
            // was really read. In "a<b>b</b></b>" the final </b> has nothing to close, so its 4
            // characters count and the result is 6.
            if (text[i] == '<' && TryReadTag(text, i, out int end, out var tag, out _, out _, out _) && state.Apply(tag))
            {
                i = end;
                continue;
            }

            // Counts UTF-16 units, as the run lengths do, so a character stored as a surrogate
            // pair adds 2.
            visible++;
            i++;
        }

        return visible;
    }

    /// <summary>The text without its tags.</summary>
    public static string StripTags(string text)
    {
        // Text without '<' cannot hold a tag, so the same string is returned without building a
        // run list; null becomes an empty string.
        if (string.IsNullOrEmpty(text) || text.IndexOf('<') < 0)
        {
            return text ?? "";
        }

        var runs = new List<TextRun>();
        Parse(text, runs);
        var sb = new StringBuilder(text.Length);
        foreach (var r in runs)
        {
            sb.Append(text, r.Start, r.Length);
        }

        return sb.ToString();
    }

    private static void AddRun(List<TextRun> runs, int start, int end, Span<Color> colors, int colorDepth, int bold, Span<float> sizes, Span<float> factors, int sizeDepth)
    {
        // Tags side by side, or at either end of the text, leave nothing between them. Skipping
        // these means no run is empty, and text made only of tags gives no runs at all.
        if (end <= start)
        {
            return;
        }

        runs.Add(new TextRun
        {
            Start = start,
            Length = end - start,
            HasColor = colorDepth > 0,
            Color = colorDepth > 0 ? colors[colorDepth - 1] : Color.White,
            Bold = bold > 0,
            Size = sizeDepth > 0 ? sizes[sizeDepth - 1] : 0,
            SizeFactor = sizeDepth > 0 ? factors[sizeDepth - 1] : 1,
        });
    }

    /// <summary>Reads a known tag starting at text[start] == '&lt;'; end is the index after its '&gt;'.</summary>
    private static bool TryReadTag(string text, int start, out int end, out Tag tag, out Color color, out float size, out bool percent)
    {
        end = 0;
        tag = Tag.None;
        color = Color.White;
        size = 0;
        percent = false;
        // The tag ends at the first '>', even one inside quotes. The out values mean something
        // only when the method returns true.
        int close = text.IndexOf('>', start + 1);
        if (close < 0)
        {
            return false;
        }

        var inner = text.AsSpan(start + 1, close - start - 1);
        end = close + 1;
        if (inner.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.BoldOpen;
        }
        else if (inner.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.BoldClose;
        }
        else if (inner.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.ColorClose;
        }
        else if (inner.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.SizeClose;
        }
        else if (inner.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(inner[6..]);
            // The length counts the '#', so only 6 or 8 hex digits pass and a short form such as
            // #fff shows as text.
            if (value.Length > 0 && value[0] == '#' && (value.Length == 7 || value.Length == 9) && Color.TryParseHex(value, out color))
            {
                tag = Tag.ColorOpen;
            }
        }
        else if (inner.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            // Quotes come off before the percent sign is looked for, so "50%" in quotes works,
            // while a percent sign after the closing quote leaves the quotes in place and the
            // number fails to parse.
            var value = Unquote(inner[5..]);
            if (value.Length > 0 && value[^1] == '%')
            {
                percent = true;
                value = value[..^1];
            }

            // The invariant culture makes 1.5 read the same on every machine. Zero, negative, NaN
            // and infinite sizes are refused, and the tag then shows as text.
            if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0 && float.IsFinite(size))
            {
                tag = Tag.SizeOpen;
            }
        }

        return tag != Tag.None;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        // Only a matching pair is removed. The length check keeps a lone quote from being taken as
        // both the opening and the closing one.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            return value[1..^1];
        }

        return value;
    }

    /// <summary>Depths only, for counting: an end tag counts as a tag only when something of its kind is open.</summary>
    private struct TagState
    {
        private int color;
        private int bold;
        private int size;

        /// <summary>
        /// Returns true only when it has changed a depth. As this is a struct, it must be called on
        /// the one local variable; a copy would lose the counts.
        /// </summary>
        public bool Apply(Tag tag)
        {
            switch (tag)
            {
                // The guards repeat the limits of the switch in Parse. When one fails, the case
                // does not match and the tag falls through to default, so it counts as text.
                case Tag.ColorOpen when color < MaxDepth:
                    color++;
                    return true;
                case Tag.ColorClose when color > 0:
                    color--;
                    return true;
                case Tag.BoldOpen when bold < MaxDepth:
                    bold++;
                    return true;
                case Tag.BoldClose when bold > 0:
                    bold--;
                    return true;
                case Tag.SizeOpen when size < MaxDepth:
                    size++;
                    return true;
                case Tag.SizeClose when size > 0:
                    size--;
                    return true;
                default:
                    return false;
            }
        }
    }
}
