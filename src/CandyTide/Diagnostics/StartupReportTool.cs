using CandyTide.App;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Timing;

namespace CandyTide.Diagnostics;

/// <summary>
/// `--startup-report`: prints where the start's time and memory went once the game scene is up, and the memory again
/// when the run ends; any other tool asked for (the player bot) runs inside it.
/// </summary>
public sealed class StartupReportTool : RunTool
{
    private readonly RunTool? inner;
    private bool reported;

    public StartupReportTool(RunTool? inner)
    {
        this.inner = inner;
    }

    /// <summary>The tool it runs inside, if any.</summary>
    public RunTool? Inner => inner;

    public override bool KeepsPixels => inner?.KeepsPixels ?? false;

    public override void Prepare(GameOptions options) => inner?.Prepare(options);

    public override IClock? Clock(GameOptions options) => inner?.Clock(options);

    public override IBackend Wrap(IBackend backend) => inner?.Wrap(backend) ?? backend;

    public override void Starting(GameHost host)
    {
        host.StartupFinished += () =>
        {
            reported = true;
            StartupReport.Print(Console.Out, host);
        };
        inner?.Starting(host);
    }

    public override int? RunInstead(GameHost host) => inner?.RunInstead(host);

    public override void Finished(GameHost host, TextWriter output)
    {
        inner?.Finished(host, output);
        if (!reported)
        {
            StartupReport.Print(output, host);
            return;
        }

        output.WriteLine("After " + host.FramesRun + " frames (" + (GC.GetTotalAllocatedBytes() / Math.Max(1, host.FramesRun)) + " bytes allocated a frame on average, " + GC.CollectionCount(0) + "/" + GC.CollectionCount(1) + "/" + GC.CollectionCount(2) + " collections):");
        StartupReport.PrintMemory(output, host);
    }
}
