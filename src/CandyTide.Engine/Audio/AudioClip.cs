namespace CandyTide.Engine.Audio;

/// <summary>A mono wave held in memory. A device uploads it the first time it plays (or when preloaded).</summary>
public sealed class AudioClip
{
    /// <summary>Slack when deciding a clip has ended, so float clocks that land on the end count as ended.</summary>
    internal const float EndTolerance = 1e-4f;

    private IAudioDevice? loadedOn;
    private int handle;

    public AudioClip(string name, float[] samples, int sampleRate, bool isMusic = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name ?? "";
        Samples = samples;
        SampleRate = sampleRate;
        IsMusic = isMusic;
    }

    public string Name { get; }

    /// <summary>Samples in -1..1 (the synthesiser keeps its mixes there; other values are clamped when converted to PCM).</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>A long loop: devices that can stream it do.</summary>
    public bool IsMusic { get; }

    public int Frames => Samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name + " (" + Length.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s)";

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
