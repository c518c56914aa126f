namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>An SVG that cannot be read or drawn; the message names its file.</summary>
public sealed class SvgParseException : Exception
{
    public SvgParseException(string origin, string reason, Exception? inner = null)
        : base("Cannot read SVG '" + origin + "': " + reason, inner)
    {
        Origin = origin;
    }

    /// <summary>The file (or sprite name) the SVG came from.</summary>
    public string Origin { get; }
}
