namespace CandyTide.Services;

/// <summary>
/// A map's art asked of the <see cref="AssetLoader"/>: it loads off the main thread and a page a frame, and is
/// ready once every page is resident. Until then the map's sprites draw nothing.
/// </summary>
public sealed class ArtRequest
{
    private readonly AssetLoader loader;

    internal ArtRequest(AssetLoader loader, int indexMap)
    {
        this.loader = loader;
        IndexMap = indexMap;
    }

    public int IndexMap { get; }

    public bool IsReady => loader.IsMapLoaded(IndexMap);

    /// <summary>0..1: pages resident of the map's pages.</summary>
    public float Progress => loader.MapProgress(IndexMap);
}
