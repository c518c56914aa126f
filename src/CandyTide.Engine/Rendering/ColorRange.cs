/*
 * Holds two colours and picks one between them on request, using the random source the caller
 * passes in. A plain Color converts implicitly to a range whose ends are equal.
 */
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>A colour that is either constant or a random blend between two colours, drawn each time it is read.</summary>
public readonly struct ColorRange : IEquatable<ColorRange>
{
    public ColorRange(Color constant)
    {
        Min = constant;
        Max = constant;
    }

    public ColorRange(Color min, Color max)
    {
        Min = min;
        Max = max;
    }

    public Color Min { get; }

    public Color Max { get; }

    public bool IsConstant => Min == Max;

    public static ColorRange Between(Color a, Color b) => new(a, b);

    /// <summary>
    /// Equal ends return without reading the random source, so a constant range does not advance
    /// its sequence. Otherwise a single random value blends the whole colour, not one value per
    /// channel.
    /// </summary>
    public Color Evaluate(RandomSource random) => Min == Max ? Min : Color.Lerp(Min, Max, random.Value);

    public static implicit operator ColorRange(Color constant) => new(constant);

    public bool Equals(ColorRange other) => Min == other.Min && Max == other.Max;

    public override bool Equals(object? obj) => obj is ColorRange r && Equals(r);

    public override int GetHashCode() => HashCode.Combine(Min, Max);

    public static bool operator ==(ColorRange a, ColorRange b) => a.Equals(b);

    public static bool operator !=(ColorRange a, ColorRange b) => !a.Equals(b);
}
