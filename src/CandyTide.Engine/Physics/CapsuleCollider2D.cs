using System.Numerics;

namespace CandyTide.Engine.Physics;

/// <summary>
/// A rounded bar filling <see cref="Size"/>: its radius is half the size across <see cref="Direction"/>; when the
/// size along it is shorter than that, the capsule is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            MarkShapeDirty();
        }
    }

    public CapsuleDirection2D Direction
    {
        get => direction;
        set
        {
            direction = value;
            MarkShapeDirty();
        }
    }

    internal override ConvexShape BuildShape(Vector2 center, float rotationDegrees, Vector2 absScale)
    {
        float w = MathF.Abs(size.X) * absScale.X;
        float h = MathF.Abs(size.Y) * absScale.Y;
        var u = Axis(rotationDegrees);
        Vector2 along;
        float length;
        float radius;
        if (direction == CapsuleDirection2D.Vertical)
        {
            along = new Vector2(-u.Y, u.X);
            length = h;
            radius = w * 0.5f;
        }
        else
        {
            along = u;
            length = w;
            radius = h * 0.5f;
        }

        float half = MathF.Max(0, length * 0.5f - radius);
        return ConvexShape.Capsule(center - along * half, center + along * half, radius);
    }
}
