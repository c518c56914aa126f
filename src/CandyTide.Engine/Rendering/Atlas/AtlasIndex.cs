/*
 * Saves an atlas layout as JSON and reads it back, so that a later run can register sprites
 * without measuring or drawing their pictures. Write and Read are two halves of one format: a
 * property name or array order changed in one must change in the other, along with
 * AtlasBuilder.FormatVersion. Position carries meaning in both arrays: a page's index is the
 * number its sprites refer to, and sprite order is what AtlasBuilder compares with its sources
 * before it redraws.
 */
using System.Numerics;
using System.Text.Json;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// The cache folder's index.json: the page files (size, compressed length) and every sprite (name → page, rect,
/// pivot, border, ppu).
/// </summary>
internal static class AtlasIndex
{
    public const string FileName = "index.json";

    /// <summary>
    /// Page 0 gives "page0.bin". AtlasBuilder also uses this name to read pages back from the
    /// temporary folder, so both uses must agree.
    /// </summary>
    public static string PageFile(int page) => "page" + page.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".bin";

    public static void Write(string path, string key, IReadOnlyList<AtlasPageInfo> pages, IReadOnlyList<AtlasEntry> entries)
    {
        using var stream = File.Create(path);
        // Declared after the stream, so it is disposed first and flushes its buffered JSON while
        // the file is still open.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("format", AtlasBuilder.FormatVersion);
        w.WriteString("key", key);
        w.WriteStartArray("pages");
        for (int i = 0; i < pages.Count; i++)
        {
            w.WriteStartObject();
            w.WriteString("file", PageFile(i));
            w.WriteNumber("width", pages[i].Width);
            w.WriteNumber("height", pages[i].Height);
            w.WriteNumber("bytes", pages[i].FileBytes);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray("sprites");
        foreach (var e in entries)
        {
            w.WriteStartObject();
            w.WriteString("name", e.Name);
            w.WriteNumber("page", e.Page);
            w.WriteNumber("x", e.X);
            w.WriteNumber("y", e.Y);
            w.WriteNumber("w", e.Width);
            w.WriteNumber("h", e.Height);
            WriteFloats(w, "pivot", e.Pivot.X, e.Pivot.Y);
            WriteFloats(w, "border", e.Border.X, e.Border.Y, e.Border.Z, e.Border.W);
            w.WriteNumber("ppu", e.PixelsPerUnit);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>Reads the index; null when it is missing, of another format or key, or damaged.</summary>
    public static (List<AtlasPageInfo> Pages, List<AtlasEntry> Entries)? Read(string path, string key)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            // The format is compared first, so an index from another version is turned away before
            // its pages and sprites are interpreted.
            if (root.GetProperty("format").GetInt32() != AtlasBuilder.FormatVersion || root.GetProperty("key").GetString() != key)
            {
                return null;
            }

            var pages = new List<AtlasPageInfo>();
            foreach (var p in root.GetProperty("pages").EnumerateArray())
            {
                // The "file" property is not read; the name follows from the page's position
                // through PageFile.
                pages.Add(new AtlasPageInfo(p.GetProperty("width").GetInt32(), p.GetProperty("height").GetInt32(), p.GetProperty("bytes").GetInt64()));
            }

            var entries = new List<AtlasEntry>();
            foreach (var s in root.GetProperty("sprites").EnumerateArray())
            {
                var pivot = s.GetProperty("pivot");
                var border = s.GetProperty("border");
                entries.Add(new AtlasEntry(
                    s.GetProperty("name").GetString() ?? "",
                    s.GetProperty("page").GetInt32(),
                    s.GetProperty("x").GetInt32(),
                    s.GetProperty("y").GetInt32(),
                    s.GetProperty("w").GetInt32(),
                    s.GetProperty("h").GetInt32(),
                    new Vector2(pivot[0].GetSingle(), pivot[1].GetSingle()),
                    new Vector4(border[0].GetSingle(), border[1].GetSingle(), border[2].GetSingle(), border[3].GetSingle()),
                    s.GetProperty("ppu").GetSingle()));
            }

            // Sprites are checked once all pages are known, because registration indexes the page
            // list with e.Page. On a page 2048 wide, X 2000 with width 48 just fits, while width
            // 49 rejects the whole index.
            foreach (var e in entries)
            {
                if (e.Page < 0 || e.Page >= pages.Count || e.X < 0 || e.Y < 0 || e.Width <= 0 || e.Height <= 0
                    || e.X + e.Width > pages[e.Page].Width || e.Y + e.Height > pages[e.Page].Height)
                {
                    return null;
                }
            }

            return (pages, entries);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>
    /// Values are stored by position, so Read must take them in the order passed here. The JSON
    /// writer throws on NaN or infinity.
    /// </summary>
    private static void WriteFloats(Utf8JsonWriter w, string name, params float[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values)
        {
            w.WriteNumberValue(v);
        }

        w.WriteEndArray();
    }
}
