using System.Numerics;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.UI;

/// <summary>
/// Finds the hit-accepting graphics under a screen point, top first: canvases from the one drawn last, and inside a
/// canvas children before their parent and later siblings before earlier ones (the reverse of the draw order).
/// A group that does not block raycasts lets its whole subtree through; a mask cuts hits outside its rectangle.
/// </summary>
internal sealed class UIRaycaster
{
    private readonly List<Canvas> order = new();

    /// <summary>Appends the hits to <paramref name="results"/>; returns the topmost or null.</summary>
    internal Graphic? Raycast(Vector2 screen, List<Graphic>? results)
    {
        SortCanvases();
        for (int c = 0; c < order.Count; c++)
        {
            var canvas = order[c];
            var world = canvas.ScreenToWorldPoint(screen);
            var top = Walk(canvas.GameObject, world, results);
            if (top is not null && results is null)
            {
                order.Clear();
                return top;
            }
        }

        order.Clear();
        return results is { Count: > 0 } ? results[0] : null;
    }

    private static Graphic? Walk(GameObject go, Vector2 world, List<Graphic>? results)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return null;
        }

        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup g && g.IsActiveAndEnabled && !g.BlocksRaycasts)
            {
                return null;
            }

            if (comps[i] is RectMask2D m && m.IsActiveAndEnabled && !m.ContainsWorld(world))
            {
                return null;
            }
        }

        Graphic? first = null;
        var children = go.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Walk(children[i].GameObject, world, results);
            if (hit is not null)
            {
                first ??= hit;
                if (results is null)
                {
                    return first;
                }
            }
        }

        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Graphic gr && gr.RaycastTarget && gr.IsActiveAndEnabled && gr.HitsWorldPoint(world))
            {
                first ??= gr;
                if (results is null)
                {
                    return first;
                }

                results.Add(gr);
            }
        }

        return first;
    }

    /// <summary>Enabled root canvases, topmost first: sorting layer, then order in layer, then hierarchy, all descending.</summary>
    private void SortCanvases()
    {
        order.Clear();
        var all = Canvas.All;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled || c.IsNested)
            {
                continue;
            }

            int j = order.Count;
            order.Add(c);
            while (j > 0 && Above(c, order[j - 1]))
            {
                order[j] = order[j - 1];
                j--;
            }

            order[j] = c;
        }
    }

    private static bool Above(Canvas a, Canvas b)
    {
        if (a.SortingLayer != b.SortingLayer)
        {
            return a.SortingLayer > b.SortingLayer;
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder > b.SortingOrder;
        }

        return HierarchyOrder.Compare(a.Transform, b.Transform) > 0;
    }
}
