using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.UI;

/// <summary>A sprite (or a plain colour without one) drawn over its rectangle: simple, nine-sliced or filled.</summary>
public class Image : Graphic
{
    private float fillAmount = 1f;
    private float pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>How much of a filled bar shows, from the left (0..1).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Shrinks the drawn area to the sprite's aspect, placed by the pivot (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Divides the nine-slice border size: 2 draws the corners at half size.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set => pixelsPerUnitMultiplier = Math.Max(0.01f, value);
    }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Canvas units per sprite pixel.</summary>
    public float UnitsPerSpritePixel => Sprite is null ? 1f : Canvas.ReferencePixelsPerUnit / Sprite.PixelsPerUnit;

    /// <summary>Sizes the rectangle to the sprite: one sprite pixel per canvas unit at 100 pixels per unit.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
        {
            return;
        }

        var rt = RectTransform;
        float k = UnitsPerSpritePixel;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(Sprite.Width * k, Sprite.Height * k);
    }

    protected internal override void Draw(UIDrawContext context)
    {
        var color = context.Tint(Color);
        if (color.A <= 0f)
        {
            return;
        }

        var rect = RectTransform.Rect;
        var m = context.LocalToScreen(Transform);
        var r = context.Render;
        var sprite = Sprite;
        switch (Type)
        {
            case ImageType.Sliced when sprite is not null && sprite.HasBorder:
                ImageSlices.Draw(r, sprite, rect, m, color, this, UnitsPerSpritePixel / pixelsPerUnitMultiplier, FillCenter);
                break;
            case ImageType.Filled:
                DrawFilled(r, sprite, AspectRect(rect), m, color);
                break;
            default:
                if (sprite is null)
                {
                    r.DrawRect(rect, m, color, this);
                }
                else
                {
                    r.DrawSprite(sprite, AspectRect(rect), m, color, this);
                }

                break;
        }
    }

    private void DrawFilled(RenderContext r, Sprite? sprite, Rect rect, Matrix3x2 m, Color color)
    {
        if (fillAmount <= 0f)
        {
            return;
        }

        var part = new Rect(rect.X, rect.Y, rect.Width * fillAmount, rect.Height);
        if (sprite is null)
        {
            r.DrawRect(part, m, color, this);
            return;
        }

        var uvMin = sprite.UvMin;
        var uvMax = sprite.UvMax;
        uvMax.X = uvMin.X + (uvMax.X - uvMin.X) * fillAmount;
        r.DrawTextureRect(sprite.Texture.Id, part, m, uvMin, uvMax, color, this);
    }

    private Rect AspectRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Height <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        float spriteRatio = Sprite.Width / Sprite.Height;
        float rectRatio = rect.Width / rect.Height;
        var pivot = RectTransform.Pivot;
        if (spriteRatio > rectRatio)
        {
            float h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
        }

        float w = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
    }
}
