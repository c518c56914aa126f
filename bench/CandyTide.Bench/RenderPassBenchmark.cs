using BenchmarkDotNet.Attributes;

namespace CandyTide.Bench;

/// <summary>The render pass alone (walk, visibility, sort, draw list) over 2,000 sprites; the window side-by-side is `--bench`.</summary>
[MemoryDiagnoser]
public class RenderPassBenchmark
{
    private FrameLoopScene? scene;

    [GlobalSetup]
    public void Setup()
    {
        scene = new FrameLoopScene(objects: 2000, tweens: 0, sprites: true);
        scene.Frame();
    }

    [Benchmark(Description = "render pass: 2,000 sprites")]
    public void Pass()
    {
        scene!.Loop.Render.Collect(scene.Loop);
        scene.Loop.Render.Draw();
    }

    [GlobalCleanup]
    public void Cleanup() => scene?.Dispose();
}
