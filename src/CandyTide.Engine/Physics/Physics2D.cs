/*
 * Answers ray and point queries by scanning the world's whole collider list, with no spatial
 * index. Each ray query normalizes its direction and length once, then passes each collider
 * through Cast, which filters by layer and body, tries the bounding box and only then the exact
 * shape. Before ranks the resulting hits, and Wins settles ties for rays and points alike. Shapes
 * are refreshed from their transforms as they are read, so a query sees moves made since the last
 * physics step.
 */
using System.Numerics;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Physics;

/// <summary>
/// Queries on the current loop's colliders. Triggers count, and a collider that holds the ray's origin is hit at
/// distance 0 (a tap inside a ship part casts a very short ray from the tap point). Layer masks: bit i is layer i.
/// Of hits at the same distance, the one nearer the camera (smaller z) wins, then the one enabled last.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    /// <summary>
    /// Hits whose distances differ by no more than this count as equally far, so rounding does not
    /// decide between stacked colliders.
    /// </summary>
    private const float SameDistance = 1e-5f;

    public static PhysicsWorld World => GameLoop.Require().Physics;

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(World, origin, direction, distance, layerMask);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider along the ray, nearest first; returns the count.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        results.Clear();
        var colliders = World.Colliders;
        var dir = Normalize(direction, out bool moving);
        float max = MaxDistance(distance);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Cast(c, origin, dir, moving, max, layerMask, out float t))
            {
                var hit = MakeHit(c, origin, dir, t, max);
                int at = results.Count;
                // Insertion from the back keeps the list ordered as it grows; a hit that does not
                // rank before its neighbour stays behind it.
                while (at > 0 && Before(hit, results[at - 1]))
                {
                    at--;
                }

                results.Insert(at, hit);
            }
        }

        return results.Count;
    }

    /// <summary>The collider holding the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var colliders = World.Colliders;
        Collider2D? best = null;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Eligible(c, layerMask) && c.OverlapPoint(point) && (best is null || Wins(c, best)))
            {
                best = c;
            }
        }

        return best;
    }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);

    internal static RaycastHit2D Raycast(PhysicsWorld world, Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var colliders = world.Colliders;
        var dir = Normalize(direction, out bool moving);
        float max = MaxDistance(distance);
        RaycastHit2D best = default;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Cast(c, origin, dir, moving, max, layerMask, out float t))
            {
                var hit = MakeHit(c, origin, dir, t, max);
                // The IsHit test must come first: an empty best has distance 0 and a null
                // collider, which Before could pass on to Wins.
                if (!best.IsHit || Before(hit, best))
                {
                    best = hit;
                }
            }
        }

        return best;
    }

    private static bool Cast(Collider2D c, Vector2 origin, Vector2 dir, bool moving, float max, int layerMask, out float t)
    {
        t = 0;
        if (!Eligible(c, layerMask))
        {
            return false;
        }

        // Without a direction the ray shrinks to a point test, and t stays 0.
        if (!moving)
        {
            return c.OverlapPoint(origin);
        }

        var bounds = c.Bounds;
        if (!ShapeMath.RayHitsBox(origin, dir, max, bounds.Min, bounds.Max))
        {
            return false;
        }

        t = c.Shape.Raycast(origin, dir);
        return t <= max;
    }

    private static bool Eligible(Collider2D c, int layerMask)
    {
        // The layer wraps to 0..31, as in the world's ignore table: layer 33 tests bit 1.
        if ((layerMask & (1 << (c.GameObject.Layer & 31))) == 0)
        {
            return false;
        }

        // The body is looked up now instead of taken from StepBody, so a change to Simulated
        // counts before the next step.
        var body = c.AttachedRigidbody;
        return body is null || body.Simulated;
    }

    private static Vector2 Normalize(Vector2 direction, out bool moving)
    {
        float len = direction.Length();
        moving = len > 1e-12f;
        return moving ? direction / len : Vector2.Zero;
    }

    /// <summary>
    /// NaN and negative lengths become 0; positive infinity passes through as an endless ray.
    /// </summary>
    private static float MaxDistance(float distance) => float.IsNaN(distance) || distance < 0 ? 0 : distance;

    private static RaycastHit2D MakeHit(Collider2D c, Vector2 origin, Vector2 dir, float t, float max)
    {
        // A hit at 2 on a ray of length 8 gives 0.25; the guard avoids dividing by a zero or
        // infinite length.
        float fraction = float.IsPositiveInfinity(max) || max <= 0 ? 0 : t / max;
        return new RaycastHit2D(c, origin + dir * t, t, fraction);
    }

    private static bool Before(in RaycastHit2D a, in RaycastHit2D b)
    {
        if (a.Distance < b.Distance - SameDistance)
        {
            return true;
        }

        return a.Distance <= b.Distance + SameDistance && Wins(a.Collider!, b.Collider!);
    }

    private static bool Wins(Collider2D a, Collider2D b)
    {
        float za = a.Transform.Position.Z;
        float zb = b.Transform.Position.Z;
        if (za != zb)
        {
            return za < zb;
        }

        // Ids grow with each registration, while list order cannot break ties because the physics
        // step re-sorts the list by position.
        return a.RegistrationId > b.RegistrationId;
    }
}
