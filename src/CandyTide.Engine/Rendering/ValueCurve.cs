using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// A curve over 0..1 through up to four keys, linear between them; the end keys hold outside them. The default is
/// the constant 1 (a multiplier that changes nothing).
/// </summary>
public sealed class ValueCurve
{
    public const int MaxKeys = 4;

    private readonly float[] times = new float[MaxKeys];
    private readonly float[] values = new float[MaxKeys];
    private int count;

    public ValueCurve()
    {
        SetKeys((0f, 1f));
    }

    public int KeyCount => count;

    /// <summary>A straight line from <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static ValueCurve Linear(float start, float end)
    {
        var c = new ValueCurve();
        c.SetKeys((0f, start), (1f, end));
        return c;
    }

    /// <summary>Replaces the keys (time 0..1, value); sorted by time; one to four.</summary>
    public void SetKeys(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        if (keys.Length < 1 || keys.Length > MaxKeys)
        {
            throw new ArgumentOutOfRangeException(nameof(keys), keys.Length, "A curve takes one to four keys");
        }

        count = keys.Length;
        for (int i = 0; i < count; i++)
        {
            times[i] = Mathf.Clamp01(keys[i].Time);
            values[i] = keys[i].Value;
        }

        ColorGradient.SortKeys(times, values, count);
    }

    public float Evaluate(float t)
    {
        int i = ColorGradient.Segment(times, count, t, out float f);
        return i + 1 < count ? values[i] + (values[i + 1] - values[i]) * f : values[i];
    }

    /// <summary>The largest value of the curve (bounds use it).</summary>
    public float MaxValue
    {
        get
        {
            float m = values[0];
            for (int i = 1; i < count; i++)
            {
                m = MathF.Max(m, values[i]);
            }

            return m;
        }
    }

    internal ValueCurve Copy()
    {
        var c = new ValueCurve();
        Array.Copy(times, c.times, MaxKeys);
        Array.Copy(values, c.values, MaxKeys);
        c.count = count;
        return c;
    }
}
