/*
 * Checks the quads a LineRenderer draws by stepping a loop with the particle fixture's camera and
 * reading the backend's last frame. Line builds a renderer, Quads picks out its commands, and Px
 * turns world points into the expected pixels. In each quad P0 and P3 lie at the segment's start
 * and P1 and P2 at its end, so the mean of P0 and P3 is the middle of the starting edge.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using static CandyTide.Engine.Tests.Rendering.ParticleFixture;

namespace CandyTide.Engine.Tests.Rendering;

public class LineRendererTests
{
    // The fixture's camera: world (x, y) lands on draw pixel (270 + 100x, 480 - 100y).
    private static Vector2 Px(float x, float y) => new(270 + 100 * x, 480 - 100 * y);

    /// <summary>
    /// Creates a game object, so the calling test opens its loop first.
    /// </summary>
    private static LineRenderer Line(params Vector3[] points)
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions(points);
        return line;
    }

    private static DrawCommand[] Quads(TestLoop t, LineRenderer line)
    {
        var list = new List<DrawCommand>();
        foreach (var c in t.Backend.LastFrame.Commands)
        {
            // Matches by reference, so commands from other sources in the frame are left out.
            if (ReferenceEquals(c.Source, line))
            {
                list.Add(c);
            }
        }

        return list.ToArray();
    }

    /// <summary>
    /// Tiles are cut at segment ends and at tile ends. At length 0.5 the segments give 2 + 2 + 4 =
    /// 8 pieces. At 0.75 the cuts fall at 0.75, 1.5, 2.25, 3 and 3.75, which again gives 2 + 2 + 4.
    /// </summary>
    [Theory]
    [InlineData(LineTextureMode.Stretch, 0f, 3)]
    [InlineData(LineTextureMode.Tile, 0.5f, 8)]
    [InlineData(LineTextureMode.Tile, 0.75f, 8)]
    [InlineData(LineTextureMode.Tile, 0f, 4)] // the sprite's proportions at width 0.25: one unit per tile
    public void Segments_draw_one_quad_each_or_one_per_tile_piece(LineTextureMode mode, float tileLength, int expected)
    {
        using var t = Loop();
        // Lengths 1, 0, 1 and 2: the empty segment draws nothing.
        var line = Line(new(0, 0, 0), new(1, 0, 0), new(1, 0, 0), new(1, 1, 0), new(3, 1, 0));
        line.StartWidth = line.EndWidth = 0.25f;
        line.Sprite = new Sprite("rope", new Texture(5, 64, 16, "fx"), new Rect(0, 0, 64, 16), new Vector2(0.5f, 0.5f));
        line.TextureMode = mode;
        line.TileLength = tileLength;
        t.Step();

        var quads = Quads(t, line);
        Assert.Equal(expected, quads.Length);
        Assert.All(quads, q => Assert.Equal(5, q.Texture));
        if (mode == LineTextureMode.Stretch)
        {
            Assert.Equal(0.25f, quads[1].UvMin.X, 4); // distance 1 of 4
            Assert.Equal(0.5f, quads[1].UvMax.X, 4);
        }
        else if (tileLength == 0.75f)
        {
            // The tiling runs on across segments: the second segment starts a third into a tile.
            Assert.Equal(1f / 3f, quads[2].UvMin.X, 4);
            Assert.Equal(1f, quads[2].UvMax.X, 4);
        }
    }

    [Theory]
    [InlineData(false, -8f, 3f)]
    [InlineData(true, 0f, 10f)]
    public void Local_points_follow_the_parent_and_world_points_ignore_it(bool useWorldSpace, float x, float y)
    {
        using var t = Loop();
        var hook = new GameObject("hook");
        hook.Transform.LocalPosition = new Vector3(2, 3, 0);
        // A quarter turn takes the local point (0, 10) to (-10, 0), and adding the hook's (2, 3)
        // gives the expected (-8, 3).
        hook.Transform.LocalRotation = 90f;
        var line = new GameObject("rope", hook.Transform).AddComponent<LineRenderer>();
        line.UseWorldSpace = useWorldSpace;
        // A new line already has two points, so both can be set without SetPositions.
        line.SetPosition(0, new Vector3(0, 10, 0));
        line.SetPosition(1, Vector3.Zero);
        t.Step();

        Assert.Equal(new Vector2(x, y), Round(line.GetWorldPosition(0)));
        var start = (Quads(t, line)[0].P0 + Quads(t, line)[0].P3) * 0.5f;
        Assert.Equal(Px(x, y), Round(start));

        // Moves only the parent, by 3 along x: a local line must shift by that much and a world
        // line must stay.
        hook.Transform.LocalPosition = new Vector3(5, 3, 0);
        t.Step();
        start = (Quads(t, line)[0].P0 + Quads(t, line)[0].P3) * 0.5f;
        Assert.Equal(useWorldSpace ? Px(x, y) : Px(x + 3, y), Round(start));
        Assert.True(line.GetWorldBounds().Contains(line.GetWorldPosition(0)));
    }

    [Fact]
    public void Width_and_colour_blend_along_the_length_and_bends_overlap()
    {
        using var t = Loop();
        var line = Line(new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(2, 1, 0)); // length 3
        // Width grows with distance, not with point index: 0.2 + 0.6 x 1/3 = 0.4 at the first
        // joint and 0.6 at the second, or 40 and 60 pixels.
        line.StartWidth = 0.2f;
        line.EndWidth = 0.8f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;
        t.Step();

        var q = Quads(t, line);
        Assert.Equal(3, q.Length);
        Assert.Equal(20f, Vector2.Distance(q[0].P0, q[0].P3), 3); // start width
        Assert.Equal(80f, Vector2.Distance(q[2].P1, q[2].P2), 3); // end width
        Assert.Equal(40f, Vector2.Distance(q[0].P1, q[0].P2), 3); // a third of the way
        // The first quad's middle lies at 0.5 of 3, a sixth of the way from red to blue.
        AssertColor(new Color(5f / 6f, 0, 1f / 6f, 1), q[0].Color); // taken at the quad's middle
        AssertColor(new Color(1f / 6f, 0, 5f / 6f, 1), q[2].Color);

        Assert.Equal(Px(1, 0).X, q[0].P1.X, 3); // straight joint: no overlap
        Assert.Equal(Px(1, 0).X, q[1].P0.X, 3);
        Assert.Equal(Px(2.3f, 0).X, q[1].P1.X, 3); // right angle: half the joint's width (0.6) past it
        // The upward segment starts 0.3 below the corner, as far as the one before runs past it,
        // so the two quads overlap and close the bend.
        Assert.Equal(Px(2, -0.3f).Y, ((q[2].P0 + q[2].P3) * 0.5f).Y, 3);
    }

    /// <summary>
    /// Rotation leaves small float errors that would break an exact vector comparison.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }
}
