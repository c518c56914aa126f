using System.Numerics;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// Draws SVG text into premultiplied RGBA bitmaps. The picture's size comes from the root's width and height, else
/// its viewBox. Thread safe: each call parses its own document, so sprites can be rasterised in parallel.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>The SVG's own size in its pixels (its width/height, else the viewBox size).</summary>
    public static Vector2 MeasureIntrinsic(string svgText, string origin)
    {
        using var svg = new SKSvg();
        var picture = Load(svg, svgText, origin);
        return new Vector2(picture.CullRect.Width, picture.CullRect.Height);
    }

    /// <summary>Rasterises at <paramref name="scale"/> times the SVG's own size (at least one pixel a side).</summary>
    public static RasterImage Rasterize(string svgText, float scale, string origin)
    {
        if (!(scale > 0) || float.IsInfinity(scale))
        {
            throw new ArgumentOutOfRangeException(nameof(scale), "Scale for '" + origin + "' must be positive, not " + scale);
        }

        using var svg = new SKSvg();
        var picture = Load(svg, svgText, origin);
        var cull = picture.CullRect;
        int w = Math.Max(1, (int)MathF.Round(cull.Width * scale));
        int h = Math.Max(1, (int)MathF.Round(cull.Height * scale));
        return Draw(picture, w, h);
    }

    /// <summary>Rasterises stretched to exactly <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static RasterImage RasterizeToSize(string svgText, int width, int height, string origin)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "Size for '" + origin + "' must be positive, not " + width + "x" + height);
        }

        using var svg = new SKSvg();
        var picture = Load(svg, svgText, origin);
        return Draw(picture, width, height);
    }

    /// <summary>
    /// Rasterises at an exact size when <paramref name="width"/> or <paramref name="height"/> is given (one side
    /// alone keeps the aspect ratio), else at <paramref name="scale"/> times the SVG's own size, which it returns.
    /// </summary>
    public static RasterImage Rasterize(string svgText, string origin, float scale, int width, int height, out Vector2 intrinsicSize)
    {
        using var svg = new SKSvg();
        var picture = Load(svg, svgText, origin);
        var cull = picture.CullRect;
        intrinsicSize = new Vector2(cull.Width, cull.Height);
        var (w, h) = SizeFor(intrinsicSize, scale, width, height, origin);
        return Draw(picture, w, h);
    }

    /// <summary>
    /// The raster size of a picture of <paramref name="intrinsic"/> size: exact when <paramref name="width"/> or
    /// <paramref name="height"/> is given (one side alone keeps the aspect ratio), else <paramref name="scale"/> times it.
    /// </summary>
    public static (int Width, int Height) SizeFor(Vector2 intrinsic, float scale, int width, int height, string origin)
    {
        if (width > 0 || height > 0)
        {
            return (width > 0 ? width : Math.Max(1, (int)MathF.Round(intrinsic.X * height / intrinsic.Y)),
                height > 0 ? height : Math.Max(1, (int)MathF.Round(intrinsic.Y * width / intrinsic.X)));
        }

        if (!(scale > 0) || float.IsInfinity(scale))
        {
            throw new SvgParseException(origin, "scale must be positive, not " + scale);
        }

        return (Math.Max(1, (int)MathF.Round(intrinsic.X * scale)), Math.Max(1, (int)MathF.Round(intrinsic.Y * scale)));
    }

    private static SKPicture Load(SKSvg svg, string svgText, string origin)
    {
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(svgText);
        }
        catch (XmlException e)
        {
            throw new SvgParseException(origin, e.Message, e);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new SvgParseException(origin, "not an SVG document (" + e.GetType().Name + ")", e);
        }

        if (picture is null)
        {
            throw new SvgParseException(origin, "not an SVG document");
        }

        var cull = picture.CullRect;
        if (!(cull.Width > 0) || !(cull.Height > 0))
        {
            throw new SvgParseException(origin, "the picture has no size (give the root a width and height or a viewBox)");
        }

        return picture;
    }

    /// <summary>
    /// Rasterises stretched to <paramref name="width"/> x <paramref name="height"/> straight into a rectangle of a
    /// bigger bitmap (an atlas page <paramref name="pageWidth"/> pixels wide) at (<paramref name="x"/>, <paramref name="y"/>),
    /// touching nothing outside it, so pictures can be drawn into one page from several threads.
    /// </summary>
    public static unsafe void RasterizeInto(string svgText, string origin, byte[] page, int pageWidth, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0 || x < 0 || y < 0 || x + width > pageWidth || (long)(y + height) * pageWidth * 4 > page.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "The rectangle for '" + origin + "' is not inside the page");
        }

        using var svg = new SKSvg();
        var picture = Load(svg, svgText, origin);
        var cull = picture.CullRect;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* p = page)
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, (IntPtr)(p + ((long)y * pageWidth + x) * 4), pageWidth * 4);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
    }

    private static RasterImage Draw(SKPicture picture, int width, int height)
    {
        var cull = picture.CullRect;
        var image = new RasterImage(width, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        unsafe
        {
            fixed (byte* p = image.Pixels)
            {
                using var bitmap = new SKBitmap();
                bitmap.InstallPixels(info, (IntPtr)p, info.RowBytes);
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(width / cull.Width, height / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
        }

        return image;
    }
}
