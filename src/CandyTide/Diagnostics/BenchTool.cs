using CandyTide.App;
using CandyTide.Engine.Platform;

namespace CandyTide.Diagnostics;

/// <summary>`--bench`: the render pass beside a plain library frame, then the heaviest dive, in place of play.</summary>
public sealed class BenchTool : RunTool
{
    public override IBackend Wrap(IBackend backend) => new ScriptedPointerBackend(backend);

    public override int? RunInstead(GameHost host)
    {
        host.Assets.LoadNow();
        RenderBench.Run(host, Console.Out);
        Console.WriteLine();
        DiveBench.Run(host, Console.Out);
        return 0;
    }
}
