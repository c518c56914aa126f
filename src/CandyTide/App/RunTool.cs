using CandyTide.Engine.Platform;
using CandyTide.Engine.Timing;

namespace CandyTide.App;

/// <summary>
/// A way of running the game beside plain play, asked for on the command line (the player bot, the benchmarks, the
/// contact sheet). The code that provides one registers it with <see cref="RunTools"/>; the game names none of them,
/// and the host only calls these hooks.
/// </summary>
public abstract class RunTool
{
    /// <summary>The headless backend keeps the textures' pixels, so frames can be drawn on the CPU.</summary>
    public virtual bool KeepsPixels => false;

    /// <summary>Settles the options before the host is made (the contact sheet draws headless).</summary>
    public virtual void Prepare(GameOptions options)
    {
    }

    /// <summary>The wall clock the session runs on, when the tool needs its own (null keeps the one chosen).</summary>
    public virtual IClock? Clock(GameOptions options) => null;

    /// <summary>The backend the game runs on; a tool that holds the input wraps it.</summary>
    public virtual IBackend Wrap(IBackend backend) => backend;

    /// <summary>Just before the first scene loads.</summary>
    public virtual void Starting(GameHost host)
    {
    }

    /// <summary>Runs in place of plain play and gives the exit code; null lets the game play.</summary>
    public virtual int? RunInstead(GameHost host) => null;

    /// <summary>Plain play has ended (the host has not closed yet).</summary>
    public virtual void Finished(GameHost host, TextWriter output)
    {
    }
}
