namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>A cached page as the index records it: its size and the length of its file.</summary>
internal readonly record struct AtlasPageInfo(int Width, int Height, long FileBytes);
