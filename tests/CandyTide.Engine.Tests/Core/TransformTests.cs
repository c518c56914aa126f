/*
 * Checks the arithmetic that links local and world values of transforms, and the anchor layout of
 * rect transforms. Each test builds a small parent and child pair and compares results worked out
 * by hand, often changing the parent afterwards to show that the child follows. No frame is
 * stepped, so values must be right as soon as they are read.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Rotation and scale leave small rounding errors, so positions within 0.0001 of each other
    /// count as equal.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_parent_rotation_scale_and_changes()
    {
        using var t = new TestLoop();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale applies first, then rotation, then position: (1, 0) becomes (2, 0), a quarter turn
        // makes it (0, 2), and adding (10, 0) gives (10, 2).
        Near(new Vector3(10, 2, 1), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);

        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        Near(new Vector3(0, 2, 0), child.Transform.Position);

        child.Transform.Position = new Vector3(0, 4, 0);
        // The same steps undone: (0, 4) turned back is (4, 0), and halving it for the parent's
        // scale gives (2, 0).
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_world_values_or_local_values_on_request()
    {
        using var t = new TestLoop();
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(1, 1, 0);

        b.Transform.SetParent(a.Transform, worldPositionStays: true);
        Near(new Vector3(1, 1, 0), b.Transform.Position);
        // The parent is twice as large, so the local scale is halved to keep the world size.
        Near(new Vector3(0.5f, 0.5f, 1), b.Transform.LocalScale);

        var c = new GameObject("c");
        c.Transform.LocalPosition = new Vector3(1, 1, 0);
        c.Transform.SetParent(a.Transform, worldPositionStays: false);
        Near(new Vector3(1, 1, 0), c.Transform.LocalPosition);
        // The local value is kept, so the object jumps in the world: 5 + 2 * 1 = 7.
        Near(new Vector3(7, 7, 0), c.Transform.Position);
        // A child is no longer listed among the roots of the scene.
        Assert.DoesNotContain(c, t.Loop.ActiveScene.RootObjects);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_the_child()
    {
        using var t = new TestLoop();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var obj = new GameObject("obj");
        Assert.True(obj.ActiveInHierarchy);
        obj.Transform.SetParent(hidden.Transform);
        Assert.False(obj.ActiveInHierarchy);
        // Obj is already a child of hidden, so this would close a loop in the hierarchy and is
        // refused.
        Assert.Throws<InvalidOperationException>(() => hidden.Transform.SetParent(obj.Transform));
    }

    /// <summary>
    /// The parent spans -100 to 100 and -50 to 50 around its pivot. In the second row the anchor is
    /// the lower left corner (-100, -50), and adding (10, 5) gives (-90, -45). With split anchors,
    /// the size is the span between them plus sizeDelta, as in 200 - 20 = 180, and the reference
    /// point lies at the pivot's fraction of that span.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored, sizeDelta -> expected local position and rect size in a 200x100 parent
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 50, 20, 0, 0, 50, 20)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 5, 50, 20, -90, -45, 50, 20)]
    [InlineData(1, 1, 1, 1, 1, 1, -10, -5, 50, 20, 90, 45, 50, 20)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 200, 100)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -10, 0, 0, 180, 90)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 30, 0, 50, 200, 30)]
    public void Rect_transform_places_pivot_at_anchor_reference_plus_anchored_position(
        float aminX, float aminY, float amaxX, float amaxY, float pX, float pY, float apX, float apY, float sdX, float sdY,
        float expX, float expY, float expW, float expH)
    {
        using var t = new TestLoop();
        var parent = new GameObject("parent", rect: true);
        parent.RectTransform!.SizeDelta = new Vector2(200, 100);
        var child = new GameObject("child", parent.Transform, rect: true);
        var r = child.RectTransform!;
        r.AnchorMin = new Vector2(aminX, aminY);
        r.AnchorMax = new Vector2(amaxX, amaxY);
        r.Pivot = new Vector2(pX, pY);
        r.AnchoredPosition = new Vector2(apX, apY);
        r.SizeDelta = new Vector2(sdX, sdY);

        Near(new Vector3(expX, expY, 0), r.LocalPosition);
        Assert.Equal(expW, r.Rect.Width, 3);
        Assert.Equal(expH, r.Rect.Height, 3);
        // The rect is measured from the object's own pivot: with pivot 1 and width 50 its left
        // edge is at -50.
        Assert.Equal(-pX * expW, r.Rect.X, 3);
    }

    [Fact]
    public void Rect_follows_a_parent_resize_and_offsets_round_trip()
    {
        using var t = new TestLoop();
        var parent = new GameObject("parent", rect: true);
        parent.RectTransform!.SizeDelta = new Vector2(200, 100);
        var child = new GameObject("child", parent.Transform, rect: true);
        var r = child.RectTransform!;
        r.Stretch();
        r.OffsetMin = new Vector2(10, 10);
        r.OffsetMax = new Vector2(-10, -20);
        // Insets of 10 left and right leave 200 - 20 = 180; 10 below and 20 above leave 100 - 30 =
        // 70. The position is minus half of each, as the pivot is central.
        Assert.Equal(new Rect(-90, -35, 180, 70), r.Rect);

        // The anchors follow the parent's edges, so the width grows to 400 - 20 while both offsets
        // stay as they were set.
        parent.RectTransform.SizeDelta = new Vector2(400, 100);
        Assert.Equal(380, r.Rect.Width, 3);
        Assert.Equal(new Vector2(10, 10), r.OffsetMin);
        Assert.Equal(new Vector2(-10, -20), r.OffsetMax);
    }

    [Fact]
    public void Setting_a_rect_local_position_moves_its_anchored_position()
    {
        using var t = new TestLoop();
        var parent = new GameObject("parent", rect: true);
        parent.RectTransform!.SizeDelta = new Vector2(200, 100);
        var child = new GameObject("child", parent.Transform, rect: true);
        child.RectTransform!.Anchor(new Vector2(0, 0));
        child.Transform.LocalPosition = new Vector3(-50, -50, 0);
        // The anchor lies at the parent's corner (-100, -50), so a local position of (-50, -50) is
        // (50, 0) away from it.
        Assert.Equal(new Vector2(50, 0), child.RectTransform.AnchoredPosition);
    }
}
