using System.Numerics;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Physics;

/// <summary>
/// A world-space shape as a convex polygon (1 to 8 corners, counter-clockwise) grown by a radius: a circle is one
/// corner, a capsule two, a box four. Moving any of them along a straight line gives the same kind of shape, so
/// sweeps and overlaps share one test.
/// </summary>
internal struct ConvexShape
{
    public ShapeVertices Points;
    public int Count;
    public float Radius;

    /// <summary>The corners enclose an area (not a point or a segment), so "inside the polygon" means something.</summary>
    public bool Solid;

    public static ConvexShape Circle(Vector2 center, float radius)
    {
        var s = default(ConvexShape);
        s.Points[0] = center;
        s.Count = 1;
        s.Radius = radius;
        return s;
    }

    public static ConvexShape Capsule(Vector2 a, Vector2 b, float radius)
    {
        var s = default(ConvexShape);
        s.Points[0] = a;
        s.Points[1] = b;
        s.Count = 2;
        s.Radius = radius;
        return s;
    }

    /// <summary>A box of half extents (hx, hy) along the unit axes u and its left-hand perpendicular.</summary>
    public static ConvexShape Box(Vector2 center, Vector2 u, float hx, float hy)
    {
        var v = new Vector2(-u.Y, u.X);
        var ex = u * hx;
        var ey = v * hy;
        var s = default(ConvexShape);
        s.Points[0] = center - ex - ey;
        s.Points[1] = center + ex - ey;
        s.Points[2] = center + ex + ey;
        s.Points[3] = center - ex + ey;
        s.Count = 4;
        s.Solid = hx > 0 && hy > 0;
        return s;
    }

    public readonly int EdgeCount => Count >= 3 ? Count : 1;

    public readonly void Edge(int i, out Vector2 a, out Vector2 b)
    {
        a = Points[i];
        b = Count == 1 ? a : Points[i + 1 == Count ? 0 : i + 1];
    }

    public readonly Rect ComputeBounds()
    {
        var min = Points[0];
        var max = min;
        for (int i = 1; i < Count; i++)
        {
            min = Vector2.Min(min, Points[i]);
            max = Vector2.Max(max, Points[i]);
        }

        var r = new Vector2(Radius, Radius);
        return Rect.MinMax(min - r, max + r);
    }

    public readonly bool Contains(Vector2 p)
    {
        if (Solid && InsidePolygon(p))
        {
            return true;
        }

        float r2 = Radius * Radius;
        for (int i = 0; i < EdgeCount; i++)
        {
            Edge(i, out var a, out var b);
            if (ShapeMath.SegmentDistanceSquared(a, b, p, p) <= r2)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Distance along a unit ray to the shape; 0 when the origin is inside; +infinity on a miss.</summary>
    public readonly float Raycast(Vector2 origin, Vector2 dir)
    {
        if (Contains(origin))
        {
            return 0;
        }

        float best = float.PositiveInfinity;
        for (int i = 0; i < EdgeCount; i++)
        {
            Edge(i, out var a, out var b);
            if (Radius <= 0)
            {
                best = MathF.Min(best, ShapeMath.RaySegment(origin, dir, a, b));
                continue;
            }

            var e = b - a;
            float len = e.Length();
            if (len > 0)
            {
                // The flat sides of the grown edge; the rounded corners are the circles below.
                var n = new Vector2(-e.Y, e.X) * (Radius / len);
                best = MathF.Min(best, ShapeMath.RaySegment(origin, dir, a + n, b + n));
                best = MathF.Min(best, ShapeMath.RaySegment(origin, dir, a - n, b - n));
            }
        }

        if (Radius > 0)
        {
            for (int i = 0; i < Count; i++)
            {
                best = MathF.Min(best, ShapeMath.RayCircle(origin, dir, Points[i], Radius));
            }
        }

        return best;
    }

    public static bool Overlaps(in ConvexShape a, in ConvexShape b)
    {
        if (b.Solid)
        {
            for (int i = 0; i < a.Count; i++)
            {
                if (b.InsidePolygon(a.Points[i]))
                {
                    return true;
                }
            }
        }

        if (a.Solid)
        {
            for (int i = 0; i < b.Count; i++)
            {
                if (a.InsidePolygon(b.Points[i]))
                {
                    return true;
                }
            }
        }

        // Neither holds a corner of the other: they meet only where their edges come within the radii.
        float r = a.Radius + b.Radius;
        float r2 = r * r;
        for (int i = 0; i < a.EdgeCount; i++)
        {
            a.Edge(i, out var p1, out var q1);
            for (int j = 0; j < b.EdgeCount; j++)
            {
                b.Edge(j, out var p2, out var q2);
                if (ShapeMath.SegmentsCross(p1, q1, p2, q2) || ShapeMath.SegmentDistanceSquared(p1, q1, p2, q2) <= r2)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The region covered by <paramref name="s"/> moving from <c>s - back</c> to where it is now.</summary>
    public static ConvexShape Swept(in ConvexShape s, Vector2 back)
    {
        Span<Vector2> pts = stackalloc Vector2[ShapeVertices.Capacity];
        int n = 0;
        for (int i = 0; i < s.Count && n + 2 <= pts.Length; i++)
        {
            pts[n++] = s.Points[i];
            pts[n++] = s.Points[i] - back;
        }

        var result = default(ConvexShape);
        result.Radius = s.Radius;
        result.Count = Hull(pts[..n], ref result.Points);
        result.Solid = result.Count >= 3;
        return result;
    }

    private readonly bool InsidePolygon(Vector2 p)
    {
        for (int i = 0; i < Count; i++)
        {
            var a = Points[i];
            var b = Points[i + 1 == Count ? 0 : i + 1];
            if (ShapeMath.Cross(b - a, p - a) < 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Convex hull (monotone chain), counter-clockwise, without collinear or repeated points.</summary>
    private static int Hull(Span<Vector2> pts, ref ShapeVertices output)
    {
        for (int i = 1; i < pts.Length; i++)
        {
            var key = pts[i];
            int j = i - 1;
            while (j >= 0 && (pts[j].X > key.X || (pts[j].X == key.X && pts[j].Y > key.Y)))
            {
                pts[j + 1] = pts[j];
                j--;
            }

            pts[j + 1] = key;
        }

        int n = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            if (n == 0 || pts[i] != pts[n - 1])
            {
                pts[n++] = pts[i];
            }
        }

        if (n <= 2)
        {
            for (int i = 0; i < n; i++)
            {
                output[i] = pts[i];
            }

            return n;
        }

        Span<Vector2> h = stackalloc Vector2[2 * ShapeVertices.Capacity];
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            while (k >= 2 && ShapeMath.Cross(h[k - 1] - h[k - 2], pts[i] - h[k - 2]) <= 0)
            {
                k--;
            }

            h[k++] = pts[i];
        }

        for (int i = n - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && ShapeMath.Cross(h[k - 1] - h[k - 2], pts[i] - h[k - 2]) <= 0)
            {
                k--;
            }

            h[k++] = pts[i];
        }

        int count = Math.Min(k - 1, ShapeVertices.Capacity);
        for (int i = 0; i < count; i++)
        {
            output[i] = h[i];
        }

        return count;
    }
}
