/*
 * Turns the parsed items into lines and positioned glyphs. Update calls BreakLines, PlaceLines and
 * Emit in that order, because each reads what the one before wrote: line ranges and widths, then
 * line positions, then glyph origins. Both measuring and emitting take their pen moves from Step,
 * so a line's width agrees with where its glyphs land. BreakLines writes only to the buffer and
 * count handed to it, which lets best-fit trials and preferred-size queries run on the scratch
 * buffer without disturbing the placed lines.
 */
using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering.Text;

/// <summary>Line breaking, alignment and glyph placement.</summary>
public sealed partial class TextLayout
{
    /// <summary>
    /// Breaks the characters into lines no wider than <paramref name="wrap"/>: at the last space of the line, or
    /// inside a word longer than the line. Returns the widest line and the block height.
    /// </summary>
    private (float Width, float Height) BreakLines(float size, float wrap, ref TextLine[] buffer, out int count)
    {
        count = 0;
        if (itemCount == 0)
        {
            return (0, 0);
        }

        int lineStart = 0;
        int lastSpace = -1;
        float pen = 0;
        for (int i = 0; i < itemCount; i++)
        {
            int cp = items[i].Codepoint;
            if (cp == '\n')
            {
                // The break belongs to neither line. A trailing one still opens an empty last
                // line: "a\n" gives [0, 1) and [2, 2).
                AddLine(ref buffer, ref count, lineStart, i, size);
                lineStart = i + 1;
                lastSpace = -1;
                pen = 0;
                continue;
            }

            var (kern, advance) = Step(i, lineStart, size);
            if (IsBreakingSpace(cp))
            {
                // A space never wraps by itself; it may hang past the edge, since AddLine leaves
                // trailing blanks out of the width.
                lastSpace = i;
                pen += kern + advance;
                continue;
            }

            // Requiring i > lineStart keeps at least one character on a line, however narrow the
            // wrap. Epsilon absorbs rounding, so text exactly as wide as the box stays whole.
            if (pen + kern + advance > wrap + Epsilon && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    // The space is dropped between the lines. With advances of 1 and a wrap of 4,
                    // "ab cd" overflows at 'd' and splits into [0, 2) and [3, 5).
                    AddLine(ref buffer, ref count, lineStart, lastSpace, size);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    AddLine(ref buffer, ref count, lineStart, i, size);
                    lineStart = i;
                }

                lastSpace = -1;
                // Characters after the space were measured on the old line, so their width is
                // summed again from the new start; the current step is also redone, as a line's
                // first character has no kerning.
                pen = Advance(lineStart, i, size);
                (kern, advance) = Step(i, lineStart, size);
            }

            pen += kern + advance;
        }

        AddLine(ref buffer, ref count, lineStart, itemCount, size);

        float widest = 0;
        float blockHeight = 0;
        float lineHeight = BaseFont.LineHeight;
        for (int l = 0; l < count; l++)
        {
            widest = Math.Max(widest, buffer[l].Width);
            float box = buffer[l].Size * lineHeight;
            // Spacing stretches only the distance to a following line: three boxes of 10 at
            // spacing 1.5 make 15 + 15 + 10 = 40.
            blockHeight += l < count - 1 ? box * lineSpacing : box;
        }

        return (widest, blockHeight);
    }

    /// <summary>
    /// Takes the buffer by reference because growing it replaces the caller's array. X and Baseline
    /// stay zero until PlaceLines runs.
    /// </summary>
    private void AddLine(ref TextLine[] buffer, ref int count, int start, int end, float size)
    {
        if (count == buffer.Length)
        {
            Array.Resize(ref buffer, buffer.Length * 2);
        }

        // Trailing blanks stay inside the line's range but not its width, so they don't shift
        // centred or right-aligned text.
        int trimmed = end;
        while (trimmed > start && IsBlank(items[trimmed - 1].Codepoint))
        {
            trimmed--;
        }

        float tallest = 0;
        for (int i = start; i < end; i++)
        {
            if (items[i].Codepoint != '\n')
            {
                tallest = Math.Max(tallest, ResolveSize(items[i], size));
            }
        }

        // An empty line has no tallest character and falls back to the text's size, which keeps
        // its height.
        buffer[count++] = new TextLine
        {
            Start = start,
            End = end,
            Width = Advance(start, trimmed, size),
            Size = tallest > 0 ? tallest : size,
        };
    }

    /// <summary>Kerning against the previous character of the line (same font and size) and the advance of item i.</summary>
    private (float Kern, float Advance) Step(int i, int lineStart, float size)
    {
        ref var item = ref items[i];
        if (item.Glyph < 0)
        {
            return (0, 0);
        }

        float s = ResolveSize(item, size);
        float advance = item.Font.GetGlyph(item.Glyph).Advance * s;
        float kern = 0;
        if (i > lineStart)
        {
            ref var prev = ref items[i - 1];
            // Comparing the unscaled tag sizes is enough, as both items are resolved against the
            // same text size.
            if (prev.Glyph >= 0 && ReferenceEquals(prev.Font, item.Font) && prev.Size == item.Size && prev.SizeFactor == item.SizeFactor)
            {
                kern = item.Font.GetKerning(prev.Codepoint, item.Codepoint) * s;
            }
        }

        return (kern, advance);
    }

    private float Advance(int from, int to, float size)
    {
        float pen = 0;
        for (int i = from; i < to; i++)
        {
            var (kern, advance) = Step(i, from, size);
            pen += kern + advance;
        }

        return pen;
    }

    /// <summary>Sets each line's left edge and baseline from the anchor.</summary>
    private void PlaceLines(float blockHeight)
    {
        var f = BaseFont;
        // Anchor value 4 gives row 1, column 1. With height 100 and a block of 40, top is 70,
        // leaving 30 free above and below.
        int row = (int)anchor / 3;
        int column = (int)anchor % 3;
        float top = row switch
        {
            0 => height,
            1 => (height + blockHeight) * 0.5f,
            _ => blockHeight,
        };

        float gap = Math.Max(0, f.LineHeight - f.Ascent - f.Descent);
        float y = top;
        float left = float.MaxValue;
        float widest = 0;
        for (int l = 0; l < lineCount; l++)
        {
            ref var line = ref lines[l];
            // Line height beyond ascent and descent is split evenly above and below. At size 10
            // with line height 1.2, ascent 0.9 and descent 0.2, the baseline sits 9.5 under the
            // line's top.
            line.Baseline = y - line.Size * (f.Ascent + gap * 0.5f);
            line.X = column switch
            {
                0 => 0,
                1 => (width - line.Width) * 0.5f,
                _ => width - line.Width,
            };
            left = Math.Min(left, line.X);
            widest = Math.Max(widest, line.Width);
            y -= line.Size * f.LineHeight * lineSpacing;
        }

        contentRect = lineCount == 0 ? new Rect(0, top, 0, 0) : new Rect(left, top - blockHeight, widest, blockHeight);
    }

    private void Emit()
    {
        glyphCount = 0;
        var f = BaseFont;
        float gap = Math.Max(0, f.LineHeight - f.Ascent - f.Descent);
        bool truncate = verticalOverflow == VerticalOverflow.Truncate && height > 0;
        float size = resolvedFontSize;
        for (int l = 0; l < lineCount; l++)
        {
            ref var line = ref lines[l];
            if (truncate)
            {
                // Reverses the baseline formula in PlaceLines, so the two must change together. A
                // line crossing either box edge is skipped whole, yet remains in the line list.
                float lineTop = line.Baseline + line.Size * (f.Ascent + gap * 0.5f);
                float lineBottom = lineTop - line.Size * f.LineHeight;
                if (lineTop > height + Epsilon || lineBottom < -Epsilon)
                {
                    continue;
                }
            }

            float pen = line.X;
            for (int i = line.Start; i < line.End; i++)
            {
                var (kern, advance) = Step(i, line.Start, size);
                // Kerning moves the glyph itself, so it is added before the origin is taken; the
                // advance only affects what follows.
                pen += kern;
                ref var item = ref items[i];
                if (item.Glyph >= 0 && !IsBlank(item.Codepoint))
                {
                    if (glyphCount == glyphs.Length)
                    {
                        Array.Resize(ref glyphs, glyphs.Length * 2);
                    }

                    // CharIndex counts skipped blanks too and rises through the array, which Draw
                    // relies on to stop at the visible-character limit.
                    glyphs[glyphCount++] = new LaidOutGlyph
                    {
                        Font = item.Font,
                        Glyph = item.Glyph,
                        Codepoint = item.Codepoint,
                        Origin = new Vector2(pen, line.Baseline),
                        Size = ResolveSize(item, size),
                        Advance = advance,
                        Color = item.Color,
                        HasColor = item.HasColor,
                        CharIndex = i,
                        Line = l,
                    };
                }

                pen += advance;
            }
        }

        // Draw indexes this array by glyph without a length check, so it must be at least as long
        // as the glyph array.
        if (drawBitmaps.Length < glyphs.Length)
        {
            drawBitmaps = new GlyphBitmap[glyphs.Length];
        }
    }
}
