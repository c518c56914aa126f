namespace CandyTide.Engine.Animation;

/// <summary>A timeline whose values are blended between keys along each key's curve.</summary>
internal abstract class CurveTimeline : Timeline
{
    private readonly Curve[] curves;

    protected CurveTimeline(float[] times, Curve[] curves)
        : base(times)
    {
        this.curves = curves;
    }

    /// <summary>
    /// The key to blend from and how far towards the next one. Before the first key the first key holds; after the
    /// last, the last.
    /// </summary>
    protected int Locate(float time, out float alpha)
    {
        alpha = 0f;
        int i = KeyAt(time);
        if (i < 0)
        {
            return 0;
        }

        var t = Times;
        if (i >= t.Length - 1)
        {
            return i;
        }

        float span = t[i + 1] - t[i];
        if (span > 0f)
        {
            alpha = curves[i].Evaluate((time - t[i]) / span);
        }

        return i;
    }
}
