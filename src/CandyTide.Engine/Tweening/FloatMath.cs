/*
 * Blends along a straight line without clamping: from 10 to 20, t = 1.1 gives 21.
 */
namespace CandyTide.Engine.Tweening;

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float start, float end, float t) => start + ((end - start) * t);
}
