using System.Globalization;
using System.Numerics;
using System.Xml;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// Reads sprite sources from SVG files. A sprite's name is its path under the art folder without the extension,
/// with '/' between folders ("Element/KDM001Ca0001"). Settings are data attributes on the root element:
/// data-pivot="x y" (0..1 from the bottom left, default 0.5 0.5), data-border="left bottom right top" (SVG pixels),
/// data-ppu="100" (SVG pixels per world unit), data-scale="1" (raster resolution), data-size="w h" (exact pixels).
/// </summary>
public static class SpriteSources
{
    /// <summary>
    /// Every *.svg under <paramref name="folder"/> that <paramref name="include"/> takes (by sprite name), ordered by
    /// name. Files are read in parallel; a bad file is reported by the first in name order.
    /// </summary>
    public static List<SpriteSource> FromFolder(string folder, Func<string, bool>? include = null)
    {
        if (!Directory.Exists(folder))
        {
            return new List<SpriteSource>();
        }

        var root = Path.GetFullPath(folder);
        var files = new List<(string Name, string File)>();
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(root, file);
            var name = Path.ChangeExtension(rel, null).Replace(Path.DirectorySeparatorChar, '/');
            if (include is null || include(name))
            {
                files.Add((name, file));
            }
        }

        files.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        var result = new SpriteSource[files.Count];
        try
        {
            Parallel.For(0, files.Count, i => result[i] = FromSvg(files[i].Name, File.ReadAllText(files[i].File), files[i].File));
        }
        catch (AggregateException e)
        {
            Exception? first = null;
            int firstAt = int.MaxValue;
            foreach (var inner in e.Flatten().InnerExceptions)
            {
                int at = inner is SvgParseException p ? files.FindIndex(f => f.File == p.Origin) : int.MaxValue - 1;
                if (first is null || at < firstAt)
                {
                    first = inner;
                    firstAt = at;
                }
            }

            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(first ?? e).Throw();
            throw;
        }

        return new List<SpriteSource>(result);
    }

    /// <summary>A source from SVG text, with the settings of its root's data attributes.</summary>
    public static SpriteSource FromSvg(string name, string svgText, string? origin = null)
    {
        var source = new SpriteSource(name, svgText, origin);
        var where = source.Origin;
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var reader = XmlReader.Create(new StringReader(svgText), settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            {
                throw new SvgParseException(where, "the root element is not <svg>");
            }

            if (reader.GetAttribute("data-pivot") is { } pivot)
            {
                var v = Numbers(pivot, 2, "data-pivot", where);
                source.Pivot = new Vector2(v[0], v[1]);
            }

            if (reader.GetAttribute("data-border") is { } border)
            {
                var v = Numbers(border, 4, "data-border", where);
                source.Border = new Vector4(v[0], v[1], v[2], v[3]);
            }

            if (reader.GetAttribute("data-ppu") is { } ppu)
            {
                source.PixelsPerUnit = Positive(Numbers(ppu, 1, "data-ppu", where)[0], "data-ppu", where);
            }

            if (reader.GetAttribute("data-scale") is { } scale)
            {
                source.Scale = Positive(Numbers(scale, 1, "data-scale", where)[0], "data-scale", where);
            }

            if (PlainPixels(reader.GetAttribute("width")) is { } w && PlainPixels(reader.GetAttribute("height")) is { } h)
            {
                source.IntrinsicSize = new Vector2(w, h);
            }

            if (reader.GetAttribute("data-size") is { } size)
            {
                var v = Numbers(size, 2, "data-size", where);
                source.Width = (int)MathF.Round(v[0]);
                source.Height = (int)MathF.Round(v[1]);
            }
        }
        catch (XmlException e)
        {
            throw new SvgParseException(where, e.Message, e);
        }

        return source;
    }

    /// <summary>A length in pixels ("120" or "120px"); null for anything the picture itself must measure.</summary>
    private static float? PlainPixels(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var span = text.AsSpan().Trim();
        if (span.EndsWith("px", StringComparison.Ordinal))
        {
            span = span[..^2];
        }

        return float.TryParse(span, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v > 0 ? v : null;
    }

    private static float[] Numbers(string text, int count, string attribute, string where)
    {
        var parts = text.Split(new[] { ' ', ',', '\t' }, StringSplitOptions.RemoveEmptyEntries);
        var values = new float[count];
        bool ok = parts.Length == count;
        for (int i = 0; ok && i < count; i++)
        {
            ok = float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) && float.IsFinite(values[i]);
        }

        if (!ok)
        {
            throw new SvgParseException(where, attribute + "=\"" + text + "\" needs " + count + " number(s)");
        }

        return values;
    }

    private static float Positive(float v, string attribute, string where) =>
        v > 0 ? v : throw new SvgParseException(where, attribute + " must be positive");
}
