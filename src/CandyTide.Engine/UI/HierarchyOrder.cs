using CandyTide.Engine.Core;

namespace CandyTide.Engine.UI;

/// <summary>Compares objects in the order the frame walks them: persistent scene first, then depth-first, parents before children.</summary>
internal static class HierarchyOrder
{
    internal static int Compare(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b))
        {
            return 0;
        }

        int sa = SceneRank(a);
        int sb = SceneRank(b);
        if (sa != sb)
        {
            return sa.CompareTo(sb);
        }

        int da = Depth(a);
        int db = Depth(b);
        var x = a;
        var y = b;
        while (da > db)
        {
            x = x.Parent!;
            da--;
        }

        while (db > da)
        {
            y = y.Parent!;
            db--;
        }

        if (ReferenceEquals(x, y))
        {
            // One is an ancestor of the other: the ancestor comes first.
            return Depth(a) < Depth(b) ? -1 : 1;
        }

        while (!ReferenceEquals(x.Parent, y.Parent))
        {
            x = x.Parent!;
            y = y.Parent!;
        }

        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int SceneRank(Transform t)
    {
        var scene = t.GameObject.Scene;
        return scene is null ? 2 : scene.IsPersistent ? 0 : 1;
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            d++;
        }

        return d;
    }
}
