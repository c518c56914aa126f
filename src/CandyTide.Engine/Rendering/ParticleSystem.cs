using System.Numerics;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// Emits, moves and draws sprite particles. Settings live in plain modules (<see cref="Main"/>, <see cref="Emission"/>,
/// <see cref="Shape"/> and the over-lifetime ones) that are read live. The system steps in the Update phase with
/// the scaled frame time (or the unscaled one, or in the fixed steps, by flag); behaviours that steer particles
/// from FixedUpdate therefore see the particles as the previous frame left them. Particles sit in one array of
/// <see cref="ParticleMainModule.MaxParticles"/>, so steady running allocates nothing; randomness comes from
/// <see cref="Common.GameRandom"/> (or the system's own <see cref="Random"/>), so a seeded run repeats exactly.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>World acceleration scaled by each system's gravity modifier, units per second squared.</summary>
    public static Vector2 Gravity { get; set; } = new(0f, -9.81f);

    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private float time;
    private float delayElapsed;
    private float emitCarry;
    private bool playing;
    private bool finished;

    public ParticleMainModule Main { get; private set; } = new();

    public ParticleEmissionModule Emission { get; private set; } = new();

    public ParticleShapeModule Shape { get; private set; } = new();

    public ColorOverLifetimeModule ColorOverLifetime { get; private set; } = new();

    public SizeOverLifetimeModule SizeOverLifetime { get; private set; } = new();

    public RotationOverLifetimeModule RotationOverLifetime { get; private set; } = new();

    /// <summary>Where the draws come from; none uses <see cref="Common.GameRandom.Source"/>. Effects that are only looks
    /// take <see cref="Common.GameRandom.Ambient"/>, so they never shift the game's draws.</summary>
    public Common.RandomSource? Random { get; set; }

    /// <summary>Drawn for every particle, centred on its pivot; none draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Step in FixedUpdate with the fixed step instead of once a frame.</summary>
    public bool SimulateInFixedStep { get; set; }

    /// <summary>Step with the real frame time, ignoring the time scale (effects on a paused screen).</summary>
    public bool UseUnscaledTime { get; set; }

    public FloatRange StartLifetime
    {
        get => Main.StartLifetime;
        set => Main.StartLifetime = value;
    }

    public FloatRange StartSpeed
    {
        get => Main.StartSpeed;
        set => Main.StartSpeed = value;
    }

    public float GravityModifier
    {
        get => Main.GravityModifier;
        set => Main.GravityModifier = value;
    }

    /// <summary>Played and not stopped; a finished one-shot stays playing until its last particle dies.</summary>
    public bool IsPlaying => playing;

    /// <summary>Still making particles (or waiting out the start delay).</summary>
    public bool IsEmitting => playing && !finished;

    /// <summary>Has live particles or will make more.</summary>
    public bool IsAlive => count > 0 || IsEmitting;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle (0 during the start delay; the duration once a one-shot has finished).</summary>
    public float Time => time;

    /// <summary>Starts emitting from time 0. A system still emitting carries on; live particles are kept.</summary>
    public void Play()
    {
        if (IsEmitting)
        {
            return;
        }

        playing = true;
        finished = false;
        time = 0f;
        delayElapsed = 0f;
        emitCarry = 0f;
    }

    /// <summary>Stops emitting. Live particles keep living and moving unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        finished = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear()
    {
        count = 0;
        boundsDirty = true;
    }

    /// <summary>Emits particles now, playing or not, up to the capacity.</summary>
    public void Emit(int number)
    {
        EnsureCapacity();
        EmitNow(number);
    }

    /// <summary>Advances the system by <paramref name="seconds"/> now, in steps of at most a fixed step.</summary>
    public void Simulate(float seconds)
    {
        float step = Timing.Time.DefaultFixedDeltaTime;
        while (seconds > 0f)
        {
            float dt = MathF.Min(seconds, step);
            Step(dt);
            seconds -= dt;
        }
    }

    /// <summary>Copies live particles into <paramref name="buffer"/>; returns how many (at most its length).</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        int n = Math.Min(count, buffer.Length);
        particles.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    /// <summary>
    /// Replaces the live particles with the first <paramref name="number"/> of <paramref name="buffer"/> (up to the
    /// capacity): particles beyond them are gone, and ones with no lifetime left die at the next step.
    /// </summary>
    public void SetParticles(ReadOnlySpan<Particle> buffer, int number)
    {
        EnsureCapacity();
        int n = Math.Clamp(Math.Min(number, buffer.Length), 0, particles.Length);
        buffer[..n].CopyTo(particles);
        count = n;
        boundsDirty = true;
    }

    protected internal override void OnEnable()
    {
        if (Main.PlayOnAwake)
        {
            Stop(clear: true);
            Play();
        }
    }

    protected internal override void Update()
    {
        if (!SimulateInFixedStep)
        {
            Step(UseUnscaledTime ? Timing.Time.UnscaledDeltaTime : Timing.Time.DeltaTime);
        }
    }

    protected internal override void FixedUpdate()
    {
        if (SimulateInFixedStep)
        {
            Step(Timing.Time.DeltaTime);
        }
    }

    protected internal override void OnCloned(CloneContext context)
    {
        Main = Main.Copy();
        Emission = Emission.Copy();
        Shape = Shape.Copy();
        ColorOverLifetime = ColorOverLifetime.Copy();
        SizeOverLifetime = SizeOverLifetime.Copy();
        RotationOverLifetime = RotationOverLifetime.Copy();
        // Sized now, so a pooled copy's first play allocates nothing.
        particles = new Particle[Math.Max(0, Main.MaxParticles)];
        count = 0;
        playing = false;
        finished = false;
        time = 0f;
        boundsDirty = true;
    }

    private void EnsureCapacity()
    {
        int capacity = Main.MaxParticles;
        if (particles.Length == capacity)
        {
            return;
        }

        var next = new Particle[capacity];
        count = Math.Min(count, capacity);
        Array.Copy(particles, next, count);
        particles = next;
        boundsDirty = true;
    }
}
