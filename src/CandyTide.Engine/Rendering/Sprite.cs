using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// A named picture: a rectangle of an atlas page, a pivot (0..1 from the bottom left), pixels per unit and
/// optional nine-slice borders (left, bottom, right, top, in pixels).
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture texture, Rect pixelRect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        PixelRect = pixelRect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        float tw = Math.Max(1, texture.Width);
        float th = Math.Max(1, texture.Height);

        // Texture space is y down: the rectangle's top edge is its Y.
        UvMin = new Vector2(pixelRect.X / tw, pixelRect.Y / th);
        UvMax = new Vector2((pixelRect.X + pixelRect.Width) / tw, (pixelRect.Y + pixelRect.Height) / th);
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Rectangle on the page in pixels, top-left origin.</summary>
    public Rect PixelRect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector4 Border { get; }

    public Vector2 UvMin { get; }

    public Vector2 UvMax { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(PixelRect.Width / PixelsPerUnit, PixelRect.Height / PixelsPerUnit);

    public float Width => PixelRect.Width;

    public float Height => PixelRect.Height;

    public override string ToString() => Name;
}
