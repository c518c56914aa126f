namespace CandyTide.Engine.Audio;

/// <summary>
/// An effect for the synthesiser: layers mixed over a fixed length. As a music instrument, its layers are
/// authored at A4 (440 Hz) and every note transposes them; its own <see cref="Duration"/> is then unused.
/// </summary>
public sealed record SoundDefinition
{
    public string Name { get; init; } = "";

    /// <summary>Length of the rendered clip in seconds.</summary>
    public float Duration { get; init; } = 0.5f;

    /// <summary>Master gain applied to the mix of the layers.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Seeds the noise so every render is identical.</summary>
    public int Seed { get; init; } = 1;

    public SoundLayer[] Layers { get; init; } = [];
}
