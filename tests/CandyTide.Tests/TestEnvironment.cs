using System.Runtime.CompilerServices;

namespace CandyTide.Tests;

/// <summary>What the tests must never inherit from the machine that runs them.</summary>
internal static class TestEnvironment
{
    // A player's own cloud folder set in the shell must not receive the tests' games (child processes inherit this).
    [ModuleInitializer]
    internal static void Isolate() => Environment.SetEnvironmentVariable(CandyTide.App.HostStart.CloudVariable, null);
}
