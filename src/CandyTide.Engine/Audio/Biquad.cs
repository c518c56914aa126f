/*
 * Filters a signal one sample at a time. Set turns mode, corner and Q into five coefficients
 * already divided by a0, and Process combines them with the last two inputs and outputs. Set
 * leaves that history alone, so LayerRenderer can move the corner while a layer sounds without
 * restarting the filter.
 */
namespace CandyTide.Engine.Audio;

/// <summary>A second-order low- or high-pass filter (the usual cookbook form), direct form I.</summary>
internal struct Biquad
{
    private float b0;
    private float b1;
    private float b2;
    private float a1;
    private float a2;
    private float x1;
    private float x2;
    private float y1;
    private float y2;

    public void Set(FilterMode mode, float cutoff, float q, int sampleRate)
    {
        float fc = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        // alpha divides by q, so it has to stay above zero.
        q = Math.Max(q, 0.1f);
        float w0 = 2f * MathF.PI * fc / sampleRate;
        float cos = MathF.Cos(w0);
        float alpha = MathF.Sin(w0) / (2f * q);
        float a0 = 1f + alpha;
        if (mode == FilterMode.HighPass)
        {
            b0 = (1f + cos) / 2f / a0;
            b1 = -(1f + cos) / a0;
        }
        else
        {
            b0 = (1f - cos) / 2f / a0;
            b1 = (1f - cos) / a0;
        }

        b2 = b0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
