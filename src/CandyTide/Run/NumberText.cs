using System.Globalization;

namespace CandyTide.Run;

/// <summary>Decimal texts of small counts, made once, so counters shown during a run allocate nothing.</summary>
public static class NumberText
{
    private static readonly string[] Cached = Make(256);

    public static string Of(int value) =>
        value >= 0 && value < Cached.Length ? Cached[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Make(int n)
    {
        var a = new string[n];
        for (int i = 0; i < n; i++)
        {
            a[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return a;
    }
}
