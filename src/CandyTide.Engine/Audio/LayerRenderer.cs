/*
 * Synthesises one sound layer sample by sample and mixes it into the caller's buffer. Add first
 * turns the layer's settings into per-frame ratios and steps; each pass then works out the current
 * frequency, reads the waveform at the running phase, advances the phase, and applies filter and
 * envelope. Phase is accumulated rather than computed from time, so it stays continuous while
 * sweep, arpeggio and vibrato change the frequency. Nothing is kept between calls.
 */
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Audio;

/// <summary>Adds one layer into a buffer: oscillator, pitch movement, filter, then envelope.</summary>
internal static class LayerRenderer
{
    private const int FilterBlock = 32;

    /// <param name="span">Seconds the layer lasts; its release ends there.</param>
    /// <param name="pitch">Ratio applied to every frequency (music transposes instruments with it).</param>
    internal static void Add(SoundLayer layer, float span, double pitch, int seed, float gain, Span<float> dst, int sampleRate)
    {
        int frames = Math.Min(dst.Length, (int)Math.Round(span * (double)sampleRate));
        if (frames <= 0 || gain == 0f)
        {
            return;
        }

        // The envelope is fitted to the frames actually written, so a span cut short by dst still
        // ends its release inside the buffer.
        var shape = new EnvelopeShape(layer.Envelope ?? new Envelope(), frames / (float)sampleRate);
        float inv = 1f / sampleRate;

        double freq = Math.Max(0, layer.Frequency) * pitch;
        double endFreq = layer.EndFrequency > 0 ? layer.EndFrequency * pitch : freq;
        // Per-frame factor whose product over all frames is endFreq / freq: 440 to 880 Hz over
        // 1000 frames multiplies by 2^(1/1000) each time. A start of 0 has no ratio, so it does
        // not sweep.
        double sweep = freq > 0 && endFreq != freq ? Math.Pow(endFreq / freq, 1.0 / frames) : 1.0;

        var arpeggio = layer.Arpeggio ?? [];
        float[] arpRatios = new float[arpeggio.Length];
        for (int i = 0; i < arpeggio.Length; i++)
        {
            arpRatios[i] = MathF.Pow(2f, arpeggio[i] / 12f);
        }

        int arpFrames = Math.Max(1, (int)Math.Round(layer.ArpeggioStep * sampleRate));
        // Semitones as a natural-log ratio, ready for Exp below: a depth of 1 gives 0.0578, a peak
        // ratio of about 1.059.
        float vibDepth = layer.VibratoDepth / 12f * MathF.Log(2f);
        float vibStep = 2f * MathF.PI * layer.VibratoRate * inv;
        float duty = Math.Clamp(layer.Duty, 0.01f, 0.99f);
        var noise = layer.Wave == Waveform.Noise ? new RandomSource(seed) : null;
        float held = noise is null ? 0f : noise.Value * 2f - 1f;

        var filter = default(Biquad);
        bool filtered = layer.Filter != FilterMode.None;
        float cutoff = layer.Cutoff;
        float cutoffMul = 1f;
        if (filtered)
        {
            float end = layer.CutoffEnd > 0 ? layer.CutoffEnd : cutoff;
            cutoffMul = cutoff > 0 && end != cutoff ? MathF.Pow(end / cutoff, FilterBlock / (float)frames) : 1f;
            filter.Set(layer.Filter, cutoff, layer.Resonance, sampleRate);
        }

        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            double f = freq;
            if (arpRatios.Length > 0)
            {
                // With a step of 100 frames and two offsets, frame 250 gives 2, which becomes 0
                // when repeating and otherwise holds at 1.
                int step = i / arpFrames;
                step = layer.ArpeggioRepeat ? step % arpRatios.Length : Math.Min(step, arpRatios.Length - 1);
                f *= arpRatios[step];
            }

            if (vibDepth != 0f)
            {
                f *= MathF.Exp(vibDepth * MathF.Sin(vibStep * i));
            }

            double dt = Math.Min(f / sampleRate, 0.5);
            float p = (float)phase;
            float s;
            switch (layer.Wave)
            {
                case Waveform.Square:
                    // The wave jumps up at p = 0 and down at p = duty; the second Blep gets a
                    // shifted phase that puts the falling edge at 0.
                    s = (p < duty ? 1f : -1f) + Blep(p, (float)dt) - Blep(Wrap(p + 1f - duty), (float)dt);
                    break;
                case Waveform.Triangle:
                    s = 1f - 4f * MathF.Abs(Wrap(p + 0.25f) - 0.5f);
                    break;
                case Waveform.Saw:
                    s = 2f * p - 1f - Blep(p, (float)dt);
                    break;
                case Waveform.Noise:
                    s = held;
                    break;
                default:
                    s = MathF.Sin(2f * MathF.PI * p);
                    break;
            }

            phase += dt;
            if (phase >= 1.0)
            {
                phase -= Math.Floor(phase);
                // Noise holds its value for a whole period and redraws on the wrap. At frequency 0
                // the phase stands still, so the branch below redraws on every frame instead.
                if (noise is not null && f > 0)
                {
                    held = noise.Value * 2f - 1f;
                }
            }

            if (noise is not null && f <= 0)
            {
                held = noise.Value * 2f - 1f;
            }

            if (filtered)
            {
                if (cutoffMul != 1f && i > 0 && i % FilterBlock == 0)
                {
                    cutoff *= cutoffMul;
                    filter.Set(layer.Filter, cutoff, layer.Resonance, sampleRate);
                }

                s = filter.Process(s);
            }

            dst[i] += s * shape.At(i * inv) * gain;
            freq *= sweep;
        }
    }

    private static float Wrap(float p) => p >= 1f ? p - 1f : p;

    /// <summary>Band-limited step correction: rounds off the jumps of square and saw waves so they do not alias.</summary>
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }

        // Just after an edge the correction runs from -1 to 0; just before one, from 0 to 1.
        // Elsewhere it is 0.
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }

        return 0f;
    }
}
