using System.Numerics;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// One sprite to build from SVG. Sizes are in the SVG's own pixels: the picture is rasterised at
/// <see cref="Scale"/> times its size (or stretched to <see cref="Width"/> x <see cref="Height"/> when given), and
/// the border and pixels per unit scale with it, so a sprite keeps its world size whatever its resolution.
/// </summary>
public sealed class SpriteSource
{
    public SpriteSource(string name, string svgText, string? origin = null)
    {
        Name = name;
        SvgText = svgText;
        Origin = origin ?? name;
    }

    /// <summary>The sprite's name: the SVG's path under the Art folder without extension, with '/' separators.</summary>
    public string Name { get; }

    public string SvgText { get; }

    /// <summary>Where the SVG came from (its file), for error messages.</summary>
    public string Origin { get; }

    public float Scale { get; set; } = 1f;

    /// <summary>Exact size in pixels; 0 = from <see cref="Scale"/>. One side alone keeps the aspect ratio.</summary>
    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>0..1 from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice border (left, bottom, right, top) in the SVG's pixels.</summary>
    public Vector4 Border { get; set; }

    /// <summary>SVG pixels per world unit.</summary>
    public float PixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;

    /// <summary>The SVG's own size when its root gives it plainly (width and height in pixels); null means only
    /// parsing the picture tells. It lets an atlas be laid out before anything is rasterised.</summary>
    public Vector2? IntrinsicSize { get; set; }
}
