/*
 * Prints the timeline of a start as a table, then the first frame's stages, the slowest loading
 * frame and the memory in use. Print reads marks that were recorded earlier and measures no time
 * itself, so it has to run after the phases it should show. It ends by calling PrintMemory, which
 * can also be called alone later and builds its first line with Memory.
 */
using System.Globalization;
using CandyTide.App;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Platform.Raylib;

namespace CandyTide.Diagnostics;

/// <summary>Where the start's time went, phase by phase, and the memory held once the game scene is up.</summary>
public static class StartupReport
{
    public static void Print(TextWriter output, GameHost host)
    {
        var backend = host.Backend;
        var c = CultureInfo.InvariantCulture;
        var marks = StartupTimeline.Snapshot();
        // Phases on the worker may be marked out of turn; unsorted, the column of differences
        // could go negative.
        Array.Sort(marks, (a, b) => a.Seconds.CompareTo(b.Seconds));
        output.WriteLine("Start-up on the " + backend.Name + " backend (ms since the process started; phases on the loader's worker overlap the others):");
        output.WriteLine("| phase | ends at | after the previous | resident | managed heap |");
        output.WriteLine("|---|---:|---:|---:|---:|");
        // Starting from zero makes the first row's step equal its end. Marks at 0.20 s and 0.35 s
        // print steps of 200 and 150 ms.
        double previous = 0;
        foreach (var m in marks)
        {
            output.WriteLine(string.Create(c, $"| {m.Phase} | {m.Seconds * 1000:0} | {(m.Seconds - previous) * 1000:0} | {ProcessMemory.Megabytes(m.ResidentBytes):0} MB | {ProcessMemory.Megabytes(m.ManagedBytes):0} MB |"));
            previous = m.Seconds;
        }

        var f = host.FirstFrame;
        output.WriteLine(string.Create(c, $"first frame: input {Ms(f.Input):0} ms, logic {Ms(f.Logic):0} ms, drawing {Ms(f.Render):0} ms, present {Ms(f.Present):0} ms"));
        var (slowest, at) = host.SlowestLoadingFrame;
        output.WriteLine(string.Create(c, $"slowest loading frame after the first: {Ms(slowest):0.0} ms (frame {at})"));
        PrintMemory(output, host);
    }

    /// <summary>The memory lines alone (the program prints them again at the end of a run).</summary>
    public static void PrintMemory(TextWriter output, GameHost host)
    {
        output.WriteLine(Memory());
        var backend = host.Backend;
        // Looks through the scripted pointer's wrapper to find the window; with a different
        // backend underneath, the texture line is left out.
        if (((backend as ScriptedPointerBackend)?.Inner ?? backend) is RaylibBackend window)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"textures: {window.TextureCount}, {ProcessMemory.Megabytes(window.TextureBytes):0} MB with their mipmap levels"));
        }
    }

    private static double Ms(long ticks) => ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    /// <summary>One line: resident memory now and at its peak, and the managed heap.</summary>
    public static string Memory()
    {
        // Committed memory comes from this record of the latest collection, while
        // GetTotalMemory(false) reads the heap now without forcing one, so garbage not yet
        // collected is counted.
        var gc = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture, $"memory: resident {ProcessMemory.Megabytes(ProcessMemory.ResidentBytes):0} MB, peak {ProcessMemory.Megabytes(ProcessMemory.PeakResidentBytes):0} MB; managed heap {ProcessMemory.Megabytes(GC.GetTotalMemory(false)):0} MB, committed {ProcessMemory.Megabytes(gc.TotalCommittedBytes):0} MB; {ProcessMemory.Megabytes(GC.GetTotalAllocatedBytes()):0} MB allocated since the start");
    }
}
