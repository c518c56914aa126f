namespace CandyTide.Engine.Rendering;

/// <summary>
/// A texture held by the backend. Id 0 is the backend's one-pixel white texture, for plain shapes. An atlas page
/// that is not loaded has a negative id: what would draw from it draws nothing until it is loaded.
/// </summary>
public sealed class Texture
{
    public const int NotLoadedId = -1;

    public static readonly Texture White = new(0, 1, 1, "white");

    public Texture(int id, int width, int height, string name)
    {
        Id = id;
        Width = width;
        Height = height;
        Name = name;
    }

    public int Id { get; private set; }

    public bool IsLoaded => Id >= 0;

    public int Width { get; }

    public int Height { get; }

    public string Name { get; }

    /// <summary>Points this handle at a backend texture, or at none (<see cref="NotLoadedId"/>).</summary>
    internal void Bind(int id) => Id = id;
}
