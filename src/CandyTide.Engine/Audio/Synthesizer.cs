/*
 * Builds audio clips by summing layers into a float buffer sized in whole frames. An effect mixes
 * its layers straight into that buffer; music parses each track, renders its notes separately and
 * adds them at their step positions. Both then scale the finished mix to fit and hand it to a new
 * AudioClip. Buffers are local to each call, and noise seeds come from the definition, which keeps
 * renders repeatable.
 */
namespace CandyTide.Engine.Audio;

/// <summary>
/// Renders sound and music definitions to clips in memory. The same definition always gives the same samples.
/// </summary>
public static class Synthesizer
{
    public const int DefaultSampleRate = 44100;

    public static AudioClip Render(SoundDefinition definition, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(definition);
        CheckRate(sampleRate);
        // Written as a negated comparison so that NaN is rejected along with zero and negative
        // values.
        if (!(definition.Duration > 0) || float.IsInfinity(definition.Duration))
        {
            throw new ArgumentException("Sound '" + definition.Name + "' needs a positive duration", nameof(definition));
        }

        int frames = Math.Max(1, (int)Math.Round(definition.Duration * (double)sampleRate));
        var buffer = new float[frames];
        var layers = definition.Layers ?? [];
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            int delay = DelayFrames(layer, sampleRate);
            if (layer is null || delay >= frames)
            {
                continue;
            }

            // A layer can't outlast the clip: with 1 s in total and a 0.25 s delay, at most 0.75 s
            // is left for it, release included.
            float rest = (frames - delay) / (float)sampleRate;
            float span = layer.Duration > 0 ? Math.Min(layer.Duration, rest) : rest;
            LayerRenderer.Add(layer, span, 1.0, LayerSeed(definition.Seed, i), layer.Gain * definition.Volume, buffer.AsSpan(delay), sampleRate);
        }

        FitToFullScale(buffer);
        return new AudioClip(definition.Name, buffer, sampleRate);
    }

    /// <summary>
    /// Renders a loop of whole bars. Notes held past the end of the loop, and release tails, wrap around to its
    /// start, so the clip repeats without a seam.
    /// </summary>
    public static AudioClip Render(MusicDefinition definition, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(definition);
        CheckRate(sampleRate);
        if (!(definition.Tempo > 0) || definition.BeatsPerBar < 1 || definition.StepsPerBeat < 1 || definition.Bars < 1)
        {
            throw new ArgumentException("Music '" + definition.Name + "' needs a positive tempo, bars, beats and steps", nameof(definition));
        }

        int loopSteps = definition.Bars * definition.BeatsPerBar * definition.StepsPerBeat;
        double loopSeconds = definition.Bars * definition.BeatsPerBar * 60.0 / definition.Tempo;
        int frames = Math.Max(1, (int)Math.Round(loopSeconds * sampleRate));
        var mix = new float[frames];
        var tracks = definition.Tracks ?? [];
        // Caches repeated notes within one track. The key holds no instrument, so the cache must
        // be cleared before the next track.
        var rendered = new Dictionary<(int Midi, int Frames), float[]>();
        for (int t = 0; t < tracks.Length; t++)
        {
            var track = tracks[t];
            if (track?.Instrument is null)
            {
                continue;
            }

            List<NoteEvent> notes;
            try
            {
                notes = NotePattern.Parse(track.Notes, loopSteps);
            }
            catch (FormatException e)
            {
                throw new FormatException("Music '" + definition.Name + "' track " + t + ": " + e.Message, e);
            }

            rendered.Clear();
            float gain = track.Volume * definition.Volume;
            foreach (var note in notes)
            {
                int start = StepFrame(note.Start, loopSteps, frames);
                // Subtracting boundaries, rather than rounding the length itself, leaves no gap or
                // overlap between adjacent steps.
                int length = StepFrame(note.Start + note.Steps, loopSteps, frames) - start;
                if (!rendered.TryGetValue((note.Midi, length), out var wave))
                {
                    wave = RenderNote(track.Instrument, note.Midi, length, sampleRate);
                    rendered[(note.Midi, length)] = wave;
                }

                AddWrapped(mix, wave, start, gain);
            }
        }

        FitToFullScale(mix);
        return new AudioClip(definition.Name, mix, sampleRate, isMusic: true);
    }

    /// <summary>One note of an instrument: its layers are held for the note and then released.</summary>
    private static float[] RenderNote(SoundDefinition instrument, int midi, int noteFrames, int sampleRate)
    {
        // Each 12 semitones doubles the ratio: 69 gives 1, 81 gives 2, 57 gives 0.5.
        double pitch = Math.Pow(2.0, (midi - 69) / 12.0);
        float noteSeconds = noteFrames / (float)sampleRate;
        var layers = instrument.Layers ?? [];
        var spans = new float[layers.Length];
        int total = 0;
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            if (layer is null)
            {
                continue;
            }

            // Uses the delay rounded to frames, so the span agrees with the offset at which the
            // layer is written.
            float delay = DelayFrames(layer, sampleRate) / (float)sampleRate;
            float release = Math.Max((layer.Envelope ?? new Envelope()).Release, Envelope.MinRelease);
            // The envelope puts its release at the end of the span, so adding it here starts the
            // release as the note ends. A 0.5 s note with a 0.1 s release and no delay spans 0.6
            // s.
            float span = noteSeconds - delay + release;
            if (layer.Duration > 0)
            {
                span = Math.Min(span, layer.Duration);
            }

            // A layer whose delay reaches the note's end is left out; its span stays 0, which the
            // second loop skips.
            if (noteSeconds - delay <= 0 || span <= 0)
            {
                continue;
            }

            spans[i] = span;
            total = Math.Max(total, DelayFrames(layer, sampleRate) + (int)Math.Round(span * (double)sampleRate));
        }

        var wave = new float[total];
        for (int i = 0; i < layers.Length; i++)
        {
            if (spans[i] > 0)
            {
                var layer = layers[i];
                LayerRenderer.Add(layer, spans[i], pitch, LayerSeed(instrument.Seed, i), layer.Gain * instrument.Volume, wave.AsSpan(DelayFrames(layer, sampleRate)), sampleRate);
            }
        }

        return wave;
    }

    /// <summary>A mix louder than full scale is turned down as a whole: clipping it would distort.</summary>
    private static void FitToFullScale(float[] samples)
    {
        float peak = 0f;
        foreach (float x in samples)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }

        // Quieter mixes are left as they are. A peak of 1.6 scales the whole buffer by 0.625,
        // keeping the balance between layers.
        if (peak > 1f)
        {
            float gain = 1f / peak;
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }
    }

    private static void AddWrapped(float[] mix, float[] wave, int start, float gain)
    {
        int at = start % mix.Length;
        int i = 0;
        while (i < wave.Length)
        {
            // A tail may circle the loop more than once: 130 samples added at 90 in a 100-frame
            // mix go in runs of 10, 100 and 20.
            int run = Math.Min(wave.Length - i, mix.Length - at);
            for (int k = 0; k < run; k++)
            {
                mix[at + k] += wave[i + k] * gain;
            }

            i += run;
            at = 0;
        }
    }

    /// <summary>
    /// Multiplies before dividing, in long so the product does not overflow an int. Three steps
    /// over 100 frames start at 0, 33 and 66 and end at 100, so rounding does not accumulate.
    /// </summary>
    private static int StepFrame(int step, int loopSteps, int frames) => (int)((long)step * frames / loopSteps);

    private static int DelayFrames(SoundLayer? layer, int sampleRate) =>
        layer is null ? 0 : (int)Math.Round(Math.Max(0f, layer.Delay) * (double)sampleRate);

    /// <summary>
    /// Layers of one sound start from different seeds, so their noise differs. The arithmetic may
    /// overflow and simply wraps, which keeps the result repeatable.
    /// </summary>
    private static int LayerSeed(int seed, int layer) => unchecked(seed * 31 + layer * 1013904223);

    private static void CheckRate(int sampleRate)
    {
        if (sampleRate is < 8000 or > 192000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be between 8000 and 192000");
        }
    }
}
