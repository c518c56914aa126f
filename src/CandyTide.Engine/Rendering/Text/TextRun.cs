using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering.Text;

/// <summary>
/// A stretch of visible text with one style: characters [Start, Start + Length) of the source string, tags left out.
/// </summary>
public struct TextRun
{
    public int Start;
    public int Length;

    /// <summary>The innermost &lt;color&gt; tag's colour, when <see cref="HasColor"/>.</summary>
    public Color Color;
    public bool HasColor;
    public bool Bold;

    /// <summary>Size from a &lt;size=N&gt; tag in the caller's units; 0 = the text's size.</summary>
    public float Size;

    /// <summary>Factor from a &lt;size=N%&gt; tag, applied to <see cref="Size"/> (or to the text's size).</summary>
    public float SizeFactor;

    public readonly int End => Start + Length;

    public readonly float ResolveSize(float baseSize) => (Size > 0 ? Size : baseSize) * (SizeFactor > 0 ? SizeFactor : 1f);
}
