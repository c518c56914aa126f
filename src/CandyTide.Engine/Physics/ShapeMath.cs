using System.Numerics;

namespace CandyTide.Engine.Physics;

/// <summary>Segment and ray primitives shared by the shape tests.</summary>
internal static class ShapeMath
{
    private const float Epsilon = 1e-12f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>True when the segments cross at a point inside both (touching and collinear cases are left to the distance test).</summary>
    public static bool SegmentsCross(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        var e2 = q2 - p2;
        float d1 = Cross(e2, p1 - p2);
        float d2 = Cross(e2, q1 - p2);
        if ((d1 <= 0 || d2 >= 0) && (d1 >= 0 || d2 <= 0))
        {
            return false;
        }

        var e1 = q1 - p1;
        float d3 = Cross(e1, p2 - p1);
        float d4 = Cross(e1, q2 - p1);
        return (d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0);
    }

    /// <summary>Squared distance between the closest points of two segments (either may be a single point).</summary>
    public static float SegmentDistanceSquared(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector2.Dot(d1, d1);
        float e = Vector2.Dot(d2, d2);
        float f = Vector2.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            return Vector2.Dot(r, r);
        }

        if (a <= Epsilon)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector2.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector2.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return Vector2.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>Distance along a unit ray to where it meets the segment, or +infinity.</summary>
    public static float RaySegment(Vector2 origin, Vector2 dir, Vector2 a, Vector2 b)
    {
        var e = b - a;
        float denom = Cross(dir, e);
        if (MathF.Abs(denom) <= Epsilon)
        {
            return float.PositiveInfinity;
        }

        var w = a - origin;
        float t = Cross(w, e) / denom;
        float s = Cross(w, dir) / denom;
        return t >= 0 && s >= 0 && s <= 1 ? t : float.PositiveInfinity;
    }

    /// <summary>Distance along a unit ray to where it enters the circle, or +infinity (the origin is known to be outside).</summary>
    public static float RayCircle(Vector2 origin, Vector2 dir, Vector2 center, float radius)
    {
        var m = origin - center;
        float b = Vector2.Dot(m, dir);
        float c = Vector2.Dot(m, m) - radius * radius;
        if (c > 0 && b > 0)
        {
            return float.PositiveInfinity;
        }

        float disc = b * b - c;
        if (disc < 0)
        {
            return float.PositiveInfinity;
        }

        return MathF.Max(0, -b - MathF.Sqrt(disc));
    }

    /// <summary>Slab test of a unit ray against an axis-aligned box; false when the ray misses it within <paramref name="maxDistance"/>.</summary>
    public static bool RayHitsBox(Vector2 origin, Vector2 dir, float maxDistance, Vector2 min, Vector2 max)
    {
        float tMin = 0;
        float tMax = maxDistance;
        return Slab(origin.X, dir.X, min.X, max.X, ref tMin, ref tMax) && Slab(origin.Y, dir.Y, min.Y, max.Y, ref tMin, ref tMax);
    }

    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) <= Epsilon)
        {
            return o >= min && o <= max;
        }

        float inv = 1f / d;
        float t1 = (min - o) * inv;
        float t2 = (max - o) * inv;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }
}
