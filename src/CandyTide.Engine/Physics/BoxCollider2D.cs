/*
 * Describes a box by its full local size and builds its convex shape from that, marking the shape
 * dirty whenever the size is set.
 */
using System.Numerics;

namespace CandyTide.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> local units, turned with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            MarkShapeDirty();
        }
    }

    /// <summary>
    /// Half extents are never negative: a width of -4 at scale 1.5 gives 3.
    /// </summary>
    internal override ConvexShape BuildShape(Vector2 center, float rotationDegrees, Vector2 absScale) =>
        ConvexShape.Box(center, Axis(rotationDegrees), MathF.Abs(size.X) * 0.5f * absScale.X, MathF.Abs(size.Y) * 0.5f * absScale.Y);
}
