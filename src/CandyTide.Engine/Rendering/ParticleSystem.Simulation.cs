/*
 * Advances the particle system by one time step. Step first lets Move age, move and compact the
 * live particles, which fill the first count slots of the particles array. AdvanceCycle then turns
 * the elapsed time into intervals of the emission cycle, EmitBetween turns each interval into
 * particle numbers, and EmitNow writes the new particles after the live ones. Because moving comes
 * first, a new particle is not aged or moved in the step that makes it.
 */
using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>Stepping: live particles age and move first, then the cycle's time advances and new particles are made.</summary>
public sealed partial class ParticleSystem
{
    private void Step(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        EnsureCapacity();
        if (count > 0)
        {
            Move(dt);
        }

        if (IsEmitting)
        {
            AdvanceCycle(dt);
        }

        // A one-shot stays playing after its cycle has finished until its last particle has died.
        if (playing && finished && count == 0)
        {
            playing = false;
        }
    }

    private void Move(float dt)
    {
        var g = Gravity * Main.GravityModifier;
        // Local particles need gravity in emitter space. TransformNormal ignores the translation,
        // and if the matrix has no inverse (a zero scale) gravity is applied unturned.
        if (g != Vector2.Zero && Main.SimulationSpace == SimulationSpace.Local && Matrix3x2.Invert(SimulationToWorld(), out var toLocal))
        {
            // Gravity pulls down the world, whichever way the emitter is turned.
            g = Vector2.TransformNormal(g, toLocal);
        }

        var dv = new Vector3(g * dt, 0f);
        bool spin = RotationOverLifetime.Enabled;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.RemainingLifetime -= dt;
            // A dead particle is left out of the kept slots, so a later survivor overwrites it or
            // the lowered count cuts it off.
            if (p.RemainingLifetime <= 0f)
            {
                continue;
            }

            // Velocity changes before position: from rest with gravity -10 and dt 0.1, velocity
            // becomes -1 and the particle moves -0.1 in this same step.
            p.Velocity += dv;
            p.Position += p.Velocity * dt;
            if (spin)
            {
                p.Rotation += p.AngularVelocity * dt;
            }

            if (kept != i)
            {
                // Stable compaction keeps the draw order of the survivors.
                particles[kept] = p;
            }

            kept++;
        }

        count = kept;
        boundsDirty = true;
    }

    private void AdvanceCycle(float dt)
    {
        float delay = Main.StartDelay;
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay)
            {
                return;
            }

            // Only time past the delay counts: with a delay of 1, 0.9 elapsed and dt 0.3, the
            // cycle advances by 0.2.
            dt = delayElapsed - delay;
        }

        float duration = Main.Duration;
        float t0 = time;
        float t1 = time + dt;
        if (!Main.Looping)
        {
            if (t1 >= duration)
            {
                // The closed end lets a burst set exactly at the duration fire, as no later
                // interval would pick it up.
                EmitBetween(t0, duration, includeEnd: true);
                time = duration;
                finished = true;
            }
            else
            {
                EmitBetween(t0, t1, includeEnd: false);
                time = t1;
            }

            return;
        }

        int wraps = 0;
        // With duration 5, time 4.5 and dt 1, this emits for [4.5, 5) and leaves [0, 0.5) for the
        // call after the loop. A looping burst timed at or past the duration never fires.
        while (t1 >= duration)
        {
            EmitBetween(t0, duration, includeEnd: false);
            t0 = 0f;
            t1 -= duration;
            if (++wraps == 4)
            {
                // A frame spanning many cycles: skip the rest rather than flood.
                t1 %= duration;
                break;
            }
        }

        EmitBetween(t0, t1, includeEnd: false);
        time = t1;
    }

    /// <summary>Emission for the cycle interval [a, b) (or [a, b] at the end of a one-shot).</summary>
    private void EmitBetween(float a, float b, bool includeEnd)
    {
        var emission = Emission;
        if (!emission.Enabled)
        {
            return;
        }

        float rate = emission.RateOverTime;
        if (rate > 0f && b > a)
        {
            // At rate 10 and dt 0.016 each step adds 0.16, so the seventh reaches 1.12, emits one
            // particle and carries 0.12.
            emitCarry += rate * (b - a);
            int n = (int)emitCarry;
            emitCarry -= n;
            EmitNow(n);
        }

        var bursts = emission.Bursts;
        for (int i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            // The open end keeps a burst on the border of two intervals from firing twice.
            if (burst.Time >= a && (burst.Time < b || (includeEnd && burst.Time <= b)))
            {
                EmitNow(burst.MinCount == burst.MaxCount ? burst.MinCount : (Random ?? GameRandom.Source).Range(burst.MinCount, burst.MaxCount + 1));
            }
        }
    }

    private void EmitNow(int number)
    {
        // Particles that do not fit are dropped, not held for later.
        int room = particles.Length - count;
        if (number > room)
        {
            number = room;
        }

        if (number <= 0)
        {
            return;
        }

        var random = Random ?? GameRandom.Source;
        var main = Main;
        bool world = main.SimulationSpace == SimulationSpace.World;
        var toWorld = world ? EmitterToWorld() : Matrix3x2.Identity;
        float z = world ? Transform.Position.Z : 0f;
        float rotation = world ? Transform.Rotation : 0f;
        float scale = 1f;
        if (world && main.ScaleWithTransform)
        {
            var s = Transform.LossyScale;
            scale = (MathF.Abs(s.X) + MathF.Abs(s.Y)) * 0.5f;
        }

        for (int i = 0; i < number; i++)
        {
            // Every value is drawn before the lifetime check, so a skipped particle uses up its
            // random numbers too; reordering these draws changes what a given sequence produces.
            float lifetime = main.StartLifetime.Evaluate(random);
            Shape.Sample(random, out var position, out var direction);
            float speed = main.StartSpeed.Evaluate(random);
            float size = main.StartSize.Evaluate(random);
            float startRotation = main.StartRotation.Evaluate(random);
            var color = main.StartColor.Evaluate(random);
            float spin = RotationOverLifetime.AngularVelocity.Evaluate(random);
            if (lifetime <= 0f)
            {
                continue;
            }

            if (world)
            {
                position = Vector2.Transform(position, toWorld);
                var d = Vector2.TransformNormal(direction, toWorld);
                float len = d.Length();
                // Normalising keeps the emitter's scale out of the speed.
                direction = len > 1e-6f ? d / len : direction;
            }

            ref var p = ref particles[count++];
            p.Position = new Vector3(position, z);
            p.Velocity = new Vector3(direction * speed, 0f);
            p.StartLifetime = lifetime;
            p.RemainingLifetime = lifetime;
            p.StartSize = size * scale;
            p.Rotation = startRotation + rotation;
            p.AngularVelocity = spin;
            p.StartColor = color;
        }

        boundsDirty = true;
    }

    /// <summary>The emitter's placement, with or without its scale.</summary>
    private Matrix3x2 EmitterToWorld()
    {
        if (Main.ScaleWithTransform)
        {
            return Transform.LocalToWorldMatrix;
        }

        var p = Transform.Position;
        return Matrix3x2.CreateRotation(Transform.Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>Simulation space to world: the emitter for local particles, nothing for world ones.</summary>
    private Matrix3x2 SimulationToWorld() =>
        Main.SimulationSpace == SimulationSpace.World ? Matrix3x2.Identity : EmitterToWorld();
}
