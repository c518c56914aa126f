/*
 * Tests the two steps that make an atlas page: AtlasPacker.Pack assigns each image size a slot and
 * a page, and AtlasPageImage.Blit copies pixels into such a slot. Slots come back in input order,
 * so slot i belongs to size i. Padding surrounds each image on all four sides, and the blit fills
 * it with repeated edge pixels.
 */
using CandyTide.Engine.Rendering.Atlas;

namespace CandyTide.Engine.Tests.Rendering;

public class AtlasPackerTests
{
    /// <summary>
    /// The fixed seed gives the same sizes on each run. The upper bound is exclusive, so sides run
    /// from 1 to max - 1 and are never empty.
    /// </summary>
    private static (int, int)[] RandomSizes(int count, int seed, int max)
    {
        var random = new Random(seed);
        var sizes = new (int, int)[count];
        for (int i = 0; i < count; i++)
        {
            sizes[i] = (random.Next(1, max), random.Next(1, max));
        }

        return sizes;
    }

    [Fact]
    public void Packs_without_overlap_keeping_padding_on_several_pages_and_the_same_way_twice()
    {
        var sizes = RandomSizes(300, 7, 300);
        var packer = new AtlasPacker(pageSize: 1024, padding: 4);
        var layout = packer.Pack(sizes);

        Assert.True(layout.PageCount > 1);
        Assert.Equal(sizes.Length, layout.Slots.Count);
        for (int i = 0; i < sizes.Length; i++)
        {
            var a = layout.Slots[i];
            Assert.Equal(sizes[i], (a.Width, a.Height));
            var (pw, ph) = layout.PageSizes[a.Page];
            // The padding must also fit between an image and the page's border, on all four sides.
            Assert.True(a.X >= 4 && a.Y >= 4 && a.X + a.Width + 4 <= pw && a.Y + a.Height + 4 <= ph, "slot " + i + " leaves its page");
            for (int j = i + 1; j < sizes.Length; j++)
            {
                var b = layout.Slots[j];
                if (a.Page != b.Page)
                {
                    continue;
                }

                // Padded boxes may touch but never overlap: at least 8 px between two images.
                bool apart = a.X + a.Width + 8 <= b.X || b.X + b.Width + 8 <= a.X || a.Y + a.Height + 8 <= b.Y || b.Y + b.Height + 8 <= a.Y;
                Assert.True(apart, "slots " + i + " and " + j + " are closer than the padding allows");
            }
        }

        // A new packer with the same input must reach the same layout, so packing may not depend
        // on leftover state or chance.
        var again = new AtlasPacker(pageSize: 1024, padding: 4).Pack(sizes);
        Assert.Equal(layout.Slots, again.Slots);
        Assert.Equal(layout.PageSizes, again.PageSizes);
    }

    [Fact]
    public void Full_pages_stay_full_size_and_the_last_one_is_trimmed()
    {
        // With padding a large image takes 1008 of 1024 pixels, leaving a 16 pixel strip, so each
        // image needs its own page. The last takes 108 x 58, and its page shrinks to 128 x 64.
        var sizes = new (int, int)[] { (1000, 1000), (1000, 1000), (100, 50) };
        var layout = new AtlasPacker(pageSize: 1024, padding: 4).Pack(sizes);
        Assert.Equal(3, layout.PageCount);
        Assert.Equal((1024, 1024), layout.PageSizes[0]);
        Assert.Equal((128, 64), layout.PageSizes[2]);
    }

    [Fact]
    public void An_image_too_big_for_a_page_is_an_error_naming_it()
    {
        var packer = new AtlasPacker(pageSize: 256, padding: 4) { NameOf = i => i == 1 ? "Ship/Mast" : "x" };
        // The second image fits only without its padding: 250 + 2 x 4 = 258 exceeds 256. NameOf
        // receives the index in the input, here 1.
        var e = Assert.Throws<ArgumentException>(() => packer.Pack(new[] { (10, 10), (250, 10) }));
        Assert.Contains("Ship/Mast", e.Message);
    }

    [Fact]
    public void Blit_extrudes_edge_pixels_into_the_padding()
    {
        var page = new RasterImage(8, 8);
        // Each pixel has its own red value, so a check shows exactly which source pixel was
        // copied.
        var image = new RasterImage(2, 2, new byte[]
        {
            10, 0, 0, 255, 20, 0, 0, 255,
            30, 0, 0, 255, 40, 0, 0, 255,
        });
        // Two pixels at 3 with padding 2 cover columns and rows 1 to 6, leaving 0 and 7 untouched.
        AtlasPageImage.Blit(page, image, 3, 3, 2);

        Assert.Equal(image.GetPixel(0, 0), page.GetPixel(1, 1)); // corner
        Assert.Equal(image.GetPixel(1, 0), page.GetPixel(4, 1)); // above
        Assert.Equal(image.GetPixel(0, 1), page.GetPixel(1, 4)); // left
        Assert.Equal(image.GetPixel(1, 1), page.GetPixel(6, 6)); // far corner
        Assert.Equal(image.GetPixel(1, 1), page.GetPixel(4, 4)); // the image itself
        Assert.Equal(0u, page.GetPixel(0, 0));                   // beyond the padding
        Assert.Equal(0u, page.GetPixel(7, 4));
    }
}
