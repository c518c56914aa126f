/*
 * Checks how ResolutionFixer sizes the camera to the screen, and when DontDestroyObject removes or
 * keeps its node. The tests run on a headless loop, where a resize or scene load is requested
 * first and then given frames to take effect.
 */
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform.Headless;
using CandyTide.Engine.Rendering;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

public class ScreenFitTests
{
    /// <summary>
    /// The sizes fit a view 10.8 units wide and 19.2 high. At 1080x2400 the half width 5.4 divided
    /// by 0.45 gives 12; at 1536x2048 the half height stays 9.6.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 12f)]
    [InlineData(1536, 2048, 9.6f)]
    [InlineData(540, 960, 9.6f)]
    public void The_camera_keeps_the_width_on_tall_screens_and_the_height_on_wide_ones(int w, int h, float size)
    {
        GameLoop.Current?.Dispose();
        var backend = new HeadlessBackend(w, h);
        using var loop = new GameLoop(backend);
        var cam = new GameObject("cam").AddComponent<Camera>();
        var fixer = cam.GameObject.AddComponent<ResolutionFixer>();
        // No frame is stepped before the assert, so assigning the camera must be enough to fit it.
        fixer.camera = cam;
        Assert.Equal(size, cam.OrthographicSize, 4);
    }

    [Fact]
    public void A_resize_is_fitted_except_while_held_and_then_on_release()
    {
        using var t = new HeadlessLoop();
        var cam = new GameObject("cam").AddComponent<Camera>();
        var fixer = cam.GameObject.AddComponent<ResolutionFixer>();
        fixer.camera = cam;
        fixer.Hold = true;
        t.Backend.Resize(1080, 2400);
        t.Step(2);
        Assert.Equal(9.6f, cam.OrthographicSize, 4);
        fixer.Hold = false;
        // Read without a step: releasing the hold has to apply the missed resize at once.
        Assert.Equal(12f, cam.OrthographicSize, 4);
        t.Backend.Resize(540, 960);
        t.Step(2);
        Assert.Equal(9.6f, cam.OrthographicSize, 4);
    }

    [Fact]
    public void A_keep_alive_node_goes_when_empty_and_survives_a_scene_load_with_children()
    {
        using var t = new HeadlessLoop();
        SceneManager.Register("Next", _ => { });
        var empty = new GameObject("empty").AddComponent<DontDestroyObject>();
        var kept = new GameObject("kept");
        // Kept inactive until its child and component are both in place.
        kept.SetActive(false);
        new GameObject("child", kept.Transform);
        kept.AddComponent<DontDestroyObject>();
        kept.SetActive(true);
        t.Step();
        Assert.True(empty.GameObject.IsDestroyed);

        SceneManager.LoadScene("Next");
        t.Step();
        Assert.False(kept.IsDestroyed);
        Assert.True(kept.Scene!.IsPersistent);
        Assert.Equal(1, kept.Transform.ChildCount);
    }
}
