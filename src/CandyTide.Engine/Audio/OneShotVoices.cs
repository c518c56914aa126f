/*
 * Tracks one-shot voices in fixed slots held in parallel static arrays, shared by all callers.
 * AudioSource starts a voice first and then calls Add, which puts it in the first slot no longer
 * sounding, or stops the voice with the lowest Order and reuses its slot. Voice 0 marks an empty
 * slot.
 */
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.Audio;

/// <summary>
/// Keeps at most <see cref="AudioSource.MaxOneShots"/> one-shots sounding at once, across every source: a new
/// one takes a free place or stops the oldest.
/// </summary>
internal static class OneShotVoices
{
    private static readonly int[] Voices = new int[AudioSource.MaxOneShots];
    private static readonly float[] Ends = new float[AudioSource.MaxOneShots];
    private static readonly long[] Order = new long[AudioSource.MaxOneShots];
    private static IAudioDevice? device;
    private static long counter;

    internal static void Add(IAudioDevice on, int voice, float end)
    {
        // Voice ids belong to the device that issued them, so a new device empties the slots.
        if (!ReferenceEquals(device, on))
        {
            Array.Clear(Voices);
            device = on;
        }

        int slot = -1;
        int oldest = 0;
        for (int i = 0; i < Voices.Length; i++)
        {
            if (!Sounding(i))
            {
                slot = i;
                break;
            }

            if (Order[i] < Order[oldest])
            {
                oldest = i;
            }
        }

        if (slot < 0)
        {
            on.StopVoice(Voices[oldest]);
            slot = oldest;
        }

        Voices[slot] = voice;
        Ends[slot] = end;
        Order[slot] = ++counter;
    }

    /// <summary>
    /// Add sets device before calling this, which the null-forgiving access relies on.
    /// </summary>
    private static bool Sounding(int slot) =>
        Voices[slot] != 0 && Time.UnscaledTime + AudioClip.EndTolerance < Ends[slot] && device!.IsVoicePlaying(Voices[slot]);
}
