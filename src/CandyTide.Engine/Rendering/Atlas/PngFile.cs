/*
 * Moves pixel buffers between memory and PNG files through SkiaSharp, which reads and writes the
 * managed arrays directly while they are pinned. Save and Load describe the buffer with the same
 * RGBA premultiplied layout, and failures to encode or decode surface as IOException.
 */
using SkiaSharp;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// Premultiplied RGBA bitmaps to and from PNG files (PNG itself stores straight alpha). Written for speed (one
/// filter, light compression): these are caches, rebuilt at will.
/// </summary>
public static class PngFile
{
    public static void Save(RasterImage image, string path, int zlibLevel = 1)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        unsafe
        {
            fixed (byte* p = image.Pixels)
            {
                // The pixmap only points at the pinned array, so encoding has to finish inside the
                // fixed block. Rows are tightly packed at four bytes a pixel: 100 pixels wide
                // means 400 bytes.
                using var pixmap = new SKPixmap(info, (IntPtr)p, info.RowBytes);
                using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zlibLevel))
                    ?? throw new IOException("Could not encode " + path);
                // Created only after encoding succeeded, so a failed encode leaves an existing
                // file untouched.
                using var file = File.Create(path);
                data.SaveTo(file);
            }
        }
    }

    public static RasterImage Load(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new IOException("Not an image: " + path);
        var size = codec.Info;
        // Asking for this layout makes the codec convert while decoding, whatever the file stores.
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var image = new RasterImage(size.Width, size.Height);
        unsafe
        {
            fixed (byte* p = image.Pixels)
            {
                var result = codec.GetPixels(info, (IntPtr)p);
                // Incomplete input is accepted along with success; other results throw.
                if (result != SKCodecResult.Success && result != SKCodecResult.IncompleteInput)
                {
                    throw new IOException("Could not decode " + path + ": " + result);
                }
            }
        }

        return image;
    }
}
