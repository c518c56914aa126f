/*
 * Replays a draw list onto a Skia bitmap in command order, so later quads blend over earlier ones.
 * Render holds at most one scissor save on the canvas and one shader per texture id, and releases
 * both when it ends, even on an exception. The returned bitmap belongs to the caller, and bitmaps
 * from textureOf are not disposed here. FromPremultipliedRgba makes bitmaps that such a lookup can
 * return, and SavePng writes a result to disk.
 */
using SkiaSharp;

namespace CandyTide.Engine.Rendering.Software;

/// <summary>
/// Draws a frame's draw list into a bitmap on the CPU, the way the window backend would: textured quads tinted by
/// their colour with premultiplied blending, scissor rectangles, the clear colour. Headless screenshots and the art
/// contact sheet use it; it is not a per-frame path.
/// </summary>
public static class SoftwareRasterizer
{
    public static SKBitmap Render(DrawList list, int width, int height, Func<int, SKBitmap?> textureOf)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        var clear = list.ClearColor;
        // The clear colour's alpha is ignored, so the picture starts opaque.
        canvas.Clear(new SKColor(Byte(clear.R), Byte(clear.G), Byte(clear.B), 255));

        var positions = new SKPoint[4];
        var texs = new SKPoint[4];
        var colors = new SKColor[4];
        // Two triangles sharing the diagonal from corner 0 to corner 2.
        ushort[] indices = { 0, 1, 2, 0, 2, 3 };
        var shaders = new Dictionary<int, SKShader>();
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.SrcOver };
        using var white = new SKBitmap(1, 1);
        white.SetPixel(0, 0, SKColors.White);
        bool clipped = false;
        try
        {
            foreach (ref readonly var c in list.Commands)
            {
                switch (c.Kind)
                {
                    case DrawKind.SetScissor:
                        // ClipRect can only narrow the current clip, so the previous one is
                        // restored first; a new scissor replaces the old instead of intersecting
                        // it.
                        if (clipped)
                        {
                            canvas.Restore();
                        }

                        canvas.Save();
                        canvas.ClipRect(new SKRect(c.Scissor.X, c.Scissor.Y, c.Scissor.X + c.Scissor.Width, c.Scissor.Y + c.Scissor.Height));
                        clipped = true;
                        break;
                    case DrawKind.ClearScissor:
                        if (clipped)
                        {
                            canvas.Restore();
                            clipped = false;
                        }

                        break;
                    case DrawKind.Quad:
                        // Texture 0, or an id the lookup does not know, samples one white pixel,
                        // so the quad shows its plain colour.
                        var tex = (c.Texture == 0 ? null : textureOf(c.Texture)) ?? white;
                        if (!shaders.TryGetValue(c.Texture, out var shader))
                        {
                            shader = SKShader.CreateBitmap(tex, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp);
                            shaders[c.Texture] = shader;
                        }

                        positions[0] = new SKPoint(c.P0.X, c.P0.Y);
                        positions[1] = new SKPoint(c.P1.X, c.P1.Y);
                        positions[2] = new SKPoint(c.P2.X, c.P2.Y);
                        positions[3] = new SKPoint(c.P3.X, c.P3.Y);
                        // Bitmap shaders sample in pixels, not 0..1: a U of 0.25 on a 256 pixel
                        // wide texture becomes 64. Flipped sprites arrive with min and max
                        // swapped, which mirrors the picture without moving the corners.
                        float u0 = c.UvMin.X * tex.Width, v0 = c.UvMin.Y * tex.Height;
                        float u1 = c.UvMax.X * tex.Width, v1 = c.UvMax.Y * tex.Height;
                        texs[0] = new SKPoint(u0, v0);
                        texs[1] = new SKPoint(u1, v0);
                        texs[2] = new SKPoint(u1, v1);
                        texs[3] = new SKPoint(u0, v1);
                        var col = new SKColor(Byte(c.Color.R), Byte(c.Color.G), Byte(c.Color.B), Byte(c.Color.A));
                        colors[0] = colors[1] = colors[2] = colors[3] = col;
                        paint.Shader = shader;
                        // Modulate multiplies the texture by the vertex colour, which is the tint;
                        // the paint's SrcOver then blends the result onto the canvas.
                        canvas.DrawVertices(SKVertexMode.Triangles, positions, texs, colors, SKBlendMode.Modulate, indices, paint);
                        break;
                }
            }
        }
        finally
        {
            if (clipped)
            {
                canvas.Restore();
            }

            // The paint outlives this block, so it lets go of its shader before the shaders are
            // disposed.
            paint.Shader = null;
            foreach (var s in shaders.Values)
            {
                s.Dispose();
            }
        }

        return bitmap;
    }

    /// <summary>Wraps premultiplied RGBA rows (as textures are uploaded) in a bitmap the rasteriser can sample.</summary>
    public static SKBitmap FromPremultipliedRgba(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Rows must be tightly packed at four bytes a pixel, so 2 by 2 needs 16 bytes. A longer
        // span throws.
        rgba.CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        // The full path is taken first so that a bare file name still yields a directory.
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null)
        {
            Directory.CreateDirectory(dir);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// Rounds, then clamps: 0.5 gives 128, 1.2 gives 255 and -0.1 gives 0.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
