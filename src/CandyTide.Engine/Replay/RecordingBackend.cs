/*
 * Wraps a backend to record a session: calls are forwarded to the inner backend, and only
 * BeginFrame adds a step, giving the recorder the frame's input, time and screen size.
 */
using CandyTide.Engine.Audio;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.Replay;

/// <summary>Passes everything through and hands each frame's input and time to a <see cref="SessionRecorder"/>.</summary>
public sealed class RecordingBackend : IBackend, IWrappedBackend
{
    public RecordingBackend(IBackend inner, SessionRecorder recorder)
    {
        Inner = inner;
        Recorder = recorder;
    }

    public IBackend Inner { get; }

    public SessionRecorder Recorder { get; }

    public string Name => Inner.Name;

    public bool IsHeadless => Inner.IsHeadless;

    public int ScreenWidth => Inner.ScreenWidth;

    public int ScreenHeight => Inner.ScreenHeight;

    public IAudioDevice Audio => Inner.Audio;

    public float BeginFrame(InputState input)
    {
        // The inner backend goes first because the recorder captures what that call leaves in the
        // input. The screen size is also read afterwards, so a resize handled during the call
        // lands in the same frame.
        float dt = Inner.BeginFrame(input);
        Recorder.Capture(input, dt, Inner.ScreenWidth, Inner.ScreenHeight);
        return dt;
    }

    public void EndFrame(DrawList frame) => Inner.EndFrame(frame);

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) => Inner.CreateTexture(name, width, height, rgba);

    public void DestroyTexture(Texture texture) => Inner.DestroyTexture(texture);

    public bool SaveScreenshot(string path) => Inner.SaveScreenshot(path);

    public void Dispose() => Inner.Dispose();
}
