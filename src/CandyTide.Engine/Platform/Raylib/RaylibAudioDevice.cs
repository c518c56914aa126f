/*
 * Turns loaded clips and play requests into numbered handles over raylib sounds and music streams.
 * A clip handle is the clip's list position plus one and voice ids count up from 1, so 0 means
 * nothing was loaded or started. Starting a voice adds it to the voice list and writes its id on
 * the clip's slot or stream; the two records point at each other and are undone together when the
 * voice ends. Update has to be called regularly, since it feeds music, restarts ended loops and
 * drops finished voices. The lists have no lock: of the fields here, the opening worker writes
 * just the ready flag.
 */
using CandyTide.Engine.Audio;
using CandyTide.Engine.Common;
using RL = Raylib_cs.Raylib;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>
/// Sound through raylib. The device is opened on a worker as soon as this is made (probing a sound card can take a
/// second, and the window must not wait for it); the first call that needs it waits for it, and until then
/// <see cref="Update"/> has nothing to do. Without a sound card, or without the native library, it stays silent:
/// every call does nothing. Loops of effects restart when they end; music streams loop seamlessly and are fed in
/// <see cref="Update"/>.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>Voices of one effect clip sounding at once; another stops the oldest.</summary>
    public const int MaxVoicesPerClip = 16;

    private readonly List<RaylibClip> clips = new();
    private readonly List<VoiceState> voices = new();
    private readonly Task opening;
    private int nextVoice;
    /// <summary>
    /// Written by the worker, so it is read only after the opening task is known to have finished.
    /// </summary>
    private bool ready;
    private bool opened;

    public RaylibAudioDevice()
    {
        opening = Task.Run(Open);
    }

    public bool IsAvailable
    {
        get
        {
            WaitOpen();
            return ready;
        }
    }

    private void Open()
    {
        string reason = "";
        try
        {
            RL.InitAudioDevice();
            ready = RL.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = " (" + e.Message + ")";
        }

        if (!ready)
        {
            Log.Info("Audio device unavailable: the game runs silent" + reason);
        }

        StartupTimeline.Mark("audio device");
    }

    /// <summary>
    /// Blocks until the worker is done; the flag spares later calls the wait on the task.
    /// </summary>
    private void WaitOpen()
    {
        if (!opened)
        {
            opening.Wait();
            opened = true;
        }
    }

    /// <summary>Whether raylib's native library can be loaded on this machine.</summary>
    internal static bool NativeLibraryLoads()
    {
        try
        {
            // The answer is discarded: what matters is whether the native call can be bound at all
            // or throws.
            _ = RL.IsAudioDeviceReady();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    public int Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        WaitOpen();
        if (!ready)
        {
            return 0;
        }

        var c = RaylibClip.Upload(clip);
        if (!c.IsValid && clip.Frames > 0)
        {
            Log.Warning("Could not load sound '" + clip.Name + "'");
        }

        // A clip that failed to upload is still added, so its handle stays in step with the list;
        // PlayVoice then returns 0 for it.
        clips.Add(c);
        return clips.Count;
    }

    public int PlayVoice(int clipHandle, float volume, bool loop)
    {
        WaitOpen();
        if (!ready || clipHandle < 1 || clipHandle > clips.Count || !clips[clipHandle - 1].IsValid)
        {
            return 0;
        }

        var c = clips[clipHandle - 1];
        // Taken before a slot is chosen, so a new voice's id is higher than those already
        // sounding, which is how FreeSlot tells age.
        int id = ++nextVoice;
        if (c.IsMusic)
        {
            // One stream per clip: playing it again restarts it.
            StopVoice(c.MusicOwner);
            c.Music.Looping = loop;
            RL.SetMusicVolume(c.Music, volume);
            RL.PlayMusicStream(c.Music);
            c.MusicOwner = id;
            // Slot -1 marks a music voice, which the other methods test as Slot < 0.
            voices.Add(new VoiceState(id, clipHandle - 1, -1, loop));
            return id;
        }

        // May release another voice to make room, so it has to run before this voice is recorded.
        int slot = FreeSlot(c);
        var sound = c.Slots[slot];
        RL.SetSoundVolume(sound, volume);
        RL.PlaySound(sound);
        c.Owners[slot] = id;
        voices.Add(new VoiceState(id, clipHandle - 1, slot, loop));
        return id;
    }

    public void StopVoice(int voice)
    {
        int i = Find(voice);
        if (i >= 0)
        {
            Release(i, stop: true);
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
        var c = clips[v.Clip];
        if (v.Slot < 0)
        {
            if (paused)
            {
                RL.PauseMusicStream(c.Music);
            }
            else
            {
                RL.ResumeMusicStream(c.Music);
            }
        }
        else if (paused)
        {
            RL.PauseSound(c.Slots[v.Slot]);
        }
        else
        {
            RL.ResumeSound(c.Slots[v.Slot]);
        }

        // The list holds structs, so the changed copy must be stored back.
        voices[i] = v with { Paused = paused };
    }

    public bool IsVoicePlaying(int voice)
    {
        int i = Find(voice);
        // A paused voice reports false here although it keeps its slot and can be resumed.
        if (i < 0 || voices[i].Paused)
        {
            return false;
        }

        var v = voices[i];
        var c = clips[v.Clip];
        if (v.Slot < 0)
        {
            return RL.IsMusicStreamPlaying(c.Music);
        }

        // A loop between its end and its restart still counts as sounding.
        return v.Loop || RL.IsSoundPlaying(c.Slots[v.Slot]);
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        int i = Find(voice);
        if (i < 0)
        {
            return;
        }

        var v = voices[i];
        var c = clips[v.Clip];
        if (v.Slot < 0)
        {
            RL.SetMusicVolume(c.Music, volume);
        }
        else
        {
            RL.SetSoundVolume(c.Slots[v.Slot], volume);
        }
    }

    public void Update()
    {
        if (!opened)
        {
            // Nothing has played yet: never wait for the device here.
            if (!opening.IsCompleted)
            {
                return;
            }

            opened = true;
        }

        // Runs backwards because Release removes the entry at i, which shifts the later ones down;
        // those have already been handled.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            // A paused voice must be passed over, or it could be taken for one that ended and be
            // restarted or released.
            if (v.Paused)
            {
                continue;
            }

            var c = clips[v.Clip];
            if (v.Slot < 0)
            {
                if (RL.IsMusicStreamPlaying(c.Music))
                {
                    RL.UpdateMusicStream(c.Music);
                }
                else
                {
                    Release(i, stop: false);
                }
            }
            else if (!RL.IsSoundPlaying(c.Slots[v.Slot]))
            {
                if (v.Loop)
                {
                    RL.PlaySound(c.Slots[v.Slot]);
                }
                else
                {
                    Release(i, stop: false);
                }
            }
        }
    }

    public void Dispose()
    {
        // Closing has to wait for the worker, otherwise the device could be opened after this has
        // finished.
        WaitOpen();
        voices.Clear();
        if (ready)
        {
            // Clips are unloaded while the device is still open; clearing ready afterwards makes
            // later Load and PlayVoice calls return 0.
            foreach (var c in clips)
            {
                c.Unload();
            }

            RL.CloseAudioDevice();
            ready = false;
        }

        clips.Clear();
    }

    /// <summary>A slot of the clip with no voice sounding, a new alias, or the slot of the oldest voice.</summary>
    private int FreeSlot(RaylibClip c)
    {
        for (int s = 0; s < c.Owners.Count; s++)
        {
            int owner = c.Owners[s];
            if (owner == 0)
            {
                return s;
            }

            // An owner missing from the voice list is a stale id, so the slot is free.
            int i = Find(owner);
            if (i < 0)
            {
                c.Owners[s] = 0;
                return s;
            }

            // The voice has ended but Update has not yet dropped it. Looping and paused voices are
            // excluded, as they can be silent and still need their slot.
            if (!voices[i].Loop && !voices[i].Paused && !RL.IsSoundPlaying(c.Slots[s]))
            {
                Release(i, stop: false);
                return s;
            }
        }

        if (c.Slots.Count < MaxVoicesPerClip)
        {
            return c.AddAlias();
        }

        // Lowest id means oldest, even if that voice loops or is paused. With 16 slots owned by
        // ids 1 to 16, the next play takes id 17, stops voice 1 and reuses slot 0.
        int oldest = 0;
        for (int s = 1; s < c.Owners.Count; s++)
        {
            if (c.Owners[s] < c.Owners[oldest])
            {
                oldest = s;
            }
        }

        StopVoice(c.Owners[oldest]);
        return oldest;
    }

    /// <summary>
    /// Clears the clip's owner mark and the list entry together. Pass stop: false when the sound
    /// has already ended by itself. Indexes above the removed one shift down, so a caller must not
    /// reuse them.
    /// </summary>
    private void Release(int index, bool stop)
    {
        var v = voices[index];
        var c = clips[v.Clip];
        if (v.Slot < 0)
        {
            if (stop)
            {
                RL.StopMusicStream(c.Music);
            }

            c.MusicOwner = 0;
        }
        else
        {
            if (stop)
            {
                RL.StopSound(c.Slots[v.Slot]);
            }

            c.Owners[v.Slot] = 0;
        }

        voices.RemoveAt(index);
    }

    /// <summary>
    /// Returns a list index that holds only until the next removal, or -1 for 0 and for ids already
    /// released, which makes calls with an old voice id harmless.
    /// </summary>
    private int Find(int voice)
    {
        if (voice == 0)
        {
            return -1;
        }

        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id == voice)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Clip is the zero-based list index, one less than the handle given to callers.
    /// </summary>
    private readonly record struct VoiceState(int Id, int Clip, int Slot, bool Loop, bool Paused = false);
}
