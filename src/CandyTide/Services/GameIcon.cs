using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering.Atlas;
using CandyTide.Engine.Rendering.Software;

namespace CandyTide.Services;

/// <summary>
/// The game's icon (Content/Icon/candytide.svg): the window's, and as a PNG the package's and its desktop entry's.
/// </summary>
public static class GameIcon
{
    /// <summary>The size the window gets (the desktop scales it down where it needs less).</summary>
    public const int WindowSize = 128;

    public static string SvgPath => Path.Combine(AppContext.BaseDirectory, "Content", "Icon", "candytide.svg");

    /// <summary>The icon as straight-alpha RGBA rows, or null when its file is missing or broken.</summary>
    public static byte[]? StraightRgba(int size)
    {
        var image = Rasterize(size);
        if (image is null)
        {
            return null;
        }

        byte[] p = image.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            int a = p[i + 3];
            if (a is > 0 and < 255)
            {
                p[i] = (byte)Math.Min(255, (p[i] * 255 + (a / 2)) / a);
                p[i + 1] = (byte)Math.Min(255, (p[i + 1] * 255 + (a / 2)) / a);
                p[i + 2] = (byte)Math.Min(255, (p[i + 2] * 255 + (a / 2)) / a);
            }
        }

        return p;
    }

    /// <summary>Writes the icon as a PNG of <paramref name="size"/> pixels a side; false when it cannot be drawn.</summary>
    public static bool SavePng(string path, int size)
    {
        var image = Rasterize(size);
        if (image is null)
        {
            return false;
        }

        using var bitmap = SoftwareRasterizer.FromPremultipliedRgba(image.Width, image.Height, image.Pixels);
        SoftwareRasterizer.SavePng(bitmap, path);
        return true;
    }

    private static RasterImage? Rasterize(int size)
    {
        try
        {
            return SvgRasterizer.RasterizeToSize(File.ReadAllText(SvgPath), size, size, SvgPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SvgParseException)
        {
            Log.Warning("The game's icon could not be drawn: " + e.Message);
            return null;
        }
    }
}
