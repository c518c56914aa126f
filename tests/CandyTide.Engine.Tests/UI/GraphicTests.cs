/*
 * Checks what UI graphics hand to the renderer. Each test opens a TestLoop, builds a small tree
 * with UiFixture and changes a component. Drawing tests then step the loop and pick out the quads
 * of the last frame whose source is that component, so a change must be followed by a step before
 * its quads are read. The native-size test reads the rect straight after the call, and the tween
 * test reads component values as frames pass.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.UI;
using static CandyTide.Engine.Tests.UI.UiFixture;

namespace CandyTide.Engine.Tests.UI;

public class GraphicTests
{
    // Border left 10, bottom 20, right 30, top 40 pixels; on this screen a canvas unit is half a pixel.
    [Theory]
    [InlineData(300, 200, 1f, 9, 5f, 10f, 15f)]
    [InlineData(300, 200, 2f, 9, 2.5f, 5f, 7.5f)]
    [InlineData(20, 200, 1f, 6, 2.5f, 10f, 7.5f)] // too narrow: left and right shrink evenly, no middle column
    public void A_sliced_image_keeps_its_corners_and_stretches_the_rest(float w, float h, float multiplier, int quads, float cornerW, float cornerH, float rightW)
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        var image = MakeImage("panel", canvas.Transform, new Vector2(w, h));
        image.Sprite = MakeSprite(100, 100, new Vector4(10, 20, 30, 40));
        image.Type = ImageType.Sliced;
        image.PixelsPerUnitMultiplier = multiplier;
        t.Step();

        var q = QuadsOf(t, image);
        // Three columns by three rows give 9 quads; a middle column without width leaves 2 by 3.
        Assert.Equal(quads, q.Count);
        var bottomLeft = q[0];
        // A border pixel is one canvas unit divided by the multiplier, then half a screen pixel:
        // 10 / 2 * 0.5 = 2.5. At width 20 the borders 10 + 30 are scaled by 20 / 40, so the left
        // one is 5 units or 2.5 pixels, while the height of 200 has room for 20 + 40 and keeps its
        // 10 pixels.
        Near(new Vector2(cornerW, cornerH), new Vector2(bottomLeft.P1.X - bottomLeft.P0.X, bottomLeft.P3.Y - bottomLeft.P0.Y));
        // In draw commands y grows downwards: a height of 200 spans 430 to 530, so P3, the lower
        // left corner, lies at 530.
        Near(new Vector2(270 - w / 4, 480 + h / 4), bottomLeft.P3);
        Assert.Equal(rightW, q[^1].P1.X - q[^1].P0.X, 3);

        // The corner shows the sprite's own corner: 10 x 20 pixels of a 200-pixel page, at the bottom of the sprite.
        Near(new Vector2(0, 0.4f), bottomLeft.UvMin, 1e-5f);
        Near(new Vector2(0.05f, 0.5f), bottomLeft.UvMax, 1e-5f);
    }

    [Fact]
    public void A_filled_image_draws_the_left_part_of_its_sprite()
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        var bar = MakeImage("bar", canvas.Transform, new Vector2(400, 100));
        bar.Sprite = MakeSprite(100, 50);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        t.Step();

        var q = QuadOf(t, bar);
        // The bar is 200 pixels wide around x = 270, so it starts at 170 and a quarter of it is 50
        // pixels.
        Assert.Equal(170f, q.P0.X, 3);
        Assert.Equal(50f, q.P1.X - q.P0.X, 3);
        // The sprite covers 100 of the page's 200 pixels, so its u runs from 0 to 0.5 and a
        // quarter ends at 0.125.
        Assert.Equal(0.125f, q.UvMax.X, 5);

        // A negative amount is clamped to 0, and an empty bar sends no quad at all.
        bar.FillAmount = -2f;
        t.Step();
        Assert.Equal(0f, bar.FillAmount);
        Assert.Empty(QuadsOf(t, bar));
    }

    [Fact]
    public void Native_size_maps_sprite_pixels_to_canvas_units_at_100_pixels_per_unit()
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        var icon = MakeImage("icon", canvas.Transform, Vector2.Zero);
        icon.RectTransform.Stretch();
        icon.Sprite = MakeSprite(64, 32);
        icon.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), icon.RectTransform.Rect.Size);

        // Half the pixels per unit doubles the size: 64 * 100 / 50 = 128.
        icon.Sprite = MakeSprite(64, 32, ppu: 50);
        icon.SetNativeSize();
        Assert.Equal(new Vector2(128, 64), icon.RectTransform.Rect.Size);
    }

    [Fact]
    public void Text_hands_its_settings_to_the_layout_only_when_they_change()
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        var text = MakeRect("label", canvas.Transform, new Vector2(400, 80)).GameObject.AddComponent<Text>();
        text.Value = "Coins";
        t.Step();
        // The first layout counts as a sync too, so the later counts are measured from here.
        int syncs = text.LayoutSyncs;
        Assert.NotEmpty(QuadsOf(t, text));

        text.Value = "Coins";
        text.Color = Color.White;
        t.Step(3);
        Assert.Equal(syncs, text.LayoutSyncs);

        // Each change gets its own step, so each must add one sync of its own.
        text.Value = "Gems";
        t.Step();
        text.FontSize = 50;
        t.Step();
        Assert.Equal(syncs + 2, text.LayoutSyncs);
    }

    [Fact]
    public void Ui_tweens_move_only_their_own_channel_and_target_the_component()
    {
        using var t = new TestLoop();
        var cam = MakeCamera();
        var canvas = MakeCanvas();
        var image = MakeImage("image", canvas.Transform, new Vector2(100, 100));
        image.Color = new Color(1, 0.5f, 0.25f, 1);
        var fade = image.DOFade(0.2f, 0.5f);
        var fill = image.DOFillAmount(1.4f, 0.1f);
        var slide = image.RectTransform.DOAnchorPosX(300, 0.5f);
        var zoom = cam.DOOrthoSize(4.8f, 0.1f);
        Assert.Same(image, fade.Target);
        Assert.Same(image.RectTransform, slide.Target);
        Assert.Same(cam, zoom.Target);
        Assert.NotSame(cam.Transform, zoom.Target);

        image.FillAmount = 0;
        t.Step(10);
        Assert.InRange(image.Color.A, 0.21f, 0.99f);
        // Written in the middle of the fade and the slide: a tween that wrote back the whole
        // colour or position would undo the new red, green, blue and Y.
        image.Color = new Color(0, 1, 0, image.Color.A);
        image.RectTransform.AnchoredPosition = image.RectTransform.AnchoredPosition with { Y = -40 };
        t.Step(30);

        Assert.Equal(new Color(0, 1, 0, 0.2f), image.Color);
        // The tween aims at 1.4, but the amount stops at 1.
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(new Vector2(300, -40), image.RectTransform.AnchoredPosition);
        Assert.Equal(4.8f, cam.OrthographicSize, 5);
    }
}
