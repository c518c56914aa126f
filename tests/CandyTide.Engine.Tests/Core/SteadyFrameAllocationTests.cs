/*
 * Fills a scene with moving sprites, colliders, endless tweens and a repeating countdown, then
 * requires that 300 frames allocate no managed memory on this thread. Setup allocates freely,
 * since it comes before the first reading.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using Utilities.Common;

namespace CandyTide.Engine.Tests.Core;

public class SteadyFrameAllocationTests
{
    private sealed class Mover : Behaviour
    {
        protected internal override void Update() => Transform.LocalPosition += new Vector3(0, 0.001f, 0);
    }

    [Fact]
    public void A_busy_steady_frame_allocates_nothing()
    {
        using var t = new TestLoop();
        new GameObject("cam").AddComponent<Camera>().OrthographicSize = 9.6f;
        var sprite = new Sprite("s", new Texture(1, 256, 256, "p"), new CandyTide.Engine.Common.Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("o" + i);
            // Places the objects in 20 columns and 15 rows: object 45 lands at x = -5, y = -2.
            go.Transform.LocalPosition = new Vector3(i % 20 - 10, -(i / 20), 0);
            go.AddComponent<Mover>();
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
            var box = go.AddComponent<BoxCollider2D>();
            box.IsTrigger = i % 2 == 0;
            go.Transform.DOLocalMoveX(go.Transform.LocalPosition.X + 1, 1f).SetLoops(-1, LoopType.Yoyo);
        }

        WaitUtil.Start(new WaitUtil.CountdownEvent { waitTime = 0.5f, autoRestart = true, doSomething = _ => { } });
        // Warm-up: first-time work such as Start calls and growing buffers should be over before
        // the counter is read.
        t.Step(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
