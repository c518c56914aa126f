namespace CandyTide.Engine.Rendering;

/// <summary>Multiplies each particle's start colour by a gradient over its life.</summary>
public sealed class ColorOverLifetimeModule
{
    public bool Enabled { get; set; }

    public ColorGradient Gradient { get; set; } = new();

    internal ColorOverLifetimeModule Copy() => new() { Enabled = Enabled, Gradient = Gradient.Copy() };
}
