using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Pooling;

/// <summary>
/// Copies of templates handed out and taken back, so objects that appear in numbers are made once. A returned
/// copy is hidden under a root in the persistent scene and survives scene loads; a handed-out copy lives where it
/// was put and goes with its scene. Destroyed copies are dropped and never handed out again.
/// </summary>
public sealed class ObjectPool
{
    private readonly Dictionary<GameObject, PoolBucket> buckets = new();
    private readonly Dictionary<GameObject, PooledCopy> copies = new();
    private GameObject? root;

    /// <summary>The current loop's pool.</summary>
    public static ObjectPool Instance => GameLoop.Require().Pool;

    /// <summary>
    /// An active copy of <paramref name="template"/> under <paramref name="parent"/> (the scene root when null) at a
    /// world position. A reused copy gets the template's local placement first, like a new one; its components keep
    /// their state, so the caller sets up what it shows. OnEnable runs after the copy is placed.
    /// </summary>
    public GameObject Spawn(GameObject template, Vector3 position, Transform? parent = null) => SpawnCore(template, parent, true, position);

    /// <summary>An active copy under <paramref name="parent"/> at the template's local placement (cells of a list).</summary>
    public GameObject Spawn(GameObject template, Transform parent) => SpawnCore(template, parent, false, default);

    /// <summary>Spawns the template's object and returns the copy's counterpart of <paramref name="template"/>.</summary>
    public T Spawn<T>(T template, Vector3 position, Transform? parent = null)
        where T : Component => CopyOf(template, Spawn(template.GameObject, position, parent));

    public T Spawn<T>(T template, Transform parent)
        where T : Component => CopyOf(template, Spawn(template.GameObject, parent));

    /// <summary>
    /// Hides a copy and keeps it for reuse. Returning a copy twice does nothing more; an object the pool did not make
    /// is only hidden (with a warning), never destroyed.
    /// </summary>
    public void Despawn(GameObject? copy)
    {
        if (copy is null)
        {
            return;
        }

        if (!copies.TryGetValue(copy, out var entry))
        {
            Log.Warning("ObjectPool: '" + copy.Name + "' did not come from the pool; it is only hidden");
            copy.SetActive(false);
            return;
        }

        if (!entry.Spawned)
        {
            return;
        }

        RemoveLive(entry);
        if (copy.IsDestroyed)
        {
            copies.Remove(copy);
            return;
        }

        // Hide it where it is first (OnDisable still sees its parent), then park it; a callback that spawns meanwhile
        // cannot get it back half returned.
        copy.SetActive(false);
        copy.Transform.SetParent(Root, worldPositionStays: false);
        entry.Bucket.Free.Add(copy);
    }

    public void Despawn(Component? copy)
    {
        if (copy is not null)
        {
            Despawn(copy.GameObject);
        }
    }

    /// <summary>
    /// Makes copies ahead, asleep in the pool, until <paramref name="count"/> copies of <paramref name="template"/>
    /// exist, so a burst later hands them out without making any (each wakes when first spawned, as a new copy does).
    /// </summary>
    public void Prewarm(GameObject template, int count)
    {
        if (!buckets.TryGetValue(template, out var bucket))
        {
            bucket = new PoolBucket(template);
            buckets.Add(template, bucket);
        }

        DropDestroyed(bucket);
        while (bucket.Free.Count + bucket.Live.Count < count)
        {
            var go = Create(template, Root);
            copies.Add(go, new PooledCopy(bucket));
            bucket.Free.Add(go);
        }
    }

    /// <summary>True for a copy handed out by this pool and not yet returned or destroyed.</summary>
    public bool IsSpawned(GameObject? go) => go is not null && copies.TryGetValue(go, out var entry) && entry.Spawned && !go.IsDestroyed;

    public int CountLive(GameObject template)
    {
        if (!buckets.TryGetValue(template, out var bucket))
        {
            return 0;
        }

        DropDestroyed(bucket);
        return bucket.Live.Count;
    }

    public int CountFree(GameObject template)
    {
        if (!buckets.TryGetValue(template, out var bucket))
        {
            return 0;
        }

        DropDestroyed(bucket);
        return bucket.Free.Count;
    }

    /// <summary>Returns every handed-out copy of a template.</summary>
    public void DespawnAll(GameObject template)
    {
        if (!buckets.TryGetValue(template, out var bucket))
        {
            return;
        }

        var live = bucket.Live;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            // OnDisable callbacks may return other copies too.
            if (i < live.Count)
            {
                Despawn(live[i]);
            }
        }
    }

    /// <summary>Destroys the waiting copies and forgets every copy; handed-out ones become ordinary objects.</summary>
    public void Clear()
    {
        foreach (var bucket in buckets.Values)
        {
            for (int i = 0; i < bucket.Free.Count; i++)
            {
                GameObject.Destroy(bucket.Free[i]);
            }
        }

        buckets.Clear();
        copies.Clear();
    }

    /// <summary>Forgets copies destroyed since the last call (the loop calls it when a scene is unloaded).</summary>
    internal void DropDestroyed()
    {
        foreach (var bucket in buckets.Values)
        {
            DropDestroyed(bucket);
        }
    }

    private Transform Root
    {
        get
        {
            if (root is null || root.IsDestroyed)
            {
                root = new GameObject("[ObjectPool]");
                root.SetActive(false);
                GameObject.DontDestroyOnLoad(root);
            }

            return root.Transform;
        }
    }

    private GameObject SpawnCore(GameObject template, Transform? parent, bool placeAt, Vector3 position)
    {
        if (!buckets.TryGetValue(template, out var bucket))
        {
            bucket = new PoolBucket(template);
            buckets.Add(template, bucket);
        }

        var go = TakeFree(bucket);
        PooledCopy entry;
        if (go is null)
        {
            go = Create(template, parent);
            entry = new PooledCopy(bucket);
            copies.Add(go, entry);
        }
        else
        {
            entry = copies[go];
            Reparent(go, parent);
            var t = go.Transform;
            t.MarkDirty();
            t.CopyPlacementFrom(template.Transform);
        }

        if (placeAt)
        {
            go.Transform.Position = position;
        }

        // Counted as handed out before it wakes, so OnEnable may return it at once.
        entry.Spawned = true;
        entry.LiveIndex = bucket.Live.Count;
        bucket.Live.Add(go);
        go.SetActive(true);
        return go;
    }

    private GameObject? TakeFree(PoolBucket bucket)
    {
        var free = bucket.Free;
        while (free.Count > 0)
        {
            var go = free[^1];
            free.RemoveAt(free.Count - 1);
            if (!go.IsDestroyed && !go.DestroyQueued)
            {
                return go;
            }

            copies.Remove(go);
        }

        return null;
    }

    /// <summary>A new copy, still hidden: it wakes in <see cref="SpawnCore"/> once placed.</summary>
    private static GameObject Create(GameObject template, Transform? parent)
    {
        if (!template.IsTemplate || !template.ActiveSelf)
        {
            var copy = GameObject.Instantiate(template, parent);
            copy.SetActive(false);
            return copy;
        }

        // A template has no life cycle: hiding it for the copy costs nothing and keeps the copy asleep.
        template.SetActive(false);
        try
        {
            return GameObject.Instantiate(template, parent);
        }
        finally
        {
            template.SetActive(true);
        }
    }

    private static void Reparent(GameObject go, Transform? parent)
    {
        var t = go.Transform;
        if (parent is not null)
        {
            t.SetParent(parent, worldPositionStays: false);
            return;
        }

        // Out of the pool root, then into the scene new objects go to, like a fresh copy.
        t.SetParent(null, worldPositionStays: false);
        var scene = GameLoop.Require().SceneForNewObjects(null);
        if (scene is not null && !ReferenceEquals(go.Scene, scene))
        {
            go.Scene?.RemoveRoot(go);
            t.SetSceneRecursive(scene);
            scene.AddRoot(go);
        }
    }

    private static T CopyOf<T>(T template, GameObject copy)
        where T : Component
    {
        int index = template.GameObject.Components.IndexOf(template);
        if (index >= 0 && index < copy.Components.Count && copy.Components[index] is T same)
        {
            return same;
        }

        return copy.GetComponent<T>() ?? throw new InvalidOperationException("The copy of '" + template.Name + "' has no " + typeof(T).Name);
    }

    private void RemoveLive(PooledCopy entry)
    {
        var live = entry.Bucket.Live;
        int index = entry.LiveIndex;
        int last = live.Count - 1;
        if (index != last)
        {
            var moved = live[last];
            live[index] = moved;
            copies[moved].LiveIndex = index;
        }

        live.RemoveAt(last);
        entry.Spawned = false;
        entry.LiveIndex = -1;
    }

    private void DropDestroyed(PoolBucket bucket)
    {
        var live = bucket.Live;
        int kept = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var go = live[i];
            if (go.IsDestroyed)
            {
                copies.Remove(go);
                continue;
            }

            live[kept] = go;
            copies[go].LiveIndex = kept;
            kept++;
        }

        live.RemoveRange(kept, live.Count - kept);

        var free = bucket.Free;
        kept = 0;
        for (int i = 0; i < free.Count; i++)
        {
            var go = free[i];
            if (go.IsDestroyed)
            {
                copies.Remove(go);
                continue;
            }

            free[kept++] = go;
        }

        free.RemoveRange(kept, free.Count - kept);
    }
}
