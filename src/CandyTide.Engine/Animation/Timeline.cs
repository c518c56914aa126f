namespace CandyTide.Engine.Animation;

/// <summary>Keys for one property of one bone or slot.</summary>
internal abstract class Timeline
{
    protected Timeline(float[] times)
    {
        Times = times;
    }

    protected float[] Times { get; }

    public float LastKeyTime => Times.Length == 0 ? 0f : Times[^1];

    /// <summary>Poses the property for <paramref name="time"/> seconds into the animation.</summary>
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Returns the property to the set-up pose (the animation stopped posing it).</summary>
    public abstract void SetToSetupPose(Skeleton skeleton);

    /// <summary>Index of the last key at or before <paramref name="time"/>, or -1 before the first key.</summary>
    protected int KeyAt(float time)
    {
        var t = Times;
        if (t.Length == 0 || time < t[0])
        {
            return -1;
        }

        int lo = 0;
        int hi = t.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (t[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return lo;
    }
}
