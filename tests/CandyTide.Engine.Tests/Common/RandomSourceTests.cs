/*
 * Checks the seeded random source for repeatable sequences and for the bounds of its integer and
 * float ranges. Seeds are fixed, so a failure can be reproduced.
 */
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Tests.Common;

public class RandomSourceTests
{
    [Fact]
    public void Same_seed_gives_the_same_sequence()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(a.NextUInt(), b.NextUInt());
        }
    }

    [Theory]
    [InlineData(0, 3, 0, 2)]
    [InlineData(5, 5, 5, 5)]
    [InlineData(5, 2, 3, 5)]
    [InlineData(-2, 1, -2, 0)]
    public void Integer_ranges_exclude_the_upper_bound_and_never_throw(int min, int max, int lo, int hi)
    {
        var r = new RandomSource(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            // With equal bounds the result is that bound. Inverted bounds still include the first
            // and exclude the second: 5 and 2 give 3, 4 or 5.
            int v = r.Range(min, max);
            Assert.InRange(v, lo, hi);
            seen.Add(v);
        }

        // Each value between lo and hi must have turned up, so a range that never reaches one end
        // fails too.
        Assert.Equal(hi - lo + 1, seen.Count);
    }

    [Fact]
    public void Float_ranges_include_both_ends_and_accept_inverted_bounds()
    {
        var r = new RandomSource(3);
        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(r.Range(-0.5f, 0.5f), -0.5f, 0.5f);
            Assert.InRange(r.Range(2f, 1f), 1f, 2f);
        }

        Assert.Equal(4f, r.Range(4f, 4f));
    }
}
