using BenchmarkDotNet.Running;

namespace CandyTide.Bench;

public static class Program
{
    /// <summary>"quick" prints a short table, "save" only its save row; anything else goes to BenchmarkDotNet (e.g. --filter '*').</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "quick")
        {
            QuickHarness.Run(Console.Out);
            return 0;
        }

        if (args.Length > 0 && args[0] == "save")
        {
            QuickHarness.RunSave(Console.Out);
            return 0;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
