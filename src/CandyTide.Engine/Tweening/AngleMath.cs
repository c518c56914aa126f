namespace CandyTide.Engine.Tweening;

/// <summary>Degrees about the view axis, turning the short way round (350 to 10 turns +20).</summary>
internal readonly struct AngleMath : ITweenMath<float>
{
    public static float Lerp(float start, float end, float t) => start + (DeltaAngle(start, end) * t);

    internal static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d <= -180f)
        {
            d += 360f;
        }

        return d;
    }
}
