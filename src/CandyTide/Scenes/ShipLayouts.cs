/*
 * Reads ship part positions from JSON once and answers lookups by map and level. Load creates the
 * object and lets Read fill the maps table and PosOfFlag; if parsing fails it resets both, so a
 * half-read file is never used. For then searches the table and falls back to Plain, so callers
 * get a layout even when nothing was loaded.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using CandyTide.Engine.Common;

namespace CandyTide.Scenes;

/// <summary>
/// The ship layout file of the scene art: per map and ship level where the cats, crow nest, anchor, tree pot and hook
/// go, and the flag positions on the crow nest. A missing or unreadable file gives one plain layout for every ship.
/// </summary>
public sealed class ShipLayouts
{
    public const string FileName = "ship-layouts.json";

    /// <summary>
    /// Keys are the property names under "maps" in the file, matched by exact case against "Map"
    /// plus the map number, such as "Map2".
    /// </summary>
    private readonly Dictionary<string, List<ShipLayout>> maps = new(StringComparer.Ordinal);

    /// <summary>Flag positions relative to the crow nest, five per map.</summary>
    public Vector3[] PosOfFlag { get; private set; } = DefaultFlags();

    /// <summary>The layout file beside the game's art.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Content", "Art", "Scene", FileName);

    /// <summary>
    /// Without a path it reads DefaultPath. A missing file logs a warning and returns the empty
    /// object, whose lookups all end in Plain.
    /// </summary>
    public static ShipLayouts Load(string? path = null)
    {
        path ??= DefaultPath;
        var layouts = new ShipLayouts();
        if (!File.Exists(path))
        {
            Log.Warning("No ship layout file at " + path + "; every ship uses a plain layout");
            return layouts;
        }

        try
        {
            // The handled exceptions cover bad JSON syntax, a value of the wrong kind, a missing
            // property and a number that does not fit its type.
            layouts.Read(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Log.Error("The ship layout file " + path + " cannot be read (" + e.Message + "); every ship uses a plain layout");
            // Read sets the flags first and then adds maps one at a time, so a failure in a later
            // map leaves earlier data behind. Both are reset to keep file data and defaults from
            // mixing.
            layouts.maps.Clear();
            layouts.PosOfFlag = DefaultFlags();
        }

        return layouts;
    }

    /// <summary>The layout of map <paramref name="indexMap"/> (1 for the first) at a ship level; a plain one when none is authored.</summary>
    public ShipLayout For(int indexMap, int level)
    {
        string key = "Map" + indexMap.ToString(CultureInfo.InvariantCulture);
        // A map without a list of its own searches Map1's. A map that has a list but no entry for
        // this level goes straight to the plain layout and does not try Map1.
        if (maps.TryGetValue(key, out var list) || maps.TryGetValue("Map1", out list))
        {
            foreach (var l in list)
            {
                if (l.Level == level)
                {
                    return key == "Map" + indexMap.ToString(CultureInfo.InvariantCulture) ? l : WithHull(l, indexMap, level);
                }
            }
        }

        return Plain(indexMap, level);
    }

    /// <summary>
    /// Map 2 at level 3 gives "Scene/Ship_Map2_L3".
    /// </summary>
    private static string HullName(int indexMap, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"Scene/Ship_Map{indexMap}_L{level}");

    /// <summary>
    /// Copies the positions under another level and hull name. The CatSlots list is shared with the
    /// source layout, not cloned, and a property added to ShipLayout has to be added here too.
    /// </summary>
    private static ShipLayout WithHull(ShipLayout l, int indexMap, int level) => new()
    {
        Level = level,
        Hull = HullName(indexMap, level),
        Bounds = l.Bounds,
        DeckY = l.DeckY,
        KeelY = l.KeelY,
        CatSlots = l.CatSlots,
        CrowNest = l.CrowNest,
        Anchor = l.Anchor,
        TreePot = l.TreePot,
        RodTip = l.RodTip,
        Hook = l.Hook,
    };

    /// <summary>
    /// Bounds, DeckY and KeelY keep ShipLayout's defaults. The cats and the pot stand at 0.55 to
    /// match the default DeckY, so change them together.
    /// </summary>
    private static ShipLayout Plain(int indexMap, int level) => new()
    {
        Level = level,
        Hull = HullName(indexMap, level),
        CatSlots = new[] { new Vector2(2f, 0.55f), new Vector2(0.95f, 0.55f), new Vector2(-0.05f, 0.55f), new Vector2(-1.05f, 0.55f), new Vector2(-2.05f, 0.55f) },
        CrowNest = new Vector2(-0.45f, 2.7f),
        Anchor = new Vector2(2.75f, 0.59f),
        TreePot = new Vector2(-2.8f, 0.55f),
        RodTip = new Vector2(3.45f, 1.85f),
        Hook = new Vector2(3.45f, 0.5f),
    };

    private static Vector3[] DefaultFlags()
    {
        var flags = new Vector3[15];
        // Three maps of five flags, each flag 0.1 above the one before and starting again at every
        // map: index 7 gives 0.94 + 0.1 * 2 = 1.14.
        for (int i = 0; i < flags.Length; i++)
        {
            flags[i] = new Vector3(-0.05f, 0.94f + 0.1f * (i % 5), 0f);
        }

        return flags;
    }

    private void Read(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = doc.RootElement;
        // Flag positions are optional and, when present, replace the whole default array; "maps"
        // and the properties read from each entry are required, and a missing one makes
        // GetProperty throw, which Load handles.
        if (root.TryGetProperty("posOfFlag", out var flags))
        {
            var list = new List<Vector3>();
            foreach (var f in flags.EnumerateArray())
            {
                // The third number may be left out and then counts as 0.
                list.Add(new Vector3(f[0].GetSingle(), f[1].GetSingle(), f.GetArrayLength() > 2 ? f[2].GetSingle() : 0f));
            }

            PosOfFlag = list.ToArray();
        }

        foreach (var map in root.GetProperty("maps").EnumerateObject())
        {
            var list = new List<ShipLayout>();
            foreach (var v in map.Value.EnumerateArray())
            {
                var slots = new List<Vector2>();
                foreach (var s in v.GetProperty("catSlots").EnumerateArray())
                {
                    slots.Add(Vec(s));
                }

                var b = v.GetProperty("bounds");
                list.Add(new ShipLayout
                {
                    Level = v.GetProperty("level").GetInt32(),
                    Hull = v.GetProperty("hull").GetString() ?? "",
                    Bounds = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle()),
                    DeckY = v.GetProperty("deckY").GetSingle(),
                    KeelY = v.GetProperty("keelY").GetSingle(),
                    CatSlots = slots,
                    CrowNest = Vec(v.GetProperty("crowNest")),
                    Anchor = Vec(v.GetProperty("anchor")),
                    TreePot = Vec(v.GetProperty("treePot")),
                    RodTip = Vec(v.GetProperty("rodTip")),
                    Hook = Vec(v.GetProperty("hook")),
                });
            }

            // Stored only after the map's whole list has parsed; if a map name appears twice, the
            // later list replaces the earlier.
            maps[map.Name] = list;
        }
    }

    private static Vector2 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle());
}
