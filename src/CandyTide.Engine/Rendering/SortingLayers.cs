/*
 * Keeps the layer names in one static list where position is draw order; Set replaces the list and
 * IndexOf searches it.
 */
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>The ordered sorting layers: later layers draw on top. Unknown names sort as "Default" (logged once).</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new() { "Default" };
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);

    public static IReadOnlyList<string> All => Names;

    public static void Set(params string[] names)
    {
        Names.Clear();
        Names.AddRange(names);
        // IndexOf falls back to this name, so it must exist. Set("A", "B") gives Default, A, B,
        // with Default at the bottom.
        if (!Names.Contains("Default"))
        {
            Names.Insert(0, "Default");
        }
    }

    public static int IndexOf(string name)
    {
        int i = Names.IndexOf(name);
        if (i >= 0)
        {
            return i;
        }

        // Add returns false for a name already warned about.
        if (Warned.Add(name))
        {
            Log.Warning("Unknown sorting layer '" + name + "', drawn as Default");
        }

        return Names.IndexOf("Default");
    }
}
