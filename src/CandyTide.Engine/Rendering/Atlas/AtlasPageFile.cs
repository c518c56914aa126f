using System.IO.Compression;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// A cached page on disk: its mipmap levels (<see cref="MipChain"/>) as one zlib stream, the smallest level first.
/// A page loaded without its largest levels (<see cref="ArtResolution"/>) reads only the start of the file, into a
/// buffer as small as what it uploads; inflating costs a few milliseconds, a fraction of decoding a PNG.
/// </summary>
internal static class AtlasPageFile
{
    public static void Write(string path, ReadOnlySpan<byte> chain, int width, int height)
    {
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16);
        using var zlib = new ZLibStream(file, CompressionLevel.Fastest);
        for (int level = MipChain.LevelCount(width, height) - 1; level >= 0; level--)
        {
            zlib.Write(chain.Slice(MipChain.LevelOffset(width, height, level), MipChain.LevelBytes(width, height, level)));
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the levels from <paramref name="baseLevel"/> on, in upload order (largest
    /// first). A short or damaged file is an <see cref="IOException"/>; reading the whole chain also checks its checksum.
    /// </summary>
    public static void Read(string path, int width, int height, int baseLevel, Span<byte> into)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
            using var zlib = new ZLibStream(file, CompressionMode.Decompress);
            int start = MipChain.LevelOffset(width, height, baseLevel);
            for (int level = MipChain.LevelCount(width, height) - 1; level >= baseLevel; level--)
            {
                zlib.ReadExactly(into.Slice(MipChain.LevelOffset(width, height, level) - start, MipChain.LevelBytes(width, height, level)));
            }

            if (baseLevel == 0)
            {
                Span<byte> more = stackalloc byte[1];
                if (zlib.Read(more) != 0)
                {
                    throw new IOException("more pixels than the page holds");
                }
            }
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            throw new IOException(path + " is damaged: " + e.Message, e);
        }
    }
}
