/*
 * Checks when particles are born and die: bursts, steady rate, delay, looping, stopping, replaying
 * and the particle cap. Unless a test passes its own frame time, a step lasts 0.125 seconds, so
 * eight steps make one second and times compare exactly. ParticleCount, Time and the playing flags
 * are read between steps. A burst fires in the step that moves past its time, not in the one that
 * just reaches it.
 */
using CandyTide.Engine.Rendering;
using static CandyTide.Engine.Tests.Rendering.ParticleFixture;

namespace CandyTide.Engine.Tests.Rendering;

public class ParticleEmissionTests
{
    [Fact]
    public void Bursts_fire_once_each_cycle_when_the_time_passes_them()
    {
        using var t = Loop();
        var ps = Emitter();
        ps.Main.Duration = 1f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 2, 4));

        // Entry i is taken after i + 1 steps, at time (i + 1) x 0.125. Index 3 is 0.5, index 7
        // ends the first cycle and index 8 is the first step of the next. The sums hold only while
        // no particle dies within the 13 steps.
        var counts = new int[13];
        for (int i = 0; i < counts.Length; i++)
        {
            t.Step();
            counts[i] = ps.ParticleCount;
        }

        Assert.Equal(5, counts[0]);
        Assert.Equal(5, counts[3]); // time 0.5 reached, not yet passed
        int second = counts[4] - 5;
        Assert.InRange(second, 2, 4);
        Assert.Equal(counts[4], counts[7]);
        Assert.Equal(counts[4] + 5, counts[8]); // the next cycle's start
        Assert.InRange(counts[12] - counts[8], 2, 4);
    }

    /// <summary>
    /// The expected count is rate x frame x frames, as in 3 x 1/60 x 120 = 6. That rate gives 0.05
    /// particles a frame, so dropping fractions would emit nothing.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f / 60f, 60, 10)]
    [InlineData(3f, 1f / 60f, 120, 6)]
    [InlineData(100f, 0.1f, 10, 100)]
    public void Rate_over_time_carries_fractions_between_frames(float rate, float frame, int frames, int expected)
    {
        using var t = Loop(frame);
        var ps = Emitter();
        ps.Emission.RateOverTime = rate;
        t.Step(frames);
        // Float rounding can push the last birth into the next frame, hence the margin of one.
        Assert.InRange(ps.ParticleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_runs_out()
    {
        using var t = Loop();
        var ps = Emitter();
        ps.Main.StartLifetime = FloatRange.Between(0.25f, 0.5f);
        ps.Emission.SetBursts(new ParticleBurst(0f, 20));
        // Born in the first step, the particles are 0.125 old after the second, below the shortest
        // lifetime.
        t.Step(2);
        Assert.Equal(20, ps.ParticleCount);
        Assert.All(Read(ps), p => Assert.InRange(p.StartLifetime, 0.25f, 0.5f));

        t.Step(2); // oldest age 0.375: the short-lived ones are gone
        Assert.InRange(ps.ParticleCount, 1, 19);
        // The age is now 0.5, the upper end of the lifetime range, so none may remain.
        t.Step(1);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stop_ends_emission_and_live_particles_carry_on_unless_cleared(bool clear)
    {
        using var t = Loop();
        var ps = Emitter();
        ps.Main.StartLifetime = 0.5f;
        ps.Main.StartSpeed = 1f;
        // Two particles a step with a life of four steps, so by the eighth step births and deaths
        // overlap and some particles are close to their end.
        ps.Emission.RateOverTime = 16f;
        t.Step(8);
        int live = ps.ParticleCount;
        Assert.True(live > 0);

        ps.Stop(clear);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        Assert.Equal(clear ? 0 : live, ps.ParticleCount);
        Assert.Equal(!clear, ps.IsAlive);
        if (!clear)
        {
            // The last particle is the newest, so it survives the next step and can be followed.
            // At speed 1 it rises by one frame time.
            float y = Read(ps)[^1].Position.Y;
            t.Step();
            Assert.InRange(ps.ParticleCount, 1, live - 1); // the oldest died, none was born
            Assert.Equal(y + Frame, Read(ps)[^1].Position.Y, 4);
        }

        t.Step(4);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Time_waits_out_the_delay_then_advances_and_wraps_when_looping()
    {
        using var t = Loop();
        var ps = Emitter();
        ps.Main.Duration = 1f;
        ps.Main.StartDelay = 0.25f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 1));
        // Two steps use up the delay exactly, so time is still 0. The system counts as alive
        // although it has no particles yet.
        t.Step(2);
        Assert.Equal(0f, ps.Time);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsAlive);

        t.Step();
        Assert.Equal(0.125f, ps.Time);
        Assert.Equal(1, ps.ParticleCount);

        // Twelve steps less two of delay make 1.25 seconds, which wraps to 0.25 in a cycle of 1.
        // The burst at 0 has fired a second time.
        t.Step(9);
        Assert.Equal(0.25f, ps.Time);
        Assert.Equal(2, ps.ParticleCount);
    }

    [Fact]
    public void A_one_shot_stops_at_its_duration_stays_playing_while_particles_live_and_replays()
    {
        using var t = Loop();
        var ps = Emitter();
        ps.Main.Looping = false;
        ps.Main.Duration = 0.5f;
        ps.Main.StartLifetime = 1f;
        ps.Emission.SetBursts(new ParticleBurst(0.5f, 3)); // at the very end: still fires
        t.Step(4);
        Assert.Equal(0.5f, ps.Time);
        Assert.Equal(3, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);

        // Eight steps are one second, the full lifetime. Playing ends with the last particle, and
        // Time stays at the duration.
        t.Step(8);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0.5f, ps.Time);

        ps.Play();
        Assert.Equal(0f, ps.Time);
        t.Step(4);
        Assert.Equal(3, ps.ParticleCount);
        ps.Play(); // finished emitting but still alive: plays again from the start
        Assert.True(ps.IsEmitting);
        t.Step(4);
        // The three earlier particles are only 0.5 old out of 1, so they remain beside the three
        // new ones: replaying does not clear them.
        Assert.Equal(6, ps.ParticleCount);
    }

    [Fact]
    public void MaxParticles_caps_bursts_rate_and_explicit_emits()
    {
        using var t = Loop();
        var ps = Emitter();
        ps.Main.MaxParticles = 10;
        ps.Emission.RateOverTime = 40f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 25));
        t.Step(3);
        Assert.Equal(10, ps.ParticleCount);
        ps.Emit(5);
        Assert.Equal(10, ps.ParticleCount);

        // Lowering the cap below the live count removes the surplus in the next step, here from 10
        // to 4.
        ps.Main.MaxParticles = 4;
        t.Step();
        Assert.Equal(4, ps.ParticleCount);
    }
}
