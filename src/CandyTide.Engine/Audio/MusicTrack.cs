namespace CandyTide.Engine.Audio;

/// <summary>
/// One voice of a music loop. <see cref="Notes"/> holds one token per step, separated by spaces: a note such as
/// "C4", "F#3" or "Bb5", a chord such as "C4+E4+G4", "-" to hold the previous note one more step, "." for a rest.
/// "|" may mark bars and is skipped. A pattern shorter than the loop repeats; a longer one is cut.
/// </summary>
public sealed record MusicTrack
{
    public string Notes { get; init; } = "";

    public SoundDefinition Instrument { get; init; } = new();

    public float Volume { get; init; } = 1f;
}
