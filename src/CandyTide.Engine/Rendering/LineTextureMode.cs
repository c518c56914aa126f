namespace CandyTide.Engine.Rendering;

/// <summary>How a line's sprite runs along it.</summary>
public enum LineTextureMode
{
    /// <summary>One copy of the sprite stretched over the whole line.</summary>
    Stretch,

    /// <summary>The sprite repeats along the line, one copy per tile length.</summary>
    Tile,
}
