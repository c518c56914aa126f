using System.Runtime.InteropServices;
using CandyTide.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>
/// A clip uploaded to raylib. Effects are a sound plus aliases that share its samples, one per overlapping voice;
/// music is a stream read from the clip's .wav file, or decoded from an in-memory .wav that raylib reads for as long
/// as the stream lives.
/// </summary>
internal sealed unsafe class RaylibClip
{
    public readonly List<Sound> Slots = new();
    public readonly List<int> Owners = new();
    public Music Music;
    public int MusicOwner;

    private byte* musicData;

    private RaylibClip(AudioClip clip)
    {
        Clip = clip;
        IsMusic = clip.IsMusic;
    }

    public AudioClip Clip { get; }

    public bool IsMusic { get; }

    public bool IsValid { get; private set; }

    public static RaylibClip Upload(AudioClip clip)
    {
        var c = new RaylibClip(clip);
        if (clip.Frames == 0)
        {
            return c;
        }

        if (c.IsMusic)
        {
            c.UploadMusic();
        }
        else
        {
            c.UploadSound();
        }

        return c;
    }

    /// <summary>A new alias of the sound for one more overlapping voice.</summary>
    public int AddAlias()
    {
        Slots.Add(RL.LoadSoundAlias(Slots[0]));
        Owners.Add(0);
        return Slots.Count - 1;
    }

    public void Unload()
    {
        if (!IsValid)
        {
            return;
        }

        IsValid = false;
        if (IsMusic)
        {
            RL.StopMusicStream(Music);
            RL.UnloadMusicStream(Music);
            if (musicData is not null)
            {
                NativeMemory.Free(musicData);
                musicData = null;
            }

            return;
        }

        for (int i = Slots.Count - 1; i >= 1; i--)
        {
            RL.UnloadSoundAlias(Slots[i]);
        }

        RL.UnloadSound(Slots[0]);
        Slots.Clear();
        Owners.Clear();
    }

    private void UploadSound()
    {
        var pcm = WavWriter.ToPcm16(Clip);
        Sound sound;
        fixed (short* data = pcm)
        {
            // raylib converts the samples into a buffer of its own; ours can go once loaded.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)Clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = RL.LoadSoundFromWave(wave);
        }

        if (RL.IsSoundValid(sound))
        {
            Slots.Add(sound);
            Owners.Add(0);
            IsValid = true;
        }
    }

    private void UploadMusic()
    {
        if (Clip.WaveFile is { } file)
        {
            // Straight from the disk: the music never sits in memory.
            Music = RL.LoadMusicStream(file);
            IsValid = RL.IsMusicValid(Music);
            return;
        }

        var bytes = WavWriter.Write(Clip);
        musicData = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(musicData, bytes.Length));
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        Music = RL.LoadMusicStreamFromMemory(type, musicData, bytes.Length);
        if (RL.IsMusicValid(Music))
        {
            IsValid = true;
        }
        else
        {
            NativeMemory.Free(musicData);
            musicData = null;
        }
    }
}
