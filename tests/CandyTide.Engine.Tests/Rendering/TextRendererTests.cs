/*
 * Checks text placed in the world as a component: its bounds, its glyph quads on the screen and
 * the independence of a copy. The loop must step before visibility and draw commands can be read.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;

namespace CandyTide.Engine.Tests.Rendering;

public class TextRendererTests
{
    [Fact]
    public void World_text_centres_on_its_object_draws_its_glyphs_and_copies_apart()
    {
        using var t = new TestLoop();
        new GameObject("cam").AddComponent<Camera>().OrthographicSize = 4.8f; // 100 px per unit
        var go = new GameObject("coins");
        go.Transform.LocalPosition = new Vector3(1, 2, 0);
        var text = go.AddComponent<TextRenderer>();
        text.Font = TextFixture.Regular;
        text.Text = "x12";
        // The size is in world units, so 0.4 is about 40 px on this screen.
        text.FontSize = 0.4f;
        t.Step();

        Assert.True(text.IsVisible);
        var bounds = text.GetWorldBounds();
        Assert.Equal(1f, bounds.Center.X, 2);
        Assert.Equal(2f, bounds.Center.Y, 2);
        Assert.InRange(bounds.Height, 0.4f, 0.6f);
        Assert.Equal(3, t.Backend.LastFrame.CountFrom(text));

        // Drawn around the object's screen point (370, 280 in draw-list pixels).
        var first = t.Backend.LastFrame.Commands[0];
        // Half the width in pixels is bounds.Width * 50, so the first glyph starts between the
        // text's left edge, with 5 px to spare, and its centre.
        Assert.InRange(first.P0.X, 370 - bounds.Width * 50 - 5, 370);
        Assert.InRange(first.P3.Y, 280, 300);

        var copy = GameObject.Instantiate(go).GetComponent<TextRenderer>()!;
        copy.Text = "x7";
        Assert.Equal("x12", text.Text);
        t.Step();
        // Two glyphs for "x7" show that the copy draws its own text.
        Assert.Equal(2, t.Backend.LastFrame.CountFrom(copy));
    }
}
