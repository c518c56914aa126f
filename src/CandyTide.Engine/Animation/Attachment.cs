using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.Animation;

/// <summary>
/// A sprite placed in its bone's space: the sprite's pivot sits at (X, Y), turned by Rotation and scaled. Width and
/// Height are in skeleton units; 0 takes the sprite's own size. The sprite is looked up by name when first drawn,
/// so data can load before the art.
/// </summary>
public sealed class Attachment
{
    private Sprite? sprite;
    private bool missingReported;

    public Attachment(string name, string spriteName)
    {
        Name = name;
        SpriteName = spriteName;
    }

    public string Name { get; }

    public string SpriteName { get; }

    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    public float Width { get; init; }

    public float Height { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>Attachment space to bone space.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(X, Y);

    /// <summary>The sprite and the rectangle it fills in attachment space; false while the sprite is not loaded.</summary>
    public bool TryResolve(out Sprite resolved, out Rect rect)
    {
        if (sprite is null && !Sprites.TryGet(SpriteName, out sprite!))
        {
            sprite = null;
            if (!missingReported)
            {
                missingReported = true;
                Log.Error("Skeleton attachment '" + Name + "' needs the missing sprite '" + SpriteName + "'");
            }

            resolved = null!;
            rect = default;
            return false;
        }

        resolved = sprite!;
        var size = resolved.Size;
        float w = Width > 0 ? Width : size.X;
        float h = Height > 0 ? Height : size.Y;
        var pivot = resolved.Pivot;
        rect = new Rect(-pivot.X * w, -pivot.Y * h, w, h);
        return true;
    }

    public override string ToString() => Name;
}
