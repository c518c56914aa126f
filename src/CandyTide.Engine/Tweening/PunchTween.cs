using System.Numerics;

namespace CandyTide.Engine.Tweening;

/// <summary>
/// Shakes a value about its start and settles back exactly on it. The time is split into N segments, each
/// longer than the one before; segment i eases (OutQuad unless another ease is set) from the previous offset
/// to its own: P first, then P shrinking and flipping sign (scaled by elasticity) on odd segments, 0 last.
/// </summary>
internal sealed class PunchTween : TweenCore
{
    private Accessor<Vector3> accessor;
    private Vector3 start;
    private Vector3 punch;
    private float elasticity;
    private int segments;

    protected override string Kind => "Punch";

    internal static PunchTween Create(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var t = TweenPool<PunchTween>.Rent();
        t.Begin(duration);
        t.punch = punch;
        t.elasticity = Math.Clamp(elasticity, 0f, 1f);

        // The small bias keeps 10 x 0.7 s at 7 segments despite float rounding.
        t.segments = Math.Max(2, (int)MathF.Floor((vibrato * t.Duration) + 1e-4f));
        return t;
    }

    internal void Bind(Func<Vector3> getter, Action<Vector3> setter) => accessor.Bind(getter, setter);

    internal void Bind(object target, Func<object, Vector3> getter, Action<object, Vector3> setter)
    {
        accessor.Bind(target, getter, setter);
        SetTarget(target);
    }

    /// <summary>Offset from the start at time fraction x (0..1) of the whole punch.</summary>
    internal static Vector3 OffsetAt(Vector3 punch, int n, float elasticity, Ease ease, float x)
    {
        // Segment i ends at fraction (i + 1)(i + 2) / (n (n + 1)).
        float total = n * (n + 1);
        float segmentStart = 0f;
        for (int i = 0; i < n; i++)
        {
            float segmentEnd = (i + 1) * (i + 2) / total;
            if (x <= segmentEnd || i == n - 1)
            {
                float s = Math.Clamp((x - segmentStart) / (segmentEnd - segmentStart), 0f, 1f);
                Vector3 from = i == 0 ? Vector3.Zero : SegmentTarget(punch, n, elasticity, i - 1);
                Vector3 to = SegmentTarget(punch, n, elasticity, i);
                return from + ((to - from) * Easing.Evaluate(ease, s));
            }

            segmentStart = segmentEnd;
        }

        return Vector3.Zero;
    }

    private static Vector3 SegmentTarget(Vector3 punch, int n, float elasticity, int i)
    {
        if (i == 0)
        {
            return punch;
        }

        if (i >= n - 1)
        {
            return Vector3.Zero;
        }

        var o = punch * (1f - ((float)i / n));
        return (i & 1) == 1 ? -o * elasticity : o;
    }

    protected override void Startup() => start = accessor.Get();

    protected override void Apply(float x)
    {
        if (x <= 0f || x >= 1f)
        {
            accessor.Set(start);
        }
        else
        {
            accessor.Set(start + OffsetAt(punch, segments, elasticity, Ease, x));
        }
    }

    protected override void ResetValues()
    {
        accessor.Clear();
        start = default;
        punch = default;
    }

    protected override void ReturnToPool() => TweenPool<PunchTween>.Return(this);
}
