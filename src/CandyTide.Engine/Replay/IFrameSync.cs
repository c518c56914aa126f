namespace CandyTide.Engine.Replay;

/// <summary>Decides the frame outside work is taken in (see <see cref="FrameSync"/>).</summary>
public interface IFrameSync
{
    bool Reached(string name, bool ready);
}
