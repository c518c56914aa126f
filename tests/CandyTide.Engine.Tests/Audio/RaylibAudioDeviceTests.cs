/*
 * Exercises the real raylib device on whatever machine runs the tests, with or without sound
 * hardware. The same calls are made in both cases: clips are loaded, voices are started, paused
 * and stopped, and the results are kept in variables. Only then does IsAvailable decide which
 * results were right.
 */
using CandyTide.Engine.Audio;
using CandyTide.Engine.Common;
using CandyTide.Engine.Platform.Raylib;

namespace CandyTide.Engine.Tests.Audio;

public class RaylibAudioDeviceTests
{
    [RaylibFact]
    public void The_raylib_device_plays_when_it_can_and_is_a_silent_no_op_when_it_cannot()
    {
        var log = new MemoryLogSink();
        // The sink is added before the device is made, so that a message logged while it starts is
        // caught. It is removed in the finally block because Log is shared with other tests.
        Log.AddSink(log);
        try
        {
            var device = new RaylibAudioDevice();
            int effect = device.Load(Synthesizer.Render(AudioFixtures.Coin));
            int music = device.Load(Synthesizer.Render(AudioFixtures.Tune));
            int a = device.PlayVoice(effect, 0.5f, false);
            int b = device.PlayVoice(effect, 0.5f, false);
            int loop = device.PlayVoice(music, 0.3f, true);
            // Read now, because the pause below changes the answer.
            bool loopSounding = device.IsVoicePlaying(loop);
            device.SetVoiceVolume(loop, 0.1f);
            device.SetVoicePaused(loop, true);
            bool pausedSounding = device.IsVoicePlaying(loop);
            device.SetVoicePaused(loop, false);
            device.Update();
            device.StopVoice(a);
            bool stoppedSounding = device.IsVoicePlaying(a);

            int unavailable = log.Lines.Count(l => l.Message.StartsWith("Audio device unavailable: the game runs silent", StringComparison.Ordinal));
            if (device.IsAvailable)
            {
                Assert.Equal(0, unavailable);
                Assert.True(a != 0 && b != 0 && a != b, "overlapping voices of one clip");
                Assert.True(loopSounding);
                Assert.False(pausedSounding);
                Assert.False(stoppedSounding);
            }
            else
            {
                // The lack of a device is reported once, not for each call that does nothing.
                Assert.Equal(1, unavailable);
                // Id 0 stands for no clip and no voice.
                Assert.Equal(new[] { 0, 0, 0, 0, 0 }, new[] { effect, music, a, b, loop });
                Assert.False(loopSounding || device.IsVoicePlaying(b));
            }

            device.Dispose();
            // A second Dispose must do no harm, and later calls must still return quietly.
            device.Dispose();
            Assert.False(device.IsAvailable);
            Assert.Equal(0, device.PlayVoice(effect, 1f, false));
            device.Update();
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
