namespace CandyTide.Engine.Animation;

/// <summary>Loaded skeleton data by name; the host registers it at start, components refer to it by name.</summary>
public static class SkeletonAssets
{
    private static readonly Dictionary<string, SkeletonData> ByName = new(StringComparer.Ordinal);

    public static int Count => ByName.Count;

    public static IEnumerable<string> Names => ByName.Keys;

    public static void Register(SkeletonData data) => ByName[data.Name] = data;

    /// <summary>Loads skeleton text and registers it under <paramref name="name"/>.</summary>
    public static SkeletonData Load(string jsonText, string name)
    {
        var data = SkeletonDataLoader.Load(jsonText, name);
        Register(data);
        return data;
    }

    public static bool Contains(string name) => ByName.ContainsKey(name);

    public static bool TryGet(string name, out SkeletonData data) => ByName.TryGetValue(name, out data!);

    public static SkeletonData Get(string name) =>
        ByName.TryGetValue(name, out var d) ? d : throw new KeyNotFoundException("No skeleton data named '" + name + "'");

    public static void Clear() => ByName.Clear();
}
