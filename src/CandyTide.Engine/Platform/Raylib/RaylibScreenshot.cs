using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>
/// Saves a frame as a PNG by drawing its commands again into an off-screen target of the logical size. Reading the
/// window itself is unreliable: after the swap the back buffer is undefined, and parts of a window that are covered
/// or off the screen (a big window on a small virtual display) have no pixels.
/// </summary>
internal static class RaylibScreenshot
{
    public static bool Save(RaylibRenderer renderer, DrawList frame, int width, int height, string path)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning("Screenshot " + path + " skipped: the screen has no area");
            return false;
        }

        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning("Screenshot " + path + " failed: cannot create its folder: " + e.Message);
            return false;
        }

        var target = Rl.LoadRenderTexture(width, height);
        if (target.Id == 0)
        {
            Log.Warning("Screenshot " + path + " failed: no off-screen target of " + width + "x" + height);
            return false;
        }

        try
        {
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(Raylib_cs.Color.Black);
            renderer.Replay(frame, 0, 0, width, height);
            Rl.EndTextureMode();

            var image = Rl.LoadImageFromTexture(target.Texture);
            try
            {
                // Off-screen targets store rows bottom up.
                Rl.ImageFlipVertical(ref image);
                if (!Rl.ExportImage(image, path))
                {
                    Log.Warning("Screenshot " + path + " failed: the image could not be written (is it a .png path?)");
                    return false;
                }
            }
            finally
            {
                Rl.UnloadImage(image);
            }

            return true;
        }
        finally
        {
            Rl.UnloadRenderTexture(target);
        }
    }
}
