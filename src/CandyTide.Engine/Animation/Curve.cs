namespace CandyTide.Engine.Animation;

/// <summary>The shape of the change between two keys: maps progress 0..1 in time to progress in value.</summary>
public readonly struct Curve
{
    public Curve(CurveKind kind)
    {
        Kind = kind;
        X1 = 0;
        Y1 = 0;
        X2 = 1;
        Y2 = 1;
    }

    /// <summary>A bezier; the x of both control points is kept within 0..1 so time never runs back.</summary>
    public Curve(float x1, float y1, float x2, float y2)
    {
        Kind = CurveKind.Bezier;
        X1 = Math.Clamp(x1, 0f, 1f);
        Y1 = y1;
        X2 = Math.Clamp(x2, 0f, 1f);
        Y2 = y2;
    }

    public static Curve Linear => new(CurveKind.Linear);

    public CurveKind Kind { get; }

    public float X1 { get; }

    public float Y1 { get; }

    public float X2 { get; }

    public float Y2 { get; }

    public float Evaluate(float p)
    {
        if (p <= 0f)
        {
            return 0f;
        }

        if (p >= 1f)
        {
            return Kind == CurveKind.Stepped ? 0f : 1f;
        }

        switch (Kind)
        {
            case CurveKind.Stepped:
                return 0f;
            case CurveKind.EaseIn:
                return p * p;
            case CurveKind.EaseOut:
                return 1f - (1f - p) * (1f - p);
            case CurveKind.EaseInOut:
                return p < 0.5f ? 2f * p * p : 1f - 2f * (1f - p) * (1f - p);
            case CurveKind.Bezier:
                return Bezier(p);
            default:
                return p;
        }
    }

    private float Bezier(float x)
    {
        // Solve x(s) = x for s (x is monotonic since both control x lie in 0..1), then return y(s).
        float lo = 0f;
        float hi = 1f;
        float s = x;
        for (int i = 0; i < 8; i++)
        {
            float err = Cubic(X1, X2, s) - x;
            if (MathF.Abs(err) < 1e-6f)
            {
                return Cubic(Y1, Y2, s);
            }

            if (err > 0)
            {
                hi = s;
            }
            else
            {
                lo = s;
            }

            float slope = CubicSlope(X1, X2, s);
            float next = slope > 1e-6f ? s - err / slope : -1f;
            s = next > lo && next < hi ? next : (lo + hi) * 0.5f;
        }

        for (int i = 0; i < 20; i++)
        {
            float err = Cubic(X1, X2, s) - x;
            if (MathF.Abs(err) < 1e-6f)
            {
                break;
            }

            if (err > 0)
            {
                hi = s;
            }
            else
            {
                lo = s;
            }

            s = (lo + hi) * 0.5f;
        }

        return Cubic(Y1, Y2, s);
    }

    // One coordinate of the bezier with end points 0 and 1.
    private static float Cubic(float c1, float c2, float s)
    {
        float u = 1f - s;
        return 3f * u * u * s * c1 + 3f * u * s * s * c2 + s * s * s;
    }

    private static float CubicSlope(float c1, float c2, float s)
    {
        float u = 1f - s;
        return 3f * u * u * c1 + 6f * u * s * (c2 - c1) + 3f * s * s * (1f - c2);
    }
}
