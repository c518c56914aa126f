namespace CandyTide.Engine.Core;

/// <summary>
/// A scene object: a name, a layer, an active flag, a transform and components. Objects made with
/// <see cref="CreateTemplate"/> live outside every scene (prefabs): they get no life cycle until copied by Instantiate.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> Components = new(4);
    private bool activeSelf = true;

    /// <summary>Creates an object in the scene being built or, when none is, in the active scene.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null, bool rect = false)
        : this(name, rect, GameLoop.Require().SceneForNewObjects(parent))
    {
        if (parent is not null)
        {
            Transform.AttachInitialParent(parent);
        }
        else
        {
            Scene!.AddRoot(this);
        }

        RefreshActiveInHierarchy();
    }

    private GameObject(string name, bool rect, Scene? scene)
    {
        Name = name;
        Scene = scene;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        Components.Add(Transform);
    }

    public string Name { get; set; }

    /// <summary>Physics and tap routing layer (0..31).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; private set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene the object lives in; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>True when the object takes part in the life cycle (lives in a loaded scene and is not destroyed).</summary>
    public bool IsLive => Scene is not null && !IsDestroyed;

    public bool IsTemplate => Scene is null;

    /// <summary>Creates an object outside every scene, to be copied by Instantiate or an object pool.</summary>
    public static GameObject CreateTemplate(string name, Transform? parent = null, bool rect = false)
    {
        if (parent is not null && !parent.GameObject.IsTemplate)
        {
            throw new InvalidOperationException("A template's parent must be a template too");
        }

        var go = new GameObject(name, rect, null);
        if (parent is not null)
        {
            go.Transform.AttachInitialParent(parent);
        }

        go.RefreshActiveInHierarchy();
        return go;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built by the caller (for components that need constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("A scene object has exactly one transform");
        }

        component.Attach(this);
        Components.Add(component);
        if (component is Behaviour b && IsLive && ActiveInHierarchy && !GameLoop.Require().IsBuilding)
        {
            Lifecycle.Activate(b);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        var list = Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        var list = Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Shows or hides the object; OnEnable/OnDisable run for every behaviour whose state changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ApplyActive(now);
    }

    private void ApplyActive(bool now)
    {
        ActiveInHierarchy = now;
        var loop = GameLoop.Current;
        bool notify = IsLive && loop is not null && !loop.IsBuilding;
        if (now)
        {
            if (notify)
            {
                for (int i = 0; i < Components.Count; i++)
                {
                    if (Components[i] is Behaviour b)
                    {
                        Lifecycle.Activate(b);
                        if (!ActiveInHierarchy)
                        {
                            return;
                        }
                    }
                }
            }
        }
        else if (notify)
        {
            for (int i = 0; i < Components.Count; i++)
            {
                if (Components[i] is Behaviour b)
                {
                    Lifecycle.Disable(b);
                }
            }
        }

        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            bool childNow = now && child.activeSelf;
            if (childNow != child.ActiveInHierarchy)
            {
                child.ApplyActive(childNow);
            }
        }
    }

    /// <summary>Copies a template (or any object) with its components and children, under an optional parent, keeping local values.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) => Cloner.Instantiate(original, parent);

    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        var copy = Cloner.Instantiate(original.GameObject, parent);
        int index = original.GameObject.Components.IndexOf(original);
        return (T)copy.Components[index];
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyQueued)
        {
            return;
        }

        var loop = GameLoop.Current;
        if (loop is null || obj.IsTemplate)
        {
            Destruction.DestroyNow(obj);
            return;
        }

        obj.DestroyQueued = true;
        loop.QueueDestroy(obj);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.DestroyQueued)
        {
            return;
        }

        if (component is Transform)
        {
            Destroy(component.GameObject);
            return;
        }

        var loop = GameLoop.Current;
        if (loop is null || component.GameObject.IsTemplate)
        {
            Destruction.DestroyComponentNow(component);
            return;
        }

        component.DestroyQueued = true;
        loop.QueueDestroy(component);
    }

    /// <summary>Destroys at once (used by single instances that find another already registered).</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj is not null && !obj.IsDestroyed)
        {
            Destruction.DestroyNow(obj);
        }
    }

    /// <summary>Moves a root object to the persistent scene, which survives scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => GameLoop.Require().MakePersistent(obj);

    internal static GameObject CreateShell(string name, bool rect, Scene? scene) => new(name, rect, scene);

    internal void ReplaceTransform(Transform t)
    {
        Components[0] = t;
        Transform = t;
        t.Attach(this);
    }

    internal void SetActiveSelfRaw(bool value) => activeSelf = value;

    internal void SetActiveInHierarchyRaw(bool value) => ActiveInHierarchy = value;

    public override string ToString() => Name;
}
