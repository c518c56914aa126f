/*
 * Create rents a pooled object and stores the end value, Bind connects the accessor, Startup reads
 * the start value through it, and Apply writes each later step back through it. Since the objects
 * are reused, ResetValues has to clear what one run stored.
 */
namespace CandyTide.Engine.Tweening;

/// <summary>A tween of one value from its start (read at the first update) to an end value, with the tween's ease.</summary>
internal sealed class ValueTween<T, TMath> : TweenCore
    where TMath : struct, ITweenMath<T>
{
    private Accessor<T> accessor;
    private T start = default!;
    private T end = default!;

    protected override string Kind => "Tween";

    internal static ValueTween<T, TMath> Create(float duration, T endValue)
    {
        var t = TweenPool<ValueTween<T, TMath>>.Rent();
        t.Begin(duration);
        t.end = endValue;
        return t;
    }

    internal void Bind(Func<T> getter, Action<T> setter) => accessor.Bind(getter, setter);

    internal void Bind(object target, Func<object, T> getter, Action<object, T> setter)
    {
        accessor.Bind(target, getter, setter);
        // Recorded as the tween's target too, so the manager's Kill and IsTweening can match it by
        // reference.
        SetTarget(target);
    }

    protected override void Startup() => start = accessor.Get();

    protected override void Apply(float x)
    {
        // Both ends write the stored value directly, skipping ease and Lerp, so rounding cannot
        // leave the value slightly off its end.
        if (x >= 1f)
        {
            accessor.Set(end);
        }
        else if (x <= 0f)
        {
            accessor.Set(start);
        }
        else
        {
            accessor.Set(TMath.Lerp(start, end, Easing.Evaluate(Ease, x)));
        }
    }

    protected override void ResetValues()
    {
        accessor.Clear();
        start = default!;
        end = default!;
    }

    protected override void ReturnToPool() => TweenPool<ValueTween<T, TMath>>.Return(this);
}
