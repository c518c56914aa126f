using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// One live particle, in its system's simulation space (the emitter's local space or the world). Read and written in
/// bulk through <see cref="ParticleSystem.GetParticles"/> and <see cref="ParticleSystem.SetParticles"/>.
/// </summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>Units per second in the simulation space.</summary>
    public Vector3 Velocity;

    public float StartLifetime;

    /// <summary>Seconds left; the particle dies at the next step once this reaches 0.</summary>
    public float RemainingLifetime;

    /// <summary>Width of the particle in units before size over lifetime.</summary>
    public float StartSize;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Degrees per second, applied while rotation over lifetime is on.</summary>
    public float AngularVelocity;

    public Color StartColor;

    public readonly float Age => StartLifetime - RemainingLifetime;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => StartLifetime > 0 ? Mathf.Clamp01(1f - RemainingLifetime / StartLifetime) : 1f;
}
