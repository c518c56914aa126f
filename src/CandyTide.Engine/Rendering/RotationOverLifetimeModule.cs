namespace CandyTide.Engine.Rendering;

/// <summary>Spins particles: each draws its angular velocity (degrees per second) when emitted.</summary>
public sealed class RotationOverLifetimeModule
{
    public bool Enabled { get; set; }

    public FloatRange AngularVelocity { get; set; } = 45f;

    internal RotationOverLifetimeModule Copy() => (RotationOverLifetimeModule)MemberwiseClone();
}
