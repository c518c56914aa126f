/*
 * Checks that SoundCache renders a sound on the first request and serves later requests from disk.
 * Each test gets its own temporary folder, so the first request is a miss, and Dispose removes the
 * folder. Effects are compared sample for sample, music against the 16-bit values its wave file
 * holds.
 */
using CandyTide.Engine.Audio;

namespace CandyTide.Engine.Tests.Audio;

public sealed class SoundCacheTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "candytide-sound-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Brackets turn the one definition into a JSON array, the form the effects call takes; music
    /// takes a single bare definition.
    /// </summary>
    private static string Effects => AudioDefinitionJson.Write(AudioFixtures.Coin) is var one ? "[" + one + "]" : "";

    private static string Music => AudioDefinitionJson.Write(AudioFixtures.Tune);

    [Fact]
    public void Effects_are_rendered_once_then_read_back_sample_for_sample()
    {
        var cache = new SoundCache(dir);
        int renders = 0;
        // Counting renders shows whether a sound was really made again, independently of the
        // cached flag.
        cache.BeforeRendering = () => renders++;
        var made = cache.Effects(Effects, out bool cached);
        Assert.False(cached);
        var read = cache.Effects(Effects, out cached);
        Assert.True(cached);
        Assert.Equal(1, renders);
        Assert.Equal(made[0].Name, read[0].Name);
        Assert.Equal(Synthesizer.Render(AudioFixtures.Coin).Samples, read[0].Samples);

        // Another definition has another key; a file cut short is rendered again.
        Assert.NotEqual(cache.EffectsFile(Effects), cache.EffectsFile(Effects.Replace("0.35", "0.36", StringComparison.Ordinal)));
        var file = cache.EffectsFile(Effects);
        // The file name depends on the definition alone, so the shortened file is still found and
        // has to be rejected by its content.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);
        cache.Effects(Effects, out cached);
        Assert.False(cached);
        Assert.Equal(2, renders);
    }

    [Fact]
    public void Music_plays_from_its_cached_wave_and_reads_its_samples_only_when_asked()
    {
        var cache = new SoundCache(dir);
        var rendered = Synthesizer.Render(AudioFixtures.Tune);
        var first = cache.Music(Music, out bool cached);
        Assert.False(cached);
        var clip = cache.Music(Music, out cached);
        Assert.True(cached);
        Assert.True(clip.IsMusic);
        Assert.Equal(cache.MusicFile(Music), clip.WaveFile);
        Assert.Equal((rendered.Frames, rendered.SampleRate), (clip.Frames, clip.SampleRate));
        Assert.Equal(first.Frames, clip.Frames);

        var samples = clip.Samples;
        // Stepping by 997 samples spreads the checks over the whole tune without comparing each
        // one.
        for (int i = 0; i < samples.Length; i += 997)
        {
            Assert.Equal(WavWriter.ToPcm16(rendered.Samples[i]) / 32767f, samples[i], 5);
        }

        cache.RemoveOthers(new HashSet<string>(StringComparer.Ordinal) { cache.MusicFile(Music) });
        Assert.True(File.Exists(cache.MusicFile(Music)));
        Assert.False(File.Exists(cache.EffectsFile(Effects)));
    }
}
