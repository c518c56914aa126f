namespace CandyTide.Engine.Platform;

/// <summary>The logical screen in pixels: portrait, its aspect kept within 9:21 .. 3:4 by the backend.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 540;

    public static int Height { get; internal set; } = 960;

    public static float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
