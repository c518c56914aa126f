using SkiaSharp;

namespace CandyTide.Tests.Game;

/// <summary>A decoded screenshot with the few questions the smoke tests ask of it.</summary>
internal sealed class PngPixels
{
    private readonly SKBitmap bitmap;

    public PngPixels(string path)
    {
        bitmap = SKBitmap.Decode(path) ?? throw new InvalidOperationException("Not a PNG: " + path);
    }

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public SKColor At(int x, int y) => bitmap.GetPixel(x, y);

    /// <summary>Distinct colours over a sparse grid; a blank or single-colour frame gives 1.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < Height; y += 3)
        {
            for (int x = 0; x < Width; x += 3)
            {
                seen.Add((uint)bitmap.GetPixel(x, y));
            }
        }

        return seen.Count;
    }

    public static bool Near(SKColor a, SKColor b, int tolerance = 24) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;
}
