using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering.Text;

/// <summary>
/// One drawn character of a layout, in the box's space (origin at the box's bottom-left corner, y up):
/// the pen position on the baseline, the size it is drawn at and its colour.
/// </summary>
public struct LaidOutGlyph
{
    public Font Font;

    /// <summary>Index of the glyph in <see cref="Font"/>.</summary>
    public int Glyph;

    public int Codepoint;

    /// <summary>Pen position on the baseline.</summary>
    public Vector2 Origin;

    public float Size;

    public float Advance;

    /// <summary>A tag's colour (alpha included) when <see cref="HasColor"/>; otherwise the text's colour applies.</summary>
    public Color Color;

    public bool HasColor;

    /// <summary>Position among the visible characters (spaces and line breaks count), for typing effects.</summary>
    public int CharIndex;

    public int Line;
}
