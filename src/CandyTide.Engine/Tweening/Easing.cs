/*
 * Computes eased progress from a time fraction with stateless formulas, one per Ease value.
 * Evaluate picks the curve, leaving the bounce to a helper with four arcs. The back and elastic
 * curves leave 0..1 on the way, so callers must cope with progress outside that range.
 */
namespace CandyTide.Engine.Tweening;

/// <summary>The ease curves: x is the time fraction 0..1, the result 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves overshoot: OutBack peaks near 1.1 at x = 0.58, and InBack dips
    /// to about -0.1 at x = 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Multiplied by 10x, this gives one full swing per 0.3 of the time.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    public static float Evaluate(Ease ease, float x)
    {
        switch (ease)
        {
            case Ease.Linear:
                return x;
            case Ease.InQuad:
                return x * x;
            case Ease.OutQuad:
                return OutQuad(x);
            case Ease.InOutQuad:
                // Two parabolas that meet at x = 0.5, where both give 0.5.
                return x < 0.5f ? 2f * x * x : 1f - (2f * (1f - x) * (1f - x));
            case Ease.InCubic:
                return x * x * x;
            case Ease.OutCubic:
            {
                float u = 1f - x;
                return 1f - (u * u * u);
            }

            case Ease.InOutCubic:
            {
                if (x < 0.5f)
                {
                    return 4f * x * x * x;
                }

                // Falls from 1 at x = 0.5 to 0 at x = 1, so this half starts at 0.5 and ends at 1.
                float u = 2f - (2f * x);
                return 1f - (u * u * u / 2f);
            }

            case Ease.InSine:
                return 1f - MathF.Cos(x * MathF.PI / 2f);
            case Ease.OutSine:
                return MathF.Sin(x * MathF.PI / 2f);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * x) - 1f) / 2f;
            case Ease.OutBack:
            {
                float u = x - 1f;
                return 1f + ((BackOvershoot + 1f) * u * u * u) + (BackOvershoot * u * u);
            }

            case Ease.InBack:
                return ((BackOvershoot + 1f) * x * x * x) - (BackOvershoot * x * x);
            case Ease.OutBounce:
                return OutBounce(x);
            case Ease.OutElastic:
                if (x <= 0f)
                {
                    return 0f;
                }

                // The formula alone would give about 1.0005 at x = 1, so the end is pinned.
                if (x >= 1f)
                {
                    return 1f;
                }

                return (MathF.Pow(2f, -10f * x) * MathF.Sin(((x * 10f) - 0.75f) * ElasticPeriod)) + 1f;
            default:
                return OutQuad(x);
        }
    }

    public static float OutQuad(float x) => 1f - ((1f - x) * (1f - x));

    /// <summary>
    /// Four parabolas of equal steepness that meet at height 1. As n is d squared, the first
    /// reaches 1 at x = 1/d; the second is shifted to dip to 0.75 and returns to 1 at 2/d, since
    /// 0.25 + 0.75 = 1. The later dips are 0.9375 and 0.984375.
    /// </summary>
    private static float OutBounce(float x)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (x < 1f / d)
        {
            return n * x * x;
        }

        if (x < 2f / d)
        {
            x -= 1.5f / d;
            return (n * x * x) + 0.75f;
        }

        if (x < 2.5f / d)
        {
            x -= 2.25f / d;
            return (n * x * x) + 0.9375f;
        }

        x -= 2.625f / d;
        return (n * x * x) + 0.984375f;
    }
}
