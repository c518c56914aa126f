namespace CandyTide.Engine.Platform.Raylib;

/// <summary>How the window backend starts. A remembered window size wins over <see cref="Width"/> and <see cref="Height"/>.</summary>
public sealed class RaylibBackendOptions
{
    public string Title { get; init; } = "Candy Tide";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Every frame reports exactly 1/60 s, so window and headless runs agree (the --fixed-step switch).</summary>
    public bool FixedStep { get; init; }

    /// <summary>Waits for the display's refresh; benchmarks turn it off.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>The window's icon: a square of straight-alpha RGBA rows, top to bottom; none keeps the system's.</summary>
    public byte[]? Icon { get; init; }

    public int IconSize { get; init; }

    /// <summary>Frames per second the window aims at; 0 runs as fast as it can.</summary>
    public int TargetFps { get; init; } = 60;
}
