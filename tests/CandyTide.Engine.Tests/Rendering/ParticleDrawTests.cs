/*
 * Compares simulated particles with the quads drawn for them: their number, colour, size and
 * texture coordinates, and the memory a steady run allocates. Each test opens a loop, sets up an
 * emitter and then steps. One step both advances the particles and draws them, so the backend's
 * last frame matches the particle count right after it.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using static CandyTide.Engine.Tests.Rendering.ParticleFixture;

namespace CandyTide.Engine.Tests.Rendering;

public class ParticleDrawTests
{
    [Fact]
    public void Every_live_particle_draws_one_quad_each_frame()
    {
        using var t = Loop(1f / 60f);
        var ps = Emitter();
        // Mixed lifetimes make particles die on different frames, so the count is checked while it
        // rises and falls.
        ps.Main.StartLifetime = FloatRange.Between(0.1f, 0.4f);
        ps.Main.StartSpeed = 2f;
        ps.Shape.Enabled = true;
        ps.Emission.RateOverTime = 50f;
        int seen = 0;
        for (int i = 0; i < 60; i++)
        {
            t.Step();
            Assert.Equal(ps.ParticleCount, t.Backend.LastFrame.CountFrom(ps));
            seen = Math.Max(seen, ps.ParticleCount);
        }

        // Without this the comparison in the loop could pass with no particles at all.
        Assert.True(seen > 5);
        ps.Stop(clear: true);
        // The last frame still holds the quads drawn before the stop, so another step is needed to
        // see them gone.
        t.Step();
        Assert.Equal(0, t.Backend.LastFrame.CountFrom(ps));
    }

    [Fact]
    public void Colour_and_size_over_lifetime_apply_at_mid_life()
    {
        using var t = Loop();
        var ps = Emitter();
        ps.Main.StartLifetime = 1f;
        ps.Main.StartColor = new Color(1, 1, 1, 0.8f);
        ps.Main.StartSize = 0.5f;
        ps.ColorOverLifetime.Enabled = true;
        ps.ColorOverLifetime.Gradient.SetColorKeys((0f, Color.Red), (1f, Color.Blue));
        ps.ColorOverLifetime.Gradient.SetAlphaKeys((0f, 1f), (1f, 0f));
        ps.SizeOverLifetime.Enabled = true;
        ps.SizeOverLifetime.Curve = ValueCurve.Linear(1f, 3f);
        ps.Sprite = new Sprite("spark", new Texture(3, 64, 64, "fx"), new Rect(0, 0, 64, 32), new Vector2(0.5f, 0.5f));
        // A single particle, so the first command in the frame is its quad.
        ps.Emission.SetBursts(new ParticleBurst(0f, 1));
        t.Step(5); // born at the first step, then four steps: half its life

        var c = t.Backend.LastFrame.Commands[0];
        // Halfway between red and blue, with alpha 0.8 from the start colour times 0.5 from the
        // gradient.
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.4f), c.Color);
        Assert.Equal(3, c.Texture);
        Assert.Equal(100f, c.P1.X - c.P0.X, 3); // 0.5 x 2 units wide at 100 px per unit
        Assert.Equal(50f, c.P3.Y - c.P0.Y, 3); // the sprite's proportions
        Assert.Equal(new Vector2(0, 0), c.UvMin);
        // The sprite covers the full width but only 32 of the texture's 64 rows, so the second
        // coordinate ends at 0.5.
        Assert.Equal(new Vector2(1, 0.5f), c.UvMax);
    }

    [Fact]
    public void Steady_emission_and_drawing_allocate_nothing()
    {
        using var t = Loop(1f / 60f);
        var ps = Emitter();
        // Many modules are switched on together, along with random ranges, bursts and a tiled
        // line, so the allocation check covers all their paths at once.
        ps.Main.SimulationSpace = SimulationSpace.World;
        ps.Main.StartLifetime = FloatRange.Between(0.2f, 0.6f);
        ps.Main.StartSpeed = FloatRange.Between(1f, 2f);
        ps.Main.StartColor = ColorRange.Between(Color.Red, Color.Yellow);
        ps.GravityModifier = 0.5f;
        ps.Shape.Enabled = true;
        ps.Emission.RateOverTime = 300f;
        ps.Emission.SetBursts(new ParticleBurst(0.5f, 20, 40));
        ps.Main.Duration = 1f;
        ps.ColorOverLifetime.Enabled = true;
        ps.ColorOverLifetime.Gradient = ColorGradient.FadeOut(Color.White);
        ps.SizeOverLifetime.Enabled = true;
        ps.RotationOverLifetime.Enabled = true;
        var line = new GameObject("rope").AddComponent<LineRenderer>();
        line.SetPositions(new[] { Vector3.Zero, new Vector3(1, 2, 0), new Vector3(2, 0, 0) });
        line.TextureMode = LineTextureMode.Tile;
        line.Sprite = new Sprite("rope", new Texture(4, 64, 16, "fx"), new Rect(0, 0, 64, 16), new Vector2(0.5f, 0.5f));
        // Created before measuring and reused, because a new array in each frame would count as an
        // allocation.
        var buffer = new Particle[1000];
        // Two seconds at 60 frames per second: two full cycles, and longer than the longest
        // lifetime of 0.6, so storage has reached its working size before measuring.
        t.Step(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            ps.Transform.LocalPosition = new Vector3(i * 0.01f, 0, 0);
            // Reads the particles out and writes them back in each frame, so this round trip is
            // held to zero allocations too.
            int n = ps.GetParticles(buffer);
            ps.SetParticles(buffer, n);
            t.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the zero was measured under load: 300 particles a second living 0.4 on
        // average keep about 120 alive.
        Assert.True(ps.ParticleCount > 50);
        // The line has two segments, so more than two quads means tiling was at work.
        Assert.True(t.Backend.LastFrame.CountFrom(line) > 2);
    }
}
