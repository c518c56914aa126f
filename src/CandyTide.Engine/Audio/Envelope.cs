namespace CandyTide.Engine.Audio;

/// <summary>
/// Attack, decay and sustain follow the start of a layer; the release takes the last <see cref="Release"/> seconds
/// of its span, so every layer ends in silence. Very short attacks and releases are lengthened to a few
/// milliseconds: a hard edge clicks.
/// </summary>
public sealed record Envelope
{
    public const float MinAttack = 0.002f;
    public const float MinRelease = 0.005f;

    /// <summary>Seconds from silence to full level.</summary>
    public float Attack { get; init; } = 0.005f;

    /// <summary>Seconds from full level down to <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.05f;

    /// <summary>Level (0..1) held until the release.</summary>
    public float Sustain { get; init; } = 0.7f;

    /// <summary>Seconds from the held level to silence.</summary>
    public float Release { get; init; } = 0.1f;
}
