using BenchmarkDotNet.Attributes;
using CandyTide.App;
using CandyTide.Core;
using CandyTide.Diagnostics;

namespace CandyTide.Bench;

/// <summary>
/// One climbing frame of the heaviest dive (the third map's deepest anchor level, every band row at rate 100) in the
/// real game scene, headless, steered by a scripted pointer; the camera is taken back down before the surface.
/// </summary>
[MemoryDiagnoser]
public class DiveBenchmark
{
    private GameHost? host;
    private DiveRig? rig;
    private string? folder;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("ct-dive-bench-").FullName;
        host = GameHost.Create(GameOptions.Parse(new[] { "--headless", "--bench", "--seed", "1", "--data-dir", folder }), tool: new BenchTool());
        host.Assets.LoadNow();
        rig = DiveRig.Start(host);
        for (int i = 0; i < 120; i++)
        {
            rig.Frame();
        }
    }

    [Benchmark(Description = "dive frame: map 3, depth 140, every row at rate 100")]
    public void ClimbFrame()
    {
        if (rig!.CameraY > -16f)
        {
            rig.Rewind();
        }

        rig.Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        if (folder is not null)
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
