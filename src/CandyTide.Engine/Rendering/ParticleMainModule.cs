using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>What every particle starts with and how the system runs. Plain settings: the system reads them live.</summary>
public sealed class ParticleMainModule
{
    private float duration = 5f;
    private int maxParticles = 1000;

    /// <summary>Seconds of one emission cycle (at least 0.01).</summary>
    public float Duration
    {
        get => duration;
        set => duration = MathF.Max(0.01f, value);
    }

    public bool Looping { get; set; } = true;

    /// <summary>Seconds between Play and the start of the first cycle.</summary>
    public float StartDelay { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Units per second along the shape's direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Particle width in units (the sprite's height follows its aspect).</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; }

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="ParticleSystem.Gravity"/>; read every step, so a change affects live particles.</summary>
    public float GravityModifier { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>
    /// True: the emitter's scale scales the shape and the particles (local particles are drawn through the full
    /// transform; world particles take the scale when emitted). False: only position and rotation count.
    /// </summary>
    public bool ScaleWithTransform { get; set; } = true;

    /// <summary>Capacity of the particle store; particles beyond it are not emitted. Lowering it drops the newest.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = Math.Max(0, value);
    }

    /// <summary>Play each time the object becomes active (from the start, with no particles left over).</summary>
    public bool PlayOnAwake { get; set; } = true;

    internal ParticleMainModule Copy() => (ParticleMainModule)MemberwiseClone();
}
