namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>Where an image went: its page and its rectangle there (top-left origin, padding excluded).</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height);
