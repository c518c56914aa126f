/*
 * Checks the SVG rasterizer on small pictures written inline, reading single pixels packed as red,
 * green, blue, alpha from the high byte to the low one. The tests cover the output size, the
 * mapping from view box to pixels, premultiplied alpha and the error for input that cannot be
 * read.
 */
using CandyTide.Engine.Rendering.Atlas;

namespace CandyTide.Engine.Tests.Rendering;

public class SvgRasterizerTests
{
    // A 10x10 picture shown at 20x20: a red square at (2,2)-(6,6) and a half-transparent one at (6,6)-(10,10).
    private const string Squares =
        "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='20' viewBox='0 0 10 10'>" +
        "<rect x='2' y='2' width='4' height='4' fill='#ff0000'/>" +
        "<rect x='6' y='6' width='4' height='4' fill='#ff0000' fill-opacity='0.5'/></svg>";

    [Fact]
    public void Draws_at_the_declared_size_with_premultiplied_pixels()
    {
        var image = SvgRasterizer.Rasterize(Squares, 1f, "squares.svg");
        Assert.Equal((20, 20), (image.Width, image.Height));
        Assert.Equal(0xff0000ffu, image.GetPixel(6, 6));  // inside the red square (pixels 4..11)
        Assert.Equal(0xff0000ffu, image.GetPixel(4, 11));
        Assert.Equal(0u, image.GetPixel(3, 3));           // outside
        Assert.Equal(0u, image.GetPixel(12, 4));

        uint half = image.GetPixel(15, 15);
        int r = (int)(half >> 24);
        int a = (int)(half & 0xff);
        // Half of 255 is 127.5, so the range leaves room for rounding either way.
        Assert.InRange(a, 126, 129);
        Assert.Equal(a, r);                               // premultiplied: red equals alpha
        Assert.Equal(0u, (half >> 8) & 0xffff);
    }

    [Fact]
    public void Scale_and_exact_size_follow_the_view_box()
    {
        // Without width and height the view box gives the size, 40 by 20. Its origin must be
        // subtracted too, or the square at (100, 50) would fall outside the image.
        const string offset = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='100 50 40 20'><rect x='100' y='50' width='20' height='20' fill='#00ff00'/></svg>";
        var scaled = SvgRasterizer.Rasterize(offset, 2f, "offset.svg");
        Assert.Equal((80, 40), (scaled.Width, scaled.Height));
        Assert.Equal(0x00ff00ffu, scaled.GetPixel(10, 10));
        Assert.Equal(0u, scaled.GetPixel(60, 10));

        // Only the height is given; a width of 0 is worked out from the proportions: 10 * 40 / 20
        // = 20. The intrinsic size stays 40 by 20.
        var sized = SvgRasterizer.Rasterize(offset, "offset.svg", 1f, 0, 10, out var intrinsic);
        Assert.Equal((40f, 20f), (intrinsic.X, intrinsic.Y));
        Assert.Equal((20, 10), (sized.Width, sized.Height));
    }

    /// <summary>
    /// Three ways to fail: no XML at all, a root element that is never closed, and well-formed XML
    /// whose root is not svg.
    /// </summary>
    [Theory]
    [InlineData("not xml at all")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='5' height='5'/>")]
    [InlineData("<html><body/></html>")]
    public void A_broken_svg_is_an_error_naming_its_file(string text)
    {
        var e = Assert.Throws<SvgParseException>(() => SvgRasterizer.Rasterize(text, 1f, "Art/Element/Broken.svg"));
        Assert.Contains("Art/Element/Broken.svg", e.Message);
    }
}
