using CandyTide.App;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Timing;

namespace CandyTide.Diagnostics;

/// <summary>`--autoplay`: the player bot holds the pointer, plays the game and prints its summary at the end.</summary>
public sealed class AutoplayTool : RunTool
{
    private readonly bool shots;
    private ScriptedPointerBackend? pointer;

    public AutoplayTool(GameOptions options)
    {
        shots = AutoplayPilot.ShotsWanted(options);
    }

    /// <summary>The player bot, once the game has started.</summary>
    public AutoplayPilot? Pilot { get; private set; }

    public override bool KeepsPixels => shots;

    public override IBackend Wrap(IBackend backend) => pointer = new ScriptedPointerBackend(backend);

    /// <summary>Headless, the clock runs with the frames, so trees and treasures keep pace with the play.</summary>
    public override IClock? Clock(GameOptions options) =>
        options.Headless ? new FrameClock(WallClock.FromOverride(options.Clock ?? Environment.GetEnvironmentVariable(HostStart.ClockVariable)) ?? new SystemClock()) : null;

    public override void Starting(GameHost host)
    {
        if (pointer is null)
        {
            return;
        }

        Pilot = AutoplayPilot.Create(pointer);
        Pilot.WaitForArt = host.Backend.IsHeadless ? host.Assets : null;
    }

    public override void Finished(GameHost host, TextWriter output)
    {
        if (Pilot is null)
        {
            return;
        }

        // Saved first, so the summary also counts what the save logged.
        host.Loop.Quit();
        output.WriteLine(Pilot.Summary());
    }
}
