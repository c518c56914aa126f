using CandyTide.Engine.Animation;
using CandyTide.Engine.Audio;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering.Atlas;

namespace CandyTide.Services;

// The workers' side: reading the art and preparing each atlas (from its cache, or rasterised), the sounds (from
// their cache, or synthesised) and the skeletons. Nothing here touches the backend or the registries: the main
// thread registers what the workers hand over.
public sealed partial class AssetLoader
{
    // Rendered effects by their definition text: a process that starts the game again (the tests) reads them once.
    private static readonly Dictionary<string, AudioClip[]> RenderedEffects = new(StringComparer.Ordinal);

    private string AtlasRoot(string group) => Path.Combine(CacheFolder, "atlas", group);

    // The art generators' own files are not art.
    private static bool IsArt(string sprite) => !sprite.StartsWith("tools/", StringComparison.Ordinal);

    private void PrepareLoadingScreen()
    {
        var sources = new List<SpriteSource>(ArtGroups.LoadingScreenSprites.Length);
        foreach (string name in ArtGroups.LoadingScreenSprites)
        {
            string file = Path.Combine(ArtFolder, name + ".svg");
            if (File.Exists(file))
            {
                sources.Add(SpriteSources.FromSvg(name, File.ReadAllText(file), file));
            }
            else
            {
                Log.Warning("Sprite " + name + " is missing from " + ArtFolder);
            }
        }

        if (sources.Count == 0)
        {
            return;
        }

        var builder = new AtlasBuilder(sources, AtlasRoot(ArtGroups.LoadingScreen), name: "atlas " + ArtGroups.LoadingScreen);

        // Drawn now, while the window opens: the first frame needs these.
        builder.EnsureBuilt();
        loadingScreen = new ArtGroup(ArtGroups.LoadingScreen, builder);
    }

    private void PrepareArt()
    {
        // Reading a thousand files on every core slows the window's opening and the first frame more than it gains.
        firstFrameShown.Wait(FirstFrameWait);
        var sources = SpriteSources.FromFolder(ArtFolder, name => IsArt(name) && ArtGroups.Of(name) != ArtGroups.LoadingScreen);
        StartupTimeline.Mark("art files read");

        var byGroup = new SortedDictionary<string, List<SpriteSource>>(StringComparer.Ordinal);
        foreach (var source in sources)
        {
            string group = ArtGroups.Of(source.Name);
            if (!byGroup.TryGetValue(group, out var list))
            {
                byGroup[group] = list = new List<SpriteSource>();
            }

            list.Add(source);
        }

        var left = new List<ArtGroup>(byGroup.Count);
        foreach (var (name, list) in byGroup)
        {
            // Rasterising leaves the main thread a core, so the bar keeps moving on a first start.
            string group = name;
            var builder = new AtlasBuilder(list, AtlasRoot(name), name: "atlas " + name)
            {
                MaxParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 6),
                ReadSourcesAgain = () => SpriteSources.FromFolder(ArtFolder, n => IsArt(n) && ArtGroups.Of(n) == group),
            };
            builder.Built = () =>
            {
                StartupTimeline.Mark(group + " atlas rasterised");

                // A drawn atlas leaves its pictures' working memory behind: hand it back before the next one is drawn.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                ProcessMemory.TrimNativeHeap();
            };
            left.Add(new ArtGroup(name, builder));
        }

        Volatile.Write(ref groupCount, left.Count);
        while (left.Count > 0)
        {
            var next = TakeNext(left);
            next.Builder.Prepare();
            StartupTimeline.Mark(next.Name + " atlas " + (next.Builder.FromCache ? "read" : "laid out"));
            prepared.Enqueue(next);
        }

        ReadSkeletons();

        // The SVG texts and the indexes' working copies are garbage now, before any page is loaded on top of them;
        // the main thread is opening the window or drawing its first frames meanwhile.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>The shared atlas first, then the maps asked for, then the rest in name order.</summary>
    private ArtGroup TakeNext(List<ArtGroup> left)
    {
        int pick = left.FindIndex(g => g.Name == ArtGroups.Shared);
        if (pick < 0)
        {
            lock (gate)
            {
                pick = left.FindIndex(g => wanted.Contains(g.Name));
            }
        }

        pick = Math.Max(0, pick);
        var group = left[pick];
        left.RemoveAt(pick);
        return group;
    }

    private void ReadSkeletons()
    {
        string folder = Path.Combine(ArtFolder, "Skeletons");
        if (!Directory.Exists(folder))
        {
            return;
        }

        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            try
            {
                skeletons.Add(SkeletonDataLoader.Load(File.ReadAllText(file), Path.GetFileNameWithoutExtension(file)));
            }
            catch (SkeletonDataException e)
            {
                Log.Error(e.Message);
            }
        }

        StartupTimeline.Mark("skeletons read");
    }

    private void LoadSounds()
    {
        if (!Directory.Exists(SoundFolder))
        {
            return;
        }

        var files = Directory.GetFiles(SoundFolder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        // Synthesising waits for the first frame, so it never competes with it.
        var cache = new SoundCache(Path.Combine(CacheFolder, "sound")) { BeforeRendering = () => firstFrameShown.Wait(FirstFrameWait) };
        var made = new AudioClip[files.Length][];
        var keep = new HashSet<string>(StringComparer.Ordinal);
        bool allCached = true;
        // One file at a time: a music loop being synthesised holds tens of megabytes.
        for (int i = 0; i < files.Length; i++)
        {
            string file = files[i];
            try
            {
                string json = File.ReadAllText(file);
                bool fromCache;
                if (Path.GetFileName(file).StartsWith("music", StringComparison.Ordinal))
                {
                    made[i] = new[] { cache.Music(json, out fromCache) };
                    if (!fromCache)
                    {
                        // A synthesised loop leaves tens of megabytes of large arrays behind.
                        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
                    }

                    lock (keep)
                    {
                        keep.Add(cache.MusicFile(json));
                    }
                }
                else
                {
                    AudioClip[]? effects;
                    lock (RenderedEffects)
                    {
                        RenderedEffects.TryGetValue(json, out effects);
                    }

                    fromCache = effects is not null;
                    if (effects is null)
                    {
                        effects = cache.Effects(json, out fromCache);
                        lock (RenderedEffects)
                        {
                            RenderedEffects[json] = effects;
                        }
                    }

                    made[i] = effects;
                    lock (keep)
                    {
                        keep.Add(cache.EffectsFile(json));
                    }
                }

                if (!fromCache)
                {
                    allCached = false;
                }
            }
            catch (Exception e) when (e is FormatException or IOException or ArgumentException)
            {
                Log.Error("Sound file " + file + " could not be read: " + e.Message);
            }
        }

        foreach (var list in made)
        {
            if (list is not null)
            {
                clips.AddRange(list);
            }
        }

        if (!allCached)
        {
            cache.RemoveOthers(keep);
        }

        StartupTimeline.Mark(allCached ? "sounds read" : "sounds synthesised");
    }
}
