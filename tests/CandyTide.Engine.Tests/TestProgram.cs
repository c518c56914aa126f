using CandyTide.Engine.Tests.Storage;

namespace CandyTide.Engine.Tests;

/// <summary>
/// Entry point of the test assembly when started as a child process by a test (the test runner never calls it).
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == PrefsWriter.Mode)
        {
            PrefsWriter.Run(args[1]);
            return 0;
        }

        if (args.Length == 1 && args[0] == Platform.QuickTaps.Mode)
        {
            return Platform.QuickTaps.Run();
        }

        Console.Error.WriteLine("usage: " + PrefsWriter.Mode + " FOLDER");
        return 2;
    }
}
