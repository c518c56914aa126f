/*
 * Blends colours through Color.LerpUnclamped, handing on t unchanged even when an overshooting
 * ease takes it outside 0..1.
 */
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Tweening;

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color start, Color end, float t) => Color.LerpUnclamped(start, end, t);
}
