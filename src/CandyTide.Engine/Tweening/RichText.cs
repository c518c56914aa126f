namespace CandyTide.Engine.Tweening;

/// <summary>
/// Rich-text tags (<c>&lt;color=#41ad32&gt;</c>, <c>&lt;/color&gt;</c>, <c>&lt;b&gt;</c>...) for the typewriter: they
/// take no width, are copied whole, and a tag left open by a cut is closed.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// True when a tag starts at <paramref name="i"/>: '&lt;', an optional '/', a letter or '#', then anything
    /// without '&lt;' up to '&gt;'. <paramref name="end"/> is the index of the '&gt;'.
    /// </summary>
    public static bool TryReadTag(string s, int i, out int end, out int nameStart, out int nameLength, out bool closing)
    {
        end = nameStart = nameLength = 0;
        closing = false;
        if (s[i] != '<')
        {
            return false;
        }

        int n = i + 1;
        if (n < s.Length && s[n] == '/')
        {
            closing = true;
            n++;
        }

        if (n >= s.Length || !(char.IsAsciiLetter(s[n]) || (!closing && s[n] == '#')))
        {
            return false;
        }

        int j = n;
        while (j < s.Length && s[j] != '>')
        {
            if (s[j] == '<')
            {
                return false;
            }

            j++;
        }

        if (j >= s.Length)
        {
            return false;
        }

        int k = n;
        while (k < j && s[k] != '=' && s[k] != ' ' && s[k] != '/')
        {
            k++;
        }

        end = j;
        nameStart = n;
        nameLength = k - n;
        return true;
    }

    public static int VisibleLength(string s)
    {
        int count = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (TryReadTag(s, i, out int end, out _, out _, out _))
            {
                i = end;
            }
            else
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The number of tags, an upper bound for how many can be open at once.</summary>
    public static int TagCount(string s)
    {
        int count = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (TryReadTag(s, i, out int end, out _, out _, out _))
            {
                count++;
                i = end;
            }
        }

        return count;
    }

    /// <summary>
    /// Writes the first <paramref name="k"/> visible characters of <paramref name="s"/> with the tags passed on
    /// the way, then closes the tags still open. <paramref name="open"/> holds name starts and needs room for
    /// <see cref="TagCount"/> entries. Returns the new length.
    /// </summary>
    public static int AppendPrefix(string s, int k, char[] buffer, int length, int[] open)
    {
        int depth = 0;
        int shown = 0;
        for (int i = 0; i < s.Length && shown < k; i++)
        {
            if (TryReadTag(s, i, out int end, out int nameStart, out int nameLength, out bool closing))
            {
                s.CopyTo(i, buffer, length, end - i + 1);
                length += end - i + 1;
                if (closing)
                {
                    depth = Pop(s, open, depth, nameStart, nameLength);
                }
                else if (!IsVoid(s, nameStart, nameLength, end))
                {
                    open[depth++] = nameStart;
                }

                i = end;
                continue;
            }

            buffer[length++] = s[i];
            shown++;
        }

        for (int d = depth - 1; d >= 0; d--)
        {
            buffer[length++] = '<';
            buffer[length++] = '/';
            int start = open[d];
            if (s[start] == '#')
            {
                // <#rrggbb> is short for a colour tag.
                "color".CopyTo(0, buffer, length, 5);
                length += 5;
            }
            else
            {
                int nameLength = NameLength(s, start);
                s.CopyTo(start, buffer, length, nameLength);
                length += nameLength;
            }

            buffer[length++] = '>';
        }

        return length;
    }

    /// <summary>Writes the visible characters of <paramref name="s"/> from visible index <paramref name="from"/> on, without tags.</summary>
    public static int AppendVisibleFrom(string s, int from, char[] buffer, int length)
    {
        int index = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (TryReadTag(s, i, out int end, out _, out _, out _))
            {
                i = end;
                continue;
            }

            if (index++ >= from)
            {
                buffer[length++] = s[i];
            }
        }

        return length;
    }

    private static int Pop(string s, int[] open, int depth, int nameStart, int nameLength)
    {
        var name = s.AsSpan(nameStart, nameLength);
        for (int d = depth - 1; d >= 0; d--)
        {
            int start = open[d];
            var openName = s[start] == '#' ? "color".AsSpan() : s.AsSpan(start, NameLength(s, start));
            if (openName.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                // Closes this tag and any left open inside it.
                return d;
            }
        }

        return depth;
    }

    private static int NameLength(string s, int start)
    {
        int k = start;
        while (k < s.Length && s[k] != '=' && s[k] != ' ' && s[k] != '/' && s[k] != '>')
        {
            k++;
        }

        return k - start;
    }

    private static bool IsVoid(string s, int nameStart, int nameLength, int end)
    {
        if (s[end - 1] == '/')
        {
            return true;
        }

        var name = s.AsSpan(nameStart, nameLength);
        return name.Equals("br", StringComparison.OrdinalIgnoreCase)
            || name.Equals("sprite", StringComparison.OrdinalIgnoreCase)
            || name.Equals("quad", StringComparison.OrdinalIgnoreCase)
            || name.Equals("space", StringComparison.OrdinalIgnoreCase);
    }
}
