/*
 * Checks how Synthesizer turns a MusicDefinition into a loop: its length, where notes fall, how
 * chords mix and how the end joins the start. Most tests write a short pattern through OneTrack,
 * render it and measure stretches of the samples with Rms or ZeroCrossings. The patterns are
 * played by Organ, whose level is steady, unless a test passes another instrument.
 */
using CandyTide.Engine.Audio;
using static CandyTide.Engine.Tests.Audio.AudioFixtures;

namespace CandyTide.Engine.Tests.Audio;

public class MusicRenderTests
{
    /// <summary>
    /// Full sustain without decay keeps a held note level, and the 10 ms release is over before the
    /// 20 ms that the step test skips.
    /// </summary>
    private static readonly SoundDefinition Organ = new()
    {
        Layers = [new SoundLayer { Wave = Waveform.Sine, Envelope = new Envelope { Attack = 0.005f, Decay = 0f, Sustain = 1f, Release = 0.01f } }],
    };

    /// <summary>
    /// Two beats at 120 per minute make a loop of 1 s, cut into four steps of 11025 samples.
    /// </summary>
    private static MusicDefinition OneTrack(string notes, SoundDefinition? instrument = null, float volume = 1f) => new()
    {
        Name = "m",
        Tempo = 120f,
        Bars = 1,
        BeatsPerBar = 2,
        StepsPerBeat = 2,
        Tracks = [new MusicTrack { Notes = notes, Instrument = instrument ?? Organ, Volume = volume }],
    };

    [Theory]
    [InlineData(120f, 4, 4, 8.0)]
    [InlineData(90f, 3, 2, 4.0)]
    [InlineData(133f, 4, 1, 1.80451)]
    public void The_loop_is_whole_bars_long(float tempo, int beats, int bars, double seconds)
    {
        var clip = Synthesizer.Render(Tune with { Tempo = tempo, BeatsPerBar = beats, Bars = bars });
        // For 90 beats per minute, 2 bars of 3 beats give 6 * 60 / 90 = 4 s, or 176400 frames. The
        // length is worked out for the whole loop and rounded once, so rounding does not add up
        // over beats.
        Assert.Equal((int)Math.Round(bars * beats * 60.0 / tempo * 44100), clip.Frames);
        Assert.Equal(seconds, clip.Length, 3);
        Assert.True(clip.IsMusic);
    }

    // Steps last 0.25 s; "1" marks a step that sounds.
    [Theory]
    [InlineData("C4 . . .", "1000")]
    [InlineData("C4 - . .", "1100")]
    [InlineData(". C4 - -", "0111")]
    [InlineData("C4+G4 . E4 .", "1010")]
    [InlineData("A4 .", "1010")]
    [InlineData("| C4 | - | . | B3 |", "1101")]
    public void Notes_holds_rests_and_repeats_land_on_their_steps(string notes, string expected)
    {
        var s = Synthesizer.Render(OneTrack(notes)).Samples;
        int step = s.Length / 4;
        for (int i = 0; i < 4; i++)
        {
            // Skip the first 20 ms of each step: the previous note's release may still ring there.
            float rms = Rms(s.AsSpan(i * step + 882, step - 882));
            // A steady full-level sine has an RMS near 0.7, so 0.3 leaves room for a chord while
            // silence stays far below it.
            Assert.True(expected[i] == '1' ? rms > 0.3f : rms < 0.001f, "step " + i + ": " + rms);
        }
    }

    [Fact]
    public void A_chord_sums_its_notes_at_their_pitches_and_a_loud_mix_is_turned_down_not_clipped()
    {
        var single = Synthesizer.Render(OneTrack("A4 . . .", volume: 0.5f)).Samples;
        var octave = Synthesizer.Render(OneTrack("A5 . . .", volume: 0.5f)).Samples;
        int quarter = single.Length / 4;
        // 440 Hz for 0.25 s is 110 cycles, so 220 crossings; an octave up doubles that.
        Assert.InRange(ZeroCrossings(single.AsSpan(0, quarter)), 218, 222);
        Assert.InRange(ZeroCrossings(octave.AsSpan(0, quarter)), 438, 442);

        // At half volume the two notes peak near 0.88, below full scale. No scaling takes place,
        // so the chord must equal the plain sum of its notes.
        var chord = Synthesizer.Render(OneTrack("A4+A5 . . .", volume: 0.5f)).Samples;
        for (int i = 0; i < quarter; i += 97)
        {
            Assert.Equal(single[i] + octave[i], chord[i], 4);
        }

        // At full volume the two notes peak near 1.76: the whole loop is scaled to fit, keeping its shape.
        var loud = Synthesizer.Render(OneTrack("A4+A5 . . .")).Samples;
        float peak = loud.Max(Math.Abs);
        Assert.InRange(peak, 0.9999f, 1f);
        // The peaks give the single factor between the two mixes. Clipping would flatten only the
        // tops, and the samples would then stop matching under one factor.
        float scale = peak / chord.Max(Math.Abs);
        for (int i = 0; i < quarter; i += 97)
        {
            Assert.Equal(chord[i] * scale, loud[i], 4);
        }
    }

    [Fact]
    public void Held_notes_and_release_tails_wrap_around_the_loop_without_a_seam()
    {
        // The last step holds into the loop's end and releases over 0.3 s: the tail belongs at the start.
        var pad = Organ with { Layers = [Organ.Layers[0] with { Wave = Waveform.Saw, Envelope = new Envelope { Attack = 0.01f, Sustain = 1f, Release = 0.3f } }] };
        var s = Synthesizer.Render(OneTrack(". . . E4", pad)).Samples;

        // 2000 samples are about 45 ms, well inside the 0.3 s release that began at the loop's
        // end.
        Assert.True(Rms(s.AsSpan(0, 2000)) > 0.1f, "the release tail wrapped to the start");
        float maxStep = 0;
        for (int i = 1; i < s.Length; i++)
        {
            maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - 1]));
        }

        // When the loop repeats, the last sample is followed by the first. That jump may be no
        // larger than the largest one inside the loop.
        Assert.True(Math.Abs(s[0] - s[^1]) <= maxStep, "seam jump " + Math.Abs(s[0] - s[^1]) + " vs largest step " + maxStep);

        // Notes that end inside the loop leave both ends silent.
        var inside = Synthesizer.Render(OneTrack(". C4 . .")).Samples;
        Assert.Equal(0f, inside[0]);
        Assert.Equal(0f, inside[^1]);
    }
}
