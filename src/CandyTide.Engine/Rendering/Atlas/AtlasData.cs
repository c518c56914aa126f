namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>An atlas's pages (their pixels loaded on demand) and its sprites.</summary>
public sealed class AtlasData
{
    public AtlasData(List<AtlasPage> pages, List<AtlasEntry> entries)
    {
        Pages = pages;
        Entries = entries;
    }

    public List<AtlasPage> Pages { get; }

    public List<AtlasEntry> Entries { get; }

    /// <summary>Where each source goes, for an atlas laid out but not yet drawn.</summary>
    internal AtlasLayout? Layout { get; init; }
}
