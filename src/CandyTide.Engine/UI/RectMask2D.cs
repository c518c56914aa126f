using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.UI;

/// <summary>Clips its subtree to its rectangle, for drawing (the scissor) and for hits.</summary>
public sealed class RectMask2D : Behaviour
{
    /// <summary>The rectangle's axis-aligned bounds in draw-list pixels (top-left origin, y down).</summary>
    internal Rect ScreenClip(Matrix3x2 worldToScreen)
    {
        var rt = RectTransform;
        if (rt is null)
        {
            return default;
        }

        return Rendering.WorldBounds.Of(rt.Rect, rt.LocalToWorldMatrix * worldToScreen);
    }

    /// <summary>Whether a world point lies inside the rectangle.</summary>
    internal bool ContainsWorld(Vector2 world)
    {
        var rt = RectTransform;
        if (rt is null || !Matrix3x2.Invert(rt.LocalToWorldMatrix, out var inv))
        {
            return false;
        }

        return rt.Rect.Contains(Vector2.Transform(world, inv));
    }
}
