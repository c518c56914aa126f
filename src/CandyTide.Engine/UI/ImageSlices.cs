using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.UI;

/// <summary>Nine-slice drawing: up to nine quads, skipping empty ones; borders shrink evenly when the rectangle is too small.</summary>
internal static class ImageSlices
{
    internal static void Draw(RenderContext r, Sprite sprite, Rect rect, Matrix3x2 m, Color color, object source, float unitsPerPixel, bool fillCenter)
    {
        var border = sprite.Border; // left, bottom, right, top in pixels
        float w = sprite.Width;
        float h = sprite.Height;
        float left = border.X * unitsPerPixel;
        float bottom = border.Y * unitsPerPixel;
        float right = border.Z * unitsPerPixel;
        float top = border.W * unitsPerPixel;
        if (left + right > rect.Width && left + right > 0)
        {
            float k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }

        if (bottom + top > rect.Height && bottom + top > 0)
        {
            float k = rect.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }

        Span<float> xs = stackalloc float[4] { rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[4] { rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax };

        // Texture columns from the left and rows from the bottom, in pixels.
        Span<float> cols = stackalloc float[4] { 0, border.X, w - border.Z, w };
        Span<float> rows = stackalloc float[4] { 0, border.Y, h - border.W, h };
        var uvMin = sprite.UvMin;
        var uvMax = sprite.UvMax;
        float du = (uvMax.X - uvMin.X) / Math.Max(1f, w);
        float dv = (uvMax.Y - uvMin.Y) / Math.Max(1f, h);
        int texture = sprite.Texture.Id;

        for (int y = 0; y < 3; y++)
        {
            if (ys[y + 1] - ys[y] <= 0f)
            {
                continue;
            }

            for (int x = 0; x < 3; x++)
            {
                if (xs[x + 1] - xs[x] <= 0f || (x == 1 && y == 1 && !fillCenter))
                {
                    continue;
                }

                var quad = new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]);

                // Texture space is y down: the quad's top row is the larger row from the bottom.
                var a = new Vector2(uvMin.X + cols[x] * du, uvMax.Y - rows[y + 1] * dv);
                var b = new Vector2(uvMin.X + cols[x + 1] * du, uvMax.Y - rows[y] * dv);
                r.DrawTextureRect(texture, quad, m, a, b, color, source);
            }
        }
    }
}
