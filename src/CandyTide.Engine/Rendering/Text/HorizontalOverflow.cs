namespace CandyTide.Engine.Rendering.Text;

public enum HorizontalOverflow
{
    /// <summary>Lines break at word boundaries to stay within the box width.</summary>
    Wrap = 0,

    /// <summary>Lines run past the box; only line breaks in the text start new lines.</summary>
    Overflow = 1,
}
