/*
 * Uses a tween as a timer: Create rents one from the pool and passes the delay as its duration,
 * and CycleEnded runs the callback. Startup and Apply stay empty because there is no value to read
 * or write.
 */
namespace CandyTide.Engine.Tweening;

/// <summary>Waits its delay and runs a callback, once or every delay; it has no value and no target.</summary>
internal sealed class DelayedCallTween : TweenCore
{
    private Action? callback;

    public DelayedCallTween()
        : base(isDelayedCall: true)
    {
    }

    protected override string Kind => "Delayed call";

    internal static DelayedCallTween Create(float delay, Action callback, bool unscaled, bool repeat)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var t = TweenPool<DelayedCallTween>.Rent();
        t.Begin(delay);
        t.callback = callback;
        t.Unscaled = unscaled;
        t.Ease = Ease.Linear;
        if (repeat)
        {
            // With -1 the cycle repeats without a set count, so the callback runs after every
            // delay.
            t.SetLoops(-1, LoopType.Restart);
        }

        return t;
    }

    protected override void Startup()
    {
    }

    protected override void Apply(float x)
    {
    }

    protected override void CycleEnded() => Invoke(callback, "callback");

    /// <summary>
    /// Drops the reference so a pooled tween does not keep the callback's captured objects alive.
    /// </summary>
    protected override void ResetValues() => callback = null;

    protected override void ReturnToPool() => TweenPool<DelayedCallTween>.Return(this);
}
