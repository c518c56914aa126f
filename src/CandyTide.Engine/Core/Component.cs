namespace CandyTide.Engine.Core;

/// <summary>A piece of a scene object. Copies made by Instantiate start as a field-by-field copy of the template.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException(GetType().Name + " is not attached to a scene object");

    public Transform Transform => GameObject.Transform;

    public RectTransform? RectTransform => GameObject.Transform as RectTransform;

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    internal void Attach(GameObject owner) => gameObject = owner;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Runs on a copy made by Instantiate, after every object of the copied tree exists. The copy starts as a
    /// shallow copy of the original: deep-copy mutable collections here and remap references into the copied tree.
    /// </summary>
    protected internal virtual void OnCloned(CloneContext context)
    {
    }

    internal virtual Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.IsDestroyed = false;
        copy.DestroyQueued = false;
        return copy;
    }

    public override string ToString() => (gameObject?.Name ?? "?") + " (" + GetType().Name + ")";
}
