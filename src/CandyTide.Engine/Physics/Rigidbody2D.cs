using System.Numerics;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Physics;

/// <summary>
/// A body for the colliders on its object and below. Nothing is simulated: a kinematic body goes where its
/// transform is put (by code or by a tween aimed at <see cref="Position"/>). A body that is not simulated takes
/// its colliders out of triggers and queries.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Kinematic;

    public bool Simulated { get; set; } = true;

    public bool IsKinematic => BodyType == RigidbodyType2D.Kinematic;

    /// <summary>The object's world position in the plane; setting it keeps the object's z.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }

        set => Transform.Position = new Vector3(value.X, value.Y, Transform.Position.Z);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void MovePosition(Vector2 position) => Position = position;

    public void MoveRotation(float degrees) => Rotation = degrees;
}
