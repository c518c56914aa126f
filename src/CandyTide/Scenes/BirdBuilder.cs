/*
 * Assembles the bird and its two hit effects in code. Build puts the skeleton, animation driver,
 * body and tap trigger on one GameObject, then registers two burst templates under BirdControl's
 * keys and returns the control to its caller. Both templates get their feathers from
 * FeatherSystem. Each particle system passes through Setup for the shared one-shot settings before
 * its own lifetimes, sizes and burst counts are filled in.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;
using CandyTide.Run;

namespace CandyTide.Scenes;

/// <summary>
/// The bird of the game scene: its skeleton in front of the ship and the waves, a body its jumps move, a round tap
/// area a little larger than the bird, and the pooled looks of its hits (a loose feather, a puff of them when caught).
/// </summary>
public static class BirdBuilder
{
    /// <summary>
    /// Base of the sorting: the bird draws at 30, the puff and feathers at 31 and the sparkles at
    /// 32, so changing it moves them together.
    /// </summary>
    public const int Order = 30;

    /// <summary>The tap area's radius, before the bird's 0.85 scale.</summary>
    public const float TapRadius = 0.95f;

    public static BirdControl Build()
    {
        var go = new GameObject("Bird");
        go.Transform.LocalPosition = new Vector3(-26f, 0.5f, -3f);
        go.Transform.LocalScale = new Vector3(0.85f, 0.85f, 0.85f);
        var body = go.AddComponent<SkeletonAnimation>();
        body.SkeletonDataName = "Bird";
        body.SortingLayerName = ShipBuilder.Layer;
        body.SortingOrder = Order;

        var bird = go.AddComponent<BirdControl>();
        // The skeleton is already on the object here, so SpineAnim can find it in OnEnable as well
        // as through the bone set next.
        bird.anim = go.AddComponent<SpineAnim>();
        bird.anim.bone = body;
        bird.rigidbody2D = go.AddComponent<Rigidbody2D>();
        var tap = go.AddComponent<CircleCollider2D>();
        tap.Radius = TapRadius;
        tap.IsTrigger = true;
        go.AddComponent<OnSelect>().Type = SelectType.Bird;

        // Minimum and maximum are both 1, so this burst is a single feather, living 1.12 to 1.4
        // seconds at a starting speed of 0.3 to 0.6.
        BurstEffect.Register(BirdControl.FeatherBurst, Feathers("BirdFeather", 1, 1, 1.4f, 0.6f));
        BurstEffect.Register(BirdControl.CaughtBurst, Caught());
        return bird;
    }

    /// <summary>Feathers drifting down, turning as they fall.</summary>
    private static BurstEffect Feathers(string name, int min, int max, float life, float speed)
    {
        var go = GameObject.CreateTemplate(name);
        var burst = go.AddComponent<BurstEffect>();
        burst.systems.Add(FeatherSystem(go.Transform, "Parts/Bird/Feather2", min, max, life, speed));
        // A little longer than the longest feather life (1.4 gives 1.5), so the burst outlasts its
        // last feather.
        burst.seconds = life + 0.1f;
        return burst;
    }

    /// <summary>A white puff, feathers flying out of it and a few sparkles.</summary>
    private static BurstEffect Caught()
    {
        var go = GameObject.CreateTemplate("BirdCaught");
        var burst = go.AddComponent<BurstEffect>();

        var puff = go.AddComponent<ParticleSystem>();
        puff.Sprite = GameAssetModel.Resolve("Parts/Bird/Puff");
        Setup(puff, Order + 1);
        puff.Main.StartLifetime = new FloatRange(0.45f);
        // Zero speed and no emission shape leave the one particle at the centre, so the puff
        // swells in place.
        puff.Main.StartSpeed = new FloatRange(0f);
        puff.Main.StartSize = new FloatRange(1.6f);
        puff.Main.MaxParticles = 1;
        puff.Emission.SetBursts(new ParticleBurst(0f, 1));
        puff.Shape.Enabled = false;
        puff.SizeOverLifetime.Enabled = true;
        puff.SizeOverLifetime.Curve = ValueCurve.Linear(0.8f, 1.6f);

        burst.systems.Add(puff);
        burst.systems.Add(FeatherSystem(go.Transform, "Parts/Bird/Feather1", 6, 8, 1.3f, 3.2f));

        var sparks = WorldBuild.Node("Sparks", go.Transform).AddComponent<ParticleSystem>();
        sparks.Sprite = GameAssetModel.Resolve("UI/IconSparkle");
        Setup(sparks, Order + 2);
        sparks.Main.StartLifetime = new FloatRange(0.35f, 0.6f);
        sparks.Main.StartSpeed = new FloatRange(3f, 5.5f);
        sparks.Main.StartSize = new FloatRange(0.3f, 0.55f);
        sparks.Main.StartColor = ColorRange.Between(Color.Hex("#FFE45C"), Color.White);
        sparks.Main.MaxParticles = 10;
        sparks.Emission.SetBursts(new ParticleBurst(0f, 7, 10));
        sparks.Shape.Type = ParticleShapeType.Circle;
        sparks.Shape.Radius = 0.5f;
        sparks.Shape.EmitFromEdge = true;
        sparks.SizeOverLifetime.Enabled = true;
        sparks.SizeOverLifetime.Curve = ValueCurve.Linear(1f, 0.2f);
        burst.systems.Add(sparks);
        // Set by hand to outlast the slowest part: feathers live up to 1.3 seconds, sparkles 0.6
        // and the puff 0.45. Raise it if one of them gets longer.
        burst.seconds = 1.4f;
        return burst;
    }

    /// <summary>
    /// Life and speed are upper limits: each feather gets 80 to 100 percent of the life and 50 to
    /// 100 percent of the speed. For the caught burst, 1.3 and 3.2 give 1.04 to 1.3 seconds and
    /// speeds of 1.6 to 3.2.
    /// </summary>
    private static ParticleSystem FeatherSystem(Transform parent, string sprite, int min, int max, float life, float speed)
    {
        var ps = WorldBuild.Node("Feathers", parent).AddComponent<ParticleSystem>();
        ps.Sprite = GameAssetModel.Resolve(sprite);
        Setup(ps, Order + 1);
        ps.Main.StartLifetime = new FloatRange(life * 0.8f, life);
        ps.Main.StartSpeed = new FloatRange(speed * 0.5f, speed);
        ps.Main.StartSize = new FloatRange(0.35f, 0.5f);
        ps.Main.StartRotation = new FloatRange(0f, 360f);
        ps.Main.GravityModifier = 0.12f;
        // The cap equals the largest burst, so no feather is dropped, and it stays at least 1 even
        // for a max of 0.
        ps.Main.MaxParticles = Math.Max(1, max);
        ps.Emission.SetBursts(new ParticleBurst(0f, min, max));
        ps.Shape.Type = ParticleShapeType.Circle;
        ps.Shape.Radius = 0.2f;
        ps.RotationOverLifetime.Enabled = true;
        ps.RotationOverLifetime.AngularVelocity = new FloatRange(-160f, 160f);
        return ps;
    }

    /// <summary>
    /// The rate is zero, so particles come only from the burst each caller sets at time 0. World
    /// space leaves emitted particles behind if their object moves, and without PlayOnAwake the
    /// system has to be started explicitly.
    /// </summary>
    private static void Setup(ParticleSystem ps, int order)
    {
        ps.Random = GameRandom.Ambient;
        ps.SortingLayerName = ShipBuilder.Layer;
        ps.SortingOrder = order;
        ps.Main.Looping = false;
        ps.Main.Duration = 0.1f;
        ps.Main.PlayOnAwake = false;
        ps.Main.SimulationSpace = SimulationSpace.World;
        ps.Main.ScaleWithTransform = false;
        ps.Emission.RateOverTime = 0f;
        ps.ColorOverLifetime.Enabled = true;
        ps.ColorOverLifetime.Gradient = ColorGradient.FadeOut(Color.White);
    }
}
