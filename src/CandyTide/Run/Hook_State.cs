namespace CandyTide.Run;

/// <summary>The ship hook's run state.</summary>
#pragma warning disable CA1707, IDE1006
public enum Hook_State
#pragma warning restore CA1707, IDE1006
{
    Idle = 0,
    HookDown = 1,
    Hooking = 2,
    HookUp = 3,
    HookEnd = 4,
}
