using System.Runtime.InteropServices;

namespace CandyTide.Engine.Replay;

/// <summary>One entry of a tape: 16 bytes, so hours of play stay small in memory.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly struct RecordEntry
{
    public RecordEntry(int frame, RecordKind kind, byte code, short flags, long value)
    {
        Frame = frame;
        Kind = kind;
        Code = code;
        Flags = flags;
        Value = value;
    }

    public int Frame { get; }

    public RecordKind Kind { get; }

    /// <summary>The key's code for <see cref="RecordKind.Key"/>.</summary>
    public byte Code { get; }

    public short Flags { get; }

    /// <summary>Ticks, float bits, two packed 32-bit halves, or a text's index.</summary>
    public long Value { get; }

    public float Single => BitConverter.Int32BitsToSingle((int)Value);

    public float Low => BitConverter.Int32BitsToSingle((int)(Value & 0xffffffffL));

    public float High => BitConverter.Int32BitsToSingle((int)(Value >> 32));

    public int LowInt => (int)(Value & 0xffffffffL);

    public int HighInt => (int)(Value >> 32);

    public static long Pack(float low, float high) => Pack(BitConverter.SingleToInt32Bits(low), BitConverter.SingleToInt32Bits(high));

    public static long Pack(int low, int high) => ((long)high << 32) | (uint)low;

    public static long Bits(float value) => (uint)BitConverter.SingleToInt32Bits(value);
}
