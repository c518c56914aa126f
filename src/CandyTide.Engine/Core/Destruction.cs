/*
 * Destroys objects and components at once, either directly or when the loop flushes its queues. A
 * tree is first notified, children before parents, then unlinked from its parent or scene, and
 * finally marked destroyed. Callbacks therefore run while the tree is still attached and not yet
 * marked.
 */
namespace CandyTide.Engine.Core;

internal static class Destruction
{
    internal static void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        // A template has no scene, so it is unlinked and marked without any callbacks.
        bool live = go.IsLive;
        NotifyTree(go, live);
        var t = go.Transform;
        if (t.Parent is not null)
        {
            t.DetachFromParentRaw();
        }
        else
        {
            go.Scene?.RemoveRoot(go);
        }

        MarkTree(go);
    }

    private static void NotifyTree(GameObject go, bool live)
    {
        var children = go.Transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            // A callback may shrink the list: if handling index 2 of three children leaves only
            // one, index 1 is skipped and index 0 still runs.
            if (i < children.Count)
            {
                NotifyTree(children[i].GameObject, live);
            }
        }

        if (!live)
        {
            return;
        }

        for (int i = 0; i < go.Components.Count; i++)
        {
            if (go.Components[i] is Behaviour b && !b.IsDestroyed)
            {
                Lifecycle.Destroyed(b);
            }
        }
    }

    private static void MarkTree(GameObject go)
    {
        go.IsDestroyed = true;
        go.SetActiveInHierarchyRaw(false);
        for (int i = 0; i < go.Components.Count; i++)
        {
            go.Components[i].IsDestroyed = true;
        }

        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            MarkTree(children[i].GameObject);
        }
    }

    internal static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour b && c.GameObject.IsLive)
        {
            Lifecycle.Destroyed(b);
        }

        c.IsDestroyed = true;
        c.GameObject.Components.Remove(c);
    }
}
