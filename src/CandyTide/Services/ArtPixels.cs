using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Atlas;

namespace CandyTide.Services;

/// <summary>A sprite's pixels read again from its SVG in the art folder, at the sprite's own size (the atlas lives on the GPU).</summary>
public sealed class ArtPixels
{
    private readonly string artFolder;

    public ArtPixels(string artFolder)
    {
        this.artFolder = artFolder;
    }

    public RasterImage? Read(Sprite sprite)
    {
        string file = Path.Combine(artFolder, sprite.Name + ".svg");
        if (!File.Exists(file))
        {
            return null;
        }

        return SvgRasterizer.RasterizeToSize(File.ReadAllText(file), (int)sprite.PixelRect.Width, (int)sprite.PixelRect.Height, file);
    }
}
