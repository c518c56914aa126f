using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Rendering.Text;

/// <summary>Drawing a layout: one textured quad per visible glyph.</summary>
public sealed partial class TextLayout
{
    /// <summary>
    /// Draws the text in <paramref name="box"/> (layout space, y up; its size becomes the layout's box size) mapped to
    /// draw-list pixels by <paramref name="localToScreen"/>. Each glyph uses the raster size closest above its size
    /// on screen. <paramref name="tint"/> multiplies every glyph's colour (canvas-group alpha, say).
    /// </summary>
    public void Draw(RenderContext context, Matrix3x2 localToScreen, Rect box, Color tint, object? source)
    {
        SetBox(box.Width, box.Height);
        Update();
        int count = glyphCount;
        if (MaxVisibleCharacters >= 0)
        {
            // Glyphs are in character order: stop at the first one past the limit.
            int visible = 0;
            while (visible < count && glyphs[visible].CharIndex < MaxVisibleCharacters)
            {
                visible++;
            }

            count = visible;
        }

        var baseColor = Color;
        if (count == 0 || baseColor.A * tint.A <= 0)
        {
            return;
        }

        var m = localToScreen;
        float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

        // First make sure every glyph is on a page and the pages are uploaded, then draw.
        for (int i = 0; i < count; i++)
        {
            ref var g = ref glyphs[i];
            drawBitmaps[i] = g.Font.GetBitmap(g.Glyph, Font.RasterSizeFor(g.Size * scale));
        }

        var backend = Fonts.Backend ?? GameLoop.Current?.Backend;
        builtFont?.Atlas.Sync(backend);
        if (builtBold is not null && !ReferenceEquals(builtBold, builtFont))
        {
            builtBold.Atlas.Sync(backend);
        }

        bool snap = PixelSnap && m.M12 == 0 && m.M21 == 0 && m.M22 != 0;
        for (int i = 0; i < count; i++)
        {
            ref var g = ref glyphs[i];
            var bm = drawBitmaps[i];
            var texture = g.Font.GetPageTexture(bm.Page);
            if (texture is null)
            {
                continue;
            }

            float x = box.X + g.Origin.X;
            float y = box.Y + g.Origin.Y;
            if (snap)
            {
                float screenY = y * m.M22 + m.M32;
                y += (MathF.Round(screenY) - screenY) / m.M22;
            }

            var rect = new Rect(x + bm.EmLeft * g.Size, y + bm.EmBottom * g.Size, (bm.EmRight - bm.EmLeft) * g.Size, (bm.EmTop - bm.EmBottom) * g.Size);
            float tw = texture.Width;
            float th = texture.Height;
            var uvMin = new Vector2(bm.X / tw, bm.Y / th);
            var uvMax = new Vector2((bm.X + bm.Width) / tw, (bm.Y + bm.Height) / th);
            var c = g.HasColor ? new Color(g.Color.R, g.Color.G, g.Color.B, g.Color.A * baseColor.A) : baseColor;
            context.DrawTextureRect(texture.Id, rect, m, uvMin, uvMax, c * tint, source);
        }
    }
}
