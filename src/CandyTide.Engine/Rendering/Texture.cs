namespace CandyTide.Engine.Rendering;

/// <summary>A texture held by the backend. Id 0 is the backend's one-pixel white texture, for plain shapes.</summary>
public sealed class Texture
{
    public static readonly Texture White = new(0, 1, 1, "white");

    public Texture(int id, int width, int height, string name)
    {
        Id = id;
        Width = width;
        Height = height;
        Name = name;
    }

    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; }
}
