/*
 * Moves a Vector3 along a row of hops. Create rents a pooled tween and sets the path, and Bind
 * must supply the accessor before Startup reads the start point through it. Apply then eases the
 * time fraction and writes the point that Evaluate computes.
 */
using System.Numerics;

namespace CandyTide.Engine.Tweening;

/// <summary>
/// Hops to an end point: x and z follow the tween's ease u, y adds one parabola of height power per jump on top
/// of an OutQuad(u) climb. It ends exactly at the end point.
/// </summary>
internal sealed class JumpTween : TweenCore
{
    private Accessor<Vector3> accessor;
    private Vector3 start;
    private Vector3 end;
    private float power;
    private int jumps;

    protected override string Kind => "Jump";

    internal static JumpTween Create(Vector3 endValue, float power, int jumps, float duration)
    {
        var t = TweenPool<JumpTween>.Rent();
        t.Begin(duration);
        t.end = endValue;
        t.power = power;
        // At least one jump, as zero would leave the phase at 0 and the path without a hop.
        t.jumps = Math.Max(1, jumps);
        return t;
    }

    internal void Bind(Func<Vector3> getter, Action<Vector3> setter) => accessor.Bind(getter, setter);

    internal void Bind(object target, Func<object, Vector3> getter, Action<object, Vector3> setter)
    {
        accessor.Bind(target, getter, setter);
        SetTarget(target);
    }

    internal static Vector3 Evaluate(Vector3 from, Vector3 to, float power, int jumps, float u)
    {
        // The fraction of the current hop. With 2 jumps and u = 0.75 it is 0.5, where 4 * 0.5 *
        // 0.5 = 1 lifts y by the full power.
        float phase = (jumps * u) - MathF.Floor(jumps * u);
        float hop = power * 4f * phase * (1f - phase);
        return new Vector3(
            from.X + ((to.X - from.X) * u),
            from.Y + hop + ((to.Y - from.Y) * Easing.OutQuad(u)),
            from.Z + ((to.Z - from.Z) * u));
    }

    /// <summary>
    /// Read here and not in Create, so the hop begins from wherever the value is by then.
    /// </summary>
    protected override void Startup() => start = accessor.Get();

    protected override void Apply(float x)
    {
        // Both ends write the stored points directly, so neither easing nor rounding can shift
        // them.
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
            accessor.Set(Evaluate(start, end, power, jumps, Easing.Evaluate(Ease, x)));
        }
    }

    /// <summary>
    /// Power and jumps may keep old values, because Create sets both on every rent.
    /// </summary>
    protected override void ResetValues()
    {
        accessor.Clear();
        start = default;
        end = default;
    }

    protected override void ReturnToPool() => TweenPool<JumpTween>.Return(this);
}
