namespace CandyTide.Engine.Replay;

/// <summary>
/// Where work done outside the frame (a worker thread) is taken into the game. Such work finishes when the machine
/// lets it, so a recording notes the frame it was taken in and a replay takes it in that same frame, waiting for it
/// if need be. Without a recording or replay the work is taken as soon as it is ready.
/// </summary>
public static class FrameSync
{
    public static IFrameSync? Current { get; set; }

    /// <summary>
    /// True when the work named <paramref name="name"/> is to be taken in this frame; the caller then waits for it
    /// if it is not <paramref name="ready"/> yet (only a replay asks that).
    /// </summary>
    public static bool Reached(string name, bool ready) => Current?.Reached(name, ready) ?? ready;
}
