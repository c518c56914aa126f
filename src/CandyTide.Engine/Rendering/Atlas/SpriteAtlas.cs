namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>An uploaded atlas: its page textures and the sprites registered from it.</summary>
public sealed class SpriteAtlas
{
    internal SpriteAtlas(List<Texture> pages, List<Sprite> sprites)
    {
        Pages = pages;
        Sprites = sprites;
    }

    public IReadOnlyList<Texture> Pages { get; }

    public IReadOnlyList<Sprite> Sprites { get; }
}
