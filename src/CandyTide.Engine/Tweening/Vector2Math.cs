/*
 * Blends linearly without clamping t: from 0 to 10, 1.1 gives 11.
 */
using System.Numerics;

namespace CandyTide.Engine.Tweening;

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 start, Vector2 end, float t) => start + ((end - start) * t);
}
