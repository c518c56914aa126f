using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.Animation;

/// <summary>
/// Draws a posed skeleton: each slot's attachment as one sprite quad through its bone, in slot order, tinted by
/// attachment × slot × skeleton × the given colour. Shared by the world renderer and the canvas variant.
/// </summary>
public static class SkeletonDrawer
{
    /// <param name="localToScreen">Skeleton space to draw-list pixels.</param>
    /// <returns>The number of quads drawn.</returns>
    public static int Draw(Skeleton skeleton, Matrix3x2 localToScreen, Color color, RenderContext context, object? source)
    {
        var tint = skeleton.Color * color;
        if (tint.A <= 0f)
        {
            return 0;
        }

        var slots = skeleton.SlotArray;
        int drawn = 0;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            if (attachment is null || !attachment.TryResolve(out var sprite, out var rect))
            {
                continue;
            }

            var c = attachment.Color * slot.Color * tint;
            if (c.A <= 0f)
            {
                continue;
            }

            var m = attachment.LocalMatrix * slot.Bone.WorldMatrix * localToScreen;
            context.DrawSprite(sprite, rect, m, c, source);
            drawn++;
        }

        return drawn;
    }

    /// <summary>The union of every shown attachment's quad after <paramref name="localToWorld"/>; false when nothing is shown.</summary>
    public static bool TryGetBounds(Skeleton skeleton, Matrix3x2 localToWorld, out Rect bounds)
    {
        var slots = skeleton.SlotArray;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        bool any = false;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            if (attachment is null || !attachment.TryResolve(out _, out var rect))
            {
                continue;
            }

            var quad = WorldBounds.Of(rect, attachment.LocalMatrix * slot.Bone.WorldMatrix * localToWorld);
            min = Vector2.Min(min, quad.Min);
            max = Vector2.Max(max, quad.Max);
            any = true;
        }

        bounds = any ? Rect.MinMax(min, max) : default;
        return any;
    }
}
