using SkiaSharp;

namespace CandyTide.Engine.Rendering.Text;

/// <summary>
/// The typeface used when a font file is missing: Skia's default typeface, or when that has no glyphs (Skia built
/// without a font manager) a common system font file. Null when none exists: the font then draws boxes.
/// </summary>
internal static class FallbackTypeface
{
    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "C:\\Windows\\Fonts\\segoeui.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    };

    private static readonly object Gate = new();
    private static bool searched;
    private static SKTypeface? found;

    public static SKTypeface? Get()
    {
        lock (Gate)
        {
            if (searched)
            {
                return found;
            }

            searched = true;
            var typeface = SKTypeface.Default;
            if (typeface is { GlyphCount: > 0 })
            {
                return found = typeface;
            }

            foreach (var path in Candidates)
            {
                if (File.Exists(path) && SKTypeface.FromFile(path) is { GlyphCount: > 0 } t)
                {
                    return found = t;
                }
            }

            return null;
        }
    }
}
