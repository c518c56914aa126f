/*
 * Checks the easing curves as plain functions, then one tween that uses the default curve from
 * start to removal.
 */
using CandyTide.Engine.Tweening;

namespace CandyTide.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// OutQuad, for example, is 1 - (1 - x)²: at 0.25 that is 1 - 0.5625 = 0.4375. Results are
    /// compared to five decimals.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    public void Ease_values(Ease ease, float x, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, x), 5);

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.True(Math.Abs(Easing.Evaluate(ease, 0f)) < 1e-5f, ease + " at 0");
            Assert.True(Math.Abs(Easing.Evaluate(ease, 1f) - 1f) < 1e-5f, ease + " at 1");
        }
    }

    [Fact]
    public void A_new_tween_plays_at_once_with_OutQuad_and_is_removed_at_its_end()
    {
        using var loop = new TestLoop(0.1f);
        var box = new Box();
        var h = box.Float(10f, 0.4f);
        Assert.True(h.IsPlaying);

        loop.Step();
        // One frame is a quarter of the 0.4 s duration, and OutQuad gives 0.4375 there, times 10.
        Assert.Equal(4.375f, box.V, 4);
        loop.Step(3);
        // No tolerance here: the last write must be exactly the end value, without rounding left
        // over from the curve.
        Assert.Equal(10f, box.V);
        Assert.False(h.IsActive);
        Assert.Equal(0, loop.Loop.Tweens.ActiveCount);
        Assert.Equal(0, Tweens.TotalPlaying);
    }
}
