using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Audio;

/// <summary>
/// Rendered sounds on disk, by a hash of their definition text and of the build of the synthesiser, so a changed
/// sound or synthesiser renders again. Effects of a file are kept together in one file and read into memory; music
/// is a .wav a device can stream, so it never needs to sit in memory. Files are written whole under a temporary
/// name and then moved into place: a file is either complete or absent. Any thread.
/// </summary>
public sealed class SoundCache
{
    private const int FormatVersion = 1;
    private static readonly byte[] Magic = "CTFX"u8.ToArray();
    private static readonly byte[] End = "END!"u8.ToArray();
    private static readonly Guid SynthesizerBuild = typeof(Synthesizer).Assembly.ManifestModule.ModuleVersionId;

    public SoundCache(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>Runs before a sound is synthesised (a loader holds heavy work until its first frame is up).</summary>
    public Action? BeforeRendering { get; set; }

    public static string KeyOf(string definitionText)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> head = stackalloc byte[20];
        BinaryPrimitives.WriteInt32LittleEndian(head, FormatVersion);
        SynthesizerBuild.TryWriteBytes(head[4..]);
        hash.AppendData(head);
        hash.AppendData(Encoding.UTF8.GetBytes(definitionText));
        return Convert.ToHexStringLower(hash.GetHashAndReset().AsSpan(0, 16));
    }

    public string EffectsFile(string definitionText) => Path.Combine(Folder, KeyOf(definitionText) + ".fx");

    public string MusicFile(string definitionText) => Path.Combine(Folder, KeyOf(definitionText) + ".wav");

    /// <summary>Every effect of a sound list: read from the cache, or rendered (and written) when it is not there.</summary>
    public AudioClip[] Effects(string definitionText, out bool fromCache)
    {
        string file = EffectsFile(definitionText);
        var cached = ReadEffects(file);
        fromCache = cached is not null;
        if (cached is not null)
        {
            return cached;
        }

        var definitions = AudioDefinitionJson.ReadSounds(definitionText);
        BeforeRendering?.Invoke();
        var clips = new AudioClip[definitions.Length];
        Parallel.For(0, definitions.Length, i => clips[i] = Synthesizer.Render(definitions[i]));
        TryWrite(file, stream => WriteEffects(stream, clips));
        return clips;
    }

    /// <summary>A music loop played from its cached .wav, rendered into the cache first when it is not there.</summary>
    public AudioClip Music(string definitionText, out bool fromCache)
    {
        var definition = AudioDefinitionJson.ReadMusic(definitionText);
        string file = MusicFile(definitionText);
        if (WavReader.ReadHeader(file) is { } header)
        {
            fromCache = true;
            return AudioClip.FromWaveFile(definition.Name, file, header.Frames, header.SampleRate, isMusic: true);
        }

        fromCache = false;
        BeforeRendering?.Invoke();
        var clip = Synthesizer.Render(definition);
        if (TryWrite(file, stream => WavWriter.Write(stream, clip)))
        {
            return AudioClip.FromWaveFile(clip.Name, file, clip.Frames, clip.SampleRate, isMusic: true);
        }

        return clip;
    }

    /// <summary>Deletes cached sounds other than these files (older definitions); files in use stay for next time.</summary>
    public void RemoveOthers(IReadOnlyCollection<string> keep)
    {
        if (!Directory.Exists(Folder))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(Folder))
        {
            if (keep.Contains(file))
            {
                continue;
            }

            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private static bool TryWrite(string file, Action<Stream> write)
    {
        string temp = file + ".tmp-" + Environment.ProcessId + "-" + Environment.CurrentManagedThreadId;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                write(stream);
            }

            File.Move(temp, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The sound cache " + file + " could not be written: " + e.Message);
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }

            return false;
        }
    }

    private static void WriteEffects(Stream stream, AudioClip[] clips)
    {
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        w.Write(Magic);
        w.Write(clips.Length);
        foreach (var clip in clips)
        {
            w.Write(clip.Name);
            w.Write(clip.SampleRate);
            w.Write(clip.Frames);
            w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
        }

        w.Write(End);
    }

    private static AudioClip[]? ReadEffects(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
            using var r = new BinaryReader(stream, Encoding.UTF8);
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic))
            {
                return null;
            }

            int count = r.ReadInt32();
            if (count < 0 || count > 4096)
            {
                return null;
            }

            var clips = new AudioClip[count];
            for (int i = 0; i < count; i++)
            {
                string name = r.ReadString();
                int rate = r.ReadInt32();
                int frames = r.ReadInt32();
                if (rate <= 0 || frames < 0 || frames > (stream.Length - stream.Position) / 4)
                {
                    return null;
                }

                var samples = new float[frames];
                r.BaseStream.ReadExactly(System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan()));
                clips[i] = new AudioClip(name, samples, rate);
            }

            return r.ReadBytes(End.Length).AsSpan().SequenceEqual(End) && stream.Position == stream.Length ? clips : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or ArgumentException)
        {
            return null;
        }
    }
}
