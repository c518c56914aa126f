namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>Built or loaded atlas pages and their sprites, ready to upload.</summary>
public sealed class AtlasData
{
    public AtlasData(List<RasterImage> pages, List<AtlasEntry> entries)
    {
        Pages = pages;
        Entries = entries;
    }

    public List<RasterImage> Pages { get; }

    public List<AtlasEntry> Entries { get; }
}
