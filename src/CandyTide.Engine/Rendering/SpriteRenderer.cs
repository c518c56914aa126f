/*
 * Maps the sprite's pivot-based local rectangle through the transform, for both the visibility
 * bounds and the drawn quad.
 */
using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, centred on the sprite's pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Rectangle covered by the sprite in local units (pivot at the origin).</summary>
    public Rect LocalRect
    {
        get
        {
            if (Sprite is null)
            {
                return default;
            }

            var size = Sprite.Size;
            var pivot = Sprite.Pivot;
            // A 2 by 1 unit sprite with pivot (0.5, 0) covers X from -1 to 1 and Y from 0 to 1.
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Rect GetWorldBounds()
    {
        if (Sprite is null)
        {
            var p = Transform.Position;
            // Without a sprite the bounds shrink to a zero-size rectangle at the object's
            // position.
            return new Rect(p.X, p.Y, 0, 0);
        }

        return WorldBounds.Of(LocalRect, Transform.LocalToWorldMatrix);
    }

    protected internal override void Draw(RenderContext context)
    {
        if (Sprite is null)
        {
            return;
        }

        // Row-vector order: local to world first, then world to screen.
        var m = Transform.LocalToWorldMatrix * context.WorldToScreen;
        context.DrawSprite(Sprite, LocalRect, m, Color, this, FlipX, FlipY);
    }
}
