namespace CandyTide.Engine.Audio;

/// <summary>A loop of whole bars played by a few tracks.</summary>
public sealed record MusicDefinition
{
    public string Name { get; init; } = "";

    /// <summary>Beats per minute.</summary>
    public float Tempo { get; init; } = 120f;

    public int BeatsPerBar { get; init; } = 4;

    /// <summary>Note tokens per beat (2 = eighth notes in 4/4).</summary>
    public int StepsPerBeat { get; init; } = 2;

    /// <summary>Length of the loop in bars.</summary>
    public int Bars { get; init; } = 4;

    public float Volume { get; init; } = 1f;

    public MusicTrack[] Tracks { get; init; } = [];
}
