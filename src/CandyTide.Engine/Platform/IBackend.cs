using CandyTide.Engine.Audio;

namespace CandyTide.Engine.Platform;

/// <summary>What the engine needs of a platform: a screen, input, a frame clock and, later, drawing and sound.</summary>
public interface IBackend : IDisposable
{
    string Name { get; }

    bool IsHeadless { get; }

    /// <summary>Width of the logical (portrait) screen in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Polls input into <paramref name="input"/> and returns the real seconds since the previous frame.</summary>
    float BeginFrame(InputState input);

    /// <summary>Shows the frame that was drawn.</summary>
    void EndFrame();

    /// <summary>Sound output; a device that cannot play stays silent.</summary>
    IAudioDevice Audio { get; }
}
