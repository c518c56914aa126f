/*
 * Maps the four corners of a rectangle through an affine matrix and returns the smallest upright
 * rectangle that holds them.
 */
using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

public static class WorldBounds
{
    /// <summary>The axis-aligned bounds of a local rectangle after a transform.</summary>
    public static Rect Of(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        // Rotation or a negative scale can make any corner the extreme: (0,0)-(2,1) turned 90
        // degrees spans x -1 to 0, y 0 to 2.
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min, max);
    }
}
