using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// A small gradient over 0..1: up to four colour keys and four alpha keys, blended linearly; before the first key
/// and after the last the end keys hold. The default is opaque white.
/// </summary>
public sealed class ColorGradient
{
    public const int MaxKeys = 4;

    private readonly float[] colorTimes = new float[MaxKeys];
    private readonly Color[] colors = new Color[MaxKeys];
    private readonly float[] alphaTimes = new float[MaxKeys];
    private readonly float[] alphas = new float[MaxKeys];
    private int colorCount;
    private int alphaCount;

    public ColorGradient()
    {
        SetColor(Color.White);
    }

    public int ColorKeyCount => colorCount;

    public int AlphaKeyCount => alphaCount;

    /// <summary>One colour, opaque to transparent over the life (the usual fade).</summary>
    public static ColorGradient FadeOut(Color color)
    {
        var g = new ColorGradient();
        g.SetColorKeys((0f, color));
        g.SetAlphaKeys((0f, color.A), (1f, 0f));
        return g;
    }

    /// <summary>A constant colour (its alpha as the one alpha key).</summary>
    public void SetColor(Color color)
    {
        SetColorKeys((0f, color));
        SetAlphaKeys((0f, color.A));
    }

    /// <summary>Replaces the colour keys (their alphas are ignored). Keys are sorted by time; at most four.</summary>
    public void SetColorKeys(params ReadOnlySpan<(float Time, Color Color)> keys)
    {
        Check(keys.Length);
        colorCount = keys.Length;
        for (int i = 0; i < keys.Length; i++)
        {
            colorTimes[i] = Mathf.Clamp01(keys[i].Time);
            colors[i] = keys[i].Color;
        }

        SortKeys(colorTimes, colors, colorCount);
    }

    /// <summary>Replaces the alpha keys. Keys are sorted by time; at most four.</summary>
    public void SetAlphaKeys(params ReadOnlySpan<(float Time, float Alpha)> keys)
    {
        Check(keys.Length);
        alphaCount = keys.Length;
        for (int i = 0; i < keys.Length; i++)
        {
            alphaTimes[i] = Mathf.Clamp01(keys[i].Time);
            alphas[i] = keys[i].Alpha;
        }

        SortKeys(alphaTimes, alphas, alphaCount);
    }

    public Color Evaluate(float t)
    {
        int i = Segment(colorTimes, colorCount, t, out float f);
        var c = i + 1 < colorCount ? Color.LerpUnclamped(colors[i], colors[i + 1], f) : colors[i];
        int j = Segment(alphaTimes, alphaCount, t, out float g);
        c.A = j + 1 < alphaCount ? alphas[j] + (alphas[j + 1] - alphas[j]) * g : alphas[j];
        return c;
    }

    internal ColorGradient Copy()
    {
        var g = new ColorGradient();
        Array.Copy(colorTimes, g.colorTimes, MaxKeys);
        Array.Copy(colors, g.colors, MaxKeys);
        Array.Copy(alphaTimes, g.alphaTimes, MaxKeys);
        Array.Copy(alphas, g.alphas, MaxKeys);
        g.colorCount = colorCount;
        g.alphaCount = alphaCount;
        return g;
    }

    /// <summary>The key at or before <paramref name="t"/> and the blend towards the next one.</summary>
    internal static int Segment(float[] times, int count, float t, out float blend)
    {
        blend = 0f;
        if (count <= 1 || t <= times[0])
        {
            return 0;
        }

        for (int i = 0; i < count - 1; i++)
        {
            if (t < times[i + 1])
            {
                float span = times[i + 1] - times[i];
                blend = span > 0 ? (t - times[i]) / span : 1f;
                return i;
            }
        }

        return count - 1;
    }

    internal static void SortKeys<T>(float[] times, T[] values, int count)
    {
        // Insertion sort: four keys at most, and equal times keep their given order.
        for (int i = 1; i < count; i++)
        {
            float t = times[i];
            var v = values[i];
            int j = i - 1;
            while (j >= 0 && times[j] > t)
            {
                times[j + 1] = times[j];
                values[j + 1] = values[j];
                j--;
            }

            times[j + 1] = t;
            values[j + 1] = v;
        }
    }

    private static void Check(int count)
    {
        if (count < 1 || count > MaxKeys)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "A gradient takes one to four keys");
        }
    }
}
