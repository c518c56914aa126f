using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Tweening;

/// <summary>
/// The pooled object behind a <see cref="Tween"/> handle: timing, loops, callbacks and kill state. Subclasses
/// read the start value and apply a time fraction. The generation grows each time the object goes back to its
/// pool, so handles taken earlier stop matching it.
/// </summary>
internal abstract class TweenCore
{
    // Frame times summed as floats drift by a few ulps; a boundary this close counts as reached.
    private const double TimeEpsilon = 1e-6;

    // A huge frame over a tiny repeating tween must not spin the frame away.
    private const int MaxCycleCallbacksPerUpdate = 1000;

    private Component? targetComponent;
    private GameObject? targetObject;
    private double elapsed;
    private double delayLeft;
    private long completedCycles;

    internal int Generation;
    internal TweenState State;
    internal bool Paused;
    internal bool Started;
    internal bool Unscaled;
    internal float Duration;
    internal int Loops;
    internal LoopType LoopType;
    internal Ease Ease;
    internal string? Id;
    internal object? Target;
    internal Action? OnCompleteAction;
    internal Action? OnUpdateAction;
    internal Action? OnStepCompleteAction;

    /// <summary>Delayed calls run after every tween of the frame.</summary>
    internal readonly bool IsDelayedCall;

    protected TweenCore(bool isDelayedCall = false)
    {
        IsDelayedCall = isDelayedCall;
    }

    internal double Elapsed => elapsed;

    internal float Delay
    {
        get => (float)delayLeft;
        set
        {
            if (!Started)
            {
                delayLeft = value > 0 ? value : 0;
            }
        }
    }

    protected abstract string Kind { get; }

    /// <summary>Reads the start value; runs at the first update (after any delay).</summary>
    protected abstract void Startup();

    /// <summary>Sets the value for a time fraction of one cycle: 0 is exactly the start, 1 exactly the end.</summary>
    protected abstract void Apply(float x);

    /// <summary>Drops every reference the subclass holds, before the object goes back to its pool.</summary>
    protected abstract void ResetValues();

    protected abstract void ReturnToPool();

    /// <summary>Runs once for every finished cycle, before the per-cycle callback.</summary>
    protected virtual void CycleEnded()
    {
    }

    internal void Begin(float duration)
    {
        State = TweenState.Active;
        Duration = duration > 0 ? duration : 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.OutQuad;
        Paused = false;
        Started = false;
        Unscaled = false;
        elapsed = 0;
        delayLeft = 0;
        completedCycles = 0;
    }

    internal void SetTarget(object? target)
    {
        Target = target;
        targetComponent = target as Component;
        targetObject = target as GameObject;
    }

    internal void SetLoops(int loops, LoopType type)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
    }

    /// <summary>Waits out the delay, reads the start value once, then advances and fires the callbacks in order.</summary>
    internal void Advance(float delta)
    {
        if (State != TweenState.Active || Paused)
        {
            return;
        }

        if (targetComponent is { IsDestroyed: true } || targetObject is { IsDestroyed: true })
        {
            // Its object is gone: stop quietly rather than write into a dead object every frame.
            State = TweenState.Killed;
            return;
        }

        double dt = delta;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > TimeEpsilon)
            {
                return;
            }

            dt = delayLeft < 0 ? -delayLeft : 0;
            delayLeft = 0;
        }

        if (!Started)
        {
            Started = true;
            if (!TryStartup())
            {
                return;
            }
        }

        elapsed += dt;
        long before = completedCycles;
        bool finished = Locate(out float x);
        if (!TryApply(x))
        {
            return;
        }

        Invoke(OnUpdateAction, "OnUpdate");
        long crossed = Math.Min(completedCycles - before, MaxCycleCallbacksPerUpdate);
        for (long i = 0; i < crossed && State == TweenState.Active; i++)
        {
            CycleEnded();
            if (State == TweenState.Active)
            {
                Invoke(OnStepCompleteAction, "OnStepComplete");
            }
        }

        if (finished && State == TweenState.Active)
        {
            State = TweenState.Completed;
            Invoke(OnCompleteAction, "OnComplete");
        }
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to the end and runs OnComplete.</summary>
    internal void Kill(bool complete)
    {
        if (State != TweenState.Active)
        {
            return;
        }

        if (!complete)
        {
            State = TweenState.Killed;
            return;
        }

        if (!Started)
        {
            Started = true;
            if (!TryStartup())
            {
                return;
            }
        }

        delayLeft = 0;
        if (Loops > 0)
        {
            elapsed = (double)Duration * Loops;
            completedCycles = Loops;
        }

        if (!TryApply(FinalFraction()))
        {
            return;
        }

        CycleEnded();
        if (State == TweenState.Active)
        {
            State = TweenState.Completed;
            Invoke(OnCompleteAction, "OnComplete");
        }
    }

    /// <summary>Clears everything and hands the object back to its pool; old handles no longer match it.</summary>
    internal void Release()
    {
        State = TweenState.Pooled;
        Generation++;
        Id = null;
        SetTarget(null);
        OnCompleteAction = null;
        OnUpdateAction = null;
        OnStepCompleteAction = null;
        ResetValues();
        ReturnToPool();
    }

    /// <summary>Finds the cycle and the fraction within it; true when the last cycle has ended.</summary>
    private bool Locate(out float x)
    {
        if (Duration <= 0)
        {
            if (Loops < 0)
            {
                completedCycles++;
                x = IsBackward(completedCycles - 1) ? 0f : 1f;
                return false;
            }

            completedCycles = Loops;
            x = FinalFraction();
            return true;
        }

        double cycles = Math.Floor((elapsed + TimeEpsilon) / Duration);
        if (Loops > 0 && cycles >= Loops)
        {
            completedCycles = Loops;
            x = FinalFraction();
            return true;
        }

        long cycle = (long)cycles;
        completedCycles = cycle;
        double p = Math.Clamp(elapsed - (cycle * (double)Duration), 0, Duration);
        x = IsBackward(cycle) ? (float)((Duration - p) / Duration) : (float)(p / Duration);
        return false;
    }

    private bool IsBackward(long cycle) => LoopType == LoopType.Yoyo && (cycle & 1) == 1;

    private float FinalFraction() => Loops > 0 && IsBackward(Loops - 1) ? 0f : 1f;

    private bool TryStartup()
    {
        try
        {
            Startup();
            return true;
        }
        catch (Exception e)
        {
            Log.Error(Describe() + " could not read its start value and was killed: " + e);
            State = TweenState.Killed;
            return false;
        }
    }

    private bool TryApply(float x)
    {
        try
        {
            Apply(x);
            return true;
        }
        catch (Exception e)
        {
            Log.Error(Describe() + " could not set its value and was killed: " + e);
            State = TweenState.Killed;
            return false;
        }
    }

    protected void Invoke(Action? action, string what)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error(Describe() + " " + what + " failed: " + e);
        }
    }

    internal string Describe()
    {
        string text = Kind;
        if (Id is not null)
        {
            text += " id '" + Id + "'";
        }

        if (Target is not null)
        {
            text += " on '" + Target + "'";
        }

        return text;
    }
}
