/*
 * Tests the path from SVG sources to registered sprites: AtlasBuilder lays out and draws the
 * pictures, SpriteAtlasCache stores the pages under a key computed from the inputs, and Upload
 * registers the sprites. Small generated SVGs and a headless backend stand in for real art and a
 * window. Each test works in its own temporary folder, and the static sprite registry is cleared
 * before and after, since sprites left by another test would change counts and lookups.
 */
using System.Numerics;
using CandyTide.Engine.Platform.Headless;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Atlas;

namespace CandyTide.Engine.Tests.Rendering;

public sealed class AtlasBuilderTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "candytide-atlas-" + Guid.NewGuid().ToString("N"));

    public AtlasBuilderTests()
    {
        Sprites.Clear();
    }

    public void Dispose()
    {
        Sprites.Clear();
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The rectangle fills the whole picture, so each pixel has a known colour; extra adds
    /// attributes to the root element, where the sprite settings are read.
    /// </summary>
    private static string Box(int w, int h, string colour, string extra = "") =>
        "<svg xmlns='http://www.w3.org/2000/svg' width='" + w + "' height='" + h + "'" + extra + "><rect width='" + w + "' height='" + h + "' fill='" + colour + "'/></svg>";

    /// <summary>
    /// Creates missing subfolders, as the relative path may contain some, and returns the full path
    /// for checks on error messages.
    /// </summary>
    private string Art(string relative, string text)
    {
        var path = Path.Combine(dir, "Art", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The pictures depend only on their index, so two calls give equal sources and hence the same
    /// cache key. Sizes and colours vary: s001 is 21 by 31 in #009e37.
    /// </summary>
    private static List<SpriteSource> Many(int count)
    {
        var list = new List<SpriteSource>();
        for (int i = 0; i < count; i++)
        {
            list.Add(new SpriteSource("s" + i.ToString("000"), Box(20 + i % 40, 30 + i % 25, "#" + (i * 40503 % 0xffffff).ToString("x6"))));
        }

        return list;
    }

    [Fact]
    public void Second_build_with_the_same_inputs_loads_the_cache_without_rasterising()
    {
        var cache = Path.Combine(dir, "cache");
        var backend = new HeadlessBackend();
        var first = new AtlasBuilder(Many(40), cache);

        // A miss lays the atlas out from the pictures' sizes; nothing is drawn until a page is needed.
        first.Prepare();
        Assert.False(first.FromCache);
        Assert.False(first.IsBuilt);
        Assert.Equal(0, first.RasterizedCount);
        first.EnsureBuilt();
        Assert.Equal(40, first.RasterizedCount);
        var atlas1 = first.Upload(backend);
        // Saved as plain values to compare with the second build, which must place each sprite at
        // the same spot on a page of the same width.
        var rects = atlas1.Sprites.Select(s => (s.Name, s.PixelRect, s.Texture.Width)).ToList();
        Assert.True(File.Exists(Path.Combine(cache, first.Key!, "index.json")));
        Assert.True(File.Exists(Path.Combine(cache, first.Key!, "page0.bin")));

        // Emptying the registry makes the later count of 40 prove that the cached load registers
        // the sprites itself.
        Sprites.Clear();
        var second = new AtlasBuilder(Many(40), cache);
        float lastProgress = 0;
        second.ProgressChanged = p => lastProgress = p;
        var atlas2 = second.Upload(backend);
        Assert.True(second.FromCache);
        Assert.Equal(0, second.RasterizedCount);
        // Progress has to reach 1 even when nothing is drawn, or a loading bar waiting for it
        // would never fill.
        Assert.Equal(1f, lastProgress);
        Assert.Equal(rects, atlas2.Sprites.Select(s => (s.Name, s.PixelRect, s.Texture.Width)).ToList());
        Assert.Equal(40, Sprites.Count);

        // A changed SVG makes a new key; the stale folder goes once the new one is written.
        var changed = Many(40);
        // One changed picture out of forty is enough to change the key.
        changed[3] = new SpriteSource("s003", Box(21, 31, "#123456"));
        var third = new AtlasBuilder(changed, cache);
        third.Prepare();
        Assert.False(third.FromCache);
        Assert.NotEqual(first.Key, third.Key);
        third.EnsureBuilt();
        Assert.False(Directory.Exists(Path.Combine(cache, first.Key!)));
    }

    [Fact]
    public void Cached_pages_keep_the_pixels_and_sprites_point_at_them()
    {
        var cache = Path.Combine(dir, "cache");
        var sources = new List<SpriteSource> { new("red", Box(10, 10, "#ff0000")), new("blue", Box(30, 5, "#0000ff")) };
        new AtlasBuilder(sources, cache).EnsureBuilt();
        // The two numbers must equal the settings the builder uses when given none; with others
        // the key would differ and the load would find nothing.
        var key = SpriteAtlasCache.ComputeKey(sources, 2048, 4);
        var data = new SpriteAtlasCache(cache).TryLoad(key)!;
        var blue = data.Entries.Single(e => e.Name == "blue");
        var page = data.Pages[blue.Page].ReadImage();
        // Pixels read as red, green, blue, alpha from the highest byte down, so this is opaque
        // blue.
        Assert.Equal(0x0000ffffu, page.GetPixel(blue.X, blue.Y));
        // Four pixels left of the sprite and four rows past its last one, at Y + Height - 1, is
        // the outermost corner of the border that repeats the edge colour.
        Assert.Equal(0x0000ffffu, page.GetPixel(blue.X - 4, blue.Y + blue.Height + 3)); // extruded corner
    }

    [Fact]
    public void Games_sharing_a_cache_keep_the_first_complete_atlas_and_leave_each_other_s_unfinished_folders_alone()
    {
        var cache = Path.Combine(dir, "cache");
        var sources = new List<SpriteSource> { new("red", Box(10, 10, "#ff0000")) };
        new AtlasBuilder(sources, cache).EnsureBuilt();
        var key = SpriteAtlasCache.ComputeKey(sources, 2048, 4);
        var store = new SpriteAtlasCache(cache);
        var data = store.TryLoad(key)!;
        // Searches for the key's folder at any depth, so the test does not depend on how the cache
        // arranges its subfolders.
        string root = Directory.GetParent(Directory.GetDirectories(cache, key, SearchOption.AllDirectories).Single())!.FullName;
        string final = Path.Combine(root, key);
        string index = Path.Combine(final, "index.json");
        var written = File.GetLastWriteTimeUtc(index);

        // Another game is still writing the same atlas while this one saves it again.
        string theirs = Path.Combine(root, key + ".tmp-99999-1");
        Directory.CreateDirectory(theirs);
        // Lets the clock move on, so that rewriting the index would show as a later write time.
        Thread.Sleep(20);
        // Saving happens in a temporary folder of its own and counts only once committed. Here the
        // commit finds a complete atlas under the same key and must leave it untouched.
        string temp = store.BeginSave(key);
        var infos = new List<AtlasPageInfo>();
        for (int i = 0; i < data.Pages.Count; i++)
        {
            string file = Path.Combine(temp, AtlasIndex.PageFile(i));
            File.Copy(Path.Combine(final, AtlasIndex.PageFile(i)), file);
            // The index records each page's size and file length, so the length is taken from the
            // copied file.
            infos.Add(new AtlasPageInfo(data.Pages[i].Width, data.Pages[i].Height, new FileInfo(file).Length));
        }

        store.CommitSave(key, temp, infos, data.Entries, "atlas");

        // The other game's unfinished folder must survive the commit, because deleting it would
        // break a save still in progress.
        Assert.True(Directory.Exists(theirs));
        Assert.Equal(written, File.GetLastWriteTimeUtc(index));
        Assert.NotNull(store.TryLoad(key));
    }

    [Fact]
    public void Art_folder_names_sprites_by_path_and_reads_root_settings()
    {
        Art("Element/KDM001Ca0001.svg", Box(40, 20, "#ff8800", " data-pivot='0.5 0.1' data-border='4 2 4 2' data-ppu='50' data-scale='2'"));
        Art("Ship.svg", Box(10, 10, "#000000"));
        var sources = SpriteSources.FromFolder(Path.Combine(dir, "Art"));
        // Names are paths below the art folder with forward slashes and no extension.
        Assert.Equal(new[] { "Element/KDM001Ca0001", "Ship" }, sources.Select(s => s.Name));

        var atlas = new AtlasBuilder(sources).Upload(new HeadlessBackend());
        var sprite = Sprites.Get("Element/KDM001Ca0001");
        Assert.Same(sprite, atlas.Sprites[0]);
        Assert.Equal((80f, 40f), (sprite.Width, sprite.Height)); // rasterised at twice its size
        Assert.Equal(new Vector2(0.5f, 0.1f), sprite.Pivot);
        Assert.Equal(new Vector4(8, 4, 8, 4), sprite.Border);     // border and ppu follow the scale,
        Assert.Equal(100f, sprite.PixelsPerUnit);                 // so the world size stays 0.8 x 0.4
        Assert.Equal(new Vector2(0.8f, 0.4f), sprite.Size);
        // Without a pivot attribute the sprite gets its centre.
        Assert.Equal(new Vector2(0.5f, 0.5f), Sprites.Get("Ship").Pivot);
    }

    /// <summary>
    /// The three cases are markup that breaks off, a pivot that is not a pair of numbers, and a
    /// root element other than svg.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='10'")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10' data-pivot='left'/>")]
    [InlineData("<png/>")]
    public void A_bad_art_file_is_an_error_naming_it(string text)
    {
        var path = Art("Element/Bad.svg", text);
        var e = Assert.Throws<SvgParseException>(() => SpriteSources.FromFolder(Path.Combine(dir, "Art")));
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void A_source_that_does_not_draw_fails_the_build_naming_its_file()
    {
        var sources = Many(20);
        // The closing tags do not match, so parsing fails; the third argument is the file path
        // that the error must quote. Valid pictures on both sides show that the right one is
        // named.
        sources.Insert(5, new SpriteSource("Fx/Splash", "<svg xmlns='http://www.w3.org/2000/svg'><rect></svg>", "Art/Fx/Splash.svg"));
        var e = Assert.Throws<SvgParseException>(() => new AtlasBuilder(sources, Path.Combine(dir, "cache")).Prepare());
        Assert.Contains("Art/Fx/Splash.svg", e.Message);
        // The failure comes during Prepare, before anything is written, so not even the cache
        // folder exists.
        Assert.False(Directory.Exists(Path.Combine(dir, "cache")));
    }
}
