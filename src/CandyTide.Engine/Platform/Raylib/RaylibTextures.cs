using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Texture = CandyTide.Engine.Rendering.Texture;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>The textures on the graphics card, by engine texture id. Id 0 is a one-pixel white texture.</summary>
internal sealed class RaylibTextures : IDisposable
{
    private readonly Dictionary<int, Texture2D> loaded = new();
    private Texture2D white;
    private int nextId = 1;

    public RaylibTextures()
    {
        Span<byte> pixel = stackalloc byte[] { 255, 255, 255, 255 };
        white = Upload(1, 1, pixel);
    }

    public int Count => loaded.Count;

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

    public Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException("Texture '" + name + "' has no pixels (" + width + "x" + height + ")");
        }

        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Texture '" + name + "' needs " + (width * height * 4) + " bytes of RGBA, got " + rgba.Length);
        }

        var tex = Upload(width, height, rgba);
        if (tex.Id == 0)
        {
            throw new InvalidOperationException("The graphics card refused texture '" + name + "' (" + width + "x" + height + ")");
        }

        int id = nextId++;
        loaded.Add(id, tex);
        return new Texture(id, width, height, name);
    }

    public void Destroy(Texture texture)
    {
        if (texture.Id != 0 && loaded.Remove(texture.Id, out var t))
        {
            Rl.UnloadTexture(t);
        }
    }

    public void Dispose()
    {
        foreach (var t in loaded.Values)
        {
            Rl.UnloadTexture(t);
        }

        loaded.Clear();
        if (white.Id != 0)
        {
            Rl.UnloadTexture(white);
            white = default;
        }
    }

    private static unsafe Texture2D Upload(int width, int height, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* p = rgba)
        {
            // The image only borrows the caller's pixels: the upload copies them and nothing frees them here.
            var image = new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var tex = Rl.LoadTextureFromImage(image);
            if (tex.Id == 0)
            {
                return tex;
            }

            // Premultiplied pixels average correctly into mipmaps, so art drawn small keeps clean edges.
            Rl.GenTextureMipmaps(ref tex);
            Rl.SetTextureFilter(tex, tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Rl.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }
}
