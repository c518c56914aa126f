using System.Numerics;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// How much of an atlas page a screen needs. Art is made for a 1080 x 1920 reference and drawn at the canvas's scale;
/// where that is half or less, trilinear filtering never samples level 0, so it need not be uploaded (a quarter of the
/// memory for the same picture), and so on for a quarter.
/// </summary>
public static class ArtResolution
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    public const int MaxBaseLevel = 2;

    /// <summary>The first level worth uploading for a logical screen of this size.</summary>
    public static int BaseLevelFor(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return 0;
        }

        float scale = screenWidth / (float)screenHeight <= ReferenceWidth / ReferenceHeight
            ? screenWidth / ReferenceWidth
            : screenHeight / ReferenceHeight;
        if (scale > 0.5f)
        {
            return 0;
        }

        // Whole halvings only: a level is skipped when the art never shows larger than the next one.
        int level = BitOperations.Log2((uint)(1f / scale + 1e-3f));
        return Math.Min(level, MaxBaseLevel);
    }
}
