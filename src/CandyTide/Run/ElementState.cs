namespace CandyTide.Run;

/// <summary>An element under water: swimming, on the hook, or frozen when the hook is full.</summary>
public enum ElementState
{
    Idle = 0,
    Hooking = 1,
    Hookend = 2,
}
