/*
 * Runs SeaLife and SeaMotes in a bare HeadlessLoop with a hand-made camera and judges them only by
 * the draw commands they leave. The camera rests at the surface, dives to 80 in one second and
 * rests again, and the pictures drawn at each rest must suit that depth. The sprites share one
 * texture but start at different places in it, so the left edge of a command tells which creature
 * was drawn.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Run;

namespace CandyTide.Tests.Run;

public class SeaLifeTests
{
    [Fact]
    public void Creatures_of_the_cameras_depth_swim_by_specks_follow_the_dive_and_neither_draws_from_the_games_random_source()
    {
        using var loop = new HeadlessLoop();
        // Compared with a fresh source of the same seed at the end: the next values match only if
        // nothing drew from GameRandom in between.
        GameRandom.Seed(5);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 9.6f;
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);

        var shallow = new Sprite("shallow", Texture.White, new Rect(0, 0, 50, 30), new Vector2(0.5f, 0.5f));
        var deep = new Sprite("deep", Texture.White, new Rect(64, 0, 50, 30), new Vector2(0.5f, 0.5f));
        var life = new GameObject("life").AddComponent<SeaLife>();
        // The last two numbers are the depths the kind lives at. At rest the view reaches down to
        // 9.6, which meets 4 to 30 but not 50 to 200; at 80 it spans 70.4 to 89.6, inside the deep
        // range only.
        life.Kinds.Add(new SeaLifeKind(shallow, SeaSwim.Swim, new FloatRange(1f, 2f), new FloatRange(1f), 4f, 30f));
        life.Kinds.Add(new SeaLifeKind(deep, SeaSwim.Pulse, new FloatRange(0.2f, 0.4f), new FloatRange(1f), 50f, 200f));
        life.Count = 4;
        life.Wait = new FloatRange(0.2f, 0.6f);
        var motes = new GameObject("motes").AddComponent<SeaMotes>();
        motes.Mote = new Sprite("mote", Texture.White, new Rect(128, 0, 8, 8), new Vector2(0.5f, 0.5f));
        motes.Count = 40;

        // Ten seconds, far longer than the longest wait of 0.6, so creatures have had time to
        // appear.
        loop.Step(600);
        var atRest = Drawn(loop, life);
        Assert.NotEmpty(atRest);
        Assert.All(atRest, u => Assert.Equal(shallow.UvMin.X, u));
        Assert.InRange(Drawn(loop, motes).Count, 4, 40); // only the water part of the view, under the surface

        // The dive: a second down to 80, then a rest there.
        for (int f = 1; f <= 60; f++)
        {
            // Moves 1.33 units a frame: -40 at frame 30 and exactly -80 at frame 60.
            cam.Transform.LocalPosition = new Vector3(0, -80f * f / 60f, -10);
            loop.Step();
        }

        loop.Step(600);
        var atDepth = Drawn(loop, life);
        Assert.NotEmpty(atDepth);
        Assert.All(atDepth, u => Assert.Equal(deep.UvMin.X, u));
        Assert.InRange(Drawn(loop, motes).Count, 24, 40); // every speck wrapped round to the camera

        Assert.Equal(new RandomSource(5).Value, GameRandom.Value);
    }

    /// <summary>The left edge in the texture of each picture the renderer drew (a creature swimming left is flipped).</summary>
    private static List<float> Drawn(HeadlessLoop loop, object source)
    {
        var found = new List<float>();
        foreach (ref readonly var c in loop.Loop.Render.DrawList.Commands)
        {
            // The list holds the commands of everything drawn, so the source object picks out
            // those of one component.
            if (ReferenceEquals(c.Source, source))
            {
                // A flipped picture has its two u values swapped; the smaller one is the left edge
                // either way.
                found.Add(MathF.Min(c.UvMin.X, c.UvMax.X));
            }
        }

        return found;
    }
}
