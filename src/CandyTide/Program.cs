using CandyTide.Core;
using CandyTide.Engine.Common;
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

        if (options.Help)
        {
            Console.WriteLine(GameOptions.Usage);
            return 0;
        }

        if (options.IconPath is { } icon)
        {
            return Services.GameIcon.SavePng(icon, 256) ? 0 : 1;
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
        catch (ArgumentException e)
        {
            // A replay that cannot be read, or a data folder it must not write into.
            Console.Error.WriteLine(e.Message);
            return 2;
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
                host.Assets.LoadNow();
                Diagnostics.RenderBench.Run(host, Console.Out);
                Console.WriteLine();
                Diagnostics.DiveBench.Run(host, Console.Out);
                return 0;
            }

            try
            {
                host.Start();
                host.Run();
            }
            catch (Exception e)
            {
                // Logged as an error, so the session's replay is written beside the log and named in this line.
                Log.Exception(e, "The game stopped");
                Console.Error.WriteLine("The game stopped on an error; see " + Path.Combine(host.DataDir, FileLogSink.FileName));
                return 70;
            }

            if (host.Pilot is { } pilot)
            {
                // Saved first, so the summary also counts what the save logged.
                host.Loop.Quit();
                Console.WriteLine(pilot.Summary());
            }

            if (host.Session?.Player is not null)
            {
                host.Dispose();
                var check = host.Session.Check!;
                Console.WriteLine(check.Result);
                return check.Matched ? 0 : 3;
            }
        }

        return 0;
    }
}
