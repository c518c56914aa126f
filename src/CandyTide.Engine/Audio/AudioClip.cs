namespace CandyTide.Engine.Audio;

/// <summary>
/// A mono wave, held in memory or in a .wav file on disk (<see cref="FromWaveFile"/>): a device that can stream the
/// file plays it from there, and its samples are read only if something asks for them. A device uploads a clip the
/// first time it plays (or when preloaded).
/// </summary>
public sealed class AudioClip
{
    /// <summary>Slack when deciding a clip has ended, so float clocks that land on the end count as ended.</summary>
    internal const float EndTolerance = 1e-4f;

    private readonly object gate = new();
    private float[]? samples;
    private IAudioDevice? loadedOn;
    private int handle;

    public AudioClip(string name, float[] samples, int sampleRate, bool isMusic = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name ?? "";
        this.samples = samples;
        Frames = samples.Length;
        SampleRate = sampleRate;
        IsMusic = isMusic;
    }

    private AudioClip(string name, string waveFile, int frames, int sampleRate, bool isMusic)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name ?? "";
        WaveFile = waveFile;
        Frames = frames;
        SampleRate = sampleRate;
        IsMusic = isMusic;
    }

    public string Name { get; }

    /// <summary>Samples in -1..1 (the synthesiser keeps its mixes there; other values are clamped when converted to PCM).
    /// A clip on disk reads its file the first time they are asked for.</summary>
    public float[] Samples
    {
        get
        {
            lock (gate)
            {
                return samples ??= WaveFile is { } file ? WavReader.ReadSamples(file, Frames) : Array.Empty<float>();
            }
        }
    }

    /// <summary>The 16-bit mono .wav file the clip plays from; null for a clip in memory.</summary>
    public string? WaveFile { get; }

    public int SampleRate { get; }

    /// <summary>A long loop: devices that can stream it do.</summary>
    public bool IsMusic { get; }

    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name + " (" + Length.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s)";

    /// <summary>A clip played from a 16-bit mono .wav file of <paramref name="frames"/> samples, read when needed.</summary>
    public static AudioClip FromWaveFile(string name, string waveFile, int frames, int sampleRate, bool isMusic = false) =>
        new(name, waveFile, frames, sampleRate, isMusic);

    /// <summary>Uploads the clip to a device now, so its first play does not pay for it.</summary>
    public void Preload(IAudioDevice device) => HandleOn(device);

    /// <summary>The clip's handle on a device, uploading it on first use (and again for a new device).</summary>
    internal int HandleOn(IAudioDevice device)
    {
        if (!ReferenceEquals(loadedOn, device))
        {
            handle = device.Load(this);
            loadedOn = device;
        }

        return handle;
    }
}
