/*
 * Checks the authored sound definitions in the output's Content/Sound folder by reading them,
 * rendering them with Synthesizer and measuring the samples. Effects are matched to SoundId by
 * position and by name; Ids and MusicFiles then give the two rendering tests one case per effect
 * and per music file. Peak, Mean, Rms and LoudestWindow turn samples into the figures that are
 * compared with fixed bands, and the Unused and Ticks lists decide which band an effect has to
 * meet.
 */
using System.Reflection;
using CandyTide.Engine.Audio;
using CandyTide.Services;

namespace CandyTide.Tests.Sound;

/// <summary>
/// The authored sounds load, render and sit at their levels. Levels are checked without the volume settings,
/// which only scale them.
/// </summary>
public class SoundContentTests
{
    /// <summary>
    /// Fixed here and not taken from the file, so an effect that is missing or added shows up as a
    /// wrong count.
    /// </summary>
    private const int SoundIds = 32;
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Content", "Sound");
    /// <summary>
    /// Parsed on first use and shared by the cases. A file that cannot be read fails the tests that
    /// need it, not the class's static initialisation and with it everything here.
    /// </summary>
    private static readonly Lazy<SoundDefinition[]> Effects =
        new(() => AudioDefinitionJson.ReadSounds(File.ReadAllText(Path.Combine(Folder, "effects.json"))));

    // Never played: they may stay silent.
    private static readonly int[] Unused = [SoundId.Unused11, SoundId.Unused13, SoundId.Unused15, SoundId.Unused30];

    // Heard on every tap, every counter landing and every hook contact: kept the quietest.
    private static readonly int[] Ticks = [SoundId.Button, SoundId.Coin, SoundId.HookContact];

    public static TheoryData<int> Ids()
    {
        var ids = new TheoryData<int>();
        for (int id = 0; id < SoundIds; id++)
        {
            ids.Add(id);
        }

        return ids;
    }

    /// <summary>
    /// Taken from the folder, so a new music file is tested without a change here, as long as the
    /// total stays at two or three.
    /// </summary>
    public static TheoryData<string> MusicFiles()
    {
        var files = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(Folder, "music-*.json"))
        {
            files.Add(Path.GetFileName(path));
        }

        return files;
    }

    [Fact]
    public void There_is_one_effect_per_sound_id_in_id_order_and_a_choice_of_music()
    {
        var effects = Effects.Value;
        Assert.Equal(SoundIds, effects.Length);
        for (int id = 0; id < SoundIds; id++)
        {
            // Two digits are required: the effect at index 7 has to start with "07-".
            Assert.StartsWith(id.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "-", effects[id].Name, StringComparison.Ordinal);
        }

        Assert.InRange(MusicFiles().Count, 2, 3);
    }

    [Fact]
    public void Each_named_sound_id_is_the_number_of_the_effect_it_is_named_after()
    {
        // IsLiteral picks the constants and leaves out static readonly fields, whose value
        // GetRawConstantValue could not give.
        var named = typeof(SoundId).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).ToList();
        var effects = Effects.Value;
        Assert.Equal(effects.Length, named.Count);
        // Two constants with one value would need the same name, which C# forbids. With the counts
        // equal, each effect therefore has exactly one constant.
        Assert.All(named, f => Assert.Equal(ConstantName(effects[(int)f.GetRawConstantValue()!].Name), f.Name));
    }

    /// <summary>"29-x4-offer" reads X4Offer; an unused entry, "11-unused", reads Unused11.</summary>
    private static string ConstantName(string entry)
    {
        // "29-x4-offer" splits into 29, x4 and offer; the number is dropped and the rest joined as
        // X4Offer. Unused entries keep their number, since they would otherwise share one name.
        string[] parts = entry.Split('-');
        string words = string.Concat(parts.Skip(1).Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
        return words == "Unused" ? words + parts[0] : words;
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_effect_renders_clean_at_its_level(int id)
    {
        var clip = Synthesizer.Render(Effects.Value[id]);
        var s = clip.Samples;
        float peak = Peak(s);
        // Silence is allowed here but not noise, and the checks on length, edges and loudness are
        // skipped.
        if (Unused.Contains(id))
        {
            Assert.True(peak <= 0.05f, clip.Name + " peak " + peak);
            return;
        }

        Assert.InRange(clip.Length, 0.05f, 2.5f);
        // A mean away from zero is a constant offset, which uses up range without being heard.
        Assert.InRange(Math.Abs(Mean(s)), 0f, 0.002f);
        // A sample far from zero next to silence is heard as a click, so the first sample and the
        // last 44 must be almost zero.
        Assert.True(Math.Abs(s[0]) < 0.01f && Peak(s.AsSpan(s.Length - 44)) < 0.01f, clip.Name + " starts or ends with a click");

        // Well under full scale: a louder mix would be turned down as a whole and lose its place among the others.
        float loudest = LoudestWindow(s, clip.SampleRate / 20);
        if (Ticks.Contains(id))
        {
            Assert.InRange(peak, 0.15f, 0.3f);
            Assert.InRange(loudest, 0.05f, 0.11f);
        }
        else
        {
            Assert.InRange(peak, 0.2f, 0.7f);
            Assert.InRange(loudest, 0.04f, 0.25f);
        }
    }

    [Theory]
    [MemberData(nameof(MusicFiles))]
    public void Every_music_loop_renders_seamless_and_under_the_effects(string file)
    {
        var music = AudioDefinitionJson.ReadMusic(File.ReadAllText(Path.Combine(Folder, file)));
        Assert.InRange(music.Bars, 16, 32);

        var clip = Synthesizer.Render(music);
        var s = clip.Samples;
        // The peak and average limits for music lie well below those of the effects, so the loops
        // stay in the background.
        Assert.InRange(Peak(s), 0.05f, 0.35f);
        Assert.InRange(Rms(s), 0.02f, 0.05f);
        Assert.InRange(Math.Abs(Mean(s)), 0f, 0.002f);

        // The end runs into the start: no step bigger than the loop's own sample-to-sample motion.
        float step = 0f;
        for (int i = 1; i < s.Length; i++)
        {
            step = Math.Max(step, Math.Abs(s[i] - s[i - 1]));
        }

        // On looping, the last sample is followed by the first. That step may be no larger than
        // the biggest one inside the loop, so the limit adapts to how lively the music is.
        Assert.True(Math.Abs(s[^1] - s[0]) <= step, file + " jumps at the loop point");
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        foreach (float x in s)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }

        return peak;
    }

    private static float Mean(ReadOnlySpan<float> s)
    {
        // Summed as double, because a float total would lose small samples over a long loop. An
        // empty span gives NaN, so the callers need a clip with samples.
        double sum = 0;
        foreach (float x in s)
        {
            sum += x;
        }

        return (float)(sum / s.Length);
    }

    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
        {
            sum += x * x;
        }

        return (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>RMS of the loudest stretch of <paramref name="window"/> samples: how loud the sound feels at its height.</summary>
    private static float LoudestWindow(float[] s, int window)
    {
        // A clip shorter than the window is measured as a whole.
        window = Math.Min(window, s.Length);
        double sum = 0;
        double best = 0;
        for (int i = 0; i < s.Length; i++)
        {
            // A running sum of squares: each sample enters, and the one that falls out of the
            // window is taken off, so the clip is walked only once. With a window of 2 and samples
            // 1, 2, 3 the sum is 5 at the second sample and 5 + 9 - 1 = 13 at the third, giving
            // the root of 6.5, about 2.55.
            sum += s[i] * s[i];
            if (i >= window)
            {
                sum -= s[i - window] * s[i - window];
            }

            // Sums count only once the window is full, from index window - 1 on.
            if (i >= window - 1)
            {
                best = Math.Max(best, sum);
            }
        }

        return (float)Math.Sqrt(Math.Max(best, 0) / window);
    }
}
