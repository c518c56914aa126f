using System.Numerics;
using CandyTide.Engine.Audio;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering;

namespace CandyTide.Diagnostics;

/// <summary>
/// A backend that passes everything through to another one but lets a script hold the pointer: its position, and
/// presses, releases and back-key taps, one step a frame, so a press and its release land in different frames.
/// </summary>
public sealed class ScriptedPointerBackend : IBackend, IWrappedBackend
{
    private readonly Queue<Action<InputState>> steps = new();
    private Vector2 position;
    private bool held;

    public ScriptedPointerBackend(IBackend inner)
    {
        Inner = inner;
    }

    public IBackend Inner { get; }

    public string Name => Inner.Name;

    public bool IsHeadless => Inner.IsHeadless;

    public int ScreenWidth => Inner.ScreenWidth;

    public int ScreenHeight => Inner.ScreenHeight;

    public IAudioDevice Audio => Inner.Audio;

    /// <summary>Steps not yet applied.</summary>
    public int Pending => steps.Count;

    public void Move(Vector2 screen) => position = screen;

    public void Tap(Vector2 screen)
    {
        steps.Enqueue(s =>
        {
            position = screen;
            held = true;
            s.PointerDown = true;
        });
        steps.Enqueue(s =>
        {
            held = false;
            s.PointerUp = true;
        });
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over some frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        steps.Enqueue(s =>
        {
            position = from;
            held = true;
            s.PointerDown = true;
        });
        for (int i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)frames);
            steps.Enqueue(_ => position = at);
        }

        steps.Enqueue(s =>
        {
            position = to;
            held = false;
            s.PointerUp = true;
        });
    }

    /// <summary>Drops the taps and key presses not applied yet; a press already down is let go.</summary>
    public void Cancel()
    {
        steps.Clear();
        if (held)
        {
            steps.Enqueue(s =>
            {
                held = false;
                s.PointerUp = true;
            });
        }
    }

    public void Back()
    {
        steps.Enqueue(s => s.SetKey(KeyCode.Escape, true));
        steps.Enqueue(s => s.SetKey(KeyCode.Escape, false));
    }

    public float BeginFrame(InputState input)
    {
        float dt = Inner.BeginFrame(input);
        input.PointerPosition = position;
        input.PointerHeld = held;
        if (steps.Count > 0)
        {
            steps.Dequeue()(input);
        }

        input.PointerPosition = position;
        input.PointerHeld = held;
        return dt;
    }

    public void EndFrame(DrawList frame) => Inner.EndFrame(frame);

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) => Inner.CreateTexture(name, width, height, rgba);

    public bool ReadsTexturePixels => Inner.ReadsTexturePixels;

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> levels, int levelCount) =>
        Inner.CreateTexture(name, width, height, levels, levelCount);

    public void DestroyTexture(Texture texture) => Inner.DestroyTexture(texture);

    public bool SaveScreenshot(string path) => Inner.SaveScreenshot(path);

    public void Dispose() => Inner.Dispose();
}
