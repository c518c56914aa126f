/*
 * Checks how canvases are scaled, placed in the world, sorted and clipped. Each test creates a
 * loop with a recording backend, builds canvases and images with the shared fixture, steps a
 * frame, and then reads the layout or the list of draw commands. Three coordinate systems meet
 * here: canvas units, screen pixels and world units. In the draw list y runs down, while canvas
 * positions and camera screen points have y up.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using static CandyTide.Engine.Tests.UI.UiFixture;

namespace CandyTide.Engine.Tests.UI;

public class CanvasTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(1080, 2400, 1f, 1080, 2400)]
    [InlineData(768, 1024, 1024f / 1920f, 1440, 1920)]
    public void The_canvas_keeps_the_reference_area_visible_and_anchors_follow_the_screen(int w, int h, float scale, float cw, float ch)
    {
        using var t = new TestLoop();
        t.Backend.Resize(w, h);
        var canvas = MakeCanvas();
        var panel = MakeImage("panel", canvas.Transform, Vector2.Zero);
        panel.RectTransform.Stretch();
        var button = MakeImage("button", canvas.Transform, new Vector2(200, 100));
        button.RectTransform.Anchor(new Vector2(1, 1));
        button.RectTransform.AnchoredPosition = new Vector2(-20, -30);
        t.Step();

        Assert.Equal(scale, canvas.ScaleFactor, 5);
        Near(new Vector2(cw, ch), canvas.Size, 0.05f);
        Near(new Vector2(cw, ch), panel.RectTransform.Rect.Size, 0.05f);

        var p = QuadOf(t, panel);
        // P0 is the top-left corner and P2 the bottom-right, so a stretched panel spans from the
        // origin to the full screen.
        Near(Vector2.Zero, p.P0);
        Near(new Vector2(w, h), p.P2);

        // Top-right corner, 20 units in and 30 down; draw-list pixels are y down.
        var b = QuadOf(t, button);
        // The button is 200 wide, so its left edge lies 20 + 200 units from the right side. At
        // scale 0.5 on a 540 pixel screen that is x = 430.
        Near(new Vector2(w - 220 * scale, 30 * scale), b.P0);
        Near(new Vector2(w - 20 * scale, 130 * scale), b.P2);
    }

    [Fact]
    public void A_ui_element_has_the_world_position_of_its_canvas_point_through_the_main_camera()
    {
        using var t = new TestLoop();
        var cam = MakeCamera(9.6f, new Vector3(1, 2, -10));
        var canvas = MakeCanvas();
        var counter = MakeImage("counter", canvas.Transform, new Vector2(100, 100));
        counter.RectTransform.Anchor(new Vector2(1, 1), new Vector2(0.5f, 0.5f));
        counter.RectTransform.AnchoredPosition = new Vector2(-100, -100);
        t.Step();

        // Canvas point (440, 860) from the centre, 0.01 world units per canvas unit at view size 9.6.
        Near(new Vector3(1 + 4.4f, 2 + 8.6f, 0), counter.Transform.Position);
        var screen = cam.WorldToScreenPoint(counter.Transform.Position);
        // The screen is 540 x 960 at scale 0.5, so the point is (270 + 220, 480 + 430) with y up.
        Near(new Vector2(490, 910), new Vector2(screen.X, screen.Y));
        var drawnBefore = QuadOf(t, counter);

        cam.OrthographicSize = 4.8f;
        cam.Transform.LocalPosition = new Vector3(-3, 0, -10);
        // Changing the camera does not by itself prove new positions; this call places the
        // canvases again without running a frame.
        Canvas.PlaceAll();
        // Half the view size halves the world units per canvas unit to 0.005: 440 gives 2.2 and
        // 860 gives 4.3. The pixel position stays the same.
        Near(new Vector3(-3 + 2.2f, 4.3f, 0), counter.Transform.Position);
        screen = cam.WorldToScreenPoint(counter.Transform.Position);
        Near(new Vector2(490, 910), new Vector2(screen.X, screen.Y));
        Near(new Vector2(490, 910), RectTransformUtility.WorldToScreenPoint(null, counter.Transform.Position));

        // The camera's zoom does not change where the canvas draws.
        t.Step();
        Near(drawnBefore.P0, QuadOf(t, counter).P0, 0.001f);
        Near(new Vector3(-3 + 2.2f, 4.3f, 0), counter.Transform.Position);
    }

    [Fact]
    public void Canvases_and_world_renderers_draw_by_sorting_layer_then_order()
    {
        using var t = new TestLoop();
        // Lists the layers from back to front. Objects below are created out of that order, so
        // creation order cannot produce the expected result.
        SortingLayers.Set("Default", "Sea", "UI", "Popup");
        MakeCamera();
        var dialogs = MakeCanvas("dialogs", "Popup");
        var dialog = MakeImage("dialog", dialogs.Transform, new Vector2(100, 100));
        var scene = MakeCanvas("scene", "UI");
        var hud = MakeImage("hud", scene.Transform, new Vector2(100, 100));
        var flying = Sprite("flying", "UI", 1);
        var sea = Sprite("sea", "Sea", 0);
        t.Step();

        var order = new List<object>();
        foreach (var c in t.Backend.LastFrame.Commands)
        {
            // An object may emit several commands, so only its first appearance counts; commands
            // without a source, such as state changes, are skipped.
            if (c.Source is not null && !order.Contains(c.Source))
            {
                order.Add(c.Source);
            }
        }

        // The world sprite on the UI layer has order 1 and so lands above the scene canvas, yet
        // below the popup canvas, whose layer comes later.
        Assert.Equal(new object[] { sea, hud, flying, dialog }, order);
    }

    [Fact]
    public void Group_alphas_multiply_and_a_mask_clips_its_subtree_with_the_scissor()
    {
        using var t = new TestLoop();
        var canvas = MakeCanvas();
        var outer = MakeRect("outer", canvas.Transform, new Vector2(400, 400));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        outer.GameObject.AddComponent<RectMask2D>();
        var inner = MakeRect("inner", outer, new Vector2(400, 400));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = MakeImage("image", inner, new Vector2(800, 100));
        image.Color = new Color(1, 0, 0, 0.8f);
        var after = MakeImage("after", canvas.Transform, new Vector2(10, 10));
        t.Step();

        // Both group alphas and the image's own: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, QuadOf(t, image).Color.A, 5);
        var cmds = t.Backend.LastFrame.Commands.ToArray();
        int scissor = Array.FindIndex(cmds, c => c.Kind == DrawKind.SetScissor);
        int quad = Array.FindIndex(cmds, c => ReferenceEquals(c.Source, image));
        int clear = Array.FindIndex(cmds, c => c.Kind == DrawKind.ClearScissor);
        int next = Array.FindIndex(cmds, c => ReferenceEquals(c.Source, after));
        // The mask must open before its child is drawn and close before the next sibling, or the
        // sibling would be clipped as well.
        Assert.True(scissor < quad && quad < clear && clear < next);
        // The 400 unit mask is 200 pixels at scale 0.5, centred on (270, 480), so its corner is at
        // (170, 380).
        Assert.Equal(new Rect(170, 380, 200, 200), cmds[scissor].Scissor);
    }

    /// <summary>
    /// Returns the component itself, because draw commands carry it as their source and the test
    /// compares those references.
    /// </summary>
    private static SpriteRenderer Sprite(string name, string layer, int order)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.Sprite = MakeSprite(100, 100);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }
}
