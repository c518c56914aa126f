using CandyTide.Engine.Replay;

namespace CandyTide.Services;

/// <summary>
/// A map's art asked of the <see cref="AssetLoader"/>: it loads off the main thread and a page a frame, and is
/// ready once every page is resident. Until then the map's sprites draw nothing. Readiness is taken through the
/// replay's frame sync, so a replay sees it in the frame its recording did (loading what is left at once if need be).
/// </summary>
public sealed class ArtRequest
{
    private readonly AssetLoader loader;
    private readonly string syncName;
    private bool ready;

    internal ArtRequest(AssetLoader loader, int indexMap)
    {
        this.loader = loader;
        IndexMap = indexMap;
        syncName = AssetLoader.MapSyncName + " " + indexMap.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public int IndexMap { get; }

    /// <summary>Let go of (<see cref="AssetLoader.ReleaseMap"/>): a new request is needed to load the map again.</summary>
    public bool Released { get; internal set; }

    public bool IsReady
    {
        get
        {
            if (ready || Released)
            {
                return ready;
            }

            bool loaded = loader.IsMapLoaded(IndexMap);
            if (!FrameSync.Reached(syncName, loaded))
            {
                return false;
            }

            if (!loaded)
            {
                loader.LoadMapNow(IndexMap);
            }

            ready = true;
            return true;
        }
    }

    /// <summary>0..1: pages resident of the map's pages.</summary>
    public float Progress => ready ? 1f : loader.MapProgress(IndexMap);
}
