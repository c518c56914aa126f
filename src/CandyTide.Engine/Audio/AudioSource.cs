using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.Audio;

/// <summary>
/// A channel that plays one clip at a time: playing again cuts what it was playing. One-shots overlap on top of
/// it and are not cut by <see cref="Play"/>. Disabling or destroying the source silences it. Playback runs on
/// the real clock, so pausing the game's time does not hold sounds, and it behaves the same without a sound card.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>One-shots sounding at once across the game; more stop the oldest.</summary>
    public const int MaxOneShots = 16;

    private float volume = 1f;
    private List<OneShot> oneShots = new();
    private IAudioDevice? device;
    private int voice;
    private bool playing;
    private bool paused;
    private bool looping;
    private float started;
    private float pausedAt;
    private float length;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; changing it changes the clip playing now.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0)
            {
                device?.SetVoiceVolume(voice, volume);
            }
        }
    }

    /// <summary>Read when <see cref="Play"/> starts.</summary>
    public bool Loop { get; set; }

    /// <summary>The clip started by <see cref="Play"/> is still sounding (one-shots do not count).</summary>
    public bool IsPlaying
    {
        get
        {
            if (!playing || paused)
            {
                return false;
            }

            if (!looping && Time.UnscaledTime - started + AudioClip.EndTolerance >= length)
            {
                playing = false;
                return false;
            }

            // Without a voice (no sound card) the clock alone decides.
            return voice == 0 || device is null || !device.IsAvailable || device.IsVoicePlaying(voice);
        }
    }

    /// <summary>Plays <see cref="Clip"/> from the start, cutting what the source was playing.</summary>
    public void Play()
    {
        var clip = Clip;
        var on = CurrentDevice();
        if (clip is null || on is null || !CanPlay)
        {
            return;
        }

        StopMain();
        device = on;
        voice = on.PlayVoice(clip.HandleOn(on), volume, Loop);
        playing = true;
        paused = false;
        looping = Loop;
        started = Time.UnscaledTime;
        length = clip.Length;
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        var on = CurrentDevice();
        if (clip is null || on is null || !CanPlay)
        {
            return;
        }

        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].End <= Time.UnscaledTime)
            {
                oneShots.RemoveAt(i);
            }
        }

        int id = StartOneShot(on, clip, volume * volumeScale);
        if (id != 0)
        {
            device = on;
            oneShots.Add(new OneShot(id, Time.UnscaledTime + clip.Length));
        }
    }

    /// <summary>
    /// Plays a clip once, owned by no source. The game is 2D and listens from the camera, so the position does not
    /// change how it sounds.
    /// </summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        var on = CurrentDevice();
        if (clip is not null && on is not null)
        {
            StartOneShot(on, clip, volume);
        }
    }

    /// <summary>Stops the clip and this source's one-shots.</summary>
    public void Stop()
    {
        StopMain();
        if (device is not null)
        {
            for (int i = 0; i < oneShots.Count; i++)
            {
                device.StopVoice(oneShots[i].Voice);
            }
        }

        oneShots.Clear();
    }

    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }

        paused = true;
        pausedAt = Time.UnscaledTime;
        if (voice != 0)
        {
            device?.SetVoicePaused(voice, true);
        }
    }

    public void UnPause()
    {
        if (!playing || !paused)
        {
            return;
        }

        paused = false;
        started += Time.UnscaledTime - pausedAt;
        if (voice != 0)
        {
            device?.SetVoicePaused(voice, false);
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned(CloneContext context)
    {
        oneShots = new List<OneShot>();
        device = null;
        voice = 0;
        playing = false;
        paused = false;
    }

    private bool CanPlay => !IsDestroyed && Enabled && GameObject.IsLive && GameObject.ActiveInHierarchy;

    private static IAudioDevice? CurrentDevice() => GameLoop.Current?.Backend.Audio;

    private static int StartOneShot(IAudioDevice on, AudioClip clip, float volume)
    {
        int id = on.PlayVoice(clip.HandleOn(on), Math.Clamp(volume, 0f, 1f), false);
        if (id != 0)
        {
            OneShotVoices.Add(on, id, Time.UnscaledTime + clip.Length);
        }

        return id;
    }

    private void StopMain()
    {
        if (voice != 0)
        {
            device?.StopVoice(voice);
        }

        voice = 0;
        playing = false;
        paused = false;
    }

    private readonly record struct OneShot(int Voice, float End);
}
