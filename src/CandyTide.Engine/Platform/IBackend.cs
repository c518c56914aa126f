using CandyTide.Engine.Audio;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.Platform;

/// <summary>What the engine needs of a platform: a screen, input, a frame clock, textures, drawing and sound.</summary>
public interface IBackend : IDisposable
{
    string Name { get; }

    bool IsHeadless { get; }

    /// <summary>Width of the logical (portrait) screen in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Polls input into <paramref name="input"/> and returns the real seconds since the previous frame.</summary>
    float BeginFrame(InputState input);

    /// <summary>Draws the frame's commands and shows the frame.</summary>
    void EndFrame(DrawList frame);

    /// <summary>
    /// Uploads premultiplied-alpha RGBA pixels (rows top to bottom) as a texture. Textures are filtered with mipmaps
    /// (art is drawn scaled down). Draw colours stay straight alpha; the backend premultiplies them.
    /// </summary>
    Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>
    /// False when the backend never reads texture pixels (headless without screenshots): textures may then be made
    /// from no pixels at all, and nothing needs decoding for them.
    /// </summary>
    bool ReadsTexturePixels => true;

    /// <summary>
    /// Uploads a texture with its mipmap levels already made (<see cref="Rendering.Atlas.MipChain"/>'s layout), so the
    /// backend copies them instead of making them. Empty pixels are allowed where <see cref="ReadsTexturePixels"/> is false.
    /// </summary>
    Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> levels, int levelCount) =>
        CreateTexture(name, width, height, levels.IsEmpty ? levels : levels[..(width * height * 4)]);

    void DestroyTexture(Texture texture);

    /// <summary>Saves the last shown frame as a PNG; false when the backend cannot.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Sound output; a device that cannot play stays silent.</summary>
    IAudioDevice Audio { get; }
}
