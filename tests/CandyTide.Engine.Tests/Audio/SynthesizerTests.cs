/*
 * Checks rendered sound effects by measuring their samples rather than by comparing them with
 * stored audio. Tone supplies a plain layer, each test changes the setting under study, and
 * ZeroCrossings or Rms measures the outcome against a calculated range. The remaining tests cover
 * repeatability, clip edges and the exceptions for unusable definitions.
 */
using CandyTide.Engine.Audio;
using static CandyTide.Engine.Tests.Audio.AudioFixtures;

namespace CandyTide.Engine.Tests.Audio;

public class SynthesizerTests
{
    [Fact]
    public void Rendering_is_deterministic_and_the_seed_drives_the_noise()
    {
        var a = Synthesizer.Render(Coin);
        var b = Synthesizer.Render(Coin);
        Assert.Equal(a.Samples, b.Samples);
        Assert.Equal(Synthesizer.Render(Tune).Samples, Synthesizer.Render(Tune).Samples);

        // Only the seed differs, so the change must come from the noise layer.
        var reseeded = Synthesizer.Render(Coin with { Seed = 8 });
        Assert.NotEqual(a.Samples, reseeded.Samples);
    }

    [Theory]
    [InlineData(Waveform.Sine, 0.5f, 44100)]
    [InlineData(Waveform.Square, 0.25f, 44100)]
    [InlineData(Waveform.Triangle, 1f, 22050)]
    [InlineData(Waveform.Saw, 0.1f, 48000)]
    [InlineData(Waveform.Noise, 0.3f, 44100)]
    public void A_clip_lasts_its_duration_and_starts_and_ends_without_a_click(Waveform wave, float duration, int rate)
    {
        // No attack and no release asked for: the synthesiser still fades the edges.
        var clip = Synthesizer.Render(Tone(wave, 523f, 0f, duration), rate);

        Assert.Equal((int)Math.Round(duration * rate), clip.Frames);
        Assert.Equal(duration, clip.Length, 3);
        Assert.Equal(rate, clip.SampleRate);
        var s = clip.Samples;
        Assert.True(s.Max(Math.Abs) > 0.5f, "the tone is audible");
        Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.01f, "edges " + s[0] + " / " + s[^1]);
        // A quarter millisecond is 11 samples at 44100, 12 at 48000 and 5 at 22050.
        Assert.True(s[^(rate / 4000)..].Max(Math.Abs) < 0.06f, "the last quarter millisecond is nearly silent");
    }

    /// <summary>
    /// Covers a steady pitch, a rise and a fall. An end frequency of 0 means no sweep, so the ratio
    /// r becomes 1.
    /// </summary>
    [Theory]
    [InlineData(440f, 0f)]
    [InlineData(200f, 1000f)]
    [InlineData(1200f, 300f)]
    public void Pitch_follows_an_exponential_sweep(float from, float to)
    {
        const float duration = 1f;
        var clip = Synthesizer.Render(Tone(Waveform.Sine, from, to, duration));
        int quarter = clip.Frames / 4;

        // Two crossings per cycle; the expected count integrates f(t) = from * (to / from)^t.
        double r = to > 0 ? to / (double)from : 1.0;
        // The times are fractions of the clip. A ratio of 1 needs its own branch because Log(1) is
        // 0 and would be divided by. For 200 to 1000 Hz, r is 5, which gives about 123 crossings
        // in the first quarter and 412 in the last.
        double Expected(double t0, double t1) => r == 1.0
            ? 2 * from * (t1 - t0) * duration
            : 2 * from * duration / Math.Log(r) * (Math.Pow(r, t1) - Math.Pow(r, t0));

        int first = ZeroCrossings(clip.Samples.AsSpan(0, quarter));
        int last = ZeroCrossings(clip.Samples.AsSpan(clip.Frames - quarter));
        // The margin of 3 percent, plus 2 at the top, allows for cycles cut at the edges of the
        // quarter.
        Assert.InRange(first, Expected(0, 0.25) * 0.97, Expected(0, 0.25) * 1.03 + 2);
        Assert.InRange(last, Expected(0.75, 1) * 0.97, Expected(0.75, 1) * 1.03 + 2);
        if (to > from)
        {
            Assert.True(last > first * 2);
        }
        else if (to > 0)
        {
            Assert.True(first > last * 2);
        }
    }

    [Fact]
    public void An_arpeggio_steps_the_pitch_and_a_delayed_layer_waits()
    {
        var def = Tone(Waveform.Sine, 300f, 0f, 0.6f);
        // The arpeggio is in semitones, so 12 doubles 300 Hz to 600 Hz. Its steps count from the
        // layer's delayed start, not from the start of the clip.
        var arp = def with { Layers = [def.Layers[0] with { Arpeggio = [0f, 12f], ArpeggioStep = 0.25f, Delay = 0.1f }] };
        var s = Synthesizer.Render(arp).Samples;

        // 0.1 s is 4410 samples and the 0.25 s step below is 11025, which gives 150 crossings for
        // the low note and 300 for the high one.
        int delay = 4410;
        Assert.All(s[..delay], x => Assert.Equal(0f, x));
        int step = 11025;
        int low = ZeroCrossings(s.AsSpan(delay, step));
        int high = ZeroCrossings(s.AsSpan(delay + step, step));
        Assert.InRange(low, 148, 152);
        Assert.InRange(high, 296, 304);
    }

    /// <summary>
    /// The tone lies far on the blocked side of the corner, ten times above it for the low pass and
    /// thirty times below it for the high pass, so under a tenth of the level may remain.
    /// </summary>
    [Theory]
    [InlineData(FilterMode.LowPass, 5000f, 500f)]
    [InlineData(FilterMode.HighPass, 100f, 3000f)]
    public void Filters_cut_the_band_beyond_their_corner(FilterMode mode, float tone, float cutoff)
    {
        var plain = Tone(Waveform.Sine, tone);
        var filtered = plain with { Layers = [plain.Layers[0] with { Filter = mode, Cutoff = cutoff }] };
        float before = Rms(Synthesizer.Render(plain).Samples);
        float after = Rms(Synthesizer.Render(filtered).Samples);
        Assert.True(after < before * 0.1f, before + " -> " + after);

        // Now the corner is moved so that the tone lies on the passing side: 5000 Hz under 15000,
        // or 100 Hz over 20. This shows that the filter does not simply mute everything.
        var passing = plain with { Layers = [plain.Layers[0] with { Filter = mode, Cutoff = mode == FilterMode.LowPass ? 15000f : 20f }] };
        // The filter's start-up overshoot may turn the whole clip down a little.
        float passed = Rms(Synthesizer.Render(passing).Samples);
        Assert.True(passed > before * 0.8f, before + " -> " + passed);
    }

    [Fact]
    public void Invalid_definitions_are_refused()
    {
        Assert.Throws<ArgumentException>(() => Synthesizer.Render(Coin with { Duration = 0f }));
        // The definition is valid here; it is the sample rate of 100 that is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => Synthesizer.Render(Coin, 100));
        Assert.Throws<ArgumentException>(() => Synthesizer.Render(Tune with { Tempo = 0f }));
        // Only the second track is spoilt. The message must name it by its index counted from 0,
        // together with the note that could not be read, so that an author can find it.
        var bad = Tune with { Tracks = [Tune.Tracks[0], Tune.Tracks[1] with { Notes = "C4 H4" }] };
        var e = Assert.Throws<FormatException>(() => Synthesizer.Render(bad));
        Assert.Contains("track 1", e.Message, StringComparison.Ordinal);
        Assert.Contains("H4", e.Message, StringComparison.Ordinal);
    }
}
