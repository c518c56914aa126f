/*
 * Checks that collider outlines follow rotation, scale, offset, parent movement and size changes.
 * MakeShape builds a named shape at the origin, and the theories probe it with points or with a
 * small trigger box. Point queries need no physics step, while the overlap theory runs one so that
 * the probe's log can receive an enter.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using static CandyTide.Engine.Tests.Physics.PhysicsScene;

namespace CandyTide.Engine.Tests.Physics;

public class ShapeTests
{
    /// <summary>
    /// Each row holds the kind, rotation, x, y and whether the point is inside. The capsule row at
    /// (1.95, 0.2) tests the round end: its centre is at x = 2 - 0.25 = 1.75, and the point lies
    /// about 0.28 from it, beyond the radius 0.25, though a square end would hold it.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Points => new()
    {
        // A 4 x 0.5 box turned 45 degrees lies along y = x.
        { "box", 45, 1, 1, true },
        { "box", 45, 1.5f, 0, false },
        { "box", 0, 1.5f, 0, true },

        // A vertical 0.5 x 4 capsule turned 90 degrees lies along x; its ends are round.
        { "capsule", 90, 1.5f, 0, true },
        { "capsule", 90, 0, 1.5f, false },
        { "capsule", 90, 1.95f, 0.2f, false },
        { "capsule", 0, 0, 1.5f, true },

        // A radius-0.5 circle on an object scaled (1, 3) has radius 1.5 both ways.
        { "circle", 0, 1.4f, 0, true },
        { "circle", 0, 0, 1.6f, false },

        // A unit box under a parent scaled (2, 1) and turned 90 degrees: 1 wide, 2 tall.
        { "scaled box", 0, 0, 0.9f, true },
        { "scaled box", 0, 0.9f, 0, false },

        // Offset (1, 0) on an object turned 90 degrees: the box sits at (0, 1).
        { "offset box", 0, 0, 1.2f, true },
        { "offset box", 0, 0, -0.2f, false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Shapes_follow_rotation_scale_and_offset(string kind, float rotation, float x, float y, bool inside)
    {
        using var t = new TestLoop();
        Collider2D c = MakeShape(kind, rotation);
        Assert.Equal(inside, c.OverlapPoint(new Vector2(x, y)));
        // The scene query must agree with the collider's own test; nothing else is in the scene to
        // be found instead.
        Assert.Equal(inside, Physics2D.OverlapPoint(new Vector2(x, y)) is not null);
        // Bounds are checked one way only, since a turned shape's bounds also cover points outside
        // the shape.
        if (inside)
        {
            Assert.True(c.Bounds.Contains(new Vector2(x, y)));
        }
    }

    [Theory]
    [InlineData("box", 45, 1.2f, 1.2f, true)]
    [InlineData("box", 45, 1.2f, -1.2f, false)] // inside the turned box's bounds, away from the box
    [InlineData("box", -45, 1.2f, -1.2f, true)]
    [InlineData("capsule", 45, -1.2f, 1.2f, true)]
    [InlineData("capsule", 45, 1.2f, 1.2f, false)]
    [InlineData("capsule", 90, 1.9f, 0, true)]
    public void Turned_boxes_and_capsules_overlap_only_where_their_shape_is(string kind, float rotation, float x, float y, bool expected)
    {
        using var t = new TestLoop();
        var shape = MakeShape(kind, rotation);
        // A box at 45 degrees runs along y = x, so (1.2, 1.2) is about 1.7 from the centre, within
        // the half length of 2. A capsule at 45 starts out vertical and therefore leans the other
        // way, along y = -x.
        var probe = Listen(Box("probe", new Vector2(x, y), new Vector2(0.3f, 0.3f), rotation: 30));
        NextStep(t);
        Assert.Equal(expected ? 1 : 0, probe.Enters);
        Assert.NotNull(shape);
    }

    [Fact]
    public void A_shape_follows_its_moved_parent_and_changed_size()
    {
        using var t = new TestLoop();
        var parent = new GameObject("parent");
        var box = Add<BoxCollider2D>("box", Vector2.Zero, parent: parent.Transform);
        Assert.True(box.OverlapPoint(new Vector2(0.4f, 0)));

        // Only the parent moves; the child's query must reflect that without a step.
        parent.Transform.Position = new Vector3(10, 0, 0);
        Assert.False(box.OverlapPoint(new Vector2(0.4f, 0)));
        Assert.True(box.OverlapPoint(new Vector2(10.4f, 0)));

        box.Size = new Vector2(4, 1);
        Assert.True(box.OverlapPoint(new Vector2(11.9f, 0)));
        // Centre 10 minus half the new width of 4 gives 8.
        Assert.Equal(8, box.Bounds.XMin, 4);
    }

    /// <summary>
    /// The rotation argument reaches only the box and the capsule; the other kinds use fixed
    /// angles.
    /// </summary>
    private static Collider2D MakeShape(string kind, float rotation)
    {
        switch (kind)
        {
            case "box":
                return Box("box", Vector2.Zero, new Vector2(4, 0.5f), rotation: rotation);
            case "capsule":
                var capsule = Add<CapsuleCollider2D>("capsule", Vector2.Zero, rotation: rotation);
                capsule.Size = new Vector2(0.5f, 4);
                return capsule;
            case "circle":
                var circle = Add<CircleCollider2D>("circle", Vector2.Zero);
                // With unequal scales the larger one sets the radius, 0.5 * 3 = 1.5, so the shape
                // stays a circle.
                circle.Transform.LocalScale = new Vector3(1, 3, 1);
                return circle;
            case "scaled box":
                var parent = new GameObject("parent");
                // The parent's scale widens the child to 2 along the parent's x, and the 90 degree
                // turn points that axis up: half extents become 0.5 across and 1 upwards.
                parent.Transform.LocalScale = new Vector3(2, 1, 1);
                parent.Transform.LocalRotation = 90;
                return Add<BoxCollider2D>("child", Vector2.Zero, parent: parent.Transform);
            // Takes the "offset box" rows, and any misspelt kind would land here too.
            default:
                var offset = Add<BoxCollider2D>("offset", Vector2.Zero, rotation: 90);
                offset.Offset = new Vector2(1, 0);
                return offset;
        }
    }
}
