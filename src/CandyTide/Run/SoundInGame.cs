using CandyTide.Core;
using CandyTide.Engine.Audio;
using CandyTide.Engine.Common;
using CandyTide.Services;

namespace CandyTide.Run;

/// <summary>The music player: one of the tracks, chosen at random, loops at the music volume.</summary>
public sealed class SoundInGame : Singleton<SoundInGame>
{
#pragma warning disable IDE1006
    public AudioSource? audioSource;

    public List<AudioClip> clips = new();
#pragma warning restore IDE1006

    protected override void InitAwake()
    {
        audioSource ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        if (clips.Count == 0)
        {
            clips.AddRange(AudioLibrary.Music);
        }
    }

    protected override void Start()
    {
        if (audioSource is null || clips.Count == 0)
        {
            return;
        }

        audioSource.Clip = clips[GameRandom.Range(0, clips.Count)];
        audioSource.Loop = true;
        audioSource.Volume = Module.Volume_Music;
        audioSource.Play();
    }

    /// <summary>The settings screen changes the music volume while it plays.</summary>
    public void RefreshVolume()
    {
        if (audioSource is not null)
        {
            audioSource.Volume = Module.Volume_Music;
        }
    }
}
