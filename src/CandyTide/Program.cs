using CandyTide.App;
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

        host.Signals = signals;
        using (host)
        {
            if (tool?.RunInstead(host) is { } code)
            {
                return code;
            }

            host.Start();
            host.Run();
            tool?.Finished(host, Console.Out);
        }

        return 0;
    }
}
