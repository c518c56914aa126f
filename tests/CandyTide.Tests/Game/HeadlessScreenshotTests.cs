/*
 * Runs the sandbox scene headless for 30 frames and checks the size, variety and two known colours
 * of the screenshot it leaves.
 */
using CandyTide.App;
using CandyTide.Core;
using CandyTide.Scenes;

namespace CandyTide.Tests.Game;

public class HeadlessScreenshotTests
{
    [Fact]
    public void A_headless_run_draws_its_last_frame_on_the_cpu_like_the_window()
    {
        string dir = Directory.CreateTempSubdirectory("ct-shot-").FullName;
        try
        {
            string shot = Path.Combine(dir, "shot.png");
            var options = GameOptions.Parse(new[] { "--headless", "--scene", SandboxScene.Name, "--frames", "30", "--seed", "3", "--data-dir", dir, "--screenshot", shot });
            // The host is closed before the file is read, hence the inner block.
            using (var host = GameHost.Create(options))
            {
                host.Start();
                host.Run();
            }

            var png = new PngPixels(shot);
            Assert.Equal((540, 960), (png.Width, png.Height));
            Assert.True(png.DistinctColours() > 200);
            // Near allows 24 per channel, so a green of 0x5F (95) passes from 71 to 119.
            Assert.True(PngPixels.Near(new SkiaSharp.SKColor(0x0B, 0x5F, 0x8A), png.At(12, 480)));
            Assert.True(PngPixels.Near(new SkiaSharp.SKColor(0xFF, 0xF7, 0xE8), png.At(60, 120)));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
