using System.Numerics;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Physics;

/// <summary>What a ray met first. A ray starting inside a collider hits it at distance 0.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }

    public Vector2 Point { get; }

    public float Distance { get; }

    /// <summary>Distance as a part of the ray's length (0 for an endless ray).</summary>
    public float Fraction { get; }

    public bool IsHit => Collider is not null;

    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.IsHit;
}
