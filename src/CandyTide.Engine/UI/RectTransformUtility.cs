using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.UI;

/// <summary>
/// Conversions between screen pixels (origin bottom left, y up), canvas rectangles and the world. A rectangle under a
/// canvas converts through that canvas's own mapping (what is drawn where), so the camera argument only serves
/// rectangles outside every canvas, which convert through the camera given (or the main camera).
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rectangle's local space (its origin at the pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world))
        {
            return false;
        }

        if (!Matrix3x2.Invert(rect.LocalToWorldMatrix, out var inv))
        {
            return false;
        }

        localPoint = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return true;
    }

    /// <summary>The world point drawn at a screen point, on the plane of the rectangle.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        var canvas = RootCanvasOf(rect);
        float z = rect.Position.Z;
        if (canvas is not null)
        {
            var w = canvas.ScreenToWorldPoint(screenPoint);
            worldPoint = new Vector3(w.X, w.Y, z);
            return true;
        }

        var cam = camera ?? Camera.Main;
        if (cam is null)
        {
            worldPoint = default;
            return false;
        }

        var p = cam.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        worldPoint = new Vector3(p.X, p.Y, z);
        return true;
    }

    /// <summary>A world point through a camera (or the main camera) to screen pixels.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        var cam = camera ?? Camera.Main;
        if (cam is null)
        {
            return new Vector2(worldPoint.X, worldPoint.Y);
        }

        var s = cam.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>Where a point of the rectangle's local space is drawn on the screen.</summary>
    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint, Camera? camera = null)
    {
        var world = Vector2.Transform(localPoint, rect.LocalToWorldMatrix);
        var canvas = RootCanvasOf(rect);
        return canvas is not null
            ? canvas.WorldToScreenPoint(new Vector3(world, 0))
            : WorldToScreenPoint(camera, new Vector3(world, 0));
    }

    /// <summary>The outermost canvas above a transform (the one that draws it), or null.</summary>
    public static Canvas? RootCanvasOf(Transform t)
    {
        Canvas? found = null;
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Canvas>() is { IsDestroyed: false } c)
            {
                found = c;
            }
        }

        return found;
    }
}
