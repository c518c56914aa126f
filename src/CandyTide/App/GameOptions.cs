using System.Globalization;

namespace CandyTide.App;

/// <summary>The command line. The switches are stable: scripts and checks rely on them.</summary>
public sealed class GameOptions
{
    public bool Headless { get; set; }

    /// <summary>Exit after this many frames (0 = run until closed).</summary>
    public int Frames { get; set; }

    public string? ScreenshotPath { get; set; }

    public int? Seed { get; set; }

    public string? DataDir { get; set; }

    public string? Scene { get; set; }

    /// <summary>Every frame lasts exactly 1/60 s, so window and headless runs agree.</summary>
    public bool FixedStep { get; set; }

    public bool Autoplay { get; set; }

    public bool Economy { get; set; }

    public string? ContactSheetPath { get; set; }

    public bool Bench { get; set; }

    /// <summary>A UTC moment the wall clock reads at start (for trying day changes).</summary>
    public string? Clock { get; set; }

    public bool Verbose { get; set; }

    /// <summary>The command line asks for a run tool (the player bot, the benchmarks or the contact sheet).</summary>
    public bool WantsRunTool => Autoplay || Bench || ContactSheetPath is not null;

    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next()
            {
                if (i + 1 >= args.Count)
                {
                    throw new ArgumentException("Missing value after " + a);
                }

                return args[++i];
            }

            int NextInt()
            {
                string v = Next();
                return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
                    ? n
                    : throw new ArgumentException(a + " needs a whole number, not '" + v + "'");
            }

            switch (a)
            {
                case "--headless":
                    o.Headless = true;
                    break;
                case "--frames":
                    o.Frames = Math.Max(0, NextInt());
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Next();
                    break;
                case "--seed":
                    o.Seed = NextInt();
                    break;
                case "--data-dir":
                    o.DataDir = Next();
                    break;
                case "--scene":
                    o.Scene = Next();
                    break;
                case "--fixed-step":
                    o.FixedStep = true;
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--economy":
                    o.Economy = true;
                    break;
                case "--contact-sheet":
                    o.ContactSheetPath = Next();
                    break;
                case "--bench":
                    o.Bench = true;
                    break;
                case "--clock":
                    o.Clock = Next();
                    break;
                case "--verbose":
                    o.Verbose = true;
                    break;
                default:
                    throw new ArgumentException("Unknown switch '" + a + "'");
            }
        }

        return o;
    }

    public const string Usage =
        "Usage: CandyTide [--headless] [--frames N] [--screenshot PATH] [--seed N] [--data-dir DIR] [--scene NAME]\n" +
        "                 [--fixed-step] [--autoplay] [--economy] [--contact-sheet PATH] [--bench] [--clock UTC] [--verbose]";
}
