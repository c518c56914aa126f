/*
 * Tests two particle components in a bare HeadlessLoop, without the game scene. Burst gives both
 * the same one-shot particle system, and each test picks a frame time that turns step counts into
 * seconds: 0.02 s for ParticleGold, 0.05 s for ParticleMan. The checks are placed before and after
 * the moments at which a component changes what its system does.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Run;

namespace CandyTide.Tests.Run;

/// <summary>The two particle components of the catch: the gathering coin burst and the pooled one-shot effect.</summary>
public class CatchEffectsTests
{
    private static ParticleSystem Burst(GameObject go)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.Main.PlayOnAwake = false;
        ps.Main.Looping = false;
        ps.Main.StartLifetime = 5f;
        ps.Main.SimulationSpace = SimulationSpace.World;
        ps.Main.GravityModifier = 1f;
        ps.Emission.RateOverTime = 0f;
        // Together with the zero rate, one burst of 30 makes the particle count exact. The 5 s
        // lifetime outlasts the 221 steps (4.42 s) of the coin test.
        ps.Emission.SetBursts(new ParticleBurst(0f, 30, 30));
        return ps;
    }

    [Fact]
    public void Coins_spray_for_a_third_of_a_second_then_close_in_on_the_counter_a_quarter_unit_per_step()
    {
        using var t = new HeadlessLoop(frameTime: 0.02f);
        var go = new GameObject("Gold");
        go.Transform.Position = new Vector3(3f, -4f, 0f);
        var gold = go.AddComponent<ParticleGold>();
        gold.system = Burst(go);
        gold.Play();
        float speed = gold.system.Main.StartSpeed.Min;
        Assert.InRange(speed, 5f, 7f);
        Assert.Equal(speed, gold.system.Main.StartSpeed.Max);

        // Ten steps are 0.2 s, still within the spray; twenty are 0.4 s, past the third of a
        // second, so gravity and emission must be off.
        t.Step(10);
        Assert.Equal(1f, gold.system.GravityModifier);
        t.Step(10);
        Assert.Equal(0f, gold.system.GravityModifier);
        Assert.False(gold.system.IsEmitting);
        var buffer = new Particle[64];
        int n = gold.system.GetParticles(buffer);
        Assert.Equal(30, n);

        // No main screen here: the counter is at the origin. Each step brings every coin at most 0.25 closer.
        float before = buffer.Take(n).Max(p => new Vector2(p.Position.X, p.Position.Y).Length());
        t.Step(1);
        gold.system.GetParticles(buffer);
        float after = buffer.Take(n).Max(p => new Vector2(p.Position.X, p.Position.Y).Length());
        Assert.InRange(before - after, 0.05f, ParticleGold.StepTowardTarget + 0.2f);
        t.Step(200);
        gold.system.GetParticles(buffer);
        Assert.All(buffer.Take(gold.system.ParticleCount), p => Assert.True(new Vector2(p.Position.X, p.Position.Y).Length() < 0.5f));
        Assert.Equal(Vector2.Zero, gold.target);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pooled_effect_plays_after_its_delay_and_goes_back_to_the_pool_a_second_later_when_asked(bool killAfterPlay)
    {
        using var t = new HeadlessLoop(frameTime: 0.05f);
        var template = GameObject.CreateTemplate("Puff");
        var man = template.AddComponent<ParticleMan>();
        man.particleSystem = Burst(template);
        var copy = ObjectPool.Instance.Spawn(man, Vector3.Zero);
        copy.Play(0.5f, killAfterPlay);
        // Nine steps are 0.45 s, short of the 0.5 s delay, and eleven are 0.55 s. After 33 steps
        // 1.65 s have passed, beyond the 1.5 s (delay plus one second) at which an effect with
        // killAfterPlay returns to the pool.
        t.Step(9);
        Assert.False(copy.particleSystem!.IsPlaying);
        t.Step(2);
        Assert.True(copy.particleSystem.IsPlaying);
        t.Step(22);
        Assert.Equal(!killAfterPlay, ObjectPool.Instance.IsSpawned(copy.GameObject));
        copy.Stop();
        Assert.False(copy.particleSystem.IsPlaying);
    }
}
