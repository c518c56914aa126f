/*
 * Checks what the render pass sends to the backend: the order of draws, the corners of a sprite in
 * pixels and the visibility callbacks. Each test creates a loop, a camera and some sprites, and
 * has to step the loop before it looks, since the draw order, the commands and the callbacks are
 * results of a rendered frame. Changes to a sprite or the camera likewise show only after another
 * step.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.Tests.Rendering;

public class RenderPassTests
{
    /// <summary>
    /// The pivot in the middle puts the sprite's centre on its object's position; the 100 texture
    /// pixels come out as one world unit.
    /// </summary>
    private static Sprite Square() =>
        new("sq", new Texture(1, 100, 100, "page"), new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f));

    private static Camera MakeCamera(float size = 5)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = size;
        return cam;
    }

    /// <summary>
    /// Sits on the same object as the renderer and keeps the callbacks in order, so a repeated or
    /// missing one shows in the list.
    /// </summary>
    private sealed class VisibilityLog : Behaviour
    {
        public List<string> Events = new();

        protected internal override void OnBecameVisible() => Events.Add("visible");

        protected internal override void OnBecameInvisible() => Events.Add("invisible");
    }

    private static SpriteRenderer MakeSprite(string name, Vector3 pos, string layer = "Default", int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = pos;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Square();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void Draws_sort_by_layer_then_order_then_hierarchy()
    {
        using var t = new TestLoop();
        SortingLayers.Set("Default", "Sea", "Ship", "UI");
        MakeCamera();
        var ui = MakeSprite("ui", Vector3.Zero, "UI");
        // Made before seaA and seaB but given order 5, so creation order alone would put it too
        // early. Those two tie on layer and order, and the hierarchy decides.
        var seaLate = MakeSprite("seaLate", Vector3.Zero, "Sea", 5);
        var seaA = MakeSprite("seaA", Vector3.Zero, "Sea");
        var seaB = MakeSprite("seaB", Vector3.Zero, "Sea");
        var ship = MakeSprite("ship", Vector3.Zero, "Ship");
        t.Step();

        var order = t.Loop.Render.LastOrder.ToArray().Select(d => d.Name).ToArray();
        Assert.Equal(new[] { "seaA", "seaB", "seaLate", "ship", "ui" }, order);

        ui.SortingLayerName = "Sea";
        ui.SortingOrder = -1;
        t.Step();
        Assert.Equal("ui", t.Loop.Render.LastOrder[0].Name);
    }

    [Fact]
    public void A_sprite_maps_through_the_camera_to_screen_pixels()
    {
        using var t = new TestLoop();
        var cam = MakeCamera(size: 4.8f); // 960 px high screen: 100 px per unit
        var s = MakeSprite("s", new Vector3(1, 1, 0));
        t.Step();

        var cmd = t.Backend.LastFrame.Commands[0];
        Assert.Same(s, cmd.Source);
        // Draw commands count Y downwards: the centre (1, 1) lies at (370, 380), and half the 100
        // px sprite on each side gives (320, 330) and (420, 430).
        Assert.Equal(new Vector2(270 + 50, 480 - 150), cmd.P0); // top left
        Assert.Equal(new Vector2(270 + 150, 480 - 50), cmd.P2); // bottom right
        Assert.Equal(cam.BackgroundColor, t.Backend.LastFrame.ClearColor);

        var screen = cam.WorldToScreenPoint(new Vector3(1, 1, 0));
        // Screen points count Y upwards instead, so the same centre has Y = 480 + 100 = 580.
        Assert.Equal(new Vector3(370, 580, 0), screen);
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), cam.ScreenToWorldPoint(screen)) < 1e-5f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), cam.WorldToViewportPoint(Vector3.Zero));
    }

    [Fact]
    public void Visibility_follows_the_view_and_hiding_but_never_reports_invisible_first()
    {
        using var t = new TestLoop();
        var cam = MakeCamera();
        // With size 5 the view reaches from -5 to 5 in Y, so this sprite starts well outside it.
        var far = MakeSprite("far", new Vector3(0, -50, 0));
        var farLog = far.GameObject.AddComponent<VisibilityLog>();
        var near = MakeSprite("near", Vector3.Zero);
        var nearLog = near.GameObject.AddComponent<VisibilityLog>();
        t.Step();
        Assert.Empty(farLog.Events);
        Assert.Equal(new[] { "visible" }, nearLog.Events);

        far.GameObject.SetActive(false);
        t.Step();
        // Hiding a sprite that was never seen must not report it as invisible.
        Assert.Empty(farLog.Events);

        near.GameObject.SetActive(false);
        t.Step();
        Assert.Equal(new[] { "visible", "invisible" }, nearLog.Events);

        near.GameObject.SetActive(true);
        t.Step();
        // The second way to become invisible: the object stays active and the camera leaves it.
        cam.Transform.LocalPosition = new Vector3(0, -50, 0);
        t.Step();
        Assert.Equal(new[] { "visible", "invisible", "visible", "invisible" }, nearLog.Events);
    }
}
