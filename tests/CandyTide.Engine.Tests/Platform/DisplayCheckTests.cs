/*
 * Checks the message DisplayCheck.Problem gives for a pair of display and Wayland values, with
 * null meaning that it raises no objection.
 */
using CandyTide.Engine.Platform.Raylib;

namespace CandyTide.Engine.Tests.Platform;

public class DisplayCheckTests
{
    /// <summary>
    /// An empty display counts as missing, and a Wayland name then changes the advice. A given
    /// display is tried even when a Wayland name is present; these rows rely on nothing answering
    /// at display 4242.
    /// </summary>
    [Theory]
    [InlineData(null, null, "No display: set DISPLAY, run under xvfb-run, or pass --headless")]
    [InlineData("", "wayland-0", "No X display: the window needs X11 (XWayland); set DISPLAY, run under xvfb-run, or pass --headless")]
    [InlineData(":4242", null, "Display :4242 does not answer: check DISPLAY, run under xvfb-run, or pass --headless")]
    [InlineData("unix:4242.0", "wayland-0", "Display unix:4242.0 does not answer: check DISPLAY, run under xvfb-run, or pass --headless")]
    public void A_missing_or_silent_display_is_refused_before_the_window_library_crashes(string? display, string? wayland, string expected)
    {
        Assert.Equal(expected, DisplayCheck.Problem(display, wayland));
    }

    [Fact]
    public void A_display_form_it_cannot_read_is_left_to_the_library()
    {
        Assert.Null(DisplayCheck.Problem("/private/tmp/launch-x/org.xquartz:0x", null));
    }
}
