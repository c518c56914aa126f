namespace CandyTide.Engine.Rendering;

/// <summary>Multiplies each particle's start size by a curve over its life.</summary>
public sealed class SizeOverLifetimeModule
{
    public bool Enabled { get; set; }

    public ValueCurve Curve { get; set; } = new();

    internal SizeOverLifetimeModule Copy() => new() { Enabled = Enabled, Curve = Curve.Copy() };
}
