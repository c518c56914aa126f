/*
 * Supplies the sounds, the tune and the signal measurements that the audio tests share. The
 * definitions are built afresh on each access, and tests vary them with "with" expressions.
 * ZeroCrossings and Rms then turn rendered samples into a pitch or a level that can be compared
 * with a worked-out number.
 */
using CandyTide.Engine.Audio;

namespace CandyTide.Engine.Tests.Audio;

/// <summary>Small definitions that use every feature of the synthesiser.</summary>
internal static class AudioFixtures
{
    public static SoundDefinition Coin => new()
    {
        Name = "coin",
        Duration = 0.35f,
        Volume = 0.8f,
        Seed = 7,
        Layers =
        [
            new SoundLayer
            {
                // The values of these layers are mirrored by CoinJson in the JSON tests, which
                // expect identical samples.
                Wave = Waveform.Square,
                Frequency = 988f,
                Duty = 0.25f,
                Arpeggio = [0f, 7f, 12f],
                ArpeggioStep = 0.05f,
                Envelope = new Envelope { Attack = 0.001f, Decay = 0.08f, Sustain = 0.5f, Release = 0.15f },
                Filter = FilterMode.LowPass,
                Cutoff = 6000f,
                CutoffEnd = 2500f,
            },
            new SoundLayer
            {
                Wave = Waveform.Noise,
                Frequency = 0f,
                Gain = 0.3f,
                Delay = 0.02f,
                Duration = 0.1f,
                Filter = FilterMode.HighPass,
                Cutoff = 3000f,
            },
            new SoundLayer
            {
                Wave = Waveform.Sine,
                Frequency = 494f,
                VibratoRate = 6f,
                VibratoDepth = 0.3f,
                Gain = 0.4f,
            },
        ],
    };

    public static SoundDefinition Pluck => new()
    {
        Name = "pluck",
        Layers =
        [
            new SoundLayer { Wave = Waveform.Triangle, Envelope = new Envelope { Attack = 0.005f, Decay = 0.1f, Sustain = 0.6f, Release = 0.08f } },
            new SoundLayer { Wave = Waveform.Saw, Frequency = 880f, Gain = 0.2f, Filter = FilterMode.LowPass, Cutoff = 1800f },
        ],
    };

    /// <summary>
    /// The first track has 16 steps and the second 8, so the second has to repeat to keep up. In
    /// the notes "-" holds, "." rests, "+" joins a chord, and the bars only help the reader.
    /// </summary>
    public static MusicDefinition Tune => new()
    {
        Name = "tune",
        Tempo = 132f,
        Bars = 2,
        Tracks =
        [
            new MusicTrack { Notes = "C4 E4 G4 - | A4 G4 E4 . | F4 A4 C5 - | B4 - G4 -", Instrument = Pluck, Volume = 0.5f },
            new MusicTrack { Notes = "C3+G3 - - - . . . .", Instrument = Pluck, Volume = 0.3f },
        ],
    };

    /// <summary>
    /// An end frequency of 0 keeps the pitch constant.
    /// </summary>
    public static SoundDefinition Tone(Waveform wave, float frequency, float endFrequency = 0f, float duration = 0.5f) => new()
    {
        Name = wave + " tone",
        Duration = duration,
        Layers =
        [
            new SoundLayer
            {
                // The flat envelope keeps the level even, so measurements reflect the wave and not
                // its fade.
                Wave = wave,
                Frequency = frequency,
                EndFrequency = endFrequency,
                Envelope = new Envelope { Attack = 0f, Decay = 0f, Sustain = 1f, Release = 0f },
            },
        ],
    };

    /// <summary>
    /// Counts sign changes between neighbouring samples. Zero counts as positive, so 0.5, -0.5, 0
    /// gives 2. A sine crosses twice a cycle: 440 Hz over 0.25 s gives about 220.
    /// </summary>
    public static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
        {
            if (s[i - 1] < 0 != s[i] < 0)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>
    /// Root of the mean square: a full-scale sine gives about 0.707.
    /// </summary>
    public static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
        {
            sum += x * x;
        }

        // An empty span gives 0 here, where the division would give NaN.
        return s.Length == 0 ? 0 : (float)Math.Sqrt(sum / s.Length);
    }
}
