namespace CandyTide.Tests;

/// <summary>Entry point of the test assembly when a test starts it as a child process (the test runner never calls it).</summary>
public static class TestProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == Game.QuickClicks.Mode)
        {
            return Game.QuickClicks.Run(args[1]);
        }

        Console.Error.WriteLine("usage: " + Game.QuickClicks.Mode + " FOLDER");
        return 2;
    }
}
