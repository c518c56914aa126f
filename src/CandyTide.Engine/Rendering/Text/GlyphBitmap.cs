namespace CandyTide.Engine.Rendering.Text;

/// <summary>
/// A glyph rasterised at one size: its pixel rectangle on a font page (top-left origin) and the quad it covers
/// relative to the pen on the baseline, in ems, y up.
/// </summary>
public readonly record struct GlyphBitmap(int Page, int X, int Y, int Width, int Height, float EmLeft, float EmBottom, float EmRight, float EmTop)
{
    public bool IsValid => Width > 0;
}
