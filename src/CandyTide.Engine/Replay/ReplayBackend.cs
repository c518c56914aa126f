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

        return dt;
    }

    public void EndFrame(DrawList frame) => Inner.EndFrame(frame);

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) => Inner.CreateTexture(name, width, height, rgba);

    public void DestroyTexture(Texture texture) => Inner.DestroyTexture(texture);

    public bool SaveScreenshot(string path) => Inner.SaveScreenshot(path);

    public void Dispose() => Inner.Dispose();
}
