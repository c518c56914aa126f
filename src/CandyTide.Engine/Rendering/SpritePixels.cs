using CandyTide.Engine.Rendering.Atlas;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// A sprite's pixels on the CPU. Textures live in the backend once uploaded, so whoever loads the art says how to
/// read a sprite again (from its source); rows run top to bottom, RGBA.
/// </summary>
public static class SpritePixels
{
    /// <summary>Set by the code that loads the art; host configuration, kept across games.</summary>
    public static Func<Sprite, RasterImage?>? Reader { get; set; }

    /// <summary>The sprite's pixels at its own size; throws when they cannot be had.</summary>
    public static RasterImage Read(Sprite sprite)
    {
        var reader = Reader ?? throw new InvalidOperationException("No reader of sprite pixels is set");
        var image = reader(sprite) ?? throw new InvalidOperationException("The pixels of the sprite '" + sprite.Name + "' cannot be read");
        return image;
    }
}
