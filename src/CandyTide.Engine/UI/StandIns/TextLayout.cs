/*
 * Measures a string as a single row of equal-width cells and draws one box for each character
 * other than a space, placed in a rectangle by its anchor.
 */
using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering.Text;

// Stand-in: one line of fixed-width glyph boxes, enough to place and count quads.
public sealed class TextLayout
{
    public string Text { get; set; } = string.Empty;

    public bool RichText { get; set; }

    public Font Font { get; set; } = Fonts.Default;

    public float FontSize { get; set; } = 40;

    public TextAnchor Anchor { get; set; }

    public Vector2 BoxSize { get; set; }

    public bool Wrap { get; set; }

    public bool BestFit { get; set; }

    public float MinSize { get; set; }

    public float MaxSize { get; set; }

    public float LineSpacing { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    public Vector2 PreferredSize => new(Text.Length * FontSize * 0.5f, Text.Length == 0 ? 0 : FontSize * LineSpacing);

    public void Draw(RenderContext ctx, Matrix3x2 localToScreen, Rect box, Color tint, object source)
    {
        float w = FontSize * 0.5f;
        var size = PreferredSize;
        // The anchor's remainder by 3 is its column and its quotient the row, each taking 0, half
        // or all of the spare room. MiddleCenter is 4, so column 1 and row 1 give half on both
        // axes; UpperLeft gets the full vertical offset.
        float x = box.XMin + (box.Width - size.X) * ((int)Anchor % 3) * 0.5f;
        float y = box.YMin + (box.Height - size.Y) * (2 - (int)Anchor / 3) * 0.5f;
        var c = Color * tint;
        for (int i = 0; i < Text.Length; i++)
        {
            if (Text[i] != ' ')
            {
                ctx.DrawRect(new Rect(x + i * w, y, w * 0.8f, size.Y), localToScreen, c, source);
            }
        }
    }
}
