namespace CandyTide.Engine.Rendering.Text;

public enum VerticalOverflow
{
    /// <summary>Lines that do not fit the box height are not drawn.</summary>
    Truncate = 0,

    /// <summary>Lines run past the box.</summary>
    Overflow = 1,
}
