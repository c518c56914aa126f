/*
 * Takes atlas pages from SVG sources to backend textures and lets them go again. A builder lays
 * out the sources and registers sprites whose pages have no texture yet. Pages then reach the
 * backend either one at a time, through a streamer pumped until it reports an upload, or in one go
 * through the builder's Upload. Drawn pages are kept in a cache folder that later builders with
 * the same sources read. The sprite registry is static and the cache is on disk, so both are reset
 * around each test. The last tests cover level choice and mip arithmetic alone.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Platform.Headless;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Atlas;

namespace CandyTide.Engine.Tests.Rendering;

/// <summary>Pages loaded on demand: late-bound textures, a page a pump, levels left out, damaged caches, letting go.</summary>
public sealed class AtlasStreamingTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each test instance its own folder, so pages cached by another run can't
    /// upset the rasterization counts.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "candytide-stream-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so clearing here and
    /// in Dispose keeps one test's sprite names out of the next.
    /// </summary>
    public AtlasStreamingTests() => Sprites.Clear();

    public void Dispose()
    {
        Sprites.Clear();
        // A test that wrote no cache leaves no folder, and deleting a missing one would throw.
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The fill is computed from the index, so the small counts used here give distinct colours:
    /// index 0 gives 000000 and index 1 gives 009e37.
    /// </summary>
    private static List<SpriteSource> Sources(int count, int size = 300)
    {
        var list = new List<SpriteSource>();
        for (int i = 0; i < count; i++)
        {
            string svg = "<svg xmlns='http://www.w3.org/2000/svg' width='" + size + "' height='" + size + "'><rect width='" + size + "' height='" + size + "' fill='#" + (i * 40503 % 0xffffff).ToString("x6") + "'/></svg>";
            list.Add(SpriteSources.FromSvg("s" + i.ToString("00"), svg));
        }

        return list;
    }

    [Fact]
    public void Sprites_exist_before_their_page_is_loaded_draw_nothing_until_it_is_and_nothing_again_once_it_is_let_go()
    {
        var backend = new HeadlessBackend { KeepTexturePixels = true };
        var builder = new AtlasBuilder(Sources(4), Path.Combine(dir, "cache"), pageSize: 1024);
        builder.Prepare();
        var atlas = builder.RegisterSprites();
        var sprite = Sprites.Get("s01");
        Assert.False(sprite.Texture.IsLoaded);
        Assert.Equal(0, builder.RasterizedCount); // laid out from the SVGs' sizes, nothing drawn yet

        var list = new DrawList();
        // The handle already has an id, but with no texture behind it the list records no command
        // and counts the quad as skipped.
        list.AddQuad(sprite.Texture.Id, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, sprite.UvMin, sprite.UvMax, Color.White, null);
        Assert.Equal((0, 1), (list.Count, list.SkippedNotLoaded));

        using var streamer = new AtlasStreamer(backend);
        streamer.Enqueue(atlas.AtlasPages[0]);
        // A pump that uploads nothing returns false, so it is repeated until the page has arrived.
        Assert.True(SpinUntil(() => streamer.Pump()));
        Assert.True(sprite.Texture.IsLoaded);
        Assert.Equal(4, builder.RasterizedCount); // the first read drew the atlas
        list.Clear();
        list.AddQuad(sprite.Texture.Id, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, sprite.UvMin, sprite.UvMax, Color.White, null);
        Assert.Equal(1, list.Count);

        atlas.AtlasPages[0].Release();
        Assert.False(sprite.Texture.IsLoaded);
        // Letting the page go takes the texture away but not the registration: the same sprite
        // object is still found by name.
        Assert.Same(sprite, Sprites.Get("s01"));
    }

    [Fact]
    public void A_pump_uploads_one_page_and_a_screen_at_half_size_gets_the_levels_from_the_second_on()
    {
        var backend = new HeadlessBackend { KeepTexturePixels = true };
        // A 1024 page has room for one 900-pixel sprite, so three sources make three pages.
        var builder = new AtlasBuilder(Sources(3, 900), Path.Combine(dir, "cache"), pageSize: 1024);
        var pages = builder.RegisterSprites().AtlasPages;
        Assert.Equal(3, pages.Count);
        builder.EnsureBuilt();

        using var streamer = new AtlasStreamer(backend) { BaseLevel = 1 };
        foreach (var page in pages)
        {
            streamer.Enqueue(page);
        }

        int pumps = 0;
        while (!streamer.IsIdle)
        {
            // Comparing the counter around each pump proves that a true result means exactly one
            // upload, which is why three pages need at least three pumps.
            int before = streamer.Uploaded;
            if (streamer.Pump())
            {
                Assert.Equal(before + 1, streamer.Uploaded);
            }

            pumps++;
            Thread.Sleep(1);
        }

        Assert.True(pumps >= 3);
        Assert.All(pages, p => Assert.Equal(1, p.ResidentLevel));

        // The page's texture handle keeps its full size (so sprites' coordinates hold); the backend has half of it.
        Assert.Equal(1024, pages[0].Texture.Width);
        // Relies on the backend numbering its textures upwards from one, so the highest page id
        // equals the number created.
        Assert.Equal(backend.TexturesCreated, pages.Max(p => p.Texture.Id));
        var full = pages[0].ReadImage();
        var half = new byte[pages[0].BytesFrom(1)];
        pages[0].Decode(half, 1);
        // Pixel (10, 10) of the full page falls into pixel (5, 5) of level 1, whose rows are 512
        // wide and which starts the buffer: byte (5 * 512 + 5) * 4 = 10260. Reversing the four
        // bytes puts the first one in the highest bits on a little-endian machine, the order
        // GetPixel's value is compared in.
        Assert.Equal(full.GetPixel(10, 10), BitConverter.ToUInt32(half.AsSpan((5 * 512 + 5) * 4, 4).ToArray().Reverse().ToArray()));

        // A bigger screen asks for the full levels again: the page is replaced, not loaded twice.
        streamer.BaseLevel = 0;
        streamer.Enqueue(pages[0]);
        Assert.True(SpinUntil(() => streamer.Pump()));
        Assert.Equal(0, pages[0].ResidentLevel);
    }

    [Fact]
    public void A_damaged_cache_page_is_drawn_again_and_written_anew()
    {
        var cache = Path.Combine(dir, "cache");
        var first = new AtlasBuilder(Sources(2), cache, pageSize: 1024);
        first.EnsureBuilt();
        string file = first.Pages[0].FilePath!;
        var bytes = File.ReadAllBytes(file);
        bytes[bytes.Length / 2] ^= 0xff; // same length, so the index still matches
        File.WriteAllBytes(file, bytes);

        var logged = new MemoryLogSink();
        Log.AddSink(logged);
        try
        {
            Sprites.Clear();
            var again = new AtlasBuilder(Sources(2), cache, pageSize: 1024);
            var atlas = again.Upload(new HeadlessBackend { KeepTexturePixels = true });
            // The index still matches, so the builder counts as served from the cache; the damage
            // shows when the page itself is read, and both sprites are then drawn again.
            Assert.True(again.FromCache);
            Assert.True(atlas.AtlasPages[0].IsResident);
            Assert.Equal(2, again.RasterizedCount);
            Assert.True(logged.Contains("damaged") && logged.Count(LogLevel.Warning) > 0);
        }
        finally
        {
            // The log's sinks are shared, so this one is removed even when an assertion above
            // fails.
            Log.RemoveSink(logged);
        }

        Sprites.Clear();
        // A third builder that draws nothing shows that the second one wrote a good page back to
        // disk.
        var third = new AtlasBuilder(Sources(2), cache, pageSize: 1024);
        third.Upload(new HeadlessBackend { KeepTexturePixels = true });
        Assert.Equal(0, third.RasterizedCount);
    }

    [Fact]
    public void A_backend_that_reads_no_pixels_gets_its_pages_without_anything_drawn_or_read()
    {
        var builder = new AtlasBuilder(Sources(2), Path.Combine(dir, "cache"), pageSize: 1024);
        var atlas = builder.Upload(new HeadlessBackend());
        Assert.True(atlas.AtlasPages[0].IsResident);
        Assert.Equal(0, builder.RasterizedCount);
        // The cache keeps an atlas in a folder named by its key; its absence shows that nothing
        // was written either.
        Assert.False(Directory.Exists(Path.Combine(dir, "cache", builder.Key!)));
    }

    /// <summary>
    /// The rows fit a scale measured against 1080 by 1920: exactly half gives level 1, while 600
    /// wide (about 0.56) still needs level 0. An eighth stops at level 2. For 720 by 960 the
    /// height's 0.5 decides, not the width's 0.67.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(1080, 1920, 0)]
    [InlineData(600, 1067, 0)]
    [InlineData(270, 480, 2)]
    [InlineData(135, 240, 2)]
    [InlineData(720, 960, 1)] // 3:4, the canvas follows the height
    public void The_first_level_worth_loading_follows_the_canvas_scale(int width, int height, int level) =>
        Assert.Equal(level, ArtResolution.BaseLevelFor(width, height));

    [Fact]
    public void Mip_levels_halve_down_to_one_pixel_and_average_their_two_by_two()
    {
        Assert.Equal(12, MipChain.LevelCount(2048, 256));
        // After eleven halvings 2048 has reached 1; 256 got there after eight and stays at 1
        // instead of dropping to 0.
        Assert.Equal((1, 1), MipChain.LevelSize(2048, 256, 11));
        Assert.Equal((2, 1), MipChain.LevelSize(4, 2, 1));
        var chain = new byte[MipChain.ByteCount(4, 2)];
        Assert.Equal((4 * 2 + 2 * 1 + 1) * 4, chain.Length);
        byte[] level0 = { 0, 0, 0, 0, 4, 8, 12, 16, 255, 255, 255, 255, 1, 1, 1, 1, 8, 8, 8, 8, 0, 0, 0, 0, 255, 255, 255, 255, 3, 3, 3, 3 };
        level0.CopyTo(chain, 0);
        MipChain.Build(chain, 4, 2);
        // Level 1 follows the 32 bytes of level 0. Its first channel is (0 + 4 + 8 + 0) / 4 = 3,
        // and the second block gives (255 + 1 + 255 + 3) / 4 = 128.5, rounded up to 129.
        Assert.Equal(new byte[] { 3, 4, 5, 6, 129, 129, 129, 129 }, chain[32..40]);
        // Level 1 is one pixel high, so just its two pixels are averaged: (3 + 129) / 2 = 66, and
        // (4 + 129) / 2 = 66.5 rounds up to 67.
        Assert.Equal(new byte[] { 66, 67, 67, 68 }, chain[40..44]);
    }

    /// <summary>
    /// Gives up after 2000 tries with a millisecond's sleep between them, so a page that doesn't
    /// arrive fails the assertion instead of hanging the run.
    /// </summary>
    private static bool SpinUntil(Func<bool> pumped)
    {
        for (int i = 0; i < 2000; i++)
        {
            if (pumped())
            {
                return true;
            }

            Thread.Sleep(1);
        }

        return false;
    }
}
