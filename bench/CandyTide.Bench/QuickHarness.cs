/*
 * Times frame loops and disk saves with plain stopwatch loops and writes each result as a Markdown
 * table row to the given writer. Run measures two synthetic scenes, then the dive, then hands over
 * to RunSave, which can also be called alone and then writes its row without a header. Each
 * workload is warmed up before its counters start and torn down before the next begins.
 */
using System.Diagnostics;

namespace CandyTide.Bench;

/// <summary>A short measurement without BenchmarkDotNet's statistics: for a first look and for CI logs.</summary>
public static class QuickHarness
{
    public static void Run(TextWriter output)
    {
        output.WriteLine("| scene | ms per frame | bytes allocated in 3,000 frames |");
        output.WriteLine("|---|---:|---:|");
        foreach (bool sprites in new[] { false, true })
        {
            using var scene = new FrameLoopScene(2000, 10000, sprites);
            for (int i = 0; i < 120; i++)
            {
                scene.Frame();
            }

            const int frames = 3000;
            var sw = new Stopwatch();
            // Counts this thread's allocations only; the stopwatch is created first so that it
            // stays out of the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Start();
            for (int i = 0; i < frames; i++)
            {
                scene.Frame();
            }

            sw.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            output.WriteLine(FormattableString.Invariant(
                $"| 2,000 objects, 10,000 tweens{(sprites ? ", 2,000 sprites drawn" : string.Empty)} | {sw.Elapsed.TotalMilliseconds / frames:0.000} | {bytes} |"));
        }

        var dive = new DiveBenchmark();
        // Setup already runs 120 warm-up frames, so measuring can start at once.
        dive.Setup();
        try
        {
            const int frames = 3000;
            var sw = Stopwatch.StartNew();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                dive.ClimbFrame();
            }

            sw.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            output.WriteLine(FormattableString.Invariant($"| the heaviest dive (map 3, depth 140, every row at rate 100), headless | {sw.Elapsed.TotalMilliseconds / frames:0.000} | {bytes} |"));
        }
        finally
        {
            dive.Cleanup();
        }

        // Must follow the dive's cleanup: the save set-up disposes the current GameLoop and
        // replaces the static PlayerPrefs.Store.
        RunSave(output);
    }

    /// <summary>Whole saves on disk: the median and the slowest of the fastest 95 %.</summary>
    public static void RunSave(TextWriter output)
    {
        var save = new SaveBenchmark();
        save.Setup();
        try
        {
            for (int i = 0; i < 20; i++)
            {
                save.Save();
            }

            const int saves = 300;
            var times = new double[saves];
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < saves; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                save.Save();
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }

            long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / saves;
            Array.Sort(times);
            // Of 300 sorted times, index 150 is the upper of the two middle values and index 285
            // leaves 14 above it. Multiplying before dividing matters, as 95 / 100 is 0 in
            // integers.
            output.WriteLine(FormattableString.Invariant(
                $"| a whole save on disk: median {times[saves / 2]:0.00} ms, 95th percentile {times[saves * 95 / 100]:0.00} ms | - | {bytes} per save |"));
        }
        finally
        {
            save.Cleanup();
        }
    }
}
