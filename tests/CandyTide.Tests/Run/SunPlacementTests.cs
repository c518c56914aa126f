/*
 * Measures, in screen pixels, the gap between the sun or moon of a map and the visible graphics of
 * the main screen, at several screen sizes. The sun is treated as a circle and each graphic as an
 * upright rectangle, and a gap of zero or less fails.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;

namespace CandyTide.Tests.Run;

public class SunPlacementTests
{
    /// <summary>Share of the sun's picture that its disc and rays cover; the rest is a faint glow.</summary>
    private const float Rays = 0.72f;

    [Theory]
    [InlineData(0, 540, 960)]
    [InlineData(0, 540, 1200)]
    [InlineData(0, 720, 960)]
    [InlineData(1, 540, 960)]
    [InlineData(2, 540, 960)]
    public void The_sun_or_moon_of_every_map_stays_clear_of_the_main_screen_on_phones_and_tablets(int map, int width, int height)
    {
        using var run = new SceneRun(prepare: d =>
        {
            // The maps before the chosen one are unlocked too, so the save looks like one that
            // reached it in order.
            for (int i = 0; i <= map; i++)
            {
                d.mapModel.Maps[i].Unlock = true;
            }

            d.mapModel.ChangeUlitMap(map);
        });
        run.Host.Headless!.Resize(width, height);
        run.Step(3);

        var sea = CandyTide.Run.BackgroundManager.Instance!.goBGs[map];
        var sun = sea.Transform.Find("Sun")!.GameObject.GetComponent<SpriteRenderer>()!;
        var cam = Camera.Main!;
        var b = sun.GetWorldBounds();
        var centre = cam.WorldToScreenPoint(new Vector3(b.Center, 0));
        // Projecting a point on the rim as well as the centre gives the radius in pixels at the
        // current screen size.
        var edge = cam.WorldToScreenPoint(new Vector3(b.Center.X + b.Width * 0.5f * Rays, b.Center.Y, 0));
        float radius = edge.X - centre.X;

        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var g in run.Ui.UIBase!.GetComponentsInChildren<Graphic>())
        {
            if (!g.Enabled || g.Color.A <= 0f)
            {
                continue;
            }

            // Corners 0 and 2 are opposite; Min and Max below put them in order whichever way the
            // axes run.
            g.RectTransform.GetWorldCorners(corners);
            var a = cam.WorldToScreenPoint(corners[0]);
            var c = cam.WorldToScreenPoint(corners[2]);
            var rect = Rect.MinMax(Vector2.Min(new(a.X, a.Y), new(c.X, c.Y)), Vector2.Max(new(a.X, a.Y), new(c.X, c.Y)));
            // Clamping the centre into the rectangle gives its nearest point. With centre (100,
            // 100), radius 30 and a rectangle from (140, 80) to (200, 120), that is (140, 100), so
            // the gap is 40 - 30 = 10.
            float nx = Math.Clamp(centre.X, rect.XMin, rect.XMax);
            float ny = Math.Clamp(centre.Y, rect.YMin, rect.YMax);
            float gap = MathF.Sqrt((centre.X - nx) * (centre.X - nx) + (centre.Y - ny) * (centre.Y - ny)) - radius;
            Assert.True(gap > 0f, g.GameObject.Name + " is under the sun by " + (-gap).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " px");
        }
    }
}
