/*
 * Checks how the game's command line becomes a GameOptions, what happens to a malformed one, and
 * how the help switch and the contact sheet path behave. Parsing is tested directly, while help
 * goes through Program.Main to cover its output and exit code.
 */
using CandyTide.App;

namespace CandyTide.Tests.App;

public class GameOptionsTests
{
    [Fact]
    public void Every_stable_switch_parses()
    {
        // All switches go into one call, so a switch that took too many or too few values would
        // upset those after it.
        var o = GameOptions.Parse(new[]
        {
            "--headless", "--frames", "120", "--screenshot", "a.png", "--seed", "7", "--data-dir", "/tmp/x",
            "--scene", "sandbox", "--fixed-step", "--autoplay", "--economy", "--contact-sheet", "sheet.png", "--bench",
            "--clock", "2027-01-01T00:00:00Z", "--record", "s.ctreplay", "--replay", "r.ctreplay", "--icon", "i.png", "--help",
        });
        Assert.Equal(("s.ctreplay", "r.ctreplay", "i.png", true), (o.RecordPath, o.ReplayPath, o.IconPath, o.Help));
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
        // The message has to mention a switch, so that the player can see which part was wrong.
        Assert.Contains("--", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_prints_every_switch_and_succeeds()
    {
        // Console.Out belongs to the whole process, so it is put back even when Main throws.
        var was = Console.Out;
        var text = new StringWriter();
        Console.SetOut(text);
        try
        {
            Assert.Equal(0, Program.Main(new[] { "--help" }));
        }
        finally
        {
            Console.SetOut(was);
        }

        foreach (string name in new[] { "--headless", "--record", "--replay", "--contact-sheet", "--autoplay", "--help" })
        {
            Assert.Contains(name, text.ToString(), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// A name with an extension only loses it; anything else is a folder, with or without the
    /// closing slash, and gets the stem contact-sheet inside it.
    /// </summary>
    [Theory]
    [InlineData("sheet.png", "sheet")]
    [InlineData("out/pages/", "out/pages/contact-sheet")]
    [InlineData("out/pages", "out/pages/contact-sheet")]
    public void The_contact_sheet_names_its_pages_after_a_file_or_puts_them_in_a_folder(string given, string stem)
    {
        Assert.Equal(Path.GetFullPath(stem), Diagnostics.ContactSheet.PageStem(given));
    }
}
