namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>The pixels of one atlas page while it is built or loaded, before it goes to the backend.</summary>
public static class AtlasPageImage
{
    /// <summary>
    /// Copies <paramref name="image"/> to (x, y) and repeats its edge pixels <paramref name="extrude"/> pixels outwards,
    /// so filtering and mipmaps at the border see the image's own colours instead of a neighbour's.
    /// </summary>
    public static void Blit(RasterImage page, RasterImage image, int x, int y, int extrude) =>
        Blit(page.Pixels, page.Width, page.Height, image, x, y, extrude);

    /// <summary>The same into a page's level 0 at the start of <paramref name="dst"/> (<paramref name="pw"/> x <paramref name="ph"/>).</summary>
    public static void Blit(byte[] dst, int pw, int ph, RasterImage image, int x, int y, int extrude)
    {
        var src = image.Pixels;
        int rowBytes = image.Width * 4;
        for (int row = 0; row < image.Height; row++)
        {
            Buffer.BlockCopy(src, row * rowBytes, dst, ((y + row) * pw + x) * 4, rowBytes);
        }

        Extrude(dst, pw, ph, x, y, image.Width, image.Height, extrude);
    }

    /// <summary>Repeats the edge pixels of the image drawn at (x, y) <paramref name="extrude"/> pixels outwards.</summary>
    public static void Extrude(byte[] dst, int pw, int ph, int x, int y, int width, int height, int extrude)
    {
        if (extrude <= 0)
        {
            return;
        }

        int x0 = Math.Max(0, x - extrude);
        int x1 = Math.Min(pw, x + width + extrude);
        int y0 = Math.Max(0, y - extrude);
        int y1 = Math.Min(ph, y + height + extrude);

        // Left and right, on the image's own rows.
        for (int row = y; row < y + height; row++)
        {
            int line = row * pw;
            for (int px = x0; px < x; px++)
            {
                CopyPixel(dst, (line + x) * 4, (line + px) * 4);
            }

            int last = x + width - 1;
            for (int px = last + 1; px < x1; px++)
            {
                CopyPixel(dst, (line + last) * 4, (line + px) * 4);
            }
        }

        // Above and below, whole extruded rows (corners included).
        int spanBytes = (x1 - x0) * 4;
        for (int row = y0; row < y; row++)
        {
            Buffer.BlockCopy(dst, (y * pw + x0) * 4, dst, (row * pw + x0) * 4, spanBytes);
        }

        int bottom = y + height - 1;
        for (int row = bottom + 1; row < y1; row++)
        {
            Buffer.BlockCopy(dst, (bottom * pw + x0) * 4, dst, (row * pw + x0) * 4, spanBytes);
        }
    }

    private static void CopyPixel(byte[] p, int from, int to)
    {
        p[to] = p[from];
        p[to + 1] = p[from + 1];
        p[to + 2] = p[from + 2];
        p[to + 3] = p[from + 3];
    }
}
