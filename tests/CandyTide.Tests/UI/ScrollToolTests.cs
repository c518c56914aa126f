/*
 * Drives a four-page ScrollTool frame by frame with simulated pointer input, and checks
 * CustomProgressBar on its own. The constructor builds the canvas, window, content strip and dots
 * by hand; the slider tests then move it by timer, index or drag and read the outcome through X
 * and Lit. xUnit makes a new instance for each test case, so no slider state carries over. Frame
 * counts stand for time at 60 frames a second.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

/// <summary>The paged slider under a real canvas and event system, and the two-sprite progress bar.</summary>
public sealed class ScrollToolTests : IDisposable
{
    /// <summary>
    /// Page width in canvas units. Page i rests with the content at -0.5 * W - i * W, so page 0 is
    /// at -435.5 and page 1 at -1306.5.
    /// </summary>
    private const float W = 871f;
    private readonly HeadlessLoop loop = new();
    private readonly MemoryLogSink log = new();
    private readonly ScrollTool tool;

    public ScrollToolTests()
    {
        Log.AddSink(log);
        EventSystem.EnsureExists();
        var canvas = new GameObject("Canvas", rect: true).AddComponent<Canvas>();
        var window = new GameObject("Window", canvas.Transform, rect: true).RectTransform!;
        window.SizeDelta = new Vector2(W, 482);
        window.GameObject.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        tool = window.GameObject.AddComponent<ScrollTool>();
        var content = new GameObject("Pages", window, rect: true).RectTransform!;
        // With the pivot on its left edge, the content's x is where page 0 begins, measured from
        // the window's centre; hence the -0.5 * W in the rest positions.
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(W * 4, 482);
        tool.rectMain = content;
        tool.canvas = canvas;
        tool.SizeContent = new Vector2(W, 482);
        for (int i = 0; i < 4; i++)
        {
            var dot = new GameObject("Dot" + i, window, rect: true).AddComponent<Image>();
            dot.Transform.LocalScale = i == 0 ? Vector3.One : Vector3.Zero;
            tool.imgSlides.Add(dot);
        }

        loop.Step();
    }

    public void Dispose()
    {
        loop.Dispose();
        Log.RemoveSink(log);
    }

    private float X => tool.rectMain!.AnchoredPosition.X;

    /// <summary>
    /// A dot is lit by its scale, not by a flag. The result is -1 while no dot is at full size, so
    /// one still growing does not count.
    /// </summary>
    private int Lit => tool.imgSlides.FindIndex(d => d.Transform.LocalScale.X > 0.99f);

    /// <summary>A drag from the window's middle, <paramref name="by"/> pixels along x, over a few frames; the content's x before the release.</summary>
    private float Drag(float by)
    {
        var from = new Vector2(270, 480);
        loop.Backend.PointerDown(from);
        loop.Step();
        for (int i = 1; i <= 4; i++)
        {
            loop.Backend.PointerMove(from + new Vector2(by * i / 4f, 0));
            loop.Step();
        }

        float held = X;
        loop.Backend.PointerUp();
        loop.Step();
        return held;
    }

    [Fact]
    public void With_four_dots_the_pages_turn_0_1_2_3_0_every_two_seconds_each_lit_and_placed_in_its_turn()
    {
        tool.NextSlideTime = 2f;
        tool.RestNextSlideTime();
        var seen = new List<(int Index, int Lit, float X)>();
        // The first wait has 10 extra frames, so each sample falls about 0.17 s after a turn
        // begins, past the glide; the later steps of 120 frames keep that offset.
        for (int turn = 0; turn < 4; turn++)
        {
            // Each turn starts 2 s after the last and glides for 0.1 s.
            loop.Step(turn == 0 ? 130 : 120);
            seen.Add((tool.IndexCurrentSlide, Lit, X));
        }

        Assert.Equal(new[] { (1, 1, -0.5f * W - W), (2, 2, -0.5f * W - 2 * W), (3, 3, -0.5f * W - 3 * W), (0, 0, -0.5f * W) }, seen);
        Assert.Equal(-2177.5f, -0.5f * W - 2 * W);
    }

    [Fact]
    public void A_finger_held_on_the_slider_holds_the_automatic_page_and_it_waits_a_full_turn_after_the_finger_lifts()
    {
        tool.NextSlideTime = 2f;
        tool.RestNextSlideTime();
        loop.Step(60);
        loop.Backend.PointerDown(new Vector2(270, 480));
        loop.Step(180);
        Assert.Equal(0, tool.IndexCurrentSlide);
        loop.Backend.PointerUp();
        // A timer that had only paused with 1 s left would turn the page about 60 frames after the
        // release. Page 0 at 110 frames shows that the full 2 s began again.
        loop.Step(110);
        Assert.Equal(0, tool.IndexCurrentSlide);
        loop.Step(20);
        Assert.Equal(1, tool.IndexCurrentSlide);
    }

    [Theory]
    [InlineData(7, 3, "Slide Index > Max Size")]
    [InlineData(-1, 0, "Slide Index < 0")]
    [InlineData(2, 2, null)]
    public void A_page_out_of_range_is_brought_to_the_nearest_with_a_warning(int asked, int shown, string? warning)
    {
        tool.AutoNextSlide = false;
        // Starting from page 1 makes both clamped cases real moves: 7 ends on page 3 and -1 on
        // page 0. Twelve frames are 0.2 s, enough for the glide.
        tool.MoveByIndexSlide(1);
        loop.Step(12);
        tool.MoveByIndexSlide(asked);
        loop.Step(12);
        Assert.Equal((shown, shown), (tool.IndexCurrentSlide, Lit));
        Assert.Equal(-0.5f * W - (W * shown), X, 2);
        Assert.Equal(warning is null ? 0 : 1, log.Count(LogLevel.Warning));
        if (warning is not null)
        {
            Assert.True(log.Contains(warning));
        }
    }

    [Fact]
    public void Without_dots_a_move_says_so_and_changes_nothing_and_the_automatic_paging_rests()
    {
        tool.imgSlides.Clear();
        tool.MoveByIndexSlide(1);
        loop.Step(300);
        Assert.True(log.Contains("Slide Count = 0"));
        // The explicit move logs the one error; the 300 frames of automatic paging must add none.
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Equal((0, 0f), (tool.IndexCurrentSlide, X));
    }

    [Theory]
    [InlineData(ScrollTool.TypeScroll.FlickSnapSlide, -120f, 1, 2)]
    [InlineData(ScrollTool.TypeScroll.FlickSnapSlide, 120f, 1, 0)]
    [InlineData(ScrollTool.TypeScroll.FlickSnapSlide, -120f, 3, 3)]
    [InlineData(ScrollTool.TypeScroll.Normal, -120f, 1, 1)]
    public void A_flick_left_turns_to_the_next_page_right_to_the_previous_one_and_a_normal_slider_stays_where_it_is_dropped(
        ScrollTool.TypeScroll type, float by, int from, int expected)
    {
        tool.AutoNextSlide = false;
        tool.Type = type;
        tool.MoveByIndexSlide(from);
        loop.Step(12);
        float dropped = Drag(by);

        // The content followed the finger while it moved: 120 screen pixels are 240 canvas units.
        Assert.Equal(-0.5f * W - (W * from) + (2f * by), dropped, 1);
        loop.Step(12);
        Assert.Equal(expected, tool.IndexCurrentSlide);
        // From page 1 a drag of -120 leaves the content at -1546.5, and the snapping type glides
        // on to -2177.5. From page 3 it returns to -3048.5, since no page follows.
        Assert.Equal(type == ScrollTool.TypeScroll.Normal ? dropped : -0.5f * W - (W * expected), X, 1);
    }

    [Theory]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.35f, 0.35f)]
    public void The_progress_bar_stretches_its_value_sprite_within_0_and_1(float written, float stored)
    {
        var bg = new GameObject("Bar").AddComponent<SpriteRenderer>();
        // The bar has to find its value sprite two levels down, under the holder. Only the x scale
        // carries the fill, so the y scale of 2 must survive the write.
        var holder = new GameObject("Holder", bg.Transform);
        var value = new GameObject("Value", holder.Transform).AddComponent<SpriteRenderer>();
        value.Transform.LocalScale = new Vector3(0.5f, 2f, 1f);
        var bar = new CustomProgressBar(bg) { fillAmount = written };
        Assert.Same(value, bar.mSprProgressBarValue);
        Assert.Equal(new Vector3(stored, 2f, 1f), value.Transform.LocalScale);
        Assert.Equal(stored, bar.fillAmount);
    }
}
