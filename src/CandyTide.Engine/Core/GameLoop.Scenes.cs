using CandyTide.Engine.Common;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;
using Utilities.Common;

namespace CandyTide.Engine.Core;

// Scene building, switching and persistence.
public sealed partial class GameLoop
{
    internal Scene? SceneForNewObjects(Transform? parent)
    {
        // The parent's scene wins even during a build, and it is null when the parent is a
        // template.
        if (parent is not null)
        {
            return parent.GameObject.Scene;
        }

        return buildingScene ?? ActiveScene;
    }

    internal void QueueStart(Behaviour b) => pendingStart.Add(b);

    internal void QueueDestroy(GameObject go) => pendingDestroy.Add(go);

    internal void QueueDestroy(Component c) => pendingDestroyComponents.Add(c);

    internal void MakePersistent(GameObject go)
    {
        if (go.Transform.Parent is not null)
        {
            // Only whole roots survive loads; a child goes with its root.
            go = go.Transform.Parent.GameObject;
            while (go.Transform.Parent is not null)
            {
                go = go.Transform.Parent.GameObject;
            }
        }

        // Templates and objects that are already persistent stay where they are.
        if (go.Scene is null || go.Scene.IsPersistent)
        {
            return;
        }

        go.Scene.RemoveRoot(go);
        go.Transform.SetSceneRecursive(PersistentScene);
        PersistentScene.AddRoot(go);
    }

    /// <summary>
    /// There is one slot for a waiting load, so a later request replaces an earlier one that has
    /// not been switched to yet.
    /// </summary>
    internal SceneLoadOperation RequestSceneLoad(Action<Scene> build, string name, bool allowActivation)
    {
        var op = new SceneLoadOperation(name, allowActivation);
        pendingLoad = new PendingLoad(name, build, op);
        return op;
    }

    /// <summary>Destroys the active scene's objects, builds the new scene, then wakes its objects in hierarchy order.</summary>
    internal Scene SwitchScene(string name, Action<Scene> build)
    {
        var old = ActiveScene;
        // Goes backwards and rechecks the index because destroy callbacks can remove further
        // roots. The persistent scene is not touched.
        for (int i = old.Roots.Count - 1; i >= 0; i--)
        {
            if (i < old.Roots.Count)
            {
                Destruction.DestroyNow(old.Roots[i]);
            }
        }

        old.IsUnloaded = true;
        Pool.DropDestroyed();
        var scene = new Scene(name, persistent: false);
        // Set before building so that lookups made by the builder search the new scene.
        ActiveScene = scene;
        BuildInto(scene, build);
        return scene;
    }

    /// <summary>Builds objects into a scene with Awake deferred, then runs Awake and OnEnable for the whole tree.</summary>
    public void BuildInto(Scene scene, Action<Scene> build)
    {
        var previous = buildingScene;
        buildingScene = scene;
        buildDepth++;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Error("Building scene '" + scene.Name + "' failed: " + e);
        }
        finally
        {
            buildDepth--;
            buildingScene = previous;
        }

        if (buildDepth == 0)
        {
            // Walked over a copy: a single service waking here moves itself to the persistent scene, which would
            // shift the list under the walk and leave the next root asleep.
            foreach (var root in scene.Roots.ToArray())
            {
                WakeTree(root);
            }

            // Persistent objects created by the builder (single services) wake too.
            foreach (var root in PersistentScene.Roots.ToArray())
            {
                WakeTree(root);
            }
        }
    }

    private static void WakeTree(GameObject go)
    {
        // An inactive object hides its whole subtree; those behaviours are activated later through
        // SetActive.
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return;
        }

        for (int i = 0; i < go.Components.Count; i++)
        {
            if (go.Components[i] is Behaviour b)
            {
                Lifecycle.Activate(b);
            }
        }

        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            WakeTree(children[i].GameObject);
        }
    }

    /// <summary>Finds the first live component of a type in the persistent scene, then the active scene.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in new[] { PersistentScene, ActiveScene })
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private sealed record PendingLoad(string Name, Action<Scene> Build, SceneLoadOperation Operation);
}
