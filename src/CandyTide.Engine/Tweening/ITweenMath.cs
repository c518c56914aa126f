namespace CandyTide.Engine.Tweening;

/// <summary>Interpolation for one value type; a struct so the generic tween calls it without a virtual call.</summary>
internal interface ITweenMath<T>
{
    /// <summary>The value at eased progress <paramref name="t"/> (which may leave 0..1 for overshooting eases).</summary>
    static abstract T Lerp(T start, T end, float t);
}
