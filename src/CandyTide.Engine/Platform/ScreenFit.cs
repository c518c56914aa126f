namespace CandyTide.Engine.Platform;

/// <summary>
/// Fits the portrait logical screen into a window: the largest rectangle with the window's own aspect clamped to
/// 9:21 .. 3:4, centred. A wider window gets bars left and right, a taller one bars above and below. Window pixels
/// map one to one (no resampling), so the picture stays crisp.
/// </summary>
public static class ScreenFit
{
    /// <summary>Narrowest aspect (width / height): 9:21.</summary>
    public const float MinAspect = 9f / 21f;

    /// <summary>Widest aspect (width / height): 3:4.</summary>
    public const float MaxAspect = 3f / 4f;

    public static ScreenArea Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return default;
        }

        // Integer comparisons keep windows of exactly 3:4 or 9:21 free of bars.
        if ((long)windowWidth * 4 > (long)windowHeight * 3)
        {
            int width = (int)((long)windowHeight * 3 / 4);
            return new ScreenArea((windowWidth - width) / 2, 0, width, windowHeight);
        }

        if ((long)windowWidth * 21 < (long)windowHeight * 9)
        {
            int height = (int)((long)windowWidth * 21 / 9);
            return new ScreenArea(0, (windowHeight - height) / 2, windowWidth, height);
        }

        return new ScreenArea(0, 0, windowWidth, windowHeight);
    }
}
