using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.UI;

/// <summary>What a graphic draws with: the frame's render context, its canvas's world-to-pixel matrix and the group alpha.</summary>
public sealed class UIDrawContext
{
    internal UIDrawContext(Canvas canvas)
    {
        Canvas = canvas;
    }

    public Canvas Canvas { get; }

    public RenderContext Render { get; internal set; } = null!;

    /// <summary>World to draw-list pixels (top-left origin, y down) for this canvas, whatever the camera's zoom.</summary>
    public Matrix3x2 WorldToScreen { get; internal set; } = Matrix3x2.Identity;

    /// <summary>The product of the canvas-group alphas above the graphic being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;

    public Matrix3x2 LocalToScreen(Transform transform) => transform.LocalToWorldMatrix * WorldToScreen;

    /// <summary>The colour with the group alpha applied.</summary>
    public Color Tint(Color color) => new(color.R, color.G, color.B, color.A * Alpha);
}
