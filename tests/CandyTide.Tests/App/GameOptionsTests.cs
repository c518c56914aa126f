using CandyTide.App;

namespace CandyTide.Tests.App;

public class GameOptionsTests
{
    [Fact]
    public void Every_stable_switch_parses()
    {
        var o = GameOptions.Parse(new[]
        {
            "--headless", "--frames", "120", "--screenshot", "a.png", "--seed", "7", "--data-dir", "/tmp/x",
            "--scene", "sandbox", "--fixed-step", "--autoplay", "--economy", "--contact-sheet", "sheet.png", "--bench",
            "--clock", "2027-01-01T00:00:00Z",
        });
        Assert.True(o.Headless && o.FixedStep && o.Autoplay && o.Economy && o.Bench);
        Assert.Equal(120, o.Frames);
        Assert.Equal(7, o.Seed);
        Assert.Equal(("a.png", "/tmp/x", "sandbox", "sheet.png", "2027-01-01T00:00:00Z"), (o.ScreenshotPath, o.DataDir, o.Scene, o.ContactSheetPath, o.Clock));
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "many")]
    [InlineData("--nope")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => GameOptions.Parse(args));
        Assert.Contains("--", e.Message, StringComparison.Ordinal);
    }
}
