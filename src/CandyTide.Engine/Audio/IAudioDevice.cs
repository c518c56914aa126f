namespace CandyTide.Engine.Audio;

/// <summary>
/// What the audio layer needs of a platform. Clips are uploaded once and played as voices; a voice id is never
/// reused, so stopping or asking about a finished voice is harmless. A device without sound hardware reports
/// <see cref="IsAvailable"/> false and does nothing (voice id 0).
/// </summary>
public interface IAudioDevice : IDisposable
{
    bool IsAvailable { get; }

    /// <summary>Uploads a clip's wave and returns its handle.</summary>
    int Load(AudioClip clip);

    /// <summary>Starts a voice of an uploaded clip and returns its id (0 = nothing plays).</summary>
    int PlayVoice(int clipHandle, float volume, bool loop);

    void StopVoice(int voice);

    void SetVoicePaused(int voice, bool paused);

    /// <summary>The voice is sounding (a paused voice is not).</summary>
    bool IsVoicePlaying(int voice);

    void SetVoiceVolume(int voice, float volume);

    /// <summary>Once a frame: feeds streams, restarts loops and retires finished voices.</summary>
    void Update();
}
