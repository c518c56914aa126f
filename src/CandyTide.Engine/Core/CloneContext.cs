namespace CandyTide.Engine.Core;

/// <summary>Maps the objects and components of an original tree to their copies during Instantiate.</summary>
public sealed class CloneContext
{
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => map[original] = copy;

    /// <summary>The copy of <paramref name="original"/> when it lies in the copied tree, else the original itself.</summary>
    public T Remap<T>(T original)
        where T : class
    {
        if (original is null)
        {
            return original!;
        }

        return map.TryGetValue(original, out var copy) ? (T)copy : original;
    }

    public T? RemapOrNull<T>(T? original)
        where T : class => original is null ? null : Remap(original);

    /// <summary>A new list holding the remapped items of <paramref name="original"/>.</summary>
    public List<T> RemapList<T>(List<T>? original)
        where T : class
    {
        var list = new List<T>(original?.Count ?? 0);
        if (original is not null)
        {
            foreach (var item in original)
            {
                list.Add(Remap(item));
            }
        }

        return list;
    }

    public T[] RemapArray<T>(T[]? original)
        where T : class
    {
        if (original is null)
        {
            return Array.Empty<T>();
        }

        var arr = new T[original.Length];
        for (int i = 0; i < arr.Length; i++)
        {
            arr[i] = Remap(original[i]);
        }

        return arr;
    }
}
