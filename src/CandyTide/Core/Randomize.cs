/*
 * Picks an index at random, with a chance in proportion to its weight. The public overloads only
 * sort arrays and lists into a float and an int version of the same walk: draw r below the total,
 * then add up weights until the sum passes r.
 */
using CandyTide.Engine.Common;

namespace CandyTide.Core;

/// <summary>Weighted picks: weights of 0 or below are never chosen.</summary>
public static class Randomize
{
    public static int GetRandomIndexOfChances(float[] chances) => PickFloat(chances);

    public static int GetRandomIndexOfChances(List<float> chances) => PickFloat(chances);

    public static int GetRandomIndexOfChances(int[] chances) => PickInt(chances);

    public static int GetRandomIndexOfChances(List<int> chances) => PickInt(chances);

    private static int PickFloat(IReadOnlyList<float> chances)
    {
        float total = 0;
        for (int i = 0; i < chances.Count; i++)
        {
            total += chances[i];
        }

        float r = GameRandom.Range(0f, total);
        float run = 0;
        for (int i = 0; i < chances.Count; i++)
        {
            if (chances[i] <= 0)
            {
                continue;
            }

            run += chances[i];
            if (run > r)
            {
                return i;
            }
        }

        // Index 0 is also the answer when no weight is above 0, or when r equals the total.
        return 0;
    }

    private static int PickInt(IReadOnlyList<int> chances)
    {
        int total = 0;
        for (int i = 0; i < chances.Count; i++)
        {
            total += chances[i];
        }

        int r = GameRandom.Range(0, total);
        int run = 0;
        for (int i = 0; i < chances.Count; i++)
        {
            if (chances[i] <= 0)
            {
                continue;
            }

            // For weights 2, 0, 3 and r = 2, the sum 2 does not pass r, index 1 is skipped, and 5
            // picks index 2.
            run += chances[i];
            if (run > r)
            {
                return i;
            }
        }

        return 0;
    }
}
