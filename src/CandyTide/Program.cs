/*
 * Starts the process, turns the command line into one course of action and reports the outcome as
 * the exit code. Help, icon and economy requests are answered and return before any host exists.
 * Otherwise a host is created, and either its tool runs in place of the game or the game starts
 * and runs until it stops. Exit code 2 covers bad arguments and a missing tool, 70 an exception
 * while running.
 */
using CandyTide.App;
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

        // Null both when no tool was asked for and when none is available, so WantsRunTool tells
        // the two apart.
        var tool = RunTools.For(options);
        if (tool is null && options.WantsRunTool)
        {
            Console.Error.WriteLine("This build has no player bot, benchmarks or contact sheet");
            return 2;
        }

        // Listening from the start: a stop during the boot still saves once the game has loaded.
        using var signals = new StopSignals();
        GameHost host;
        try
        {
            host = GameHost.Create(options, tool: tool);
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
        catch (ArgumentException e)
        {
            // A replay that cannot be read, or a data folder it must not write into.
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        // Signals is declared before the host, so it is disposed after it and outlives the host's
        // shutdown.
        host.Signals = signals;
        using (host)
        {
            // A null code means carry on with the normal game; any other value, 0 included, ends
            // here without Start, Run or Finished.
            if (host.Tool?.RunInstead(host) is { } code)
            {
                return code;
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

            host.Tool?.Finished(host, Console.Out);
            if (host.Session?.Player is not null)
            {
                // The enclosing using disposes the host again on return, so Dispose must tolerate
                // a second call and leave Session readable.
                host.Dispose();
                var check = host.Session.Check!;
                Console.WriteLine(check.Result);
                return check.Matched ? 0 : 3;
            }
        }

        return 0;
    }
}
