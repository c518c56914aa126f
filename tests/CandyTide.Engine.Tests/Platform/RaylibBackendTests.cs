/*
 * Runs the Raylib backend in a real window and checks what ends up in saved screenshots, how the
 * logical screen sits inside the window, and whether the window size is remembered. Each test asks
 * NoDisplay first, opens a GameLoop on its backend and runs a few frames. Drawing goes through a
 * Painter, whose delegate fills the frame's draw list, and the saved PNG is loaded back to compare
 * single pixels.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Platform.Raylib;
using CandyTide.Engine.Rendering;
using Xunit.Abstractions;

namespace CandyTide.Engine.Tests.Platform;

/// <summary>Opens a real window; without a display these tests return at once (CI runs them under Xvfb).</summary>
public sealed class RaylibBackendTests : IDisposable
{
    private static readonly Color Sea = new(0.2f, 0.4f, 0.8f);
    private readonly ITestOutputHelper output;
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder; nothing here
    /// creates it, and Dispose deletes it only if it exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "candytide-raylib-" + Guid.NewGuid().ToString("N"));

    public RaylibBackendTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    public void Dispose()
    {
        GameLoop.Current?.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// A true result makes the caller return early, so without a display the test counts as passed
    /// and only the output line tells.
    /// </summary>
    private bool NoDisplay()
    {
        if (RaylibBackend.IsDisplayAvailable)
        {
            return false;
        }

        output.WriteLine("Skipped: no display (run under xvfb-run to check the window backend)");
        return true;
    }

    private static GameLoop OpenLoop(RaylibBackend backend)
    {
        // Closes a loop that is still current before the new one starts, so two are not open
        // together.
        GameLoop.Current?.Dispose();
        return new GameLoop(backend);
    }

    /// <summary>Draws whatever the test puts in <see cref="Paint"/> every frame.</summary>
    private sealed class Painter : Drawable
    {
        public Action<DrawList> Paint = _ => { };

        protected internal override void Draw(RenderContext context) => Paint(context.List);
    }

    /// <summary>
    /// Corners run top left, top right, bottom right, bottom left, with y growing downwards.
    /// Texture 0 draws the plain colour.
    /// </summary>
    private static void Square(DrawList list, int texture, float x, float y, float size, Color color) =>
        list.AddQuad(texture, new(x, y), new(x + size, y), new(x + size, y + size), new(x, y + size), Vector2.Zero, Vector2.One, color, null);

    /// <summary>
    /// Compares red, green and blue as bytes and ignores alpha. The tolerance absorbs rounding: 0.5
    /// * 255 = 127.5 may arrive as 127 or 128.
    /// </summary>
    private static void AssertPixel(PngImage image, int x, int y, Color expected, int tolerance = 3)
    {
        var p = image[x, y];
        int er = (int)MathF.Round(expected.R * 255), eg = (int)MathF.Round(expected.G * 255), eb = (int)MathF.Round(expected.B * 255);
        bool close = Math.Abs(p.R - er) <= tolerance && Math.Abs(p.G - eg) <= tolerance && Math.Abs(p.B - eb) <= tolerance;
        Assert.True(close, $"pixel ({x}, {y}) is ({p.R}, {p.G}, {p.B}), expected ({er}, {eg}, {eb})");
    }

    [Fact]
    public void Quads_rotation_mirroring_scissor_and_blending_reach_the_screenshot()
    {
        if (NoDisplay())
        {
            return;
        }

        var backend = new RaylibBackend(new RaylibBackendOptions { FixedStep = true });
        using var loop = OpenLoop(backend);
        Assert.Equal(540, backend.ScreenWidth);
        Assert.Equal(960, backend.ScreenHeight);
        // A 2 x 2 texture needs 2 * 2 * 4 = 16 bytes, so 4 must be refused.
        Assert.Throws<ArgumentException>(() => backend.CreateTexture("short", 2, 2, new byte[4]));

        // Left half magenta, right half premultiplied half-transparent white; mirrored, the halves swap.
        var pixels = new byte[8 * 4 * 4];
        for (int i = 0; i < 32; i++)
        {
            // i % 8 is the column in a row of eight, so columns 0 to 3 form the left half.
            bool left = i % 8 < 4;
            pixels[i * 4] = left ? (byte)255 : (byte)128;
            pixels[i * 4 + 1] = left ? (byte)0 : (byte)128;
            pixels[i * 4 + 2] = left ? (byte)255 : (byte)128;
            pixels[i * 4 + 3] = left ? (byte)255 : (byte)128;
        }

        var tex = backend.CreateTexture("halves", 8, 4, pixels);
        var painter = new GameObject("painter").AddComponent<Painter>();
        painter.Paint = list =>
        {
            list.ClearColor = Sea;
            Square(list, 0, 20, 20, 100, Color.Yellow);
            list.AddQuad(tex.Id, new(200, 20), new(520, 20), new(520, 180), new(200, 180), Vector2.Zero, Vector2.One, Color.White, null);
            // Same texture coordinates, but the first corner is now the right one, which flips the
            // image: magenta lands on the right.
            list.AddQuad(tex.Id, new(520, 200), new(200, 200), new(200, 360), new(520, 360), Vector2.Zero, Vector2.One, Color.White, null);

            // A diamond (a square turned by 45 degrees) around (100, 450).
            list.AddQuad(0, new(100, 380), new(170, 450), new(100, 520), new(30, 450), Vector2.Zero, Vector2.One, Color.Red, null);

            // Limits the next square to x 50 to 250 and y 600 to 700. It has to be cleared before
            // the white band, which would otherwise be clipped away entirely.
            list.SetScissor(new Rect(50, 600, 200, 100));
            Square(list, 0, 0, 550, 400, Color.Green);
            list.ClearScissor();
            // The colour is given with straight alpha, unlike the premultiplied texture, yet both
            // must give the same blend over the sea.
            list.AddQuad(0, new(0, 850), new(540, 850), new(540, 950), new(0, 950), Vector2.Zero, Vector2.One, new Color(1, 1, 1, 0.5f), null);
        };

        loop.Run(3);
        // Neither folder level exists yet, so saving has to create them.
        string path = Path.Combine(folder, "shots", "frame.png");
        Assert.True(backend.SaveScreenshot(path));

        var shot = PngImage.Load(path);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        AssertPixel(shot, 70, 70, Color.Yellow);
        AssertPixel(shot, 300, 5, Sea);
        AssertPixel(shot, 240, 100, new Color(1, 0, 1));
        // Half white plus half of what lies beneath: red is 0.5 + 0.2 * 0.5 = 0.6, or 153 as a
        // byte.
        var seaUnderHalfWhite = new Color(0.5f + Sea.R * 0.5f, 0.5f + Sea.G * 0.5f, 0.5f + Sea.B * 0.5f);
        AssertPixel(shot, 480, 100, seaUnderHalfWhite);
        AssertPixel(shot, 240, 280, seaUnderHalfWhite);
        AssertPixel(shot, 480, 280, new Color(1, 0, 1));
        AssertPixel(shot, 100, 450, Color.Red);
        AssertPixel(shot, 120, 430, Color.Red);
        AssertPixel(shot, 40, 390, Sea); // inside the diamond's box, outside the diamond
        AssertPixel(shot, 60, 610, Color.Green);
        AssertPixel(shot, 240, 690, Color.Green);
        AssertPixel(shot, 40, 650, Sea); // clipped away
        AssertPixel(shot, 150, 720, Sea);
        AssertPixel(shot, 300, 900, seaUnderHalfWhite);
    }

    [Fact]
    public void A_wide_window_shows_a_3_4_screen_between_bars()
    {
        if (NoDisplay())
        {
            return;
        }

        var backend = new RaylibBackend(new RaylibBackendOptions { FixedStep = true });
        using var loop = OpenLoop(backend);
        var painter = new GameObject("painter").AddComponent<Painter>();
        painter.Paint = list =>
        {
            list.ClearColor = Sea;
            Square(list, 0, 0, 0, 50, Color.Yellow);
        };

        backend.Resize(1000, 700);
        loop.Run(3);
        Assert.Equal((1000, 700), (backend.WindowWidth, backend.WindowHeight));
        // The height of 700 allows a width of 700 * 3 / 4 = 525. The remaining 475 is split into
        // two bars, and 237.5 is cut to 237 for the left edge.
        Assert.Equal(new ScreenArea(237, 0, 525, 700), backend.Area);
        Assert.Equal((525, 700), (Screen.Width, Screen.Height));
        // Window y grows downwards and screen y upwards, so the area's top left corner maps to (0,
        // 700).
        Assert.Equal(new Vector2(0, 700), backend.WindowToScreen(new Vector2(237, 0)));

        string path = Path.Combine(folder, "wide.png");
        Assert.True(backend.SaveScreenshot(path));
        var shot = PngImage.Load(path);
        // The screenshot holds the logical screen only, without the bars.
        Assert.Equal((525, 700), (shot.Width, shot.Height));
        AssertPixel(shot, 10, 10, Color.Yellow); // the logical top left, not the window's
        AssertPixel(shot, 100, 10, Sea);
    }

    [Fact]
    public void The_window_size_is_remembered_on_close()
    {
        if (NoDisplay())
        {
            return;
        }

        var settings = new MemorySettings();
        var backend = new RaylibBackend(new RaylibBackendOptions { FixedStep = true }, settings);
        using (var loop = OpenLoop(backend))
        {
            loop.Run(2);
            // Running frames alone saves nothing; the size is written when the loop is disposed at
            // the end of this block.
            Assert.Null(settings.Saved);
            backend.Resize(500, 800);
            loop.Run(2);
        }

        Assert.Equal((500, 800), settings.Saved);
        var reopened = new RaylibBackend(new RaylibBackendOptions { FixedStep = true }, settings);
        using var again = OpenLoop(reopened);
        Assert.Equal((500, 800), (reopened.WindowWidth, reopened.WindowHeight));
        // 500 / 800 = 0.625 is narrower than 3:4, so the screen fills the whole window without
        // bars.
        Assert.Equal(new ScreenArea(0, 0, 500, 800), reopened.Area);
    }

    /// <summary>
    /// Keeps the size in memory so that two backends can share it; null means none has been saved
    /// yet.
    /// </summary>
    private sealed class MemorySettings : IWindowSettings
    {
        public (int Width, int Height)? Saved { get; private set; }

        public (int Width, int Height)? Load() => Saved;

        public void Save(int width, int height) => Saved = (width, height);
    }
}
