using CandyTide.Core;
using CandyTide.Engine.Platform;

namespace CandyTide;

public static class Program
{
    public static int Main(string[] args)
    {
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

        // Listening from the start: a stop during the boot still saves once the game has loaded.
        using var signals = new StopSignals();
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
        catch (Engine.Storage.DataFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }

        host.Signals = signals;
        using (host)
        {
            if (options.ContactSheetPath is { } sheet)
            {
                host.Assets.LoadNow();
                return Diagnostics.ContactSheet.Run(host, sheet);
            }

            if (options.Bench)
            {
                host.Assets.LoadNow();
                Diagnostics.RenderBench.Run(host, Console.Out);
                Console.WriteLine();
                Diagnostics.DiveBench.Run(host, Console.Out);
                return 0;
            }

            host.Start();
            host.Run();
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
