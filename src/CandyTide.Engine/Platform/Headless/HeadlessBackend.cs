using System.Numerics;
using CandyTide.Engine.Audio;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Software;

namespace CandyTide.Engine.Platform.Headless;

/// <summary>
/// No window: a fixed frame time, input injected by tests or scripts, and a screen of a chosen size.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly Queue<Action<InputState>> pending = new();
    private readonly Dictionary<int, SkiaSharp.SKBitmap> pixels = new();
    private Vector2 pointer;
    private bool held;
    private bool focus = true;
    private bool close;

    public HeadlessBackend(int width = 540, int height = 960, float frameTime = 1f / 60f)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        FrameTime = frameTime;
    }

    public string Name => "headless";

    public bool IsHeadless => true;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>The real seconds every frame lasts.</summary>
    public float FrameTime { get; set; }

    public int FramesPresented { get; private set; }

    /// <summary>The silent device that records what was played.</summary>
    public RecordingAudioDevice Audio { get; } = new();

    IAudioDevice IBackend.Audio => Audio;

    public void Resize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        pending.Enqueue(s => s.Resized = true);
    }

    /// <summary>Moves the pointer (screen pixels, origin bottom left) before the next frame.</summary>
    public void PointerMove(Vector2 position) => pointer = position;

    /// <summary>Presses the pointer at a position in the next frame.</summary>
    public void PointerDown(Vector2 position)
    {
        pointer = position;
        pending.Enqueue(s =>
        {
            held = true;
            s.PointerDown = true;
        });
    }

    public void PointerUp()
    {
        pending.Enqueue(s =>
        {
            held = false;
            s.PointerUp = true;
        });
    }

    /// <summary>A press in one frame and a release in the next.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp();
    }

    public void Wheel(float amount) => pending.Enqueue(s => s.Wheel += amount);

    public void KeyPress(KeyCode key)
    {
        pending.Enqueue(s => s.SetKey(key, true));
        pending.Enqueue(s => s.SetKey(key, false));
    }

    public void Type(string text) => pending.Enqueue(s => s.Text.Append(text));

    public void SetFocus(bool hasFocus) => pending.Enqueue(_ => focus = hasFocus);

    public void RequestClose() => pending.Enqueue(_ => close = true);

    public float BeginFrame(InputState input)
    {
        input.BeginFrame();

        // One queued step per frame, so a press and its release land in different frames.
        if (pending.Count > 0)
        {
            pending.Dequeue()(input);
        }

        // Keys pressed in an earlier frame stay held until released by their queued step.
        input.PointerPosition = pointer;
        input.PointerHeld = held;
        input.HasFocus = focus;
        input.CloseRequested = close;
        return FrameTime;
    }

    /// <summary>The draws of the last frame, for tests that check what was drawn.</summary>
    public DrawList LastFrame { get; } = new();

    public int TexturesCreated { get; private set; }

    public void EndFrame(DrawList frame)
    {
        LastFrame.CopyFrom(frame);
        FramesPresented++;
    }

    /// <summary>Keep a copy of every texture's pixels so frames can be drawn on the CPU for screenshots.</summary>
    public bool KeepTexturePixels { get; set; }

    public bool ReadsTexturePixels => KeepTexturePixels;

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        TexturesCreated++;
        if (KeepTexturePixels && !rgba.IsEmpty)
        {
            pixels[TexturesCreated] = SoftwareRasterizer.FromPremultipliedRgba(width, height, rgba);
        }

        return new Texture(TexturesCreated, width, height, name);
    }

    public void DestroyTexture(Texture texture)
    {
        if (pixels.Remove(texture.Id, out var bitmap))
        {
            bitmap.Dispose();
        }
    }

    /// <summary>Draws the last frame on the CPU into a PNG; needs <see cref="KeepTexturePixels"/> from the start.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!KeepTexturePixels)
        {
            return false;
        }

        using var bitmap = SoftwareRasterizer.Render(LastFrame, ScreenWidth, ScreenHeight, id => pixels.GetValueOrDefault(id));
        SoftwareRasterizer.SavePng(bitmap, path);
        return true;
    }

    public void Dispose()
    {
        Audio.Dispose();
        foreach (var b in pixels.Values)
        {
            b.Dispose();
        }

        pixels.Clear();
    }
}
