using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// Where particles start and which way they fly, in the emitter's space before <see cref="Rotation"/>: cones and
/// boxes fly up (+y); points and circles fly outwards over <see cref="Arc"/>, which starts at +x and turns
/// counter-clockwise. Switched off, particles start at the centre and fly up.
/// </summary>
public sealed class ParticleShapeModule
{
    public bool Enabled { get; set; } = true;

    public ParticleShapeType Type { get; set; } = ParticleShapeType.Cone;

    /// <summary>Circle radius, or half the width of a cone's base.</summary>
    public float Radius { get; set; }

    /// <summary>Degrees of the circle (and point) used, from +x.</summary>
    public float Arc { get; set; } = 360f;

    /// <summary>Circle: start on the rim rather than anywhere in the disc.</summary>
    public bool EmitFromEdge { get; set; }

    /// <summary>Box width and height.</summary>
    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>Half the spread of cones and boxes, degrees either side of up.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Turns the whole shape, degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Moves the whole shape from the emitter's origin.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A start position and unit direction in the emitter's space.</summary>
    internal void Sample(RandomSource random, out Vector2 position, out Vector2 direction)
    {
        if (!Enabled)
        {
            position = Vector2.Zero;
            direction = Vector2.UnitY;
            return;
        }

        switch (Type)
        {
            case ParticleShapeType.Point:
            {
                position = Vector2.Zero;
                direction = FromDegrees(random.Range(0f, Arc));
                break;
            }

            case ParticleShapeType.Circle:
            {
                direction = FromDegrees(random.Range(0f, Arc));
                float r = EmitFromEdge ? Radius : Radius * MathF.Sqrt(random.Value);
                position = direction * r;
                break;
            }

            case ParticleShapeType.Box:
            {
                var half = BoxSize * 0.5f;
                position = new Vector2(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y));
                direction = FromDegrees(90f + random.Range(-Angle, Angle));
                break;
            }

            default:
            {
                position = new Vector2(random.Range(-Radius, Radius), 0f);
                direction = FromDegrees(90f + random.Range(-Angle, Angle));
                break;
            }
        }

        if (Rotation != 0f)
        {
            var turn = Matrix3x2.CreateRotation(Rotation * Mathf.Deg2Rad);
            position = Vector2.Transform(position, turn);
            direction = Vector2.TransformNormal(direction, turn);
        }

        position += Offset;
    }

    /// <summary>The area particles start from, in the emitter's space (bounds of an empty system).</summary>
    internal Rect LocalArea()
    {
        if (!Enabled)
        {
            return default;
        }

        Vector2 half = Type switch
        {
            ParticleShapeType.Circle => new Vector2(Radius, Radius),
            ParticleShapeType.Box => BoxSize * 0.5f,
            ParticleShapeType.Cone => new Vector2(Radius, Radius),
            _ => Vector2.Zero,
        };

        // A square around the centre covers the area at any rotation.
        float r = Rotation == 0f ? 0f : half.Length();
        if (r > 0f)
        {
            half = new Vector2(r, r);
        }

        return new Rect(Offset.X - half.X, Offset.Y - half.Y, half.X * 2f, half.Y * 2f);
    }

    internal ParticleShapeModule Copy() => (ParticleShapeModule)MemberwiseClone();

    private static Vector2 FromDegrees(float degrees)
    {
        float a = degrees * Mathf.Deg2Rad;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
