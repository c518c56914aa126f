using System.Numerics;
using CandyTide.Engine.Platform;

namespace CandyTide.Engine.Replay;

/// <summary>
/// Plays a tape back: each frame it rebuilds the input the recorded session got, moves the replay clock by the
/// recorded step and gives the recorded frame time; outside work is taken in the frames the tape names. Main thread.
/// </summary>
public sealed class ReplayPlayer : IFrameSync
{
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();

    private readonly Tape tape;
    private readonly bool[] keysHeld = new bool[64];
    private readonly List<(int Frame, string Name)> syncs = new();
    private int next;
    private float dt = 1f / 60f;
    private long step;
    private Vector2 pointer;
    private bool held;
    private bool focus = true;
    private bool close;

    public ReplayPlayer(SessionRecording recording)
    {
        Recording = recording;
        tape = recording.Tape;
        Clock = new ReplayClock(recording.Header.ClockUtc, recording.Header.LocalOffset);
        Width = recording.Header.Width;
        Height = recording.Header.Height;
    }

    public SessionRecording Recording { get; }

    public ReplayClock Clock { get; }

    /// <summary>The frame being played; -1 before the first.</summary>
    public int CurrentFrame { get; private set; } = -1;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The recording has no more frames.</summary>
    public bool Finished => CurrentFrame + 1 >= Recording.Frames;

    /// <summary>Digests recorded at the end of the current frame (usually none).</summary>
    public List<string> DigestsDue { get; } = new();

    /// <summary>Errors the recorded session logged in the current frame.</summary>
    public List<string> ErrorsDue { get; } = new();

    /// <summary>Fills <paramref name="input"/> (cleared of its edges already) with the next frame; returns its time.</summary>
    public float Next(InputState input)
    {
        int f = ++CurrentFrame;
        DigestsDue.Clear();
        ErrorsDue.Clear();
        bool resized = false;
        bool buttonSeen = false;
        for (int i = 0; i < Keys.Length; i++)
        {
            var k = Keys[i];
            input.SetKeyState(k, keysHeld[(int)k], false, false);
        }

        while (next < tape.Count && tape[next].Frame <= f)
        {
            var e = tape[next++];
            switch (e.Kind)
            {
                case RecordKind.FrameTime:
                    dt = e.Single;
                    break;
                case RecordKind.ClockStep:
                    step = e.Value;
                    break;
                case RecordKind.LocalOffset:
                    Clock.LocalOffset = new TimeSpan(e.Value);
                    break;
                case RecordKind.Size:
                    Width = e.LowInt;
                    Height = e.HighInt;
                    resized |= e.Flags != 0;
                    break;
                case RecordKind.Pointer:
                    pointer = new Vector2(e.Low, e.High);
                    break;
                case RecordKind.Button:
                    buttonSeen = true;
                    input.PointerDown = (e.Flags & 1) != 0;
                    input.PointerUp = (e.Flags & 2) != 0;
                    held = (e.Flags & 4) != 0;
                    break;
                case RecordKind.Wheel:
                    input.Wheel += e.Single;
                    break;
                case RecordKind.Key:
                    var key = (KeyCode)e.Code;
                    keysHeld[e.Code] = (e.Flags & 4) != 0;
                    input.SetKeyState(key, keysHeld[e.Code], (e.Flags & 1) != 0, (e.Flags & 2) != 0);
                    break;
                case RecordKind.Text:
                    input.Text.Append(tape.Text(e));
                    break;
                case RecordKind.Focus:
                    focus = e.Value != 0;
                    break;
                case RecordKind.Close:
                    close = e.Value != 0;
                    break;
                case RecordKind.Sync:
                    syncs.Add((e.Frame, tape.Text(e)));
                    break;
                case RecordKind.Digest:
                    DigestsDue.Add(tape.Text(e));
                    break;
                case RecordKind.Error:
                    ErrorsDue.Add(tape.Text(e));
                    break;
            }
        }

        if (!buttonSeen)
        {
            input.PointerDown = false;
            input.PointerUp = false;
        }

        input.PointerPosition = pointer;
        input.PointerHeld = held;
        input.HasFocus = focus;
        input.CloseRequested = close;
        input.Resized = resized;
        Clock.Step(step);
        return dt;
    }

    /// <summary>The work is taken in the frame the recording took it, ready or not (the caller then waits for it).</summary>
    public bool Reached(string name, bool ready)
    {
        // Before the first frame the host loads synchronously, in the recording as here.
        if (CurrentFrame < 0)
        {
            return true;
        }

        for (int i = 0; i < syncs.Count; i++)
        {
            if (syncs[i].Name == name && syncs[i].Frame <= CurrentFrame)
            {
                syncs.RemoveAt(i);
                return true;
            }
        }

        return false;
    }
}
