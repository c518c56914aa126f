/*
 * Sets up the scene the particle tests share: Loop makes the stepped loop, seeds GameRandom and
 * adds the camera, then Emitter adds a system that emits only what a test asks for.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.Tests.Rendering;

/// <summary>A seeded loop with a camera (100 px per unit) and a quiet emitter: no rate, no speed, long lives, no shape.</summary>
internal static class ParticleFixture
{
    /// <summary>
    /// An eighth of a second is exact in binary, so eight steps make one second without rounding.
    /// </summary>
    public const float Frame = 0.125f;

    public static TestLoop Loop(float frameTime = Frame, int seed = 7)
    {
        var t = new TestLoop(frameTime);
        GameRandom.Seed(seed);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 4.8f;
        return t;
    }

    public static ParticleSystem Emitter(string name = "fx")
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.Main.StartLifetime = 10f;
        ps.Main.StartSpeed = 0f;
        ps.Emission.RateOverTime = 0f;
        ps.Shape.Enabled = false;
        return ps;
    }

    public static Particle[] Read(ParticleSystem ps)
    {
        var buffer = new Particle[ps.ParticleCount];
        ps.GetParticles(buffer);
        return buffer;
    }

    /// <summary>
    /// P0 and P2 are opposite corners, so their midpoint is the quad's centre.
    /// </summary>
    public static Vector2 Centre(in DrawCommand c) => (c.P0 + c.P2) * 0.5f;
}
