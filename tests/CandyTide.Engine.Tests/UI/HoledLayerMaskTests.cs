/*
 * Tests HoledLayerMask by building a real canvas in a headless loop and reading back what the mask
 * lays out. A test makes a Rig, points the mask at a target or hands it a sprite, steps the loop
 * where the result needs a frame, then compares rectangles, border sizes and what a touch hits.
 * Positions are canvas units from the middle of the 1080 x 1920 canvas, while the screen behind it
 * is 540 x 960. The sprite tests also swap the static SpritePixels.Reader, which outlives the rig
 * and so has to be put back.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Atlas;
using CandyTide.Engine.UI;
using Utilities.Components;
using static CandyTide.Engine.Tests.UI.UiFixture;

namespace CandyTide.Engine.Tests.UI;

/// <summary>The holed mask: the hole on its target, the four borders around it, touches through the hole only, shaped holes.</summary>
public class HoledLayerMaskTests
{
    /// <summary>A full-screen mask over a button, on the default 540 x 960 screen (a canvas of 1080 x 1920).</summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            // The loop has to exist before any scene object, because making it disposes the loop
            // that was current until then.
            Loop = new TestLoop();
            EventSystem.EnsureExists();
            MakeCamera();
            Canvas = MakeCanvas();
            // Made before the mask and stretched over the canvas, so it is what a touch reaches
            // wherever the mask lets one through.
            Below = MakeImage("Below", Canvas.Transform, Vector2.Zero);
            Below.RectTransform.Stretch();
            // With a centred pivot this covers x from -400 to -200 and y from 350 to 450, clear of
            // the canvas edges, so all four borders have a size above zero.
            Target = MakeRect("Target", Canvas.Transform, new Vector2(200, 100), new Vector2(-300, 400));
            var container = MakeRect("Mask", Canvas.Transform, Vector2.Zero);
            container.Stretch();
            Mask = container.GameObject.AddComponent<HoledLayerMask>();
            // The parts are wired by hand before the first step, which gives the mask one frame
            // with everything in place before a test uses it.
            Mask.rectContainer = container;
            Mask.imgLeft = Border("Left", container, new Vector2(0f, 0.5f));
            Mask.imgRight = Border("Right", container, new Vector2(1f, 0.5f));
            Mask.imgTop = Border("Top", container, new Vector2(0.5f, 1f));
            Mask.imgBot = Border("Bottom", container, new Vector2(0.5f, 0f));
            Mask.imgHole = MakeImage("Hole", container, Vector2.Zero);
            Mask.imgHole.Color = new Color(1, 1, 1, 0);
            Loop.Step();
        }

        public TestLoop Loop { get; }

        public Canvas Canvas { get; }

        public Image Below { get; }

        public RectTransform Target { get; }

        public HoledLayerMask Mask { get; }

        /// <summary>
        /// Worked out anew on each read, so it shows the layout as of the last step.
        /// </summary>
        public Rect HoleRect => WorldRect(Mask.mRectHole!);

        /// <summary>What a touch at a canvas point reaches.</summary>
        public Graphic? Touch(float x, float y) => EventSystem.Current!.Raycast(Screen(x, y));

        public void Dispose() => Loop.Dispose();

        /// <summary>
        /// The edge is an anchor in fractions of the container: (0, 0.5) is the middle of its left
        /// side. The half-clear colour matters too, as a hole cut from a sprite must take it over.
        /// </summary>
        private static Image Border(string name, RectTransform container, Vector2 edge)
        {
            var img = MakeImage(name, container, Vector2.Zero);
            img.RectTransform.Anchor(edge);
            img.Color = new Color(0.04f, 0.08f, 0.16f, 0.65f);
            return img;
        }
    }

    /// <summary>
    /// Corners 0 and 2 are the lower left and upper right, which give the full rectangle as long as
    /// the rect is not rotated.
    /// </summary>
    private static Rect WorldRect(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return Rect.MinMax(new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    /// <summary>
    /// The pivot decides where the middle lies relative to the target's position: at (0, 0) it is
    /// 100 to the right and 50 above, at (1, 1) as far to the left and below. A mask that followed
    /// the position instead of the middle would fail the outer cases.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void The_hole_lies_on_the_middle_of_its_target_whatever_its_pivot_and_only_the_hole_lets_touches_through(float px, float py)
    {
        using var rig = new Rig();
        rig.Target.Pivot = new Vector2(px, py);

        rig.Mask.FocusToTargetImmediately(rig.Target, false);
        rig.Loop.Step();

        var target = WorldRect(rig.Target);
        var hole = rig.HoleRect;
        Near(target.Center, hole.Center, 0.001f);
        Near(target.Size, hole.Size, 0.001f);

        // The borders fill the rest exactly: in the hole's row, left + hole + right spans the container.
        var left = rig.Mask.mRectBorderLeft!.SizeDelta;
        var right = rig.Mask.mRectBorderRight!.SizeDelta;
        // With the centred pivot this is 140 + 200 + 740 across, and 510 + 100 + 1310 from top to
        // bottom in the next check.
        Assert.Equal(1080f, left.X + 200f + right.X, 2);
        Assert.Equal(1920f, rig.Mask.mRectBorderTop!.SizeDelta.Y + 100f + rig.Mask.mRectBorderBot!.SizeDelta.Y, 2);

        // A touch in the hole reaches what lies below; one beside it stops on the dim.
        var middle = CanvasPoint(rig, target.Center);
        Assert.Same(rig.Below, rig.Touch(middle.X, middle.Y));
        // The hole reaches 100 to each side and 50 up and down from its middle, so 150 across and
        // 80 up both land just outside it.
        Assert.Same(rig.Mask.imgRight, rig.Touch(middle.X + 150, middle.Y));
        Assert.Same(rig.Mask.imgTop, rig.Touch(middle.X, middle.Y + 80));
        // The hole image must not take touches itself, or it would catch them before they reached
        // the button below.
        Assert.False(rig.Mask.imgHole!.RaycastTarget);
    }

    [Fact]
    public void A_target_that_grows_makes_the_hole_as_much_larger_on_the_next_frame()
    {
        using var rig = new Rig();
        rig.Mask.FocusToTargetImmediately(rig.Target, false);
        rig.Loop.Step();

        // The mask is not focused again here; it has to notice the new size by itself. 200 x 100
        // scaled by 1.2 gives 240 x 120.
        rig.Target.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        rig.Loop.Step();

        Near(new Vector2(240, 120), rig.Mask.mRectHole!.SizeDelta, 0.001f);
        Assert.Equal(1080f, rig.Mask.mRectBorderLeft!.SizeDelta.X + 240f + rig.Mask.mRectBorderRight!.SizeDelta.X, 2);
    }

    [Fact]
    public void A_locked_mask_leaves_nothing_uncovered_and_nothing_below_can_be_touched()
    {
        using var rig = new Rig();
        rig.Mask.FocusToTargetImmediately(rig.Target, false);
        rig.Loop.Step();

        rig.Mask.Lock(true);
        // Several frames, to show that the mask stays closed and does not drift back to its old
        // target.
        rig.Loop.Step(3);

        Assert.Null(rig.Mask.mCurrentTarget);
        // The side borders lose their height, so the top and bottom ones must share the full 1920
        // between them.
        Assert.Equal(0f, rig.Mask.mRectBorderLeft!.SizeDelta.Y);
        Assert.Equal(1920f, rig.Mask.mRectBorderTop!.SizeDelta.Y + rig.Mask.mRectBorderBot!.SizeDelta.Y, 2);
        // A grid of 9 by 9 points that starts 20 units inside the canvas edges.
        for (int x = -520; x <= 520; x += 130)
        {
            for (int y = -940; y <= 940; y += 235)
            {
                // NotSame alone would also pass for a touch that hits nothing, so the next line
                // asks for a hit as well.
                Assert.NotSame(rig.Below, rig.Touch(x, y));
                Assert.NotNull(rig.Touch(x, y));
            }
        }
    }

    /// <summary>
    /// The target is 200 wide, so at -440 it starts exactly on the left edge at -540, and at -500
    /// it sticks out by 60.
    /// </summary>
    [Theory]
    [InlineData(-440f)]
    [InlineData(-500f)]
    public void A_hole_at_or_past_the_left_edge_leaves_the_left_border_empty(float x)
    {
        using var rig = new Rig();
        rig.Target.AnchoredPosition = new Vector2(x, 0);

        rig.Mask.FocusToTargetImmediately(rig.Target, false);
        rig.Loop.Step();

        Assert.Equal(0f, rig.Mask.mRectBorderLeft!.SizeDelta.X);
        // Only the visible part of the hole counts: at -500 it shows 140 of its 200, which leaves
        // 940 for the right border.
        Assert.Equal(1080f, rig.Mask.mRectBorderRight!.SizeDelta.X + 200f - Math.Max(0f, -440f - x), 2);
    }

    [Fact]
    public void A_post_checked_focus_follows_a_target_that_settles_within_five_frames()
    {
        using var rig = new Rig();
        rig.Mask.FocusToTargetImmediately(rig.Target, true);
        // The target moves after the focus call, so only the post checks can bring the hole to its
        // new place.
        rig.Target.AnchoredPosition = new Vector2(100, -200);
        rig.Loop.Step(2);
        Near(WorldRect(rig.Target).Center, rig.HoleRect.Center, 0.001f);

        rig.Loop.Step(HoledLayerMask.PostCheckFrames);
        Assert.Equal(0, rig.Mask.PostChecksRunning);
        rig.Target.AnchoredPosition = new Vector2(300, 300);
        rig.Loop.Step(2);
        // With no checks left the hole stays behind. The move is 200 by 500 canvas units, about
        // 5.4 world units, far above the 0.5 asked for.
        Assert.True(Vector2.Distance(WorldRect(rig.Target).Center, rig.HoleRect.Center) > 0.5f);
    }

    [Fact]
    public void A_world_sprite_gets_a_hole_at_its_place_on_screen_sized_by_the_sprite_and_the_offset()
    {
        using var rig = new Rig();
        var go = new GameObject("Anchor");
        go.Transform.LocalPosition = new Vector3(2.4f, -4.8f, 0);
        go.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = MakeSprite(50, 40);

        rig.Mask.FocusToTargetImmediately(sprite, rig.Canvas, null, new Vector2(10, 20));
        rig.Loop.Step();

        // 100 canvas units per world unit on this screen: (2.4, -4.8) is (240, -480) from the canvas's middle.
        Near(new Vector2(240, -480), rig.Mask.mRectHole!.AnchoredPosition, 0.01f);
        // The sprite's 50 x 40 is doubled by the object's scale, and the offset is added to the
        // size, not to the position.
        Near(new Vector2(10 + 100, 20 + 80), rig.Mask.mRectHole.SizeDelta, 0.01f);
        Near(new Vector2(540, 960), HoledLayerMask.WorldToCanvas(rig.Canvas, new Vector3(5.4f, 9.6f, 0), null), 0.01f);
    }

    [Theory]
    [InlineData(true, ImageType.Sliced)]
    [InlineData(false, ImageType.Simple)]
    public void A_hole_cut_from_a_sprite_is_its_drawn_pixels_and_is_sliced_when_the_sprite_has_a_border(bool border, ImageType drawn)
    {
        using var rig = new Rig();
        // The reader is static, so it is restored in the finally block; a failed assert would
        // otherwise leave the fake one to later tests.
        var was = SpritePixels.Reader;
        try
        {
            // Two pixels across: the left one drawn, the right one clear.
            SpritePixels.Reader = _ => new RasterImage(2, 1, new byte[] { 255, 0, 0, 255, 0, 0, 0, 0 });
            var source = MakeSprite(2, 1, border ? new Vector4(1, 0, 1, 0) : Vector4.Zero);

            rig.Mask.CreateHoleFromSprite(source);

            var hole = rig.Mask.imgHole!;
            Assert.Equal(drawn, hole.Type);
            Assert.Equal(border ? new Vector4(1, 0, 1, 0) : Vector4.Zero, hole.Sprite!.Border);
            Assert.Equal(rig.Mask.imgLeft!.Color, hole.Color);
            // The alpha is turned round: the drawn pixel becomes fully clear and the clear one
            // opaque white, which takes on the image's own colour when drawn.
            Assert.Equal(new byte[] { 0, 0, 0, 0, 255, 255, 255, 255 }, HoledLayerMask.InvertAlpha(new byte[] { 255, 0, 0, 255, 0, 0, 0, 0 }, 2, 1, 2, 1));
        }
        finally
        {
            SpritePixels.Reader = was;
        }
    }

    [Fact]
    public void A_sprite_whose_pixels_cannot_be_read_leaves_a_clear_hole_and_says_why()
    {
        using var rig = new Rig();
        var was = SpritePixels.Reader;
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            SpritePixels.Reader = _ => null;
            rig.Mask.CreateHoleFromSprite(MakeSprite(4, 4));

            Assert.Null(rig.Mask.imgHole!.Sprite);
            Assert.Equal(0f, rig.Mask.imgHole.Color.A);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be read", StringComparison.Ordinal));
        }
        finally
        {
            SpritePixels.Reader = was;
            Log.RemoveSink(log);
        }
    }

    private static Vector2 CanvasPoint(Rig rig, Vector2 world)
    {
        // Moves the origin from the screen's corner to its middle (270, 480) and doubles, as the
        // canvas has two units per pixel: screen (300, 500) becomes (60, 40).
        var s = rig.Canvas.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2((s.X - 270) * 2, (s.Y - 480) * 2);
    }
}
