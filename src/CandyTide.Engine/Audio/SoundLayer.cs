namespace CandyTide.Engine.Audio;

/// <summary>One oscillator of a sound, with its own pitch movement, envelope, filter and place in time.</summary>
public sealed record SoundLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Starting pitch in Hz. For noise, the rate at which a new random value is drawn (0 = every sample).</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch at the end of the layer's span, reached exponentially; 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Share of the period a square wave is high (0.5 = square, 0.125 = thin and nasal).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Vibrato speed in Hz.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Vibrato width in semitones (0 = none).</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Semitone offsets stepped through in order (coin clinks, fanfares); empty = none.</summary>
    public float[] Arpeggio { get; init; } = [];

    /// <summary>Seconds each arpeggio offset lasts.</summary>
    public float ArpeggioStep { get; init; } = 0.06f;

    /// <summary>Cycle through the offsets instead of holding the last one.</summary>
    public bool ArpeggioRepeat { get; init; }

    public Envelope Envelope { get; init; } = new();

    public float Gain { get; init; } = 1f;

    /// <summary>Seconds of silence before the layer starts.</summary>
    public float Delay { get; init; }

    /// <summary>Seconds the layer lasts, release included; 0 = until the end of the sound (or of the note).</summary>
    public float Duration { get; init; }

    public FilterMode Filter { get; init; } = FilterMode.None;

    /// <summary>Filter corner in Hz.</summary>
    public float Cutoff { get; init; } = 2000f;

    /// <summary>Corner at the end of the span, reached exponentially; 0 keeps <see cref="Cutoff"/>.</summary>
    public float CutoffEnd { get; init; }

    /// <summary>Filter Q: 0.707 is flat, higher rings at the corner.</summary>
    public float Resonance { get; init; } = 0.707f;
}
