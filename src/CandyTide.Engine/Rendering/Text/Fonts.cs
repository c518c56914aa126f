using CandyTide.Engine.Common;
using CandyTide.Engine.Platform;

namespace CandyTide.Engine.Rendering.Text;

/// <summary>
/// The game's fonts by name ("Regular", "Medium", "SemiBold", "Bold") and the default one. Asking for a font that
/// is not there gives the default (logged once); with no font at all, the fallback font.
/// </summary>
public static class Fonts
{
    public const string FamilyFile = "Fredoka";

    /// <summary>The weights the build copies to Content/Fonts, as "Fredoka-{weight}.ttf".</summary>
    public static readonly string[] Weights = { "Regular", "Medium", "SemiBold", "Bold" };

    private static readonly Dictionary<string, Font> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);
    private static Font? defaultFont;

    /// <summary>Backend that glyph pages upload to; null uses the current loop's backend.</summary>
    public static IBackend? Backend { get; set; }

    public static Font Default
    {
        get => defaultFont ??= TryGet("Regular", out var regular) ? regular : Font.CreateFallback("Default");
        set => defaultFont = value;
    }

    public static void Register(string name, Font font) => ByName[name] = font;

    public static bool TryGet(string name, out Font font) => ByName.TryGetValue(name, out font!);

    public static Font Get(string name)
    {
        if (ByName.TryGetValue(name, out var font))
        {
            return font;
        }

        lock (Warned)
        {
            if (Warned.Add(name))
            {
                Log.Warning("Font '" + name + "' is not registered; using the default font");
            }
        }

        return Default;
    }

    /// <summary>
    /// Loads every weight from <paramref name="folder"/> (the build's Content/Fonts); missing files fall back with a
    /// warning. "Regular" becomes the default and uses "Bold" inside &lt;b&gt; tags.
    /// </summary>
    public static void LoadFolder(string folder) => Install(ReadFolder(folder));

    /// <summary>Reads every weight from <paramref name="folder"/> without registering them (any thread).</summary>
    public static Dictionary<string, Font> ReadFolder(string folder)
    {
        var fonts = new Dictionary<string, Font>(StringComparer.Ordinal);
        foreach (var weight in Weights)
        {
            fonts[weight] = Font.Load(Path.Combine(folder, FamilyFile + "-" + weight + ".ttf"), weight);
        }

        return fonts;
    }

    /// <summary>Registers fonts read by <see cref="ReadFolder"/>, as <see cref="LoadFolder"/> does.</summary>
    public static void Install(Dictionary<string, Font> fonts)
    {
        foreach (var (weight, font) in fonts)
        {
            Register(weight, font);
        }

        var regular = ByName["Regular"];
        regular.Bold = ByName["Bold"];
        ByName["Medium"].Bold = ByName["Bold"];
        defaultFont = regular;
    }

    /// <summary>The build's font folder beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content", "Fonts");

    public static void Clear()
    {
        if (defaultFont is not null && !ByName.ContainsValue(defaultFont))
        {
            defaultFont.Dispose();
        }

        foreach (var font in ByName.Values)
        {
            font.Dispose();
        }

        ByName.Clear();

        defaultFont = null;
    }
}
