using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Physics;

/// <summary>
/// The colliders of one game loop and their trigger contacts. Each fixed step finds which trigger pairs
/// overlap, sweeping colliders that moved since the last step, and sends OnTriggerEnter2D / OnTriggerExit2D
/// to every enabled behaviour of both objects.
/// </summary>
/// <remarks>
/// A pair whose collider is disabled, deactivated or destroyed ends without an exit; enabling it again starts
/// a new contact (with a new enter). A pair whose body stops being simulated ends with an exit.
/// </remarks>
public sealed class PhysicsWorld
{
    private const float StillSquared = 1e-12f;

    private static int nextRegistrationId;

    private readonly List<Collider2D> colliders = new();
    private readonly Dictionary<long, TriggerContact> contacts = new();
    private readonly List<TriggerContact> enters = new();
    private readonly List<TriggerContact> exits = new();
    private readonly uint[] ignoredLayers = new uint[32];
    private int stamp;
    private int sortAxis;

    /// <summary>Enabled colliders on active objects.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Trigger pairs overlapping since the last step.</summary>
    public int ContactCount => contacts.Count;

    public int StepCount { get; private set; }

    internal List<Collider2D> Colliders => colliders;

    /// <summary>Stops (or restarts) triggers between objects on two layers; every layer meets every layer by default.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        uint a = 1u << (layerA & 31);
        uint b = 1u << (layerB & 31);
        if (ignore)
        {
            ignoredLayers[layerA & 31] |= b;
            ignoredLayers[layerB & 31] |= a;
        }
        else
        {
            ignoredLayers[layerA & 31] &= ~b;
            ignoredLayers[layerB & 31] &= ~a;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (ignoredLayers[layerA & 31] & (1u << (layerB & 31))) != 0;

    internal void Register(Collider2D c)
    {
        if (ReferenceEquals(c.World, this))
        {
            return;
        }

        c.World?.Unregister(c);
        c.World = this;
        c.RegistrationId = ++nextRegistrationId;

        // Its first step starts from wherever it is then: an object taken from a pool and placed does not sweep.
        c.Fresh = true;
        colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (!ReferenceEquals(c.World, this))
        {
            return;
        }

        colliders.Remove(c);
        c.World = null;
        c.RegistrationId = 0;
        c.StepBody = null;
        c.StepActive = false;
    }

    /// <summary>One physics step: called by the game loop in each fixed step, right after FixedUpdate.</summary>
    internal void Step()
    {
        stamp++;
        StepCount++;
        PrepareColliders();
        SortColliders();
        FindOverlaps();
        EndStaleContacts();

        var span = CollectionsMarshal.AsSpan(colliders);
        for (int i = 0; i < span.Length; i++)
        {
            span[i].PreviousCenter = span[i].ShapeCenter;
        }

        Dispatch();
    }

    private void PrepareColliders()
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        var span = CollectionsMarshal.AsSpan(colliders);
        for (int i = 0; i < span.Length; i++)
        {
            var c = span[i];
            c.RefreshShape();
            var center = c.ShapeCenter;
            if (c.Fresh)
            {
                c.PreviousCenter = center;
                c.Fresh = false;
            }

            var delta = center - c.PreviousCenter;
            var bounds = c.Bounds;
            var lo = bounds.Min;
            var hi = bounds.Max;
            c.StepDelta = delta;
            c.StepMin = Vector2.Min(lo, lo - delta);
            c.StepMax = Vector2.Max(hi, hi - delta);
            var body = c.AttachedRigidbody;
            c.StepBody = body;
            c.StepActive = body is null || body.Simulated;
            min = Vector2.Min(min, center);
            max = Vector2.Max(max, center);
        }

        // Sort along the axis the colliders are spread over most (the sea is tall and narrow).
        sortAxis = max.Y - min.Y > max.X - min.X ? 1 : 0;
    }

    private void SortColliders()
    {
        // Insertion sort: the order barely changes between steps, so this is close to one pass.
        var span = CollectionsMarshal.AsSpan(colliders);
        for (int i = 1; i < span.Length; i++)
        {
            var c = span[i];
            float key = Low(c);
            int j = i - 1;
            while (j >= 0 && Low(span[j]) > key)
            {
                span[j + 1] = span[j];
                j--;
            }

            span[j + 1] = c;
        }
    }

    private float Low(Collider2D c) => sortAxis == 0 ? c.StepMin.X : c.StepMin.Y;

    private float High(Collider2D c) => sortAxis == 0 ? c.StepMax.X : c.StepMax.Y;

    private void FindOverlaps()
    {
        var span = CollectionsMarshal.AsSpan(colliders);
        for (int i = 0; i < span.Length; i++)
        {
            var a = span[i];
            if (!a.StepActive)
            {
                continue;
            }

            float high = High(a);
            for (int j = i + 1; j < span.Length; j++)
            {
                var b = span[j];
                if (Low(b) > high)
                {
                    break;
                }

                if (!b.StepActive || (!a.IsTrigger && !b.IsTrigger) || !CrossAxisOverlap(a, b) || !CanMeet(a, b))
                {
                    continue;
                }

                Touch(a, b);
            }
        }
    }

    private bool CrossAxisOverlap(Collider2D a, Collider2D b) => sortAxis == 0
        ? a.StepMin.Y <= b.StepMax.Y && b.StepMin.Y <= a.StepMax.Y
        : a.StepMin.X <= b.StepMax.X && b.StepMin.X <= a.StepMax.X;

    private bool CanMeet(Collider2D a, Collider2D b)
    {
        var ga = a.GameObject;
        var gb = b.GameObject;
        if (ReferenceEquals(ga, gb) || (a.StepBody is not null && ReferenceEquals(a.StepBody, b.StepBody)))
        {
            // Shapes of one object or one body never meet each other.
            return false;
        }

        return (ignoredLayers[ga.Layer & 31] & (1u << (gb.Layer & 31))) == 0;
    }

    private void Touch(Collider2D a, Collider2D b)
    {
        long key = a.RegistrationId < b.RegistrationId
            ? ((long)a.RegistrationId << 32) | (uint)b.RegistrationId
            : ((long)b.RegistrationId << 32) | (uint)a.RegistrationId;
        ref var contact = ref CollectionsMarshal.GetValueRefOrNullRef(contacts, key);
        bool known = !Unsafe.IsNullRef(ref contact);

        // A pair already touching ends as soon as it stops overlapping; a new pair may start anywhere along the move.
        bool touching = known ? ConvexShape.Overlaps(a.Shape, b.Shape) : SweptOverlap(a, b);
        if (!touching)
        {
            return;
        }

        if (known)
        {
            contact.Stamp = stamp;
            return;
        }

        var fresh = new TriggerContact(a, b, stamp);
        contacts.Add(key, fresh);
        enters.Add(fresh);
    }

    private static bool SweptOverlap(Collider2D a, Collider2D b)
    {
        // In b's frame, a moved by the difference of the two moves.
        var relative = a.StepDelta - b.StepDelta;
        if (relative.LengthSquared() <= StillSquared)
        {
            return ConvexShape.Overlaps(a.Shape, b.Shape);
        }

        var swept = ConvexShape.Swept(a.Shape, relative);
        return ConvexShape.Overlaps(swept, b.Shape);
    }

    private void EndStaleContacts()
    {
        foreach (var pair in contacts)
        {
            var contact = pair.Value;
            if (contact.Stamp == stamp)
            {
                continue;
            }

            contacts.Remove(pair.Key);
            if (contact.StillRegistered)
            {
                exits.Add(contact);
            }
        }
    }

    private void Dispatch()
    {
        try
        {
            // Callbacks may disable, destroy or move colliders: the lists are snapshots, and each send checks
            // that both colliders are still registered.
            for (int i = 0; i < exits.Count; i++)
            {
                Send(exits[i], enter: false);
            }

            for (int i = 0; i < enters.Count; i++)
            {
                Send(enters[i], enter: true);
            }
        }
        finally
        {
            exits.Clear();
            enters.Clear();
        }
    }

    private static void Send(in TriggerContact contact, bool enter)
    {
        if (!contact.StillRegistered)
        {
            return;
        }

        SendTo(contact.A.GameObject, contact.B, enter);
        if (contact.StillRegistered)
        {
            SendTo(contact.B.GameObject, contact.A, enter);
        }
    }

    private static void SendTo(GameObject target, Collider2D other, bool enter)
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (enter)
                {
                    b.OnTriggerEnter2D(other);
                }
                else
                {
                    b.OnTriggerExit2D(other);
                }
            }
            catch (Exception e)
            {
                Lifecycle.Report(e, b, enter ? "OnTriggerEnter2D" : "OnTriggerExit2D");
            }
        }
    }
}
