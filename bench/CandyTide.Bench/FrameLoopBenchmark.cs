/*
 * Times a whole frame of a FrameLoopScene that Setup builds and warms up once for each Sprites
 * value, so construction stays out of the measurement.
 */
using BenchmarkDotNet.Attributes;

namespace CandyTide.Bench;

/// <summary>One whole frame (input, updates, tweens, render pass) of a headless loop.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private FrameLoopScene? scene;

    [Params(false, true)]
    public bool Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scene = new FrameLoopScene(objects: 2000, tweens: 10000, sprites: Sprites);
        // Runs 120 frames first, so first-use costs fall outside the measured calls.
        for (int i = 0; i < 120; i++)
        {
            scene.Frame();
        }
    }

    [Benchmark(Description = "frame: 2,000 objects, 10,000 tweens")]
    public void Frame() => scene!.Frame();

    [GlobalCleanup]
    public void Cleanup() => scene?.Dispose();
}
