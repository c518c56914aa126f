namespace CandyTide.Engine.Platform;

/// <summary>A backend that passes through to another (a recorder, a replay, a scripted pointer).</summary>
public interface IWrappedBackend
{
    IBackend Inner { get; }
}
