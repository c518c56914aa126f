using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Platform;

namespace CandyTide;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupTimeline.Mark("runtime");
        GameOptions options;
        try
        {
            options = GameOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }

        if (options.Economy)
        {
            Catalog.EconomySheet.Print(Console.Out, Catalog.GameContent.Load().CreateModels());
            return 0;
        }

        if (options.ContactSheetPath is not null)
        {
            options.Headless = true;
        }

        GameHost host;
        try
        {
            host = GameHost.Create(options);
        }
        catch (BackendUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        using (host)
        {
            if (options.ContactSheetPath is { } sheet)
            {
                host.Assets.LoadNow();
                return Diagnostics.ContactSheet.Run(host, sheet);
            }

            if (options.Bench)
            {
                // Started as a player starts it, so the report shows the real start.
                host.Start();
                if (!host.StepUntil(Diagnostics.ScreenBench.MainScreenReady, 100_000))
                {
                    Console.Error.WriteLine("The game scene never came up");
                    return 1;
                }

                Diagnostics.StartupReport.Print(Console.Out, host);
                Console.WriteLine();
                Diagnostics.ScreenBench.Run(host, Console.Out);
                Console.WriteLine();
                Diagnostics.DiveCycleBench.Run(host, Console.Out);
                Console.WriteLine();
                Diagnostics.RenderBench.Run(host, Console.Out);
                Console.WriteLine();
                Diagnostics.DiveBench.Run(host, Console.Out);
                return 0;
            }

            bool reported = false;
            if (options.StartupReport)
            {
                host.StartupFinished += () =>
                {
                    reported = true;
                    Diagnostics.StartupReport.Print(Console.Out, host);
                };
            }

            host.Start();
            host.Run();
            if (options.StartupReport && !reported)
            {
                Diagnostics.StartupReport.Print(Console.Out, host);
            }
            else if (options.StartupReport)
            {
                Console.WriteLine("After " + host.FramesRun + " frames (" + (GC.GetTotalAllocatedBytes() / Math.Max(1, host.FramesRun)) + " bytes allocated a frame on average, " + GC.CollectionCount(0) + "/" + GC.CollectionCount(1) + "/" + GC.CollectionCount(2) + " collections):");
                Diagnostics.StartupReport.PrintMemory(Console.Out, host);
            }

            if (host.Pilot is { } pilot)
            {
                // Saved first, so the summary also counts what the save logged.
                host.Loop.Quit();
                Console.WriteLine(pilot.Summary());
            }
        }

        return 0;
    }
}
