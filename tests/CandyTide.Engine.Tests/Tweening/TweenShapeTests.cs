/*
 * Checks the paths of tweens that do more than blend two values: jumps, punches, the short way
 * round for rotations, and shortcuts that drive a single axis. Each test picks a frame length that
 * puts a frame at a telling moment, compares that value with a hand-worked one, then runs to the
 * end. End values are compared exactly, because a tween must land on its target without leftover
 * rounding error.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.Engine.Tests.Tweening;

public class TweenShapeTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + ", got " + actual);

    [Theory]
    [InlineData(1, 4.125f)]
    [InlineData(0, 4.125f)]
    [InlineData(2, 4.875f)]
    public void Jump_hops_over_an_eased_path_and_lands_exactly_on_the_end(int jumps, float midY)
    {
        using var loop = new TestLoop(0.1f);
        var parent = new GameObject("ship").Transform;
        // The offset parent separates world from local space: the path is given and checked in
        // world positions.
        parent.LocalPosition = new Vector3(1, 1, 0);
        var t = new GameObject("cat", parent).Transform;
        t.Position = Vector3.Zero;
        var end = new Vector3(4, 2, 0);
        t.DOJump(end, 3f, jumps, 1f);

        // At half time u = OutQuad(0.5) = 0.75: x = 3, y = hop + 2 * OutQuad(0.75) = hop + 1.875.
        loop.Step(5);
        Near(new Vector3(3f, midY, 0f), t.Position);
        loop.Step(5);
        Assert.Equal(end, t.Position);
    }

    [Fact]
    public void Punch_moves_through_growing_segments_and_settles_exactly_on_the_start()
    {
        using var loop = new TestLoop(0.125f);
        var t = new GameObject("lock").Transform;
        t.LocalPosition = new Vector3(1, 0, 0);
        var h = t.DOPunchPosition(new Vector3(10, 0, 0), 1f, vibrato: 3, elasticity: 0.5f);

        // Three segments of 1/6, 2/6 and 3/6 s towards offsets 10, -10 * (2/3) * 0.5 and 0. At 0.25 s the
        // second segment is a quarter through: 10 + (-3.333 - 10) * OutQuad(0.25).
        loop.Step(2);
        Near(new Vector3(1f + 10f - (13.3333f * 0.4375f), 0, 0), t.LocalPosition);
        loop.Step(6);
        Assert.Equal(new Vector3(1, 0, 0), t.LocalPosition);
        Assert.False(h.IsActive);
    }

    [Fact]
    public void Punch_segment_count_survives_float_rounding_of_vibrato_times_duration()
    {
        // 10 x 0.7 s is 7 segments; the first lasts 0.7 / 28 = 0.025 s and reaches the full punch.
        using var loop = new TestLoop(0.025f);
        var t = new GameObject("chest").Transform;
        t.DOPunchRotation(new Vector3(0, 0, 50), 0.7f);
        loop.Step();
        // If rounding cut the count to 6, the first segment would last 0.7 / 21 = 0.033 s and this
        // frame would fall short of 50.
        Assert.Equal(50f, t.LocalRotation, 2);
        loop.StepUntil(() => !Tweens.IsTweening(t));
        Assert.Equal(0f, t.LocalRotation);
    }

    [Fact]
    public void Rotation_turns_the_short_way_and_ends_exactly_on_the_angle()
    {
        using var loop = new TestLoop(0.1f);
        var t = new GameObject("racket").Transform;
        t.LocalRotation = 350f;
        t.DOLocalRotate(new Vector3(0, 0, 10), 0.2f).SetEase(Ease.Linear);
        loop.Step();
        // From 350 to 10 the short way is +20 degrees, so halfway is 360, not wrapped to 0. The
        // last frame then writes the requested 10 rather than 370.
        Assert.Equal(360f, t.LocalRotation, 3);
        loop.Step();
        Assert.Equal(10f, t.LocalRotation);
    }

    [Fact]
    public void Single_axis_shortcuts_read_the_other_axes_live()
    {
        using var loop = new TestLoop(0.1f);
        var t = new GameObject("coin").Transform;
        t.DOMoveX(10f, 0.2f).SetEase(Ease.Linear);
        t.DOScale(2f, 0.2f).SetEase(Ease.Linear);
        loop.Step();
        // Moving Y between the two frames shows that the X tween writes back the current Y, not
        // one remembered from its start.
        t.Position = new Vector3(t.Position.X, 7f, 0);
        loop.Step();
        Assert.Equal(new Vector3(10, 7, 0), t.Position);
        Assert.Equal(new Vector3(2, 2, 2), t.LocalScale);
    }
}
