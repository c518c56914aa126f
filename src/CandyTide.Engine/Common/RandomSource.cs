namespace CandyTide.Engine.Common;

/// <summary>
/// Seedable random numbers with the range conventions the game relies on: float ranges include both ends,
/// integer ranges exclude the upper bound, and no range ever throws.
/// </summary>
public sealed class RandomSource
{
    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    public RandomSource(int seed)
    {
        Reseed(seed);
    }

    public void Reseed(int seed)
    {
        // SplitMix32 spreads the seed over the four words of xoshiro128**.
        uint x = unchecked((uint)seed);
        s0 = Mix(ref x);
        s1 = Mix(ref x);
        s2 = Mix(ref x);
        s3 = Mix(ref x);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    private static uint Mix(ref uint x)
    {
        unchecked
        {
            x += 0x9E3779B9u;
            uint z = x;
            z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
            z = (z ^ (z >> 13)) * 0xC2B2AE35u;
            return z ^ (z >> 16);
        }
    }

    /// <summary>The generator's state folded into one number: equal fingerprints, same numbers to come.</summary>
    public ulong Fingerprint => (((ulong)s0 << 32) | s1) ^ ((((ulong)s2 << 32) | s3) * 0x9E3779B97F4A7C15UL);

    public uint NextUInt()
    {
        unchecked
        {
            uint result = RotL(s1 * 5, 7) * 9;
            uint t = s1 << 9;
            s2 ^= s0;
            s3 ^= s1;
            s1 ^= s2;
            s0 ^= s3;
            s2 ^= t;
            s3 = RotL(s3, 11);
            return result;
        }
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    /// <summary>A float in [min, max], both ends included; inverted bounds draw between them.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// An integer in [min, max). Equal bounds give min; inverted bounds draw from the values above the smaller
    /// bound up to the larger one, the way the engines the game was designed for do.
    /// </summary>
    public int Range(int min, int max)
    {
        if (min == max)
        {
            return min;
        }

        if (min < max)
        {
            ulong span = (ulong)((long)max - min);
            return (int)(min + (long)(NextUInt() % span));
        }

        ulong back = (ulong)((long)min - max);
        return (int)(max + 1 + (long)(NextUInt() % back));
    }
}
