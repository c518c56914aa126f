namespace CandyTide.Engine.Rendering;

/// <summary>A number of particles emitted at once when the system's time passes <see cref="Time"/> (every cycle when looping).</summary>
public readonly struct ParticleBurst
{
    public ParticleBurst(float time, int count)
        : this(time, count, count)
    {
    }

    public ParticleBurst(float time, int minCount, int maxCount)
    {
        Time = time;
        MinCount = Math.Max(0, Math.Min(minCount, maxCount));
        MaxCount = Math.Max(0, Math.Max(minCount, maxCount));
    }

    public float Time { get; }

    public int MinCount { get; }

    /// <summary>Inclusive.</summary>
    public int MaxCount { get; }
}
