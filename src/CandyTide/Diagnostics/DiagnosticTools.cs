using System.Runtime.CompilerServices;
using CandyTide.App;

namespace CandyTide.Diagnostics;

/// <summary>
/// Offers the diagnostics to the command line when the program loads, so the game itself never names them. The
/// order is the precedence: the contact sheet, then the benchmarks, then the player bot; the start-up report holds
/// the player bot when both are asked for (the bench prints the report itself).
/// </summary>
internal static class DiagnosticTools
{
    [ModuleInitializer]
    internal static void Register()
    {
        RunTools.Add(static o => o.StartupReport && !o.Bench && o.ContactSheetPath is null ? new StartupReportTool(o.Autoplay ? new AutoplayTool(o) : null) : null);
        RunTools.Add(static o => o.ContactSheetPath is { } path ? new ContactSheetTool(path) : null);
        RunTools.Add(static o => o.Bench ? new BenchTool() : null);
        RunTools.Add(static o => o.Autoplay ? new AutoplayTool(o) : null);
    }
}
