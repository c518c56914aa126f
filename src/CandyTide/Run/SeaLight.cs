using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;

namespace CandyTide.Run;

/// <summary>Sunlight under the surface: the beams drift aside, widen and brighten in slow waves.</summary>
public sealed class SeaLight : Behaviour
{
    private SpriteRenderer? rays;
    private Vector3 home;
    private Vector3 scale;
    private float time;

    /// <summary>How far the beams wander aside, in units.</summary>
    public float Drift { get; set; } = 0.35f;

    /// <summary>Seconds of one slow wave; beams with other paces never line up.</summary>
    public float Seconds { get; set; } = 11f;

    public float Phase { get; set; }

    /// <summary>Opacity at the dimmest and brightest.</summary>
    public float Dim { get; set; } = 0.55f;

    public float Bright { get; set; } = 1f;

    protected override void Awake()
    {
        rays = GetComponent<SpriteRenderer>();
        home = Transform.LocalPosition;
        scale = Transform.LocalScale;
    }

    protected override void Update()
    {
        if (rays is null)
        {
            return;
        }

        time += Time.DeltaTime;
        float w = MathF.Tau / Seconds;
        float a = time * w + Phase;
        Transform.LocalPosition = new Vector3(home.X + Drift * MathF.Sin(a), home.Y, home.Z);
        Transform.LocalScale = new Vector3(scale.X * (1f + 0.06f * MathF.Sin(a * 1.7f)), scale.Y, scale.Z);
        float glow = 0.5f + 0.5f * MathF.Sin(a * 2.3f + 1f);
        var c = rays.Color;
        rays.Color = new Engine.Common.Color(c.R, c.G, c.B, Dim + (Bright - Dim) * glow);
    }
}
