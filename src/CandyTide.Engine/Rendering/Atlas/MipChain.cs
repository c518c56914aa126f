using System.Numerics;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// A texture's pixels with all its mipmap levels, level 0 first, each level half the size of the one before (rounded
/// down, at least one pixel), down to 1 x 1, premultiplied RGBA. Pages carry their levels, so uploading one is a
/// copy and no frame waits for the graphics driver to make them.
/// </summary>
public static class MipChain
{
    public static int LevelCount(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(width, height));

    /// <summary>The bytes of every level together.</summary>
    public static int ByteCount(int width, int height)
    {
        long total = 0;
        for (int level = 0; level < LevelCount(width, height); level++)
        {
            var (w, h) = LevelSize(width, height, level);
            total += (long)w * h * 4;
        }

        return checked((int)total);
    }

    public static (int Width, int Height) LevelSize(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    public static int LevelBytes(int width, int height, int level)
    {
        var (w, h) = LevelSize(width, height, level);
        return w * h * 4;
    }

    /// <summary>Where a level starts in the chain.</summary>
    public static int LevelOffset(int width, int height, int level)
    {
        int offset = 0;
        for (int i = 0; i < level; i++)
        {
            offset += LevelBytes(width, height, i);
        }

        return offset;
    }

    /// <summary>The bytes of the levels from <paramref name="baseLevel"/> on.</summary>
    public static int ByteCountFrom(int width, int height, int baseLevel) => ByteCount(width, height) - LevelOffset(width, height, baseLevel);

    /// <summary>Fills levels 1.. of <paramref name="chain"/> from its level 0: each pixel averages the 2 x 2 above it.</summary>
    public static void Build(Span<byte> chain, int width, int height)
    {
        int levels = LevelCount(width, height);
        int offset = 0;
        int w = width;
        int h = height;
        for (int level = 1; level < levels; level++)
        {
            int size = w * h * 4;
            var (nw, nh) = LevelSize(width, height, level);
            Halve(chain.Slice(offset, size), w, h, chain.Slice(offset + size, nw * nh * 4), nw, nh);
            offset += size;
            w = nw;
            h = nh;
        }
    }

    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh)
    {
        int rowBytes = sw * 4;
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(2 * y, sh - 1);
            int y1 = Math.Min(2 * y + 1, sh - 1);
            var top = src.Slice(y0 * rowBytes, rowBytes);
            var bottom = src.Slice(y1 * rowBytes, rowBytes);
            var row = dst.Slice(y * dw * 4, dw * 4);
            for (int x = 0; x < dw; x++)
            {
                int a = Math.Min(2 * x, sw - 1) * 4;
                int b = Math.Min(2 * x + 1, sw - 1) * 4;
                int d = x * 4;
                row[d] = (byte)((top[a] + top[b] + bottom[a] + bottom[b] + 2) >> 2);
                row[d + 1] = (byte)((top[a + 1] + top[b + 1] + bottom[a + 1] + bottom[b + 1] + 2) >> 2);
                row[d + 2] = (byte)((top[a + 2] + top[b + 2] + bottom[a + 2] + bottom[b + 2] + 2) >> 2);
                row[d + 3] = (byte)((top[a + 3] + top[b + 3] + bottom[a + 3] + bottom[b + 3] + 2) >> 2);
            }
        }
    }
}
