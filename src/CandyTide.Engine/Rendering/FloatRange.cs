using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>A value that is either a constant or drawn uniformly between two bounds each time it is read.</summary>
public readonly struct FloatRange : IEquatable<FloatRange>
{
    public FloatRange(float constant)
    {
        Min = constant;
        Max = constant;
    }

    public FloatRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public float Min { get; }

    public float Max { get; }

    public bool IsConstant => Min == Max;

    public static FloatRange Between(float min, float max) => new(min, max);

    /// <summary>The constant, or a draw from <paramref name="random"/>; constants draw nothing, so they leave the sequence alone.</summary>
    public float Evaluate(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float constant) => new(constant);

    public bool Equals(FloatRange other) => Min == other.Min && Max == other.Max;

    public override bool Equals(object? obj) => obj is FloatRange r && Equals(r);

    public override int GetHashCode() => HashCode.Combine(Min, Max);

    public static bool operator ==(FloatRange a, FloatRange b) => a.Equals(b);

    public static bool operator !=(FloatRange a, FloatRange b) => !a.Equals(b);

    public override string ToString() => IsConstant ? FormattableString.Invariant($"{Min}") : FormattableString.Invariant($"{Min}..{Max}");
}
