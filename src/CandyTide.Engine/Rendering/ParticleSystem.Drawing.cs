/*
 * Turns the live particles, held in the first count slots, into textured quads and reports the
 * area they cover. Both go through the simulation space's matrix, so local particles follow the
 * emitter while world ones stay where they are. The measured extent is cached in simulation space,
 * and the stepping code marks it dirty whenever it moves or emits particles.
 */
using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>Drawing and bounds: one quad per live particle, through the simulation space's matrix.</summary>
public sealed partial class ParticleSystem
{
    private Rect simulationBounds;
    /// <summary>
    /// Starts true so that the first request with live particles measures them instead of returning
    /// the default rectangle.
    /// </summary>
    private bool boundsDirty = true;

    /// <summary>The particle's colour now: its start colour times colour over lifetime.</summary>
    public Color GetCurrentColor(in Particle particle) =>
        ColorOverLifetime.Enabled ? particle.StartColor * ColorOverLifetime.Gradient.Evaluate(particle.NormalizedAge) : particle.StartColor;

    /// <summary>The particle's width now: its start size times size over lifetime.</summary>
    public float GetCurrentSize(in Particle particle) =>
        SizeOverLifetime.Enabled ? particle.StartSize * SizeOverLifetime.Curve.Evaluate(particle.NormalizedAge) : particle.StartSize;

    /// <summary>The live particles' extent, or the emitter's area when there are none.</summary>
    public override Rect GetWorldBounds()
    {
        if (count == 0)
        {
            return WorldBounds.Of(Shape.LocalArea(), EmitterToWorld());
        }

        if (boundsDirty)
        {
            simulationBounds = MeasureParticles();
            boundsDirty = false;
        }

        // A local extent is transformed on each call, so moving the emitter needs no new
        // measurement.
        return Main.SimulationSpace == SimulationSpace.World ? simulationBounds : WorldBounds.Of(simulationBounds, SimulationToWorld());
    }

    protected internal override void Draw(RenderContext context)
    {
        if (count == 0)
        {
            return;
        }

        var toScreen = SimulationToWorld() * context.WorldToScreen;
        var sprite = Sprite;
        int texture = sprite?.Texture.Id ?? Texture.White.Id;
        var uvMin = sprite?.UvMin ?? Vector2.Zero;
        var uvMax = sprite?.UvMax ?? Vector2.One;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        float aspect = Aspect(sprite);
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            float w = GetCurrentSize(p);
            if (w <= 0f)
            {
                continue;
            }

            float h = w * aspect;
            var rect = new Rect(-pivot.X * w, -pivot.Y * h, w, h);
            var place = Matrix3x2.CreateTranslation(p.Position.X, p.Position.Y);
            if (p.Rotation != 0f)
            {
                // Matrices apply left to right: the quad, laid out around its pivot, is turned,
                // then moved to the particle, then taken to the screen. Swapping these two would
                // swing the particle around the simulation origin.
                place = Matrix3x2.CreateRotation(p.Rotation * Mathf.Deg2Rad) * place;
            }

            context.DrawTextureRect(texture, rect, place * toScreen, uvMin, uvMax, GetCurrentColor(p), this);
        }
    }

    /// <summary>
    /// Needs at least one live particle, else min and max keep their inverted starting values. It
    /// pads by the largest start size times the curve's maximum, not by current sizes, so the box
    /// can be loose.
    /// </summary>
    private Rect MeasureParticles()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        float largest = 0f;
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(particles[i].Position.X, particles[i].Position.Y);
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
            largest = MathF.Max(largest, particles[i].StartSize);
        }

        if (SizeOverLifetime.Enabled)
        {
            largest *= MathF.Max(0f, SizeOverLifetime.Curve.MaxValue);
        }

        // Half the diagonal covers the quad at any turn and pivot near the middle.
        float aspect = Aspect(Sprite);
        // With a width of 2 and an aspect of 1 this is 0.5 * 2 * 1.414, about 1.41 units.
        float reach = 0.5f * largest * MathF.Sqrt(1f + aspect * aspect);
        var pad = new Vector2(reach);
        return Rect.MinMax(min - pad, max + pad);
    }

    /// <summary>
    /// Height over width; no sprite or a zero width counts as square, which avoids dividing by
    /// zero.
    /// </summary>
    private static float Aspect(Sprite? sprite) =>
        sprite is null || sprite.PixelRect.Width <= 0 ? 1f : sprite.PixelRect.Height / sprite.PixelRect.Width;
}
