namespace Utilities.Common;

/// <summary>Owns the countdown and condition managers and pumps them once per frame in the late phase.</summary>
public sealed class TimedEventService
{
    internal void Pump()
    {
    }

    internal void Clear()
    {
    }
}
