/*
 * Steps a particle system through a test loop and checks what it holds afterwards: positions,
 * velocities, counts and the quads drawn. Each test makes a loop and an emitter with the shared
 * fixture, sets the emitter up before the first step, since bursts at time zero fire in it, and
 * then reads the particles back. Positions and velocities come back in the system's simulation
 * space, so tests that compare the two spaces convert local values to world ones first. Random
 * draws come from the game's seeded stream unless a system is given a source of its own.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using static CandyTide.Engine.Tests.Rendering.ParticleFixture;

namespace CandyTide.Engine.Tests.Rendering;

public class ParticleSimulationTests
{
    [Fact]
    public void Particles_written_back_through_a_reused_buffer_move_with_their_new_velocity()
    {
        using var t = Loop();
        var ps = Emitter();
        ps.Emission.SetBursts(new ParticleBurst(0f, 4));
        t.Step();
        // One slot fewer than the four particles alive: the read fills the buffer and returns the
        // number copied, not the number alive.
        var buffer = new Particle[3];
        Assert.Equal(3, ps.GetParticles(buffer));

        for (int i = 0; i < 3; i++)
        {
            buffer[i].Velocity = new Vector3(i + 1, 0, 0);
        }

        ps.SetParticles(buffer, 3);
        Assert.Equal(3, ps.ParticleCount); // the fourth, not written back, is gone
        t.Step(2);
        Assert.Equal(3, ps.GetParticles(buffer));
        for (int i = 0; i < 3; i++)
        {
            // Two steps at the new velocity: with an eighth of a second per frame the first
            // particle reaches 0.25 and the third 0.75.
            Assert.Equal((i + 1) * 2 * Frame, buffer[i].Position.X, 5);
        }
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 0f)]
    [InlineData(SimulationSpace.Local, 90f)]
    public void Gravity_pulls_down_the_world_and_its_modifier_can_change_while_running(SimulationSpace space, float turn)
    {
        using var t = Loop();
        var ps = Emitter();
        ps.Main.SimulationSpace = space;
        // With the emitter turned by 90 degrees, gravity has to be turned into its local space;
        // otherwise the world velocity read below would point sideways.
        ps.Transform.LocalRotation = turn;
        ps.GravityModifier = 1f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 1));
        t.Step(9); // born in the first step, then eight steps of gravity: one second

        var v = WorldVelocity(ps);
        Assert.Equal(0f, v.X, 3);
        Assert.Equal(-9.81f, v.Y, 3);

        // Switching gravity off stops further acceleration but keeps the speed already gained, so
        // four more steps leave the velocity as it was.
        ps.GravityModifier = 0f;
        t.Step(4);
        Assert.Equal(-9.81f, WorldVelocity(ps).Y, 3);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 1f)]
    [InlineData(SimulationSpace.Local, 4f)]
    public void World_particles_stay_where_they_were_born_and_local_ones_follow_the_emitter(SimulationSpace space, float expectedX)
    {
        using var t = Loop();
        var ps = Emitter();
        ps.Main.SimulationSpace = space;
        ps.Transform.LocalPosition = new Vector3(1, 0, 0);
        ps.Emission.SetBursts(new ParticleBurst(0f, 1));
        t.Step();
        // Moved after the birth at x = 1: a world particle stays at 1, a local one is carried
        // along to 4.
        ps.Transform.LocalPosition = new Vector3(4, 0, 0);
        t.Step();

        var local = Read(ps)[0].Position;
        var world = space == SimulationSpace.World ? local : ps.Transform.TransformPoint(local);
        Assert.Equal(expectedX, world.X, 5);
        Assert.Equal(expectedX, ps.GetWorldBounds().Center.X, 5);

        var drawn = Centre(t.Backend.LastFrame.Commands[0]);
        // The view puts world x = 0 at pixel 270 with 100 pixels to a unit, so the quads are
        // centred at 370 and 670.
        Assert.Equal(270f + expectedX * 100f, drawn.X, 2);
    }

    [Fact]
    public void A_seeded_run_repeats_exactly()
    {
        // Each run has its own loop seeded with 42 and draws random shape positions, speeds,
        // sizes, colours and a burst count from 3 to 9, so one draw more or fewer would shift the
        // values after it.
        Particle[] Run()
        {
            using var t = Loop(seed: 42);
            var ps = Emitter();
            ps.Shape.Enabled = true;
            ps.Shape.Type = ParticleShapeType.Circle;
            ps.Shape.Radius = 2f;
            ps.Main.StartSpeed = FloatRange.Between(1f, 3f);
            ps.Main.StartSize = FloatRange.Between(0.1f, 0.3f);
            ps.Main.StartColor = ColorRange.Between(Color.Red, Color.Blue);
            ps.Emission.RateOverTime = 30f;
            ps.Emission.SetBursts(new ParticleBurst(0f, 3, 9));
            t.Step(10);
            return Read(ps);
        }

        var first = Run();
        var second = Run();
        // Two empty runs, or particles all in one spot, would also compare equal; this check and
        // the last one rule that out.
        Assert.True(first.Length > 10);
        Assert.Equal(first, second);
        Assert.NotEqual(first[0].Position, first[1].Position);
    }


    [Fact]
    public void A_system_with_a_random_source_of_its_own_leaves_the_game_draws_alone()
    {
        using var t = Loop(seed: 42);
        var ps = Emitter();
        ps.Random = GameRandom.Ambient;
        ps.Main.StartSpeed = FloatRange.Between(1f, 3f);
        ps.Emission.RateOverTime = 30f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 3, 9));
        t.Step(10);
        Assert.True(ps.ParticleCount > 10);

        // The next game value is taken before reseeding. It equals the first value after Seed(42)
        // just when the system has drawn nothing from the game's stream in ten steps.
        float next = GameRandom.Value;
        GameRandom.Seed(42);
        Assert.Equal(GameRandom.Value, next);
    }
    [Fact]
    public void A_copy_owns_its_settings_and_starts_with_no_particles()
    {
        using var t = Loop();
        var original = Emitter();
        original.Emission.SetBursts(new ParticleBurst(0f, 2));
        original.ColorOverLifetime.Gradient.SetColor(Color.Red);
        t.Step();

        var copy = GameObject.Instantiate(original.GameObject).GetComponent<ParticleSystem>()!;
        Assert.Equal(0, copy.ParticleCount);
        Assert.True(copy.IsPlaying); // played on becoming active
        copy.Main.StartSpeed = 4f;
        // Half a second lies beyond the single step taken below, so this burst adds nothing to the
        // copy's count of two, which comes from the copied burst at time zero.
        copy.Emission.Bursts.Add(new ParticleBurst(0.5f, 1));
        copy.ColorOverLifetime.Gradient.SetColor(Color.Blue);

        Assert.Equal(0f, original.Main.StartSpeed.Min);
        Assert.Single(original.Emission.Bursts);
        Assert.Equal(Color.Red, original.ColorOverLifetime.Gradient.Evaluate(0.5f));
        t.Step();
        // The original's burst fired in its first step and isn't repeated.
        Assert.Equal(2, original.ParticleCount);
        Assert.Equal(2, copy.ParticleCount);
    }

    /// <summary>
    /// Reads the first particle, so at least one must be alive. Local velocities go through the
    /// emitter's transform, which lets one expected value serve both spaces.
    /// </summary>
    private static Vector2 WorldVelocity(ParticleSystem ps)
    {
        var v = Read(ps)[0].Velocity;
        var v2 = new Vector2(v.X, v.Y);
        return ps.Main.SimulationSpace == SimulationSpace.World ? v2 : ps.Transform.TransformVector(v2);
    }
}
