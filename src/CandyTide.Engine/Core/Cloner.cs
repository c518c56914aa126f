/*
 * Copies an object tree in passes that share one CloneContext. CopyTree first creates every object
 * with shallow component copies and records each original with its copy. OnCloned then runs on the
 * copied components, and last the root is attached to its parent or scene and activated. The order
 * matters: remapping needs the complete map, and the wake-up callbacks need references that
 * already point into the copy.
 */
namespace CandyTide.Engine.Core;

/// <summary>Deep copies of object trees for Instantiate and the object pool.</summary>
internal static class Cloner
{
    internal static GameObject Instantiate(GameObject original, Transform? parent)
    {
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException("Cannot copy the destroyed object '" + original.Name + "'");
        }

        var loop = GameLoop.Require();
        // A template parent has no scene, so the copy becomes a template too and its activation
        // sets flags without callbacks.
        var scene = parent is not null ? parent.GameObject.Scene : loop.SceneForNewObjects(null);
        var context = new CloneContext();
        var copies = new List<Component>();
        var root = CopyTree(original, scene, context, copies);
        root.Name = original.Name + "(Clone)";

        foreach (var c in copies)
        {
            c.OnCloned(context);
        }

        if (parent is not null)
        {
            root.Transform.AttachInitialParent(parent);
            root.Transform.SetSceneRecursive(parent.GameObject.Scene);
        }
        else
        {
            scene?.AddRoot(root);
        }

        // Everything in the copy starts inactive in hierarchy; activation below runs Awake and OnEnable at once.
        Activate(root);
        return root;
    }

    private static GameObject CopyTree(GameObject src, Scene? scene, CloneContext context, List<Component> copies)
    {
        bool rect = src.Transform is RectTransform;
        var go = GameObject.CreateShell(src.Name, rect, scene);
        go.Layer = src.Layer;
        go.SetActiveSelfRaw(src.ActiveSelf);
        go.Transform.CopyPlacementFrom(src.Transform);
        context.Add(src, go);
        context.Add(src.Transform, go.Transform);

        // Starts at 1 because index 0 holds the transform, which CreateShell has already made;
        // only its placement is copied.
        for (int i = 1; i < src.Components.Count; i++)
        {
            var c = src.Components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            var copy = c.CloneShallow();
            copy.Attach(go);
            go.Components.Add(copy);
            context.Add(c, copy);
            copies.Add(copy);
        }

        for (int i = 0; i < src.Transform.ChildList.Count; i++)
        {
            var childSrc = src.Transform.ChildList[i].GameObject;
            var child = CopyTree(childSrc, scene, context, copies);
            child.Transform.AttachInitialParent(go.Transform);
        }

        return go;
    }

    private static void Activate(GameObject root)
    {
        // Temporarily clear the cached flag so the normal activation path runs the callbacks top-down.
        ClearActiveFlags(root);
        // Acts only when the result differs from the cached flag, hence the clearing first. A root
        // whose own flag is off stays inactive and gets no callbacks until SetActive(true).
        root.RefreshActiveInHierarchy();
    }

    private static void ClearActiveFlags(GameObject go)
    {
        go.SetActiveInHierarchyRaw(false);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            ClearActiveFlags(children[i].GameObject);
        }
    }
}
