using System.Diagnostics;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Audio;
using CandyTide.Engine.Common;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Atlas;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Replay;

namespace CandyTide.Services;

/// <summary>
/// Loads what the game draws and plays: fonts, the art atlas (rasterised once, then cached on disk by content),
/// skeletons and the synthesised sounds. The heavy part runs on a worker thread; textures are uploaded on the main
/// thread by <see cref="Update"/>, so a loading bar can follow <see cref="Progress"/>.
/// </summary>
public sealed class AssetLoader
{
    // Rendered sounds by their definition text: a process that starts the game again (the tests) renders them once.
    private static readonly Dictionary<string, AudioClip[]> Rendered = new(StringComparer.Ordinal);

    private readonly IBackend backend;
    private readonly string contentFolder;
    private readonly string cacheFolder;
    private readonly List<AudioClip> clips = new();
    private AtlasBuilder? atlas;
    private Task? work;
    private Stopwatch? clock;

    public AssetLoader(IBackend backend, string dataDir, string? contentFolder = null)
    {
        this.backend = backend;
        this.contentFolder = contentFolder ?? Path.Combine(AppContext.BaseDirectory, "Content");
        cacheFolder = Path.Combine(dataDir, "cache", "atlas");
    }

    /// <summary>The name under which a recording notes the frame the loaded art was taken in.</summary>
    public const string SyncName = "art";

    public bool IsStarted => work is not null;

    public bool IsDone { get; private set; }

    /// <summary>0..1: the atlas counts for most of the work.</summary>
    public float Progress => IsDone ? 1f : 0.9f * (atlas?.Progress ?? 0f);

    public string ArtFolder => Path.Combine(contentFolder, "Art");

    public string SoundFolder => Path.Combine(contentFolder, "Sound");

    public TimeSpan Elapsed => clock?.Elapsed ?? TimeSpan.Zero;

    public bool AtlasFromCache => atlas?.FromCache ?? false;

    /// <summary>Starts loading: fonts now, the rest on a worker thread.</summary>
    public void Begin()
    {
        if (work is not null)
        {
            return;
        }

        clock = Stopwatch.StartNew();
        SpritePixels.Reader = new ArtPixels(ArtFolder).Read;
        Fonts.Backend = backend;
        Fonts.LoadFolder(Fonts.DefaultFolder);
        var sources = Directory.Exists(ArtFolder) ? SpriteSources.FromFolder(ArtFolder) : new List<SpriteSource>();
        sources.RemoveAll(s => s.Name.StartsWith("tools/", StringComparison.Ordinal));
        atlas = new AtlasBuilder(sources, cacheFolder);
        work = Task.Run(() =>
        {
            atlas.Prepare();
            RenderSounds();
        });
    }

    /// <summary>
    /// Makes a few sprites at once, on this thread, from their own small cached atlas (the loading screen needs its
    /// pictures before the whole atlas exists). The full atlas registers the same names again later; what was drawn
    /// with these copies keeps drawing.
    /// </summary>
    public void LoadEarly(IReadOnlyList<string> names)
    {
        var sources = new List<SpriteSource>(names.Count);
        foreach (string name in names)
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

        try
        {
            new AtlasBuilder(sources, cacheFolder + "-early").Upload(backend);
        }
        catch (Exception e) when (e is SvgParseException or IOException)
        {
            Log.Error("The loading screen's pictures could not be made: " + e.Message);
        }
    }

    /// <summary>Call once a frame: finishes on the main thread when the worker is done.</summary>
    public void Update()
    {
        if (IsDone || work is null || !FrameSync.Reached(SyncName, work.IsCompleted))
        {
            return;
        }

        // A replay takes the work in the frame its recording did, so it may have to wait for it here.
        try
        {
            work.Wait();
        }
        catch (AggregateException)
        {
            // Reported below.
        }

        if (work.IsFaulted)
        {
            Log.Error("Loading the game's art and sounds failed: " + work.Exception?.GetBaseException());
        }
        else
        {
            atlas!.Upload(backend);
        }

        LoadSkeletons();
        foreach (var clip in clips)
        {
            AudioLibrary.Add(clip);
        }

        IsDone = true;
        Log.Info(FormattableString.Invariant(
            $"Loaded {Sprites.Count} sprites ({(atlas?.FromCache == true ? "from the cache" : "rasterised")}), {SkeletonAssets.Count} skeletons, {clips.Count} sounds in {Elapsed.TotalMilliseconds:0} ms"));
    }

    /// <summary>Loads everything at once (tools and tests).</summary>
    public void LoadNow()
    {
        Begin();
        work!.Wait();
        Update();
    }

    private void RenderSounds()
    {
        if (!Directory.Exists(SoundFolder))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(SoundFolder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            try
            {
                string json = File.ReadAllText(file);
                AudioClip[]? made;
                lock (Rendered)
                {
                    Rendered.TryGetValue(json, out made);
                }

                if (made is null)
                {
                    made = Path.GetFileName(file).StartsWith("music", StringComparison.Ordinal)
                        ? new[] { Synthesizer.Render(AudioDefinitionJson.ReadMusic(json)) }
                        : AudioDefinitionJson.ReadSounds(json).Select(def => Synthesizer.Render(def)).ToArray();
                    lock (Rendered)
                    {
                        Rendered[json] = made;
                    }
                }

                clips.AddRange(made);
            }
            catch (Exception e) when (e is FormatException or IOException or ArgumentException)
            {
                Log.Error("Sound file " + file + " could not be read: " + e.Message);
            }
        }
    }

    private void LoadSkeletons()
    {
        string folder = Path.Combine(ArtFolder, "Skeletons");
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            try
            {
                SkeletonAssets.Load(File.ReadAllText(file), Path.GetFileNameWithoutExtension(file));
            }
            catch (SkeletonDataException e)
            {
                Log.Error(e.Message);
            }
        }
    }
}
