using System.Numerics;
using CandyTide.Engine.Platform;

namespace CandyTide.Engine.Tests.Platform;

public class ScreenFitTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)] // 9:16 fits as it is
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 700, 237, 0, 525, 700)] // wide: 3:4 with bars left and right
    [InlineData(800, 800, 100, 0, 600, 800)]
    [InlineData(600, 800, 0, 0, 600, 800)] // exactly 3:4: no bars
    [InlineData(400, 1200, 0, 133, 400, 933)] // too tall: 9:21 with bars above and below
    [InlineData(450, 1050, 0, 0, 450, 1050)] // exactly 9:21: no bars
    [InlineData(270, 480, 0, 0, 270, 480)] // the smallest window
    [InlineData(1920, 1080, 555, 0, 810, 1080)] // landscape monitor in full screen
    public void Fit_keeps_the_aspect_between_9_21_and_3_4_centred(int w, int h, int x, int y, int lw, int lh)
    {
        Assert.Equal(new ScreenArea(x, y, lw, lh), ScreenFit.Fit(w, h));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 700)]
    [InlineData(-5, 100)]
    public void A_window_without_area_fits_nothing(int w, int h)
    {
        Assert.True(ScreenFit.Fit(w, h).IsEmpty);
    }

    [Theory]
    [InlineData(237, 700, 0, 0)] // bottom left of the logical screen
    [InlineData(762, 0, 525, 700)] // top right
    [InlineData(500, 350, 263, 350)]
    [InlineData(100, 100, -137, 600)] // in the left bar: outside, not clamped
    public void Window_positions_map_to_the_logical_screen_with_y_up(float wx, float wy, float sx, float sy)
    {
        var area = ScreenFit.Fit(1000, 700);
        var screen = area.WindowToScreen(new Vector2(wx, wy));
        Assert.Equal(new Vector2(sx, sy), screen);
        Assert.Equal(new Vector2(wx, wy), area.ScreenToWindow(screen));
    }

    [Fact]
    public void Letterbox_offset_moves_the_pointer_down_from_the_top_bar()
    {
        var area = ScreenFit.Fit(400, 1200);
        Assert.Equal(new Vector2(10, 933), area.WindowToScreen(new Vector2(10, 133)));
        Assert.Equal(new Vector2(10, 0), area.WindowToScreen(new Vector2(10, 1066)));
    }
}
