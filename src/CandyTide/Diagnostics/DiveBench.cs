/*
 * Plays one prepared dive frame by frame and writes a Markdown table of its mean cost per frame.
 * DiveRig loads the scene and steers the hook, while Run discards the first climbing frames and
 * then adds up time and allocation until the camera passes y -16 or the climb stops. The totals
 * are divided by the frames that really ran, since their number depends on the dive.
 */
using System.Diagnostics;
using System.Globalization;
using CandyTide.App;
using CandyTide.Core;

namespace CandyTide.Diagnostics;

/// <summary>
/// Measures the heaviest dive (<see cref="DiveRig"/>) in steady state, from two seconds into the climb to a few
/// units under the surface: game logic and draw submission per frame, and the bytes allocated per frame.
/// </summary>
public static class DiveBench
{
    private const int Warmup = 120;

    public static void Run(GameHost host, TextWriter output)
    {
        var rig = DiveRig.Start(host);
        // The climb may end during the warm-up; the measuring loop then runs no frame and the
        // averages print as zero.
        for (int i = 0; i < Warmup && rig.Climbing; i++)
        {
            rig.Frame();
        }

        long logic = 0, render = 0, present = 0, bytes = 0;
        int frames = 0, allocating = 0, catches = 0;
        while (rig.Climbing && rig.CameraY < -16f)
        {
            // The drop in Number over the frame is taken as its catches: 7 before and 5 after adds
            // 2.
            int left = rig.Game.hookPlay?.Number ?? 0;
            // Read right around Frame, so the steering's allocations count as well as the game's,
            // but only those made on this thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Frame();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += made;
            allocating += made > 0 ? 1 : 0;
            catches += left - (rig.Game.hookPlay?.Number ?? 0);
            var t = host.Loop.Timings;
            logic += t.Logic;
            render += t.Render;
            present += t.Present;
            frames++;
        }

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"Dive benchmark: map {rig.MapIndex + 1}, anchor depth {rig.Depth}, {rig.Elements} elements, hook capacity {rig.Capacity}, {frames} climbing frames measured on the {host.Backend.Name} backend"));
        // Still climbing here means the loop stopped on the camera's height.
        if (rig.Climbing)
        {
            output.WriteLine("(the climb went on to the surface)");
        }
        else
        {
            output.WriteLine(string.Create(c, $"(the run ended early at y {rig.CameraY:0.0}: a chest or a cat was hooked)"));
        }

        output.WriteLine("| measure | per frame |");
        output.WriteLine("|---|---:|");
        output.WriteLine(string.Create(c, $"| game logic (input to end of frame logic) | {Ms(logic) / Math.Max(1, frames):0.000} ms |"));
        output.WriteLine(string.Create(c, $"| draw submission (render pass into the draw list) | {Ms(render) / Math.Max(1, frames):0.000} ms |"));
        output.WriteLine(string.Create(c, $"| backend replay and present | {Ms(present) / Math.Max(1, frames):0.000} ms |"));
        output.WriteLine(string.Create(c, $"| bytes allocated | {(double)bytes / Math.Max(1, frames):0.0} |"));
        output.WriteLine(string.Create(c, $"frames that allocated: {allocating} of {frames}, with {catches} catches on the way"));
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
