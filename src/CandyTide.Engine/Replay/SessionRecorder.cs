using CandyTide.Engine.Common;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.Replay;

/// <summary>
/// Writes down what a session is given, as the backend hands it over: each frame's time, the wall clock's step,
/// and every change of the input (pointer, button, keys, wheel, text, focus, screen size, close), plus the frames
/// in which outside work was taken (<see cref="FrameSync"/>), the state digests and the errors. Only changes are
/// kept, in a <see cref="Tape"/>; steady play adds nothing but a new chunk now and then. Main thread only.
/// </summary>
public sealed class SessionRecorder : IFrameSync
{
    /// <summary>Memory the tape may take; past it the recorder stops (many hours of play).</summary>
    public const long DefaultBudgetBytes = 64L * 1024 * 1024;

    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();

    private readonly bool[] keysHeld = new bool[64];
    private readonly long budget;
    private int lastDtBits;
    private long lastStep;
    private long lastOffset;
    private long lastUtc;
    private System.Numerics.Vector2 lastPointer;
    private bool lastHeld;
    private bool lastFocus = true;
    private bool lastClose;
    private int lastWidth;
    private int lastHeight;

    public SessionRecorder(SessionHeader header, RecordedClock clock, long budgetBytes = DefaultBudgetBytes)
    {
        Recording = new SessionRecording(header, new Tape());
        Clock = clock;
        budget = budgetBytes;
        lastUtc = clock.UtcNow.Ticks;
        lastOffset = clock.LocalOffset.Ticks;
        lastWidth = header.Width;
        lastHeight = header.Height;
        header.ClockUtc = clock.UtcNow;
        header.LocalOffset = clock.LocalOffset;
        lastDtBits = int.MinValue;
    }

    public SessionRecording Recording { get; }

    public RecordedClock Clock { get; }

    /// <summary>Frames captured so far.</summary>
    public int Frames => Recording.Frames;

    /// <summary>The frame being played (the last one captured).</summary>
    public int CurrentFrame => Recording.Frames - 1;

    /// <summary>The tape outgrew its budget and stopped; what it holds is still a good replay of its first frames.</summary>
    public bool Full { get; private set; }

    private Tape Tape => Recording.Tape;

    /// <summary>Called once a frame, right after the backend polled: records what changed since the last frame.</summary>
    public void Capture(InputState input, float dt, int width, int height)
    {
        Clock.Sample();
        if (Full)
        {
            return;
        }

        int f = Recording.Frames++;
        int dtBits = BitConverter.SingleToInt32Bits(dt);
        if (dtBits != lastDtBits)
        {
            lastDtBits = dtBits;
            Tape.Add(new RecordEntry(f, RecordKind.FrameTime, 0, 0, (uint)dtBits));
        }

        long utc = Clock.UtcNow.Ticks;
        long step = utc - lastUtc;
        lastUtc = utc;
        if (step != lastStep)
        {
            lastStep = step;
            Tape.Add(new RecordEntry(f, RecordKind.ClockStep, 0, 0, step));
        }

        long offset = Clock.LocalOffset.Ticks;
        if (offset != lastOffset)
        {
            lastOffset = offset;
            Tape.Add(new RecordEntry(f, RecordKind.LocalOffset, 0, 0, offset));
        }

        if (width != lastWidth || height != lastHeight || input.Resized)
        {
            lastWidth = width;
            lastHeight = height;
            Tape.Add(new RecordEntry(f, RecordKind.Size, 0, (short)(input.Resized ? 1 : 0), RecordEntry.Pack(width, height)));
        }

        if (input.PointerPosition != lastPointer)
        {
            lastPointer = input.PointerPosition;
            Tape.Add(new RecordEntry(f, RecordKind.Pointer, 0, 0, RecordEntry.Pack(lastPointer.X, lastPointer.Y)));
        }

        if (input.PointerDown || input.PointerUp || input.PointerHeld != lastHeld)
        {
            lastHeld = input.PointerHeld;
            Tape.Add(new RecordEntry(f, RecordKind.Button, 0, Flags(input.PointerDown, input.PointerUp, input.PointerHeld), 0));
        }

        if (input.Wheel != 0)
        {
            Tape.Add(new RecordEntry(f, RecordKind.Wheel, 0, 0, RecordEntry.Bits(input.Wheel)));
        }

        for (int i = 0; i < Keys.Length; i++)
        {
            var k = Keys[i];
            bool down = input.IsDown(k), up = input.IsUp(k), held = input.IsHeld(k);
            if (down || up || held != keysHeld[(int)k])
            {
                keysHeld[(int)k] = held;
                Tape.Add(new RecordEntry(f, RecordKind.Key, (byte)k, Flags(down, up, held), 0));
            }
        }

        if (input.Text.Length > 0)
        {
            Tape.AddText(f, RecordKind.Text, input.Text.ToString());
        }

        if (input.HasFocus != lastFocus)
        {
            lastFocus = input.HasFocus;
            Tape.Add(new RecordEntry(f, RecordKind.Focus, 0, 0, lastFocus ? 1 : 0));
        }

        if (input.CloseRequested != lastClose)
        {
            lastClose = input.CloseRequested;
            Tape.Add(new RecordEntry(f, RecordKind.Close, 0, 0, lastClose ? 1 : 0));
        }

        if ((f & 255) == 0 && Tape.ApproximateBytes > budget)
        {
            Full = true;
            Log.Warning("The session's replay tape reached " + (budget >> 20) + " MB at frame " + f + "; it stops recording there");
        }
    }

    /// <summary>Outside work is taken whenever it is ready; the tape notes the frame (none before the first).</summary>
    public bool Reached(string name, bool ready)
    {
        if (ready && !Full && Recording.Frames > 0)
        {
            Tape.AddText(CurrentFrame, RecordKind.Sync, name);
        }

        return ready;
    }

    public void Digest(string digest)
    {
        if (!Full && Recording.Frames > 0)
        {
            Tape.AddText(CurrentFrame, RecordKind.Digest, digest);
        }
    }

    public void Error(string message)
    {
        if (!Full)
        {
            Tape.AddText(Math.Max(0, CurrentFrame), RecordKind.Error, message);
        }
    }

    internal static short Flags(bool down, bool up, bool held) => (short)((down ? 1 : 0) | (up ? 2 : 0) | (held ? 4 : 0));
}
