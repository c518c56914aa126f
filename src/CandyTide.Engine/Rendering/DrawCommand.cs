using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// One draw of a frame. Positions are in logical screen pixels with the origin at the top left and y down
/// (the backends' convention; the game's own screen coordinates are y up). Corners: P0 top left of the image,
/// P1 top right, P2 bottom right, P3 bottom left. The image spans <see cref="UvMin"/> (top left) to
/// <see cref="UvMax"/> (bottom right) of its texture.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public int Texture;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 UvMin;
    public Vector2 UvMax;
    public Color Color;

    /// <summary>Clip rectangle for <see cref="DrawKind.SetScissor"/>: top-left x, y and size in screen pixels.</summary>
    public Rect Scissor;

    /// <summary>What produced the draw (a renderer, a UI graphic); tests read it, backends ignore it.</summary>
    public object? Source;
}
