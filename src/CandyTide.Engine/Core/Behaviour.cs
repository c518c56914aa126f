using CandyTide.Engine.Physics;
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.Core;

/// <summary>
/// A component with a life cycle. Awake runs once, at once when the object is created or instantiated active,
/// or when it first becomes active; all Awakes of a newly built scene run before any Start. Start runs once
/// before the first Update.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>OnEnable has run and OnDisable has not run since.</summary>
    internal bool EnableNotified { get; set; }

    internal List<Coroutine>? RunningScripts { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsDestroyed || !GameObject.IsLive || !GameObject.ActiveInHierarchy || !Awoken)
            {
                return;
            }

            if (value)
            {
                Lifecycle.Enable(this);
            }
            else
            {
                Lifecycle.Disable(this);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && EnableNotified && !IsDestroyed;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    protected internal virtual void OnBecameVisible()
    {
    }

    protected internal virtual void OnBecameInvisible()
    {
    }

    /// <summary>A trigger contact with <paramref name="other"/> began in this fixed step (once per overlap start).</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>A trigger contact with <paramref name="other"/> ended; not sent when either collider was disabled or destroyed.</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    /// <summary>Starts a script; it runs at once up to its first yield, then resumes each frame after the tweens.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) => GameLoop.Require().Scripts.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            GameLoop.Current?.Scripts.Stop(routine);
        }
    }

    public void StopAllCoroutines() => GameLoop.Current?.Scripts.StopAll(this);

    internal override Component CloneShallow()
    {
        var copy = (Behaviour)base.CloneShallow();
        copy.Awoken = false;
        copy.Started = false;
        copy.StartQueued = false;
        copy.EnableNotified = false;
        copy.RunningScripts = null;
        return copy;
    }
}
