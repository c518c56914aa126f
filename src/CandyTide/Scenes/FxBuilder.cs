/*
 * Creates the game's one-shot sparkle effects and registers each with BurstEffect under a key
 * owned by the class it serves. Burst makes a template with two particle systems, a ring on the
 * root and sparks on a child, and Setup gives both the shared one-shot settings. Registration also
 * states how many copies the pool gets.
 */
using CandyTide.Catalog;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The pooled bursts of feedback (<see cref="BurstEffect"/>): the sparkle of a hooked element, of a ship part just
/// upgraded, and where a flying coin lands on its counter. Looks only: they draw from the look-only random source.
/// </summary>
public static class FxBuilder
{
    public static void Build()
    {
        // The hook's sparkle simulates in local space, so its particles move along with their
        // object; the other two stay where they were emitted in the world.
        BurstEffect.Register(HookPop.Sparkle, Burst("HookSparkle", "Sea", 14, Color.Hex("#FFF6C8"), Color.Hex("#FFFFFF"), 1f, SimulationSpace.Local), copies: 16);
        BurstEffect.Register(ShipFlourish.Sparkle, Burst("UpgradeSparkle", ShipBuilder.Layer, 16, Color.Hex("#FFE45C"), Color.Hex("#FFFFFF"), 1.6f, SimulationSpace.World), copies: 5);
        BurstEffect.Register(UIMainGame.LandingSparkle, Burst("CoinLandingSparkle", "UI", 24, Color.Hex("#FFE45C"), Color.Hex("#FFFFFF"), 0.8f, SimulationSpace.World), copies: 8);
    }

    /// <summary>A burst of sparkles flying out and a ring spreading under them.</summary>
    private static BurstEffect Burst(string name, string layer, int order, Color a, Color b, float size, SimulationSpace space)
    {
        var go = GameObject.CreateTemplate(name);
        var burst = go.AddComponent<BurstEffect>();

        var ring = go.AddComponent<ParticleSystem>();
        ring.Sprite = GameAssetModel.Resolve("Scene/PopRing");
        Setup(ring, layer, order, space);
        // One still particle that only grows: at size 1 it goes from 0.75 x 1.2 = 0.9 to 0.75 x
        // 2.4 = 1.8 units across in 0.32 seconds.
        ring.Main.StartLifetime = new FloatRange(0.32f);
        ring.Main.StartSpeed = new FloatRange(0f);
        ring.Main.StartSize = new FloatRange(0.75f * size);
        ring.Main.StartColor = b;
        ring.Main.MaxParticles = 1;
        ring.Emission.SetBursts(new ParticleBurst(0f, 1));
        ring.Shape.Enabled = false;
        ring.SizeOverLifetime.Enabled = true;
        ring.SizeOverLifetime.Curve = ValueCurve.Linear(1.2f, 2.4f);

        var sparks = WorldBuild.Node("Sparks", go.Transform).AddComponent<ParticleSystem>();
        sparks.Sprite = GameAssetModel.Resolve("UI/IconSparkle");
        // One order higher than the ring, so the sparks draw over it.
        Setup(sparks, layer, order + 1, space);
        sparks.Main.StartLifetime = new FloatRange(0.35f, 0.6f);
        // Speed does not scale with size, unlike the particle size and the radius below. The
        // farthest spark flies about 6.5 x 0.6 = 3.9 units in any of the bursts.
        sparks.Main.StartSpeed = new FloatRange(3.5f, 6.5f);
        sparks.Main.StartSize = new FloatRange(0.28f * size, 0.52f * size);
        sparks.Main.StartColor = ColorRange.Between(a, b);
        // Matches the upper end of the burst on the next line; a larger burst needs a larger cap
        // or it is cut short.
        sparks.Main.MaxParticles = 12;
        sparks.Emission.SetBursts(new ParticleBurst(0f, 9, 12));
        sparks.Shape.Type = ParticleShapeType.Circle;
        sparks.Shape.Radius = 0.4f * size;
        sparks.Shape.EmitFromEdge = true;
        sparks.SizeOverLifetime.Enabled = true;
        sparks.SizeOverLifetime.Curve = ValueCurve.Linear(1f, 0.2f);

        burst.systems.Add(ring);
        burst.systems.Add(sparks);
        // Must outlast the longest spark, 0.6 seconds, or the effect would end with sparks still
        // visible.
        burst.seconds = 0.7f;
        return burst;
    }

    /// <summary>
    /// Call it before setting bursts, lifetimes and sizes, as Burst does: it holds only what ring
    /// and sparks have in common.
    /// </summary>
    private static void Setup(ParticleSystem ps, string layer, int order, SimulationSpace space)
    {
        ps.Random = GameRandom.Ambient;
        ps.SortingLayerName = layer;
        ps.SortingOrder = order;
        ps.Main.Looping = false;
        ps.Main.Duration = 0.1f;
        ps.Main.PlayOnAwake = false;
        ps.Main.GravityModifier = 0f;
        ps.Main.SimulationSpace = space;
        // Size comes from the numbers given to Burst, not from the scale of the object the effect
        // is placed on.
        ps.Main.ScaleWithTransform = false;
        // No steady emission, so particles come only from the bursts.
        ps.Emission.RateOverTime = 0f;
        ps.ColorOverLifetime.Enabled = true;
        // Fades from white, so the start colour keeps its hue and only its opacity runs out.
        ps.ColorOverLifetime.Gradient = ColorGradient.FadeOut(Color.White);
    }
}
