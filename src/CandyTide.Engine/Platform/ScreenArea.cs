using System.Numerics;

namespace CandyTide.Engine.Platform;

/// <summary>
/// Where the logical screen sits inside the window, in window pixels (origin top left, y down).
/// The logical screen itself is y up with its origin at the bottom left.
/// </summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>A window position (y down) as a logical screen position (origin bottom left, y up).</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X - X, Height - (window.Y - Y));

    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X + X, Y + Height - screen.Y);
}
