using CandyTide.Core;
using CandyTide.Engine.Audio;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;
using CandyTide.Services;

namespace CandyTide.Run;

/// <summary>
/// Plays the game's effects by number: on the shared effect channel (a new effect cuts the playing one) or as a
/// one-shot at the camera (overlapping).
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
#pragma warning disable IDE1006
    public AudioSource? audioSource;

    public AudioClip?[] audioClips = Array.Empty<AudioClip?>();
#pragma warning restore IDE1006

    /// <summary>Sound numbers the game asked for, in order (tests and the player bot read it).</summary>
    public static RecentLog<(int Id, bool OnChannel)> Requested { get; } = new();

    static SoundManager() => GameStatics.Register(Requested.Clear);

    protected override void InitAwake()
    {
        audioSource ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        if (audioClips.Length == 0)
        {
            audioClips = LoadClips();
        }
    }

    /// <summary>Effect number i is the i-th definition of the effects file; silent numbers have empty clips.</summary>
    public static AudioClip?[] LoadClips()
    {
        var effects = AudioLibrary.AllEffects;
        var clips = new AudioClip?[Math.Max(32, effects.Count)];
        for (int i = 0; i < effects.Count; i++)
        {
            clips[i] = effects[i].Frames > 0 ? effects[i] : null;
        }

        return clips;
    }

    public void PlayFx(int type)
    {
        Requested.Add((type, true));
        if (audioSource is null || !Valid(type))
        {
            return;
        }

        audioSource.Volume = Module.Volume_Sound;
        audioSource.Clip = audioClips[type];
        audioSource.Play();
    }

    public void PlayOnCamera(int type)
    {
        Requested.Add((type, false));
        if (!Valid(type))
        {
            return;
        }

        var cam = Camera.Main;
        AudioSource.PlayClipAtPoint(audioClips[type], cam is null ? default : cam.Transform.Position, Module.Volume_Sound);
    }

#pragma warning disable IDE1006
    public bool IsFxPlaying() => audioSource?.IsPlaying ?? false;
#pragma warning restore IDE1006

    private bool Valid(int type)
    {
        if (type >= 0 && type < audioClips.Length)
        {
            return audioClips[type] is not null;
        }

        Log.Warning("No sound number " + type);
        return false;
    }
}
