namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>A registered atlas: its pages and the sprites registered from it.</summary>
public sealed class SpriteAtlas
{
    internal SpriteAtlas(List<Texture> pages, List<Sprite> sprites, IReadOnlyList<AtlasPage> atlasPages)
    {
        Pages = pages;
        Sprites = sprites;
        AtlasPages = atlasPages;
    }

    /// <summary>The page texture handles sprites draw with.</summary>
    public IReadOnlyList<Texture> Pages { get; }

    public IReadOnlyList<AtlasPage> AtlasPages { get; }

    public IReadOnlyList<Sprite> Sprites { get; }
}
