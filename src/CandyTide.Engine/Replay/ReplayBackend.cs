using CandyTide.Engine.Audio;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.Replay;

/// <summary>
/// Plays a tape on another backend: that backend still shows the frames and plays the sound, but its input is set
/// aside for the recorded one, and the screen size and frame time are the recorded ones. Closing a replay's window
/// stops the replay (<see cref="StopRequested"/>) without telling the game.
/// </summary>
public sealed class ReplayBackend : IBackend, IWrappedBackend
{
    private readonly InputState own = new();

    public ReplayBackend(IBackend inner, ReplayPlayer player)
    {
        Inner = inner;
        Player = player;
    }

    public IBackend Inner { get; }

    public ReplayPlayer Player { get; }

    public bool StopRequested { get; private set; }

    public string Name => Inner.Name;

    public bool IsHeadless => Inner.IsHeadless;

    public int ScreenWidth => Player.Width;

    public int ScreenHeight => Player.Height;

    public IAudioDevice Audio => Inner.Audio;

    /// <summary>Called when the recorded screen changes size, so a window can follow it.</summary>
    public Action<int, int>? Resize { get; set; }

    /// <summary>
    /// Frames before this one run as fast as they can and only every <see cref="FastShowEvery"/>th is shown
    /// (through <see cref="SkipFrame"/> and <see cref="FrameRateLimit"/>), so a long session reaches its last
    /// minutes soon; the game sees no difference.
    /// </summary>
    public int FastUntil { get; set; } = -1;

    public const int FastShowEvery = 30;

    public Action? SkipFrame { get; set; }

    public Action<int>? FrameRateLimit { get; set; }

    private bool Fast => Player.CurrentFrame < FastUntil && SkipFrame is not null;

    public float BeginFrame(InputState input)
    {
        Inner.BeginFrame(own);
        StopRequested |= own.CloseRequested && !Inner.IsHeadless;
        input.BeginFrame();
        int width = Player.Width, height = Player.Height;
        float dt = Player.Next(input);
        if ((Player.Width != width || Player.Height != height) && Resize is { } resize)
        {
            resize(Player.Width, Player.Height);
        }

        if (Player.CurrentFrame == 0 && Fast)
        {
            FrameRateLimit?.Invoke(0);
        }
        else if (Player.CurrentFrame == FastUntil)
        {
            FrameRateLimit?.Invoke(60);
        }

        return dt;
    }

    public void EndFrame(DrawList frame)
    {
        if (Fast && Player.CurrentFrame % FastShowEvery != 0)
        {
            SkipFrame!();
            return;
        }

        Inner.EndFrame(frame);
    }

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) => Inner.CreateTexture(name, width, height, rgba);

    public void DestroyTexture(Texture texture) => Inner.DestroyTexture(texture);

    public bool SaveScreenshot(string path) => Inner.SaveScreenshot(path);

    public void Dispose() => Inner.Dispose();
}
