namespace CandyTide.Engine.Rendering.Text;

// Stand-in: replaced by the rasterised font.
public sealed class Font
{
    public Font(string name)
    {
        Name = name;
    }

    public string Name { get; }
}
