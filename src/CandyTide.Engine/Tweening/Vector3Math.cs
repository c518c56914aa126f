/*
 * Blends each component linearly; t is unclamped, so an ease may overshoot.
 */
using System.Numerics;

namespace CandyTide.Engine.Tweening;

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 start, Vector3 end, float t) => start + ((end - start) * t);
}
