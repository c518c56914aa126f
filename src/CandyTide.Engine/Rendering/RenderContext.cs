using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>What a drawable draws into: the frame's draw list, the main camera and shared quad helpers.</summary>
public sealed class RenderContext
{
    internal RenderContext(DrawList list)
    {
        List = list;
    }

    public DrawList List { get; }

    public Camera? Camera { get; internal set; }

    /// <summary>World to draw-list pixels for this frame's main camera.</summary>
    public Matrix3x2 WorldToScreen { get; internal set; } = Matrix3x2.Identity;

    /// <summary>The camera's visible world rectangle this frame.</summary>
    public Rect WorldView { get; internal set; }

    /// <summary>The current clip rectangle in draw-list pixels, or null.</summary>
    public Rect? Clip { get; private set; }

    /// <summary>
    /// Draws a sprite filling <paramref name="localRect"/> (in the space that <paramref name="localToScreen"/> maps
    /// to draw-list pixels; y up in that space).
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect localRect, Matrix3x2 localToScreen, Color color, object? source, bool flipX = false, bool flipY = false)
    {
        var uvMin = sprite.UvMin;
        var uvMax = sprite.UvMax;
        if (flipX)
        {
            (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        }

        if (flipY)
        {
            (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        }

        DrawTextureRect(sprite.Texture.Id, localRect, localToScreen, uvMin, uvMax, color, source);
    }

    /// <summary>Draws part of a texture over a local rectangle (y up) mapped to the screen by a matrix.</summary>
    public void DrawTextureRect(int texture, Rect localRect, Matrix3x2 localToScreen, Vector2 uvMin, Vector2 uvMax, Color color, object? source)
    {
        if (color.A <= 0f)
        {
            return;
        }

        var tl = Vector2.Transform(new Vector2(localRect.XMin, localRect.YMax), localToScreen);
        var tr = Vector2.Transform(new Vector2(localRect.XMax, localRect.YMax), localToScreen);
        var br = Vector2.Transform(new Vector2(localRect.XMax, localRect.YMin), localToScreen);
        var bl = Vector2.Transform(new Vector2(localRect.XMin, localRect.YMin), localToScreen);
        List.AddQuad(texture, tl, tr, br, bl, uvMin, uvMax, color, source);
    }

    /// <summary>A plain coloured rectangle.</summary>
    public void DrawRect(Rect localRect, Matrix3x2 localToScreen, Color color, object? source) =>
        DrawTextureRect(Texture.White.Id, localRect, localToScreen, Vector2.Zero, Vector2.One, color, source);

    /// <summary>Clips following draws to the intersection of the current clip and a screen rectangle; returns the previous clip.</summary>
    public Rect? PushClip(Rect screenRect)
    {
        var previous = Clip;
        var next = previous is { } p ? p.Intersect(screenRect) : screenRect;
        Clip = next;
        List.SetScissor(next);
        return previous;
    }

    public void PopClip(Rect? previous)
    {
        Clip = previous;
        if (previous is { } p)
        {
            List.SetScissor(p);
        }
        else
        {
            List.ClearScissor();
        }
    }

    internal void ResetClip() => Clip = null;
}
