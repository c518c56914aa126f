using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering.Atlas;

namespace CandyTide.Services;

// The main thread's side of the art: registering what the workers read, the maps asked for and let go, drawing
// atlases not drawn yet before their pages load, and the pages' resolution as the window changes.
public sealed partial class AssetLoader
{
    /// <summary>
    /// Asks for a map's art (by its <c>IndexMap</c>, from 1): it loads off the main thread, a page a frame, and the
    /// request says when it is ready. The start asks for the current map's; travelling asks for the next one's behind
    /// the sail-out and lets go of the old one's (<see cref="ReleaseMap"/>) once the new map is current.
    /// </summary>
    public ArtRequest RequestMap(int indexMap)
    {
        string name = ArtGroups.Map(indexMap);
        lock (gate)
        {
            wanted.Add(name);
        }

        // One request a map until it is let go, so everyone waiting on it takes its readiness in the same frame.
        if (requests.TryGetValue(indexMap, out var asked))
        {
            return asked;
        }

        if (groups.TryGetValue(name, out var group) && group.Registered)
        {
            EnqueuePages(group);
        }

        EnsurePump();
        asked = new ArtRequest(this, indexMap);
        requests[indexMap] = asked;
        return asked;
    }

    /// <summary>Lets go of a map's art: its pages leave the graphics memory and its sprites draw nothing.</summary>
    public void ReleaseMap(int indexMap)
    {
        string name = ArtGroups.Map(indexMap);
        lock (gate)
        {
            wanted.Remove(name);
        }

        if (requests.Remove(indexMap, out var asked))
        {
            asked.Released = true;
        }

        if (!groups.TryGetValue(name, out var group))
        {
            return;
        }

        foreach (var page in group.Builder.Pages)
        {
            streamer?.Cancel(page);
            page.Release();
        }
    }

    /// <summary>Every page of the map's atlas is resident (a map without art of its own counts as loaded once the art is read).</summary>
    public bool IsMapLoaded(int indexMap)
    {
        if (groups.TryGetValue(ArtGroups.Map(indexMap), out var group))
        {
            return group.Loaded;
        }

        return artTask is { IsCompleted: true };
    }

    /// <summary>Loads the map's art at once (a replay whose recording had it by this frame).</summary>
    internal void LoadMapNow(int indexMap)
    {
        string name = ArtGroups.Map(indexMap);
        LoadAtOnce(g => g.Name == name);
    }

    public float MapProgress(int indexMap)
    {
        if (!groups.TryGetValue(ArtGroups.Map(indexMap), out var group) || !group.Registered)
        {
            return IsMapLoaded(indexMap) ? 1f : 0f;
        }

        int count = group.Builder.Pages.Count;
        return count == 0 ? 1f : (float)group.ResidentPages / count;
    }

    private int CountRegistered()
    {
        int n = 0;
        foreach (var g in groups.Values)
        {
            n += g.Registered ? 1 : 0;
        }

        return n;
    }

    private void RegisterPrepared()
    {
        while (prepared.TryDequeue(out var group))
        {
            group.Builder.RegisterSprites();
            group.Registered = true;
            groups[group.Name] = group;
            bool want;
            lock (gate)
            {
                want = wanted.Contains(group.Name);
            }

            if (want)
            {
                EnqueuePages(group);
            }
        }
    }

    private bool IsWanted(string group)
    {
        lock (gate)
        {
            return wanted.Contains(group);
        }
    }

    private void EnqueuePages(ArtGroup group)
    {
        if (!group.Registered || Backend is null || !firstFrameShown.IsSet)
        {
            return;
        }

        // Once drawing was tried, the pages go to the streamer whatever came of it: a failed one is marked and logged there.
        if (!group.Builder.IsBuilt && Backend.ReadsTexturePixels && !loadingNow && drawTried.Add(group.Name))
        {
            DrawFirst(group);
            return;
        }

        streamer ??= new AtlasStreamer(Backend) { BaseLevel = BaseLevel() };
        foreach (var page in group.Builder.Pages)
        {
            streamer.Enqueue(page);
        }
    }

    /// <summary>
    /// An atlas not drawn yet (a first start, or a map never shown) is drawn on a worker before any of its pages is
    /// uploaded, atlases one after another: drawing one never sits in memory beside another's drawing or textures
    /// just loaded. <see cref="Update"/> queues its pages once it is drawn.
    /// </summary>
    private void DrawFirst(ArtGroup group)
    {
        lock (toDraw)
        {
            if (toDraw.Contains(group))
            {
                return;
            }

            toDraw.Add(group);
            if (drawing is { IsCompleted: false })
            {
                return;
            }
        }

        drawing = Task.Run(() =>
        {
            while (true)
            {
                ArtGroup next;
                lock (toDraw)
                {
                    if (toDraw.Count == 0)
                    {
                        return;
                    }

                    next = toDraw[0];
                }

                try
                {
                    next.Builder.EnsureBuilt();
                }
                catch (Exception e) when (e is SvgParseException or IOException or InvalidOperationException)
                {
                    Log.Error("The art of " + next.Name + " could not be drawn: " + e.Message);
                }

                lock (toDraw)
                {
                    toDraw.RemoveAt(0);
                }

                drawn.Enqueue(next);
            }
        });
    }

    /// <summary>The first mipmap level worth uploading for the screen as it is now; it only goes down in a session.</summary>
    private int BaseLevel()
    {
        if (baseLevel < 0)
        {
            baseLevel = Backend is null ? 0 : ArtResolution.BaseLevelFor(Backend.ScreenWidth, Backend.ScreenHeight);
        }

        return baseLevel;
    }

    /// <summary>A window grown past what the loaded art was made for gets the art's larger levels, a page a frame.</summary>
    private void FollowScreen()
    {
        if (Backend is null || baseLevel <= 0)
        {
            return;
        }

        int wanted = ArtResolution.BaseLevelFor(Backend.ScreenWidth, Backend.ScreenHeight);
        if (wanted >= baseLevel)
        {
            return;
        }

        baseLevel = wanted;
        if (streamer is not null)
        {
            streamer.BaseLevel = wanted;
        }

        foreach (var g in groups.Values)
        {
            foreach (var page in g.Builder.Pages)
            {
                if (page.IsResident)
                {
                    streamer?.Enqueue(page);
                }
            }
        }

        if (loadingScreen is { Registered: true })
        {
            foreach (var page in loadingScreen.Builder.Pages)
            {
                if (page.IsResident)
                {
                    EnqueuePage(page);
                }
            }
        }
    }

    private void EnqueuePage(AtlasPage page)
    {
        if (Backend is null)
        {
            return;
        }

        streamer ??= new AtlasStreamer(Backend) { BaseLevel = BaseLevel() };
        streamer.Enqueue(page);
    }

    private void NoteLoadedGroups()
    {
        foreach (var g in groups.Values)
        {
            if (g.Registered && g.Loaded && g.Builder.Pages.Count > 0 && g.Builder.Pages[0].IsResident)
            {
                StartupTimeline.Mark(g.Name + " art loaded");
            }
        }
    }
}
