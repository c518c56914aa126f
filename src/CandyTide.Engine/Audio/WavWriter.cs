/*
 * Turns a clip's float samples into 16-bit mono PCM, as a complete .wav (streamed or in one array)
 * or as bare samples. Both .wav paths share WriteHeader and ToPcm16, so they yield the same bytes.
 * WavReader expects these fixed header offsets and a file length that matches the data size, so a
 * layout change must be made in both classes.
 */
using System.Buffers.Binary;

namespace CandyTide.Engine.Audio;

/// <summary>Writes clips as 16-bit mono PCM .wav files (for devices that load files, and for listening to renders).</summary>
public static class WavWriter
{
    public const int HeaderSize = 44;

    /// <summary>Writes the file to a stream a block at a time, never the whole wave in memory twice.</summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        Span<byte> header = stackalloc byte[HeaderSize];
        WriteHeader(header, clip.SampleRate, samples.Length * 2);
        stream.Write(header);
        var block = new byte[1 << 16];
        int at = 0;
        while (at < samples.Length)
        {
            // The block holds 32768 samples, so 70000 samples go out as 32768, 32768 and 4464.
            int n = Math.Min(block.Length / 2, samples.Length - at);
            for (int i = 0; i < n; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(block.AsSpan(i * 2), ToPcm16(samples[at + i]));
            }

            stream.Write(block, 0, n * 2);
            at += n;
        }
    }

    public static byte[] Write(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        int dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var s = bytes.AsSpan();
        WriteHeader(s, clip.SampleRate, dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + i * 2)..], ToPcm16(samples[i]));
        }

        return bytes;
    }

    private static void WriteHeader(Span<byte> s, int sampleRate, int dataSize)
    {
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 200 data bytes, a size
        // of 236 and a 244-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second at 2 bytes per mono sample: 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataSize);
    }

    /// <summary>The clip's samples as 16-bit PCM, clamped.</summary>
    public static short[] ToPcm16(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            pcm[i] = ToPcm16(samples[i]);
        }

        return pcm;
    }

    public static short ToPcm16(float sample)
    {
        // Clamp lets NaN through and casting it to short has no defined result, so it becomes
        // silence.
        if (float.IsNaN(sample))
        {
            return 0;
        }

        // WavReader divides by the same 32767. Full scale is symmetric: -1 gives -32767, and 1.5
        // is clamped to 32767 instead of wrapping.
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
    }
}
