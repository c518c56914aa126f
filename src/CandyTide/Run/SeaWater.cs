using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;

namespace CandyTide.Run;

/// <summary>
/// The map's own water colour over the camera's clear colour near the surface: strongest just under the surface,
/// gone where the depth gradient takes over, so every sea keeps its palette while the camera's tint by anchor level
/// still shows through.
/// </summary>
public sealed class SeaWater : Renderer
{
    public Color Surface { get; set; } = Color.White;

    public Color Below { get; set; } = Color.White;

    /// <summary>World height of the water's surface.</summary>
    public float Top { get; set; } = -4.6f;

    /// <summary>Units below the surface where the map's colour has faded out.</summary>
    public float Reach { get; set; } = 40f;

    public override Rect GetWorldBounds() => Camera.Main?.ViewRect ?? default;

    protected override void Draw(RenderContext context)
    {
        var view = context.WorldView;
        float top = MathF.Min(view.YMax, Top);
        float bottom = MathF.Max(view.YMin, Top - Reach);
        if (top <= bottom)
        {
            return;
        }

        // A few bands, each one colour, step the fade down the view.
        const int bands = 24;
        float step = (top - bottom) / bands;
        for (int i = 0; i < bands; i++)
        {
            float y0 = top - step * (i + 1);
            float mid = (Top - (y0 + step * 0.5f)) / Reach;
            var c = Color.Lerp(Surface, Below, mid);
            c.A *= 1f - mid;
            if (c.A <= 0.004f)
            {
                continue;
            }

            var rect = new Rect(view.XMin - 0.5f, y0, view.Width + 1f, step);
            context.DrawTextureRect(Texture.White.Id, rect, context.WorldToScreen, Vector2.Zero, Vector2.One, c, this);
        }
    }
}
