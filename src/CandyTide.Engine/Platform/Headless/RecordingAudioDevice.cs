/*
 * Keeps two separate lists: a log of play requests that lasts until it is cleared, and the live
 * voices. Load hands out a clip handle; PlayVoice turns it into a log entry and, when the device
 * is available, a voice id that the other voice calls look up. Nothing is played: whether a voice
 * sounds is worked out on demand from its start time, its clip's length and its pause state.
 * Update drops voices that have ended, so IsVoicePlaying and PlayingCount do not depend on it.
 */
using CandyTide.Engine.Audio;
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.Platform.Headless;

/// <summary>
/// A silent device for headless runs. It records every play request, and its voices "play" for their clip's
/// length on the loop's unscaled clock, so tests can ask what was requested and what is still sounding.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<AudioClip> clips = new();
    private readonly List<AudioPlayRecord> plays = new();
    private readonly List<VoiceState> voices = new();
    /// <summary>
    /// The last id given out. Ids start at 1 and are not reused, so 0 can mean no voice.
    /// </summary>
    private int nextVoice;

    /// <summary>False imitates a machine without sound: requests are still recorded, but no voice starts.</summary>
    public bool IsAvailable { get; set; } = true;

    public IReadOnlyList<AudioPlayRecord> Plays => plays;

    /// <summary>Voices sounding now.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < voices.Count; i++)
            {
                if (Sounding(voices[i]))
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>The current volume of a voice (0 once it has stopped).</summary>
    public float VolumeOf(int voice)
    {
        // A one-shot that has run out keeps its volume here until Update removes it.
        int i = Find(voice);
        return i < 0 ? 0f : voices[i].Volume;
    }

    public void ClearRecords() => plays.Clear();

    public int Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips.Add(clip);
        // The handle is the list position plus one: the first clip gets 1, and PlayVoice rejects
        // 0.
        return clips.Count;
    }

    public int PlayVoice(int clipHandle, float volume, bool loop)
    {
        if (clipHandle < 1 || clipHandle > clips.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(clipHandle), clipHandle, "No clip with this handle");
        }

        var clip = clips[clipHandle - 1];
        // When unavailable, the request is logged with voice 0 and no id is used up.
        int id = IsAvailable ? ++nextVoice : 0;
        plays.Add(new AudioPlayRecord(clip.Name, volume, loop, Time.FrameCount, id));
        if (id != 0)
        {
            voices.Add(new VoiceState { Id = id, Length = clip.Length, Loop = loop, Volume = volume, Start = Time.UnscaledTime });
        }

        return id;
    }

    public void StopVoice(int voice)
    {
        int i = Find(voice);
        if (i >= 0)
        {
            voices.RemoveAt(i);
        }
    }

    public void SetVoicePaused(int voice, bool paused)
    {
        int i = Find(voice);
        if (i < 0 || voices[i].Paused == paused)
        {
            return;
        }

        var v = voices[i];
        if (paused)
        {
            v.PausedAt = Time.UnscaledTime;
        }
        else
        {
            // Moves the start forward by the length of the pause, so paused time does not count as
            // played: started at 2, paused at 5 and resumed at 9 gives a start of 6, so 3 seconds
            // have played.
            v.Start += Time.UnscaledTime - v.PausedAt;
        }

        v.Paused = paused;
        // The list holds structs, so the changed copy must be written back.
        voices[i] = v;
    }

    public bool IsVoicePlaying(int voice)
    {
        int i = Find(voice);
        return i >= 0 && Sounding(voices[i]);
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        int i = Find(voice);
        if (i >= 0)
        {
            var v = voices[i];
            v.Volume = volume;
            voices[i] = v;
        }
    }

    public void Update()
    {
        // Backwards, so that removing an entry does not skip the next one.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (!v.Loop && !v.Paused && Ended(v))
            {
                voices.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        // The play log is left alone and can still be read after disposal.
        voices.Clear();
        clips.Clear();
    }

    private static bool Ended(in VoiceState v) => Time.UnscaledTime - v.Start + AudioClip.EndTolerance >= v.Length;

    private static bool Sounding(in VoiceState v) => !v.Paused && (v.Loop || !Ended(v));

    private int Find(int voice)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id == voice)
            {
                return i;
            }
        }

        return -1;
    }

    private struct VoiceState
    {
        public int Id;
        public float Length;
        public bool Loop;
        public bool Paused;
        public float Volume;
        public float Start;
        public float PausedAt;
    }
}
