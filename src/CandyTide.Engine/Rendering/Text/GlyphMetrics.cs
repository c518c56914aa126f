namespace CandyTide.Engine.Rendering.Text;

/// <summary>A character of a font: its glyph in the typeface and its advance in ems (1 = the font size).</summary>
public readonly record struct GlyphMetrics(int Codepoint, ushort GlyphId, float Advance);
