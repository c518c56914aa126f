using System.Numerics;

namespace CandyTide.Engine.Physics;

/// <summary>A circle; an unevenly scaled object keeps it round, sized by the larger scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkShapeDirty();
        }
    }

    internal override ConvexShape BuildShape(Vector2 center, float rotationDegrees, Vector2 absScale) =>
        ConvexShape.Circle(center, MathF.Abs(radius) * MathF.Max(absScale.X, absScale.Y));
}
