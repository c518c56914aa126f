namespace CandyTide.Engine.Tweening;

/// <summary>
/// A handle to a running tween or delayed call. <c>default</c> is no tween. The tween object behind it is
/// pooled: once the tween has ended, the handle goes dead and never touches the object's next use. Setters
/// return the handle so calls chain; on a dead handle they do nothing.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Tween(TweenCore core)
    {
        this.core = core;
        generation = core.Generation;
    }

    public static Tween None => default;

    /// <summary>True for <c>default</c>: no tween was ever held.</summary>
    public bool IsEmpty => core is null;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => Live is { Paused: false };

    /// <summary>Length of one cycle in seconds (the wait of a delayed call); 0 when dead.</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds played over all cycles, not counting the delay; 0 when dead.</summary>
    public float Elapsed => (float)(Live?.Elapsed ?? 0);

    public string? Id => Live?.Id;

    public object? Target => Live?.Target;

    private TweenCore? Live => core is not null && core.Generation == generation && core.State == TweenState.Active ? core : null;

    /// <summary>Stops the tween where it is; OnComplete does not run. With <paramref name="complete"/> it first
    /// jumps to the end value and runs OnComplete.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Jumps to the end value, runs OnComplete and ends the tween (a delayed call runs its callback first).</summary>
    public void Complete() => Live?.Kill(true);

    public Tween Pause()
    {
        if (Live is { } c)
        {
            c.Paused = true;
        }

        return this;
    }

    public Tween Play()
    {
        if (Live is { } c)
        {
            c.Paused = false;
        }

        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (Live is { } c)
        {
            c.Ease = ease;
        }

        return this;
    }

    /// <summary>One-way cycles in all (-1: forever). <see cref="LoopType.Yoyo"/> with 2 goes there and back.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Live?.SetLoops(loops, type);
        return this;
    }

    /// <summary>Waits this long before the first update; the start value is read when the wait ends.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c)
        {
            c.Delay = seconds;
        }

        return this;
    }

    /// <summary>True: advance with real frame time, ignoring the time scale.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Live is { } c)
        {
            c.Unscaled = unscaled;
        }

        return this;
    }

    public Tween SetId(string? id)
    {
        if (Live is { } c)
        {
            c.Id = id;
        }

        return this;
    }

    public Tween SetTarget(object? target)
    {
        Live?.SetTarget(target);
        return this;
    }

    /// <summary>Runs once when the last cycle ends, after the final value is set. Replaces an earlier one.</summary>
    public Tween OnComplete(Action? action)
    {
        if (Live is { } c)
        {
            c.OnCompleteAction = action;
        }

        return this;
    }

    /// <summary>Runs after every update, once the value is set.</summary>
    public Tween OnUpdate(Action? action)
    {
        if (Live is { } c)
        {
            c.OnUpdateAction = action;
        }

        return this;
    }

    /// <summary>Runs at the end of every cycle, before OnComplete.</summary>
    public Tween OnStepComplete(Action? action)
    {
        if (Live is { } c)
        {
            c.OnStepCompleteAction = action;
        }

        return this;
    }

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && generation == other.generation;

    public override bool Equals(object? obj) => obj is Tween t && Equals(t);

    public override int GetHashCode() => HashCode.Combine(core, generation);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    public override string ToString() => Live?.Describe() ?? (core is null ? "no tween" : "ended tween");
}
