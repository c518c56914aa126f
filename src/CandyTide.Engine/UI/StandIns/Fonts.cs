namespace CandyTide.Engine.Rendering.Text;

// Stand-in: replaced by the loaded fonts.
public static class Fonts
{
    public static Font Default { get; } = new("default");
}
