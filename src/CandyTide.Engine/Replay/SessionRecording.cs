namespace CandyTide.Engine.Replay;

/// <summary>A whole session as a replay file holds it: what it was given at the start, its tape, its end.</summary>
public sealed class SessionRecording
{
    public SessionRecording(SessionHeader header, Tape tape)
    {
        Header = header;
        Tape = tape;
    }

    public SessionHeader Header { get; }

    public Tape Tape { get; }

    /// <summary>Frames the session ran.</summary>
    public int Frames { get; set; }

    /// <summary>The digest taken once the session had quit (and saved); null for a tape cut short (an error's).</summary>
    public string? Final { get; set; }
}
