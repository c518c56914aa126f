/*
 * Fills a scene with a fixed crowd of sprites, runs it through the host's normal frame loop and
 * reports the mean time of each stage and the bytes allocated. On a Raylib window it then draws
 * the same sprites again through DrawRawFrame, which gives the plain cost that the render pass is
 * compared with. Build makes the scene and also hands its renderers back through a shared list, so
 * the second half can read their positions without searching the scene. Run must therefore load
 * the scene before anything else.
 */
using System.Diagnostics;
using System.Numerics;
using CandyTide.App;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform.Raylib;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;

namespace CandyTide.Diagnostics;

/// <summary>
/// Measures what our drawing adds: per sprite, the render pass (walk, visibility, sort, fill the draw list) beside a
/// plain one-call-per-sprite library frame of the same sprites, and the bytes the pass allocates.
/// </summary>
public static class RenderBench
{
    public const int SpriteCount = 2000;
    private const int Warmup = 120;
    private const int Measured = 600;

    public static void Run(GameHost host, TextWriter output)
    {
        // Filled by Build when the scene loads; the plain frames below read the same renderers
        // from it.
        var sprites = new List<SpriteRenderer>(SpriteCount);
        SceneManager.Register("render-bench", _ => Build(sprites));
        SceneManager.LoadSceneNow("render-bench");
        host.Step(Warmup);

        long render = 0, present = 0, logic = 0;
        // Taken once around the whole loop, so it covers everything Step allocates on this thread,
        // the tweens' work included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Measured; i++)
        {
            host.Step();
            var t = host.Loop.Timings;
            render += t.Render;
            present += t.Present;
            logic += t.Logic;
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double ours = Ms(render) / Measured;
        output.WriteLine("Render benchmark: " + SpriteCount + " sprites, " + Measured + " frames, backend " + host.Backend.Name
            + (host.BaseBackend is RaylibBackend ? " (the GL renderer here is software: absolute times are slow)" : string.Empty));
        output.WriteLine("| measure | ms per frame | ns per sprite |");
        output.WriteLine("|---|---:|---:|");
        Row(output, "our render pass (walk, visibility, sort, draw list)", ours);
        Row(output, "our backend replay and present", Ms(present) / Measured);
        Row(output, "frame logic (tweens on a quarter of the sprites)", Ms(logic) / Measured);

        // Only a Raylib backend can draw the plain frames; on another one the table ends without
        // that row and without the ratio.
        if (host.BaseBackend is RaylibBackend window)
        {
            var raw = new RawSprite[SpriteCount];
            var cam = Camera.Main!;
            double rawSeconds = 0;
            // The host is not stepped in this loop, so the tweens stand still and each plain frame
            // draws the sprites where the last measured frame left them.
            for (int frame = 0; frame < Warmup + Measured; frame++)
            {
                var m = cam.WorldToDrawMatrix();
                for (int i = 0; i < sprites.Count; i++)
                {
                    var r = sprites[i];
                    var s = r.Sprite!;
                    var p = Vector2.Transform(new Vector2(r.Transform.Position.X, r.Transform.Position.Y), m);
                    // Turns sprite pixels into screen pixels by way of world units. With a scale
                    // of 0.5, 0.01 units per pixel and 100 pixels per unit, 0.5 / 0.01 / 100 =
                    // 0.5, so a sprite 200 pixels wide is drawn 100 wide.
                    float scale = r.Transform.LossyScale.X / cam.UnitsPerPixel / s.PixelsPerUnit;
                    raw[i] = new RawSprite(s.Texture.Id, s.PixelRect, p, new Vector2(s.Width * scale, s.Height * scale), -r.Transform.Rotation, r.Color);
                }

                // The array is complete before this call, so the time to fill it is not part of
                // the seconds returned.
                double sec = window.DrawRawFrame(raw, cam.BackgroundColor);
                if (frame >= Warmup)
                {
                    rawSeconds += sec;
                }
            }

            double rawMs = rawSeconds * 1000 / Measured;
            Row(output, "plain library frame, one call per sprite", rawMs);
            // Compares the render pass alone, without replay and present: 1 ms against a plain
            // frame of 4 ms prints 25.0 %.
            output.WriteLine(FormattableString.Invariant($"overhead ratio (our pass / plain frame): {ours / rawMs * 100:0.0} %"));
        }

        output.WriteLine("bytes allocated while drawing " + Measured + " frames: " + bytes);
    }

    /// <summary>
    /// A millisecond is 1e6 ns, so 1 ms per frame over 2000 sprites prints as 500.0 ns each.
    /// </summary>
    private static void Row(TextWriter output, string name, double ms) =>
        output.WriteLine(FormattableString.Invariant($"| {name} | {ms:0.000} | {ms * 1e6 / SpriteCount:0.0} |"));

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static void Build(List<SpriteRenderer> sprites)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.OrthographicSize = 9.6f;
        string[] names = { "Sandbox/Candy", "Sandbox/Bubble", "Sandbox/Star", "Sandbox/FishBody" };
        // The fixed seed gives the same layout on each run, so results can be compared.
        var rng = new RandomSource(11);
        for (int i = 0; i < SpriteCount; i++)
        {
            var go = new GameObject("s" + i);
            go.Transform.LocalPosition = new Vector3(rng.Range(-5f, 5f), rng.Range(-9f, 9f), 0);
            go.Transform.LocalRotation = rng.Range(0f, 360f);
            float k = rng.Range(0.4f, 0.9f);
            go.Transform.LocalScale = new Vector3(k, k, 1);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = Sprites.Get(names[i % names.Length]);
            // Picture, layer and order cycle with periods 4, 3 and 7, so neighbours in creation
            // order differ and the sort has real work. Sprite 5 gets the Bubble picture, layer Fx
            // and order 5.
            r.SortingLayerName = (i % 3) switch { 0 => "Sea", 1 => "Ship", _ => "Fx" };
            r.SortingOrder = i % 7;
            sprites.Add(r);
            if (i % 4 == 0)
            {
                // Endless loops keep these 500 tweens running through the warm-up and the measured
                // frames alike.
                go.Transform.DOLocalMoveX(go.Transform.LocalPosition.X + 1, 1.5f).SetLoops(-1, LoopType.Yoyo);
            }
        }
    }
}
