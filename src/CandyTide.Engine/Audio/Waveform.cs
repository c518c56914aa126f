namespace CandyTide.Engine.Audio;

/// <summary>The shape of one oscillator.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>White noise, held for one period of the layer's frequency (0 = a new value every sample).</summary>
    Noise,
}
