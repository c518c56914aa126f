using System.Buffers.Binary;

namespace CandyTide.Engine.Audio;

/// <summary>Reads back the 16-bit mono PCM .wav files <see cref="WavWriter"/> writes.</summary>
public static class WavReader
{
    /// <summary>The sample rate and length of a file written by <see cref="WavWriter"/>; null when it is not one, or cut short.</summary>
    public static (int SampleRate, int Frames)? ReadHeader(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> h = stackalloc byte[WavWriter.HeaderSize];
            if (file.Read(h) != h.Length || !h[..4].SequenceEqual("RIFF"u8) || !h[8..12].SequenceEqual("WAVE"u8)
                || BinaryPrimitives.ReadInt16LittleEndian(h[20..]) != 1 || BinaryPrimitives.ReadInt16LittleEndian(h[22..]) != 1
                || BinaryPrimitives.ReadInt16LittleEndian(h[34..]) != 16 || !h[36..40].SequenceEqual("data"u8))
            {
                return null;
            }

            int rate = BinaryPrimitives.ReadInt32LittleEndian(h[24..]);
            int dataSize = BinaryPrimitives.ReadInt32LittleEndian(h[40..]);
            if (rate <= 0 || dataSize < 0 || dataSize % 2 != 0 || file.Length != WavWriter.HeaderSize + (long)dataSize)
            {
                return null;
            }

            return (rate, dataSize / 2);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The samples of such a file as floats in -1..1 (a file that went missing reads as silence).</summary>
    public static float[] ReadSamples(string path, int frames)
    {
        var samples = new float[frames];
        try
        {
            var bytes = File.ReadAllBytes(path);
            int n = Math.Min(frames, (bytes.Length - WavWriter.HeaderSize) / 2);
            for (int i = 0; i < n; i++)
            {
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(WavWriter.HeaderSize + i * 2)) / 32767f;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Common.Log.Warning("Sound file " + path + " could not be read: " + e.Message);
        }

        return samples;
    }
}
