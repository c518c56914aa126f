namespace CandyTide.Engine.Rendering;

/// <summary>Every loaded sprite by name. A missing name is an error that names it.</summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite> ByName = new(StringComparer.Ordinal);

    public static int Count => ByName.Count;

    /// <summary>Changes whenever a sprite is registered or the registry is cleared, so lookups can cache what they found.</summary>
    public static int Version { get; private set; }

    public static IEnumerable<string> Names => ByName.Keys;

    public static void Register(Sprite sprite)
    {
        ByName[sprite.Name] = sprite;
        Version++;
    }

    public static bool Contains(string name) => ByName.ContainsKey(name);

    /// <summary>
    /// On false the out value is null despite its non-null type, so check the result first.
    /// </summary>
    public static bool TryGet(string name, out Sprite sprite) => ByName.TryGetValue(name, out sprite!);

    public static Sprite Get(string name) =>
        ByName.TryGetValue(name, out var s) ? s : throw new MissingSpriteException(name);

    public static void Clear()
    {
        ByName.Clear();
        Version++;
    }
}
