/*
 * Builds a digest as name=value pairs separated by spaces, in the order of the calls. The numeric
 * and hashing overloads turn their value into text and end in the string overload, where spaces
 * and equals signs become underscores so the pairs can still be told apart.
 */
using System.Globalization;
using System.Text;

namespace CandyTide.Engine.Replay;

/// <summary>Collects the parts of a digest.</summary>
public sealed class DigestBuilder
{
    private readonly StringBuilder text = new(1024);

    public void Add(string name, string value)
    {
        if (text.Length > 0)
        {
            text.Append(' ');
        }

        text.Append(Clean(name)).Append('=').Append(Clean(value));
    }

    public void Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public void Add(string name, ulong hash) => Add(name, hash.ToString("x16", CultureInfo.InvariantCulture));

    /// <summary>A hash of a text (a record's JSON, say).</summary>
    public void AddHashOf(string name, string content)
    {
        // FNV-1a, but over whole UTF-16 units, not bytes.
        ulong v = 14695981039346656037UL;
        foreach (char ch in content)
        {
            v = (v ^ ch) * 1099511628211UL;
        }

        Add(name, v);
    }

    public override string ToString() => text.ToString();

    private static string Clean(string s) => s.Replace(' ', '_').Replace('=', '_');
}
