/*
 * Checks what an AudioSource asks of the audio device and how long it believes it is playing. A
 * TestLoop advances frames by hand, and its backend's device records the plays and tells which
 * voices still sound. In these tests the loop is created first, then the source, and one step runs
 * before the first play. A source has one main channel, which Play restarts, beside one-shots that
 * overlap freely up to a cap.
 */
using System.Numerics;
using CandyTide.Engine.Audio;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Tests.Audio;

public class AudioSourceTests
{
    // 0.1 s at 44.1 kHz: six frames of 1/60 s.
    private static AudioClip Clip(string name, float seconds = 0.1f) => new(name, new float[(int)Math.Round(seconds * 44100)], 44100);

    private static AudioSource Source(string name = "fx") => new GameObject(name).AddComponent<AudioSource>();

    [Fact]
    public void Playing_cuts_the_channel_but_not_the_one_shots()
    {
        using var t = new TestLoop();
        var device = t.Backend.Audio;
        var fx = Source();
        fx.Volume = 0.5f;
        t.Step();

        fx.Clip = Clip("a", 1f);
        fx.Play();
        fx.PlayOneShot(Clip("coin", 1f), 0.5f);
        AudioSource.PlayClipAtPoint(Clip("camera", 1f), Vector3.Zero, 0.8f);
        t.Step(2);
        fx.Clip = Clip("b", 1f);
        fx.Play();

        // A one-shot's volume is multiplied by that of its source, 0.5 * 0.5 = 0.25, while
        // PlayClipAtPoint uses its own 0.8. The frame is 1 after the first step and 3 after two
        // more.
        Assert.Equal(new[] { ("a", 0.5f, 1), ("coin", 0.25f, 1), ("camera", 0.8f, 1), ("b", 0.5f, 3) },
            device.Plays.Select(p => (p.Clip, p.Volume, p.Frame)));
        Assert.False(device.IsVoicePlaying(device.Plays[0].Voice), "the first effect was cut");
        Assert.All(device.Plays.Skip(1), p => Assert.True(device.IsVoicePlaying(p.Voice)));
        Assert.True(fx.IsPlaying);

        fx.Volume = 0.2f;
        // The new volume reaches the voice already sounding, with no step in between.
        Assert.Equal(0.2f, device.VolumeOf(device.Plays[3].Voice));
    }

    /// <summary>
    /// The 0.1 s clip ends on the sixth frame. The looping case runs 600 frames, a hundred times
    /// the clip's length, and must still be playing.
    /// </summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 600)]
    public void IsPlaying_lasts_the_clip_length_on_the_real_clock_unless_looping(bool loop, int framesPlaying)
    {
        using var t = new TestLoop();
        var fx = Source();
        fx.Clip = Clip("tick");
        fx.Loop = loop;
        t.Step();
        fx.Play();
        Assert.Equal(loop, t.Backend.Audio.Plays[0].Loop);

        // Scaled time does not hold sounds.
        CandyTide.Engine.Timing.Time.TimeScale = 0f;
        t.Step(framesPlaying - 1);
        Assert.True(fx.IsPlaying);
        t.Step();
        // Both sides are negated, so this says that IsPlaying equals loop.
        Assert.Equal(!loop, !fx.IsPlaying);
        Assert.Equal(loop ? 1 : 0, t.Backend.Audio.PlayingCount);
    }

    [Fact]
    public void Without_a_sound_card_the_channel_still_keeps_time()
    {
        using var t = new TestLoop();
        t.Backend.Audio.IsAvailable = false;
        var fx = Source();
        fx.Clip = Clip("tick");
        t.Step();
        fx.Play();
        // Voice 0 means that nothing sounds. The source must then time the clip by its length, or
        // game code waiting for IsPlaying to end would see a different result without a sound
        // card.
        Assert.Equal(0, t.Backend.Audio.Plays[0].Voice);
        t.Step(5);
        Assert.True(fx.IsPlaying);
        t.Step();
        Assert.False(fx.IsPlaying);
    }

    /// <summary>
    /// The looping channel and the 5 s one-shot would both outlast the test, so a count of 0 can
    /// only come from the action taken.
    /// </summary>
    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void Disabling_destroying_or_stopping_silences_the_source(string how)
    {
        using var t = new TestLoop();
        var parent = new GameObject("sound");
        var fx = new GameObject("fx", parent.Transform).AddComponent<AudioSource>();
        fx.Clip = Clip("music", 5f);
        fx.Loop = true;
        t.Step();
        fx.Play();
        fx.PlayOneShot(Clip("coin", 5f));
        Assert.Equal(2, t.Backend.Audio.PlayingCount);

        switch (how)
        {
            case "disable": fx.Enabled = false; break;
            case "deactivate parent": parent.SetActive(false); break;
            // Destroy is given a step to take effect, while the other three must silence the
            // source at once.
            case "destroy": GameObject.Destroy(parent); t.Step(); break;
            default: fx.Stop(); break;
        }

        Assert.False(fx.IsPlaying);
        Assert.Equal(0, t.Backend.Audio.PlayingCount);
    }

    [Fact]
    public void One_shots_are_capped_and_the_oldest_give_way()
    {
        using var t = new TestLoop();
        var fx = Source();
        t.Step();
        // Four more than the cap, so exactly the first four voices have to be cut and the last one
        // must sound.
        for (int i = 0; i < AudioSource.MaxOneShots + 4; i++)
        {
            AudioSource.PlayClipAtPoint(Clip("pop" + i, 2f), Vector3.Zero);
        }

        var device = t.Backend.Audio;
        Assert.Equal(AudioSource.MaxOneShots, device.PlayingCount);
        Assert.All(device.Plays.Take(4), p => Assert.False(device.IsVoicePlaying(p.Voice)));
        Assert.True(device.IsVoicePlaying(device.Plays[^1].Voice));

        // Finished one-shots free their places without stopping anyone.
        t.Step(121);
        Assert.Equal(0, device.PlayingCount);
        fx.PlayOneShot(Clip("late", 2f));
        Assert.Equal(1, device.PlayingCount);
    }

    [Fact]
    public void Pause_holds_the_remaining_time_and_an_inactive_source_plays_nothing()
    {
        using var t = new TestLoop();
        var fx = Source();
        fx.Clip = Clip("tick");
        t.Step();
        fx.Play();
        // Three of the clip's six frames are used before the pause. The 30 paused frames cost
        // nothing, so it still plays after two more frames and ends on the third.
        t.Step(3);
        fx.Pause();
        t.Step(30);
        Assert.False(fx.IsPlaying);
        fx.UnPause();
        t.Step(2);
        Assert.True(fx.IsPlaying);
        t.Step();
        Assert.False(fx.IsPlaying);

        fx.GameObject.SetActive(false);
        fx.Play();
        fx.PlayOneShot(fx.Clip);
        // The single entry is the first Play: UnPause resumed that voice without a new play, and
        // the inactive source sent nothing to the device.
        Assert.Single(t.Backend.Audio.Plays);
    }
}
