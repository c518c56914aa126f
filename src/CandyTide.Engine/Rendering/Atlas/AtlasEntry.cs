using System.Numerics;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>One sprite of a built atlas as the index stores it: page, pixel rectangle (top-left origin), pivot, border, ppu.</summary>
public readonly record struct AtlasEntry(string Name, int Page, int X, int Y, int Width, int Height, Vector2 Pivot, Vector4 Border, float PixelsPerUnit);
