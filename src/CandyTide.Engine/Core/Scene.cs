/*
 * Holds the top-level objects of one scene in an ordered list; everything below them is reached
 * through their transforms. Transform.SetParent adds and removes roots as objects move to and from
 * the top level, and the list order serves as the sibling order of objects without a parent.
 */
namespace CandyTide.Engine.Core;

/// <summary>A named set of root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    internal Scene(string name, bool persistent)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }

    /// <summary>The scene of objects kept alive across scene loads.</summary>
    public bool IsPersistent { get; }

    public bool IsUnloaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => Roots;

    internal void AddRoot(GameObject go)
    {
        if (!Roots.Contains(go))
        {
            Roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => Roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => Roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        Roots.Remove(go);
        // The index counts positions after the removal. With three roots, index 99 is clamped to
        // 2, which is the end of the remaining two.
        Roots.Insert(Math.Clamp(index, 0, Roots.Count), go);
    }

    /// <summary>Finds the first object with this name, searching roots and then their descendants.</summary>
    public GameObject? Find(string name)
    {
        // Depth first: one root's whole subtree is searched before the next root, so a deep match
        // under the first root wins over a second root of that name.
        foreach (var root in Roots)
        {
            var found = FindIn(root.Transform, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindIn(Transform t, string name)
    {
        if (t.GameObject.Name == name)
        {
            return t.GameObject;
        }

        for (int i = 0; i < t.ChildList.Count; i++)
        {
            var found = FindIn(t.ChildList[i], name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
