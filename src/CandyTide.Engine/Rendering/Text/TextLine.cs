namespace CandyTide.Engine.Rendering.Text;

/// <summary>A laid-out line: its characters, width (trailing spaces excluded), tallest size and placement.</summary>
public struct TextLine
{
    /// <summary>First and one-past-last character of the line among the layout's visible characters.</summary>
    public int Start;
    public int End;
    public float Width;
    public float Size;

    /// <summary>Left edge and baseline in the box's space.</summary>
    public float X;
    public float Baseline;
}
