/*
 * Pins down what the static Physics2D queries return: Raycast, RaycastAll and OverlapPoint. Each
 * test opens a TestLoop, places colliders and queries at once without running a physics step, so
 * the queries must see creation, movement, layer changes and disabling immediately. Expected
 * distances are worked out from the shapes' edges.
 */
using System.Numerics;
using CandyTide.Engine.Physics;
using static CandyTide.Engine.Tests.Physics.PhysicsScene;

namespace CandyTide.Engine.Tests.Physics;

public class RaycastTests
{
    [Fact]
    public void A_ray_hits_the_nearest_collider_on_the_masked_layers_triggers_included()
    {
        using var t = new TestLoop();

        // Made far to near, so the hit cannot come from creation order.
        var far = Circle("far", new Vector2(6, 0), 0.5f, trigger: false);
        var mid = Box("mid", new Vector2(4, 0), Vector2.One, trigger: false, layer: 5);
        var near = Box("near", new Vector2(2, 0), Vector2.One, trigger: true, layer: 3);

        // The direction has length 2, yet distances stay in world units: near's left edge is at 2
        // - 0.5 = 1.5, and 1.5 of the 10 allowed gives the fraction 0.15.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(2, 0), 10);
        Assert.True(hit);
        Assert.Same(near, hit.Collider);
        Assert.Equal(1.5f, hit.Distance, 4);
        Assert.Equal(0.15f, hit.Fraction, 4);
        Assert.Equal(new Vector2(1.5f, 0), hit.Point);

        // Leaving out layer 3 skips near and reaches mid on layer 5; layer 0 alone leaves far,
        // whose edge is at 6 - 0.5 = 5.5.
        Assert.Same(mid, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: ~(1 << 3)).Collider);
        var toFar = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: 1 << 0);
        Assert.Same(far, toFar.Collider);
        Assert.Equal(5.5f, toFar.Distance, 4);

        // Three misses: 1.4 stops short of the edge at 1.5, the second ray points away, and y =
        // 0.6 passes over shapes that reach only 0.5 up.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1.4f));
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.False(Physics2D.Raycast(new Vector2(0, 0.6f), Vector2.UnitX));

        var all = new List<RaycastHit2D>();
        // The hits come back sorted by distance although the colliders were created in the
        // opposite order.
        Assert.Equal(3, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, all));
        Assert.Equal(new[] { "near", "mid", "far" }, all.Select(h => h.Collider!.Name).ToArray());
    }

    [Theory]
    [InlineData(4.2f, 0.3f, "part")] // a tap inside the part, far from its edge
    [InlineData(4.45f, -0.45f, "part")]
    [InlineData(3.45f, 0, "part")] // just outside: the short ray still reaches it
    [InlineData(3.3f, 0, null)] // too far for a 0.1 ray
    [InlineData(5.3f, 0, null)] // beyond the part, the ray points away
    public void A_short_tap_ray_hits_the_collider_holding_its_origin(float x, float y, string? expected)
    {
        using var t = new TestLoop();
        Box("part", new Vector2(4, 0), Vector2.One, trigger: false);
        var hit = Physics2D.Raycast(new Vector2(x, y), Vector2.UnitX, 0.1f);
        Assert.Equal(expected, hit.Collider?.Name);
        // Only origins right of the part's left edge at 3.5 start inside it, and those hit at
        // distance 0 on the origin itself. From 3.45 the ray has to travel first, so that row
        // skips these checks.
        if (expected is not null && x > 3.5f)
        {
            Assert.Equal(0, hit.Distance);
            Assert.Equal(new Vector2(x, y), hit.Point);
        }
    }

    [Fact]
    public void Turned_capsules_and_rotated_boxes_are_hit_on_their_own_outline()
    {
        using var t = new TestLoop();
        var capsule = Add<CapsuleCollider2D>("capsule", new Vector2(5, 0), rotation: 90);
        capsule.Size = new Vector2(1, 4);

        // Lying along x: the ray along its axis meets its round end at x = 3; one above its middle meets the flat side.
        Assert.Equal(3, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Distance, 3);
        Assert.Equal(0.5f, Physics2D.Raycast(new Vector2(5, -1), Vector2.UnitY).Distance, 3);

        // Diamond: a unit box turned 45 degrees has its corner at 2 - 0.707.
        Box("diamond", new Vector2(2, 5), Vector2.One, rotation: 45);
        Assert.Equal(2 - MathF.Sqrt(0.5f), Physics2D.Raycast(new Vector2(0, 5), Vector2.UnitX).Distance, 3);
    }

    [Fact]
    public void OverlapPoint_finds_only_live_colliders_on_the_mask_and_prefers_the_nearer_then_newer()
    {
        using var t = new TestLoop();
        var ship = Box("ship", Vector2.Zero, new Vector2(4, 2), trigger: false);
        // Both colliders are at z = 0 here, so at (1, 0) the newer cat wins over the ship.
        var cat = Circle("cat", new Vector2(1, 0), 0.5f);
        Assert.Same(cat, Physics2D.OverlapPoint(new Vector2(1, 0)));
        Assert.Same(ship, Physics2D.OverlapPoint(new Vector2(-1, 0)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 0)));

        cat.GameObject.Layer = 2;
        Assert.Same(ship, Physics2D.OverlapPoint(new Vector2(1, 0), layerMask: 1 << 0));
        cat.GameObject.Layer = 0;

        // A lower z counts as nearer and outranks being newer. The ray starts inside both shapes,
        // so distance cannot separate them and z decides.
        ship.Transform.Position = new Vector3(0, 0, -1);
        Assert.Same(ship, Physics2D.Raycast(new Vector2(1, 0), Vector2.UnitX, 0.1f).Collider);

        ship.Enabled = false;
        Assert.Same(cat, Physics2D.OverlapPoint(new Vector2(1, 0)));
        cat.GameObject.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1, 0)));
        // Disabling a component and deactivating an object both take the collider out at once,
        // with no step in between.
        Assert.Equal(0, t.Loop.Physics.ColliderCount);
    }
}
