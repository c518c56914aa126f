/*
 * Turns one valid JSON text into an endless series of damaged copies, each with the name of its
 * damage. Next draws an operation name and Apply carries it out: byte operations edit a copy of
 * the UTF-8 bytes, while the rest change one random place in a fresh copy of the parsed tree and
 * write it out again. All draws come from a single seeded Random, so the same text and seed give
 * the same series, and a change in the number or order of draws alters what follows.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace CandyTide.Tests.Trials;

/// <summary>
/// Makes damaged saved games from a real one, at the byte level (cuts, flipped bits, stray bytes, bad UTF-8) and
/// at the structure level (values of the wrong kind, huge, negative or NaN numbers, missing and extra members,
/// unknown ids, indices out of range, deep nesting, long strings, flipped letters in member names).
/// </summary>
public sealed class SaveMutator
{
    /// <summary>
    /// Each name needs a case in one of Apply's two switches; a name with neither would return the
    /// text merely written out again. The order matters too, since a draw is a position in this
    /// list.
    /// </summary>
    private static readonly string[] Ops =
    [
        "cut", "flip-bit", "flip-bits", "stray-byte", "bad-utf8", "nul", "name-letter",
        "wrong-kind", "huge", "negative", "nan", "drop-member", "extra-member", "unknown-id", "index", "deep", "long-string", "swap",
    ];

    private readonly Random random;
    private readonly byte[] original;
    private readonly JsonNode tree;

    public SaveMutator(string text, int seed)
    {
        random = new Random(seed);
        original = Encoding.UTF8.GetBytes(text);
        // The text must be valid JSON with at least one member or element, because the structure
        // operations need a place to change.
        tree = JsonNode.Parse(text)!;
    }

    /// <summary>One damaged text and what was done to it.</summary>
    public (byte[] Bytes, string How) Next()
    {
        string op = Ops[random.Next(Ops.Length)];
        return (Apply(op), op);
    }

    private byte[] Apply(string op)
    {
        // The byte operations write in place, so they work on a clone and the next damage starts
        // from the whole text again.
        var b = (byte[])original.Clone();
        switch (op)
        {
            case "cut":
                // The length drawn runs from 0 to one less than the full length, so the result may
                // be empty but is never the whole text.
                return b[..random.Next(b.Length)];
            case "flip-bit":
                b[random.Next(b.Length)] ^= (byte)(1 << random.Next(8));
                return b;
            case "flip-bits":
                for (int i = random.Next(2, 40); i > 0; i--)
                {
                    b[random.Next(b.Length)] ^= (byte)(1 << random.Next(8));
                }

                return b;
            case "stray-byte":
                int at = random.Next(b.Length);
                return [.. b[..at], (byte)random.Next(256), .. b[at..]];
            case "bad-utf8":
                // Gives 0x80 to 0xBF, the UTF-8 continuation bytes, which are invalid straight
                // after an ASCII character.
                b[random.Next(b.Length)] = (byte)(0x80 + random.Next(0x40));
                return b;
            case "nul":
                b[random.Next(b.Length)] = 0;
                return b;
            case "name-letter":
                return FlipNameLetter(b);
        }

        // Going through text gives a separate tree, so changes never build up in the shared one.
        var copy = JsonNode.Parse(tree.ToJsonString())!;
        var all = new List<(JsonNode Parent, string? Name, int Index)>();
        CollectInto(copy, all);
        // Every member and element at any depth is equally likely; the root itself is not in the
        // list and is never replaced.
        var (parent, name, index) = all[random.Next(all.Count)];
        JsonNode? value = parent is JsonObject o ? o[name!] : ((JsonArray)parent)[index];
        switch (op)
        {
            case "wrong-kind":
                Set(parent, name, index, random.Next(5) switch { 0 => JsonValue.Create("lots"), 1 => new JsonArray(), 2 => new JsonObject(), 3 => JsonValue.Create(true), _ => null });
                break;
            case "huge":
                // The first number is too large even for a ulong, the second is the largest int,
                // and the third is close to the largest double. Parsing them from text lets the
                // first keep all its digits.
                Set(parent, name, index, JsonNode.Parse(random.Next(3) switch { 0 => "99999999999999999999", 1 => "2147483647", _ => "1e308" }));
                break;
            case "negative":
                Set(parent, name, index, JsonValue.Create(-random.Next(1, 100000)));
                break;
            case "nan":
                // JSON has no literal for these values, so they go in as strings.
                Set(parent, name, index, JsonValue.Create(random.Next(2) == 0 ? "NaN" : "-Infinity"));
                break;
            case "drop-member":
                if (parent is JsonObject po)
                {
                    po.Remove(name!);
                }
                else
                {
                    ((JsonArray)parent).RemoveAt(index);
                }

                break;
            case "extra-member":
                if (parent is JsonObject eo)
                {
                    eo["Extra" + random.Next(1000).ToString(CultureInfo.InvariantCulture)] = JsonValue.Create(1);
                }
                else
                {
                    ((JsonArray)parent).Add(value?.DeepClone());
                }

                break;
            case "unknown-id":
                Set(parent, name, index, JsonValue.Create("ZZZ" + random.Next(1000).ToString(CultureInfo.InvariantCulture)));
                break;
            case "index":
                Set(parent, name, index, JsonValue.Create(random.Next(2) == 0 ? -1 : random.Next(5, 5000)));
                break;
            case "deep":
                // 5000 nested arrays exceed the default depth limits, so both this parse and the
                // final write raise theirs to 6000, which leaves room for the levels above the
                // chosen place.
                Set(parent, name, index, JsonNode.Parse(new string('[', 5000) + new string(']', 5000), documentOptions: new System.Text.Json.JsonDocumentOptions { MaxDepth = 6000 }));
                break;
            case "long-string":
                Set(parent, name, index, JsonValue.Create(new string('x', random.Next(1000, 2_000_000))));
                break;
            case "swap":
                var (p2, n2, i2) = all[random.Next(all.Count)];
                JsonNode? other = p2 is JsonObject o2 ? o2[n2!] : ((JsonArray)p2)[i2];
                // Neither place may lie inside the other's value: the first Set would detach the
                // second place, or the second would overwrite the first, and half of the swap
                // would be lost. Two nulls count as the same reference and are left alone.
                if (!ReferenceEquals(other, value) && !Contains(other, parent) && !Contains(value, p2))
                {
                    // A node that already has a parent cannot be assigned elsewhere, so clones are
                    // exchanged. The first is taken before its place is overwritten.
                    var a = value?.DeepClone();
                    Set(parent, name, index, other?.DeepClone());
                    Set(p2, n2, i2, a);
                }

                break;
        }

        return Encoding.UTF8.GetBytes(copy.ToJsonString(new System.Text.Json.JsonSerializerOptions { MaxDepth = 6000 }));
    }

    private byte[] FlipNameLetter(byte[] b)
    {
        // A letter inside a member name: the text parses, and the member no longer names its field.
        for (int tries = 0; tries < 100; tries++)
        {
            int i = random.Next(b.Length - 1);
            if (b[i] == (byte)'"' && i + 2 < b.Length && char.IsLetter((char)b[i + 1]))
            {
                int end = Array.IndexOf(b, (byte)'"', i + 1);
                // The colon after the closing quote tells a member name from a string value. If
                // 100 tries find no name, the text comes back unchanged.
                if (end > i + 1 && end + 1 < b.Length && b[end + 1] == (byte)':')
                {
                    // Flipping 0x20 switches the case of an ASCII letter: 'N' (0x4E) becomes 'n'
                    // (0x6E). The range leaves out both quotes.
                    b[random.Next(i + 1, end)] ^= 0x20;
                    return b;
                }
            }
        }

        return b;
    }

    /// <summary>
    /// Climbs from target through its parents, so it is true when node is target itself or holds it
    /// at any depth, and false for a null node.
    /// </summary>
    private static bool Contains(JsonNode? node, JsonNode target)
    {
        for (var n = target; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, node))
            {
                return true;
            }
        }

        return false;
    }

    private static void Set(JsonNode parent, string? name, int index, JsonNode? value)
    {
        if (parent is JsonObject o)
        {
            o[name!] = value;
        }
        else
        {
            ((JsonArray)parent)[index] = value;
        }
    }

    /// <summary>
    /// Lists parents before their children: {"a":[1,2]} gives member a, then elements 0 and 1.
    /// Members carry index -1 and elements a null name. Null values are listed too, so they can be
    /// changed, but there is nothing below them to visit.
    /// </summary>
    private static void CollectInto(JsonNode node, List<(JsonNode, string?, int)> into)
    {
        if (node is JsonObject o)
        {
            foreach (var (name, child) in o)
            {
                into.Add((o, name, -1));
                if (child is not null)
                {
                    CollectInto(child, into);
                }
            }
        }
        else if (node is JsonArray a)
        {
            for (int i = 0; i < a.Count; i++)
            {
                into.Add((a, null, i));
                if (a[i] is { } child)
                {
                    CollectInto(child, into);
                }
            }
        }
    }
}
