namespace CandyTide.Engine.Replay;

/// <summary>What one entry of a session's tape holds (see docs/replay-format.md).</summary>
public enum RecordKind : byte
{
    /// <summary>The frame time from this frame on (float bits).</summary>
    FrameTime,

    /// <summary>The wall clock's step per frame from this frame on (ticks).</summary>
    ClockStep,

    /// <summary>Local time minus UTC from this frame on (ticks).</summary>
    LocalOffset,

    /// <summary>The pointer moved (two float bits).</summary>
    Pointer,

    /// <summary>The pointer button's flags this frame.</summary>
    Button,

    /// <summary>Wheel movement (float bits).</summary>
    Wheel,

    /// <summary>One key's flags this frame (the key's code).</summary>
    Key,

    /// <summary>Characters typed (a text).</summary>
    Text,

    /// <summary>The window gained (1) or lost (0) focus.</summary>
    Focus,

    /// <summary>The logical screen's size (two ints), flag 1 when the backend reported a resize.</summary>
    Size,

    /// <summary>Closing was asked for (1) or no longer (0).</summary>
    Close,

    /// <summary>Work outside the frame (a worker) was taken in this frame (a name).</summary>
    Sync,

    /// <summary>A state digest taken at the end of this frame (a text).</summary>
    Digest,

    /// <summary>An error was logged in this frame (a text).</summary>
    Error,
}
