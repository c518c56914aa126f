/*
 * Builds a fixed, repeatable load for the frame benchmarks. The constructor starts a headless
 * loop, then creates a camera, a two-level tree of objects under one root, and tweens shared out
 * among those objects. Frame advances that loop by one step, and Dispose ends it.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform.Headless;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;

namespace CandyTide.Bench;

/// <summary>A headless loop with many objects and running tweens, as the frame benchmarks measure it.</summary>
public sealed class FrameLoopScene : IDisposable
{
    private sealed class Spinner : Behaviour
    {
        protected internal override void Update() => Transform.LocalRotation += 0.5f;
    }

    public FrameLoopScene(int objects, int tweens, bool sprites)
    {
        // Ends whichever loop is current before the new one starts, because the objects below are
        // created without being handed a loop.
        GameLoop.Current?.Dispose();
        Loop = new GameLoop(new HeadlessBackend());
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.OrthographicSize = 9.6f;
        var page = new Texture(1, 2048, 2048, "page");
        var sprite = new Sprite("candy", page, new CandyTide.Engine.Common.Rect(0, 0, 128, 128), new Vector2(0.5f, 0.5f));
        var root = new GameObject("root");
        var all = new List<GameObject>(objects);
        for (int i = 0; i < objects; i++)
        {
            // Every tenth object hangs from the root and the next nine hang from it: object 17
            // gets all[10] as its parent, which is already in the list.
            var go = new GameObject("obj" + i, i % 10 == 0 ? root.Transform : all[i - i % 10].Transform);
            go.Transform.LocalPosition = new Vector3((i % 40) * 0.25f - 5, (i / 40) * -0.3f, 0);
            if (i % 4 == 0)
            {
                go.AddComponent<Spinner>();
            }

            if (sprites)
            {
                go.AddComponent<SpriteRenderer>().Sprite = sprite;
            }

            all.Add(go);
        }

        for (int i = 0; i < tweens; i++)
        {
            // Needs at least one object unless tweens is 0. With 2,000 objects and 10,000 tweens
            // each object gets five: object 0 takes i = 0, 2000, 4000, 6000 and 8000, which are
            // move, rotate, scale, move, rotate.
            var t = all[i % all.Count].Transform;
            switch (i % 3)
            {
                case 0:
                    t.DOLocalMoveX(t.LocalPosition.X + 1, 1f + (i % 7) * 0.1f).SetLoops(-1, LoopType.Yoyo).SetId("100");
                    break;
                case 1:
                    t.DOScale(1.2f, 0.5f + (i % 5) * 0.1f).SetLoops(-1, LoopType.Yoyo);
                    break;
                default:
                    t.DOLocalRotate(new Vector3(0, 0, 90), 2f).SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear);
                    break;
            }
        }
    }

    public GameLoop Loop { get; }

    public void Frame() => Loop.Frame();

    public void Dispose() => Loop.Dispose();
}
