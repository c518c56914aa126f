using CandyTide.Engine.Rendering.Atlas;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Texture = CandyTide.Engine.Rendering.Texture;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>The textures on the graphics card, by engine texture id. Id 0 is a one-pixel white texture.</summary>
internal sealed class RaylibTextures : IDisposable
{
    private readonly Dictionary<int, Texture2D> loaded = new();
    private readonly Dictionary<int, long> sizes = new();
    private const long TrimAfterBytes = 1 << 20;
    private Texture2D white;
    private int nextId = 1;

    public RaylibTextures()
    {
        Span<byte> pixel = stackalloc byte[] { 255, 255, 255, 255 };
        white = Upload(1, 1, pixel, 1);
    }

    public int Count => loaded.Count;

    /// <summary>Bytes of every texture with its levels, as the graphics driver holds them.</summary>
    public long Bytes { get; private set; }

    /// <summary>The graphics id to draw engine texture <paramref name="id"/> with; unknown ids draw white.</summary>
    public uint GlId(int id)
    {
        if (id != 0 && loaded.TryGetValue(id, out var t))
        {
            return t.Id;
        }

        return white.Id;
    }

    /// <summary>The library's texture for engine texture <paramref name="id"/>, for drawing with the library's own calls.</summary>
    public Texture2D Get(int id) => id != 0 && loaded.TryGetValue(id, out var t) ? t : white;

    public Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba, int levels = 1)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException("Texture '" + name + "' has no pixels (" + width + "x" + height + ")");
        }

        int expected = levels > 1 ? MipChain.ByteCount(width, height) : width * height * 4;
        if (levels > 1 && levels != MipChain.LevelCount(width, height))
        {
            throw new ArgumentException("Texture '" + name + "' needs all " + MipChain.LevelCount(width, height) + " mipmap levels or one, not " + levels);
        }

        if (rgba.Length != expected)
        {
            throw new ArgumentException("Texture '" + name + "' needs " + expected + " bytes of RGBA, got " + rgba.Length);
        }

        var tex = Upload(width, height, rgba, levels);
        if (tex.Id == 0)
        {
            throw new InvalidOperationException("The graphics card refused texture '" + name + "' (" + width + "x" + height + ")");
        }

        int id = nextId++;
        loaded.Add(id, tex);
        long bytes = tex.Mipmaps > 1 ? MipChain.ByteCount(width, height) : (long)width * height * 4;
        sizes[id] = bytes;
        Bytes += bytes;
        return new Texture(id, width, height, name);
    }

    public void Destroy(Texture texture)
    {
        if (texture.Id != 0 && loaded.Remove(texture.Id, out var t))
        {
            Rl.UnloadTexture(t);
            if (sizes.Remove(texture.Id, out long bytes))
            {
                Bytes -= bytes;

                // A software renderer keeps textures in the C heap, which holds on to what they freed until asked.
                if (bytes >= TrimAfterBytes)
                {
                    Common.ProcessMemory.TrimNativeHeap();
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var t in loaded.Values)
        {
            Rl.UnloadTexture(t);
        }

        loaded.Clear();
        sizes.Clear();
        Bytes = 0;
        if (white.Id != 0)
        {
            Rl.UnloadTexture(white);
            white = default;
        }
    }

    private static unsafe Texture2D Upload(int width, int height, ReadOnlySpan<byte> rgba, int levels)
    {
        fixed (byte* p = rgba)
        {
            // The image only borrows the caller's pixels: the upload copies them and nothing frees them here.
            var image = new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var tex = Rl.LoadTextureFromImage(image);
            if (tex.Id == 0)
            {
                return tex;
            }

            // Premultiplied pixels average correctly into mipmaps, so art drawn small keeps clean edges. Levels that
            // came with the pixels are copied as they are; the driver makes them only for a texture without.
            if (levels <= 1)
            {
                Rl.GenTextureMipmaps(ref tex);
            }

            Rl.SetTextureFilter(tex, tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Rl.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }
}
