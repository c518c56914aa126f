using CandyTide.App;
using CandyTide.Engine.Platform;

namespace CandyTide.Diagnostics;

/// <summary>
/// `--bench`: the game starts as a player starts it and the start-up report comes first; then the screens over the
/// main screen, plain dives, the render pass beside a plain library frame and the heaviest dive, in place of play.
/// </summary>
public sealed class BenchTool : RunTool
{
    public override IBackend Wrap(IBackend backend) => new ScriptedPointerBackend(backend);

    /// <summary>A new game starts past the first lessons, which hold the play button until they are followed.</summary>
    public override void Prepare(GameOptions options)
    {
        options.SkipTutorials = true;

        // No advert covers the play button between the measured dives.
        options.AdsFail = true;
    }

    public override int? RunInstead(GameHost host)
    {
        host.Start();
        if (!host.StepUntil(ScreenBench.MainScreenReady, 100_000))
        {
            Console.Error.WriteLine("The game scene never came up");
            return 1;
        }

        StartupReport.Print(Console.Out, host);
        Console.WriteLine();
        ScreenBench.Run(host, Console.Out);
        Console.WriteLine();
        DiveCycleBench.Run(host, Console.Out);
        Console.WriteLine();
        RenderBench.Run(host, Console.Out);
        Console.WriteLine();
        DiveBench.Run(host, Console.Out);
        return 0;
    }
}
