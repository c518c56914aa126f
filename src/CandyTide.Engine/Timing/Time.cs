namespace CandyTide.Engine.Timing;

/// <summary>Frame time as the behaviours see it. The game loop writes it once per frame.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private static float timeScale = 1f;

    /// <summary>Scaled seconds of this frame (0 while the time scale is 0). Inside FixedUpdate it is the fixed step.</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Real seconds of this frame, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds of this frame outside the fixed phase.</summary>
    public static float FrameDeltaTime { get; internal set; }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds since the loop started.</summary>
    public static float TimeSinceStart { get; internal set; }

    /// <summary>Unscaled seconds since the loop started.</summary>
    public static float UnscaledTime { get; internal set; }

    public static float RealtimeSinceStartup => UnscaledTime;

    public static int FrameCount { get; internal set; }

    public static bool InFixedStep { get; internal set; }

    /// <summary>Multiplies the frame time; 0 pauses everything on the scaled clock.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    internal static void Reset()
    {
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        FrameDeltaTime = 0;
        FixedDeltaTime = DefaultFixedDeltaTime;
        TimeSinceStart = 0;
        UnscaledTime = 0;
        FrameCount = 0;
        InFixedStep = false;
        timeScale = 1f;
    }
}
